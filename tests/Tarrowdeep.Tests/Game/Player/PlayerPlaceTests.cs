/*
 * Checks what happens to the player in particular places: inside a duct, on a ladder, in a camera
 * zone, and on the ground while walking or falling. Places are built from simple boxes and named
 * objects while the stage loads, and prefabs such as the climbing camera are spawned afterwards.
 * The duct's state is read from VariblesGlobal.tCanvasUpDown, the rest from transforms, cameras
 * and audio voices. Tests that wait for an event use StepUntil with a time limit; the others run a
 * fixed number of frames.
 */
using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Game.Player;

public class PlayerPlaceTests
{
    [Fact]
    public void Walking_into_a_duct_marks_the_player_inside_and_hides_the_crouch_buttons_until_he_leaves()
    {
        using var t = new TestHost(withGameContent: true);
        // The duct spans z from 3 to 5, straight ahead of the player.
        var stage = PlayerStage.Load(t, scene => Primitives.Box(scene, "duct", new Vector3(0, 1, 4), new Vector3(2, 2, 2), trigger: true)
            .AddComponent<Ventilyaciya>());
        t.Host.InputState.SetJoystick(new Vector2(0, 1));
        Assert.True(t.Host.StepUntil(() => VariblesGlobal.tCanvasUpDown == 1, 2f));
        // His body has width, so he counts as inside a little before his centre reaches z = 3, and
        // as outside only once it is past z = 5.
        Assert.InRange(stage.Player.Transform.Position.Z, 2.3f, 3.5f);
        t.Frames(2);
        Assert.False(stage.Hud("icoDownUp").ActiveSelf);

        // The walk axis is still held, so he goes on and leaves by the far side.
        Assert.True(t.Host.StepUntil(() => VariblesGlobal.tCanvasUpDown == 0, 2f));
        Assert.InRange(stage.Player.Transform.Position.Z, 4.5f, 5.7f);
        t.Frames(2);
        Assert.True(stage.Hud("icoDownUp").ActiveSelf);
    }

    [Fact]
    public void Something_other_than_the_player_passing_through_a_duct_leaves_the_flag_alone()
    {
        using var t = new TestHost(withGameContent: true);
        GameObject crate = null!;
        PlayerStage.Load(t, scene =>
        {
            Primitives.Box(scene, "duct", new Vector3(0, 1, 8), new Vector3(2, 2, 2), trigger: true).AddComponent<Ventilyaciya>();
            crate = Primitives.Box(scene, "crate", new Vector3(0, 1, 12), new Vector3(0.5f, 0.5f, 0.5f));
        });
        // The crate is moved by hand from z = 12 through the duct, which spans 7 to 9. Steps of
        // 0.25 are far shorter than the duct, so it cannot jump across unnoticed.
        for (var z = 12f; z > 4f; z -= 0.25f)
        {
            crate.Transform.Position = new Vector3(0, 1, z);
            t.Frames(2);
            Assert.Equal(0, VariblesGlobal.tCanvasUpDown);
        }
    }

    [Fact]
    public void The_climbing_camera_rises_for_four_seconds_then_the_player_stands_at_the_top_of_the_ladder()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t, scene =>
        {
            // The loft's top lies at 5.5, one unit below tp_ladder, so the player is put in the
            // air and drops onto it.
            Primitives.Block(scene, "loft", new Vector3(-92, 5, -95), new Vector3(-87, 5.5f, -92));
            scene.CreateObject("tp_ladder").Transform.Position = new Vector3(-89.5f, 6.5f, -93.5f);
        });
        var climb = Resources.Spawn("CameraLaddern", new Vector3(-89.54f, 2.2f, -90.31f), Quaternion.Identity)!;
        t.Frames(1);
        Assert.Same(climb.GetComponent<Camera>(), Camera.Rendering(t.Scene));

        // Stops just short of the four seconds, with the one frame above already counted in the
        // climb.
        t.Seconds(3.9f);
        Assert.False(climb.IsDestroyed);
        Assert.Equal(2.2f + 0.9f * 3.9f, climb.Transform.Position.Y, 1);
        // The drift speeds up: each frame adds the drift so far, 0.003 per second of climbing.
        var frames = 1 + (int)MathF.Ceiling(3.9f * 60f - 1e-3f);
        // The sum 1 + 2 + … + frames, times 0.003 / 60. With 235 frames, one from before and 234
        // for the 3.9 s, it comes to about 1.39. The small 1e-3 above keeps float error from
        // rounding up to an extra frame.
        var drift = 0.003f / 60f * frames * (frames + 1) / 2f;
        Assert.Equal(-89.54f + drift, climb.Transform.Position.X, 2);

        t.Seconds(0.2f);
        Assert.True(climb.IsDestroyed);
        // The tolerance allows for the short fall since he was placed there.
        Assert.True(Vector3.Distance(new Vector3(-89.5f, 6.5f, -93.5f), stage.Player.Transform.Position) < 0.15f);
        Assert.True(stage.Capsule.Enabled);
        Assert.Same(stage.Camera.GameObject.GetComponent<Camera>(), Camera.Rendering(t.Scene));
        t.Seconds(1f);
        // At rest his origin is 0.9 above the floor he stands on: 5.5 + 0.9 = 6.4.
        Assert.Equal(5.5f + 0.9f, stage.Player.Transform.Position.Y, 1);
    }

    [Fact]
    public void The_zone_warning_pulses_between_140_and_180_pixels()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        var icon = Resources.Spawn("UI/IcoCamera", stage.Canvas.Transform, worldPositionStays: false)!;
        var pulse = icon.GetComponent<IcoCamera>()!;
        float low = float.MaxValue, high = float.MinValue;
        for (var i = 0; i < 300; i++)
        {
            t.Frames();
            low = MathF.Min(low, pulse.Size);
            high = MathF.Max(high, pulse.Size);
            // The width shown is the pulse's value before its latest step, hence the subtraction.
            Assert.Equal(pulse.Size - pulse.SizePlus, icon.GetComponent<RectTransform>()!.Size.X, 3);
        }

        // The pulse moves in steps and may turn slightly off the exact end, so 1.5 is allowed
        // either way.
        Assert.InRange(low, 138.5f, 141.5f);
        Assert.InRange(high, 178.5f, 181.5f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_footstep_never_repeats_the_one_before_and_two_clips_alternate(int clips)
    {
        using var t = new TestHost();
        var list = Enumerable.Range(0, clips).Select(i => "step" + i).ToList();
        string? last = null;
        var heard = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            // The same list goes into all 200 calls, so any reordering the picker does carries
            // over to the next pick.
            var clip = FootstepPicker.PickAndSwap(list)!;
            Assert.NotEqual(last, clip);
            last = clip;
            heard.Add(clip);
        }

        // No clip may be left out. With two clips, not repeating already forces them to alternate.
        Assert.Equal(clips, heard.Count);
    }

    [Fact]
    public void Walking_plays_footsteps_and_a_fall_ends_with_the_landing_sound()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        var voice = stage.Player.GetComponent<AudioSource>()!;
        t.Seconds(1f);
        // Standing still for a second must make no sound, so what is heard later comes from
        // walking.
        Assert.False(voice.IsAnyPlaying);

        t.Host.InputState.SetJoystick(new Vector2(0, 1));
        var steps = 0;
        var heard = new HashSet<AudioClip>();
        for (var i = 0; i < 240; i++)
        {
            t.Frames();
            foreach (var playing in t.Scene.GetSystem<AudioSystem>().Voices)
            {
                // Counts a step only as it starts: a frame lasts 0.017 s, so a clip at 0.02 s or
                // less has just begun, and later frames of it are skipped.
                if (!playing.Active || playing.Source != voice || playing.Position > 0.02f) continue;
                steps++;
                heard.Add(playing.Clip);
            }
        }

        // Four seconds of walking, so one to two steps a second.
        Assert.InRange(steps, 4, 8);
        Assert.True(heard.Count >= 3);
        t.Host.InputState.SetJoystick(Vector2.Zero);

        // Lifts him two units by moving the transform, then waits for the capsule to notice it has
        // left the ground; otherwise StepUntil would succeed at once.
        stage.Player.Transform.Position += new Vector3(0, 2f, 0);
        t.Frames(2);
        Assert.False(stage.Capsule.IsGrounded);
        Assert.True(t.Host.StepUntil(() => stage.Capsule.IsGrounded, 2f));
        // One more frame lets the landing sound replace the last footstep on the player's voice.
        t.Frames();
        Assert.Same(Tarrowdeep.Game.scenes.sounds.PlayerSounds.Landing, voice.Clip);
        Assert.True(voice.IsPlaying);
    }
}
