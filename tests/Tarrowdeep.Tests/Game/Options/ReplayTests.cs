/*
 * Checks that recorded play gives the same game state when played back, and that damaged
 * recordings are refused. A recorder attached to one host collects input frames and a state hash
 * for each second; a player then feeds those frames to a fresh host and notes the first second
 * whose hash differs. Recording and playback must use the same seed, scene and hash function, or
 * the comparison means nothing. Record and Play serve the scripted run, while the escape test lets
 * a bot play a whole game.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.Replay;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Game.Menus;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Game.Options;

public class ReplayTests
{
    private static readonly ReplayHeader s_header = new("test", 7, SceneNames.Game, "English", "{}", "");

    /// <summary>Twelve seconds in the house: a walk, a turn, a crouch, a pause and a tap, recorded as it is played.</summary>
    private static ReplayFile Record()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        var recorder = new ReplayRecorder(s_header, GameStateHash.Of);
        // The recorder is attached before the scene loads, so that the recording covers the run
        // from its start.
        t.Host.Recorder = recorder;
        t.Load(SceneNames.Game);
        var input = t.Host.InputState;
        input.CursorCaptured = true;
        input.PointerAtCrosshair = true;
        // Holds the key for three frames and then leaves it up for three, six frames in all.
        void Key(Key key)
        {
            input.QueueKeyDown(key);
            t.Frames(3);
            input.QueueKeyUp(key);
            t.Frames(3);
        }

        input.SetJoystick(new Vector2(0f, 1f));
        t.Seconds(2f);
        for (var i = 0; i < 30; i++)
        {
            input.AddLookDelta(new Vector2(6f, 1f));
            t.Frames(1);
        }

        input.SetJoystick(new Vector2(0.4f, 0.8f));
        // The full name is needed because the local function Key hides the enum of the same name
        // here.
        Key(Tarrowdeep.Engine.Input.Key.C);
        t.Seconds(2f);
        Key(Tarrowdeep.Engine.Input.Key.C);
        input.CursorCaptured = false;
        Key(Tarrowdeep.Engine.Input.Key.Escape);
        t.Seconds(1f);
        Key(Tarrowdeep.Engine.Input.Key.Escape);
        input.CursorCaptured = true;
        input.SetJoystick(new Vector2(-0.5f, 0.5f));
        var centre = input.ScreenSize * 0.5f;
        input.QueuePointerDown(0, centre);
        t.Frames(5);
        input.QueuePointerUp(0, centre);
        t.Seconds(5.5f);
        t.Host.Recorder = null;
        return recorder.File;
    }

    /// <summary>
    /// Plays a file on a fresh host that has the same default seed as the one in Record. The host
    /// is gone on return, but the player keeps the results of the comparison.
    /// </summary>
    private static ReplayPlayer Play(ReplayFile file)
    {
        using var t = new MenuServices().Host(withGameContent: true);
        var player = new ReplayPlayer(file, GameStateHash.Of);
        t.Load(file.Header.Scene);
        player.PlayToEnd(t.Host);
        return player;
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_hash_every_second_and_a_changed_frame_reports_the_first_second_it_spoils()
    {
        var file = Record();
        // The script lasts 2 + 2 + 1 + 5.5 = 10.5 seconds plus 59 single frames, about 11.5
        // seconds at 60 frames a second. The range leaves room for a second either way.
        Assert.InRange(file.Hashes.Count, 11, 13);
        // The run is replayed from bytes read back, so a loss in writing or reading would show up
        // as a differing hash.
        var read = ReplayFile.TryRead(file.ToBytes(), out var error);
        Assert.True(read != null, error);
        Assert.Equal(file.Header, read!.Header);

        var same = Play(read);
        Assert.Null(same.FirstDifferingSecond);
        // Without this count, a replay that compared nothing would also report no difference.
        Assert.Equal(file.Hashes.Count, same.SecondsCompared);
        Assert.Contains("match", same.Report());

        // Frame 300 runs from 5.0 to 5.017 s: a nudge of the stick there first shows in the hash of second 6.
        var changed = ReplayFile.TryRead(file.ToBytes(), out _)!;
        // The file was read anew for this, so the change touches neither the recording nor the
        // copy replayed above.
        changed.Frames[300].Input.Joystick = new Vector2(1f, 0f);
        var spoiled = Play(changed);
        Assert.Equal(6, spoiled.FirstDifferingSecond);
        Assert.Contains("second 6", spoiled.Report());
    }

    /// <summary>The bot puts a marker object where it looks for an item; the replay, without the bot, has none.</summary>
    private static ulong WithoutBotProbes(Scene? scene) => GameStateHash.Of(scene, o => o.Name == "probe");

    [Fact]
    public void The_bots_escape_by_car_replays_to_the_same_hash_every_second_and_the_same_ending()
    {
        // Declared outside the block so that the recording host is disposed before the replay host
        // is created; the two would otherwise share static game state such as VariblesGlobal.
        ReplayFile file;
        using (var t = new MenuServices().Host(seed: 1, withGameContent: true))
        {
            // The seed in the header has to agree with the one given to the host.
            var recorder = new ReplayRecorder(s_header with { Seed = 1 }, WithoutBotProbes);
            t.Host.Recorder = recorder;
            var result = EscapeGame.Play(t.Host, "car", EscapeGame.ModeOf("Ghost"), null, () => t.Frames());
            Assert.True(result.Won, result.Failure);
            t.Host.Recorder = null;
            file = ReplayFile.TryRead(recorder.File.ToBytes(), out var error) ?? throw new InvalidOperationException(error);
        }

        using var replay = new MenuServices().Host(seed: 1, withGameContent: true);
        // The bot's run took its mode as an argument. The replay has no bot, so the mode is set by
        // hand, before the scene loads.
        VariblesGlobal.GameMode = EscapeGame.ModeOf("Ghost");
        replay.Load(file.Header.Scene);
        var player = new ReplayPlayer(file, WithoutBotProbes);
        player.PlayToEnd(replay.Host);
        // More than a minute must have been compared, so that a replay that stops early cannot
        // pass.
        Assert.True(player.SecondsCompared > 60, player.Report());
        Assert.Null(player.FirstDifferingSecond);
        Assert.Equal(EscapeGame.EndingOf("car"), replay.Scene.Name);
    }

    [Fact]
    public void A_recording_with_the_wrong_seed_differs_from_its_first_second()
    {
        var file = Record();
        var other = ReplayFile.TryRead(file.ToBytes(), out _)!;
        // The header says seed 7 but the host gets 8, and the input is the same, so only the seed
        // can cause the difference.
        using var t = new MenuServices().Host(seed: 8, withGameContent: true);
        var player = new ReplayPlayer(other, GameStateHash.Of);
        t.Load(other.Header.Scene);
        player.PlayToEnd(t.Host);
        Assert.Equal(1, player.FirstDifferingSecond);
    }

    [Fact]
    public void Damaged_replay_files_are_refused_with_a_reason_and_never_throw()
    {
        var good = Record().ToBytes();
        Assert.Null(ReplayFile.TryRead(Array.Empty<byte>(), out var empty));
        Assert.Equal("this is not a replay file", empty);
        Assert.Null(ReplayFile.TryRead(good[..(good.Length / 2)], out var cut));
        Assert.NotEqual("", cut);

        // The fixed seed makes the same damage on each run, so a failing round can be repeated.
        var random = new Random(1617);
        for (var round = 0; round < 2000; round++)
        {
            var bytes = (byte[])good.Clone();
            // About one round in four cuts the file to a random shorter length, which may be zero;
            // the loop below then has nothing to change.
            if (random.Next(4) == 0) bytes = bytes[..random.Next(bytes.Length)];
            // Overwrites one to seven bytes. Half of the picks are limited to the first 200 bytes,
            // so the start of the file is hit far more often than chance would have it.
            for (var m = random.Next(1, 8); m > 0 && bytes.Length > 0; m--) bytes[random.Next(Math.Min(bytes.Length, random.Next(2) == 0 ? 200 : bytes.Length))] = (byte)random.Next(256);
            var file = ReplayFile.TryRead(bytes, out var reason);
            if (file == null)
            {
                Assert.False(string.IsNullOrEmpty(reason));
                continue;
            }

            // Damage may go unnoticed, for instance when a byte is replaced by its own value. A
            // file that is accepted must still have frame times that are finite and not negative.
            Assert.All(file.Frames, f => Assert.True(float.IsFinite(f.DeltaTime) && f.DeltaTime >= 0f));
        }
    }
}
