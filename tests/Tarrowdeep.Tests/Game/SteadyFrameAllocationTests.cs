using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Game.Enemies;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game;

/// <summary>The frames in which a sound starts or a catch plays allocate nothing once the level has loaded.</summary>
public class SteadyFrameAllocationTests
{
    /// <param name="logWritten">The log goes to a console-like writer, as the desktop's does: the enemies' state lines are written too.</param>
    [Theory]
    [InlineData("GrandMA", false)]
    [InlineData("GrandPA", false)]
    [InlineData("GrandPA", true)]
    public void A_catch_in_the_house_from_the_grab_to_the_wake_allocates_nothing_after_the_first(string who, bool logWritten)
    {
        using var t = new TestHost(seed: 6, withGameContent: true);
        var console = new LineCountingStream();
        using var writer = new StreamWriter(console) { AutoFlush = true };
        if (logWritten) Log.Writer = writer;
        VariblesGlobal.GameMode = 1;
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(0.5f, EnemyStage.Step);
        var enemy = t.Scene.Find(who)!.GetComponent<EnemyController>()!;
        var beside = t.Scene.Find("SpawnPoint")!.Transform.Position + new Vector3(1.4f, 0f, 0f);
        Catch(t, enemy, beside);

        var linesBefore = console.Lines;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var (grabbed, kicked) = Catch(t, enemy, beside);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Log.Writer = null;

        Assert.True(grabbed && kicked, $"grabbed {grabbed}, kick heard {kicked}");
        Assert.Equal(2, VariblesGlobal.Death);
        Assert.Equal(0, allocated);
        if (logWritten) Assert.True(console.Lines - linesBefore >= 3, $"{console.Lines - linesBefore} log lines during the catch");
    }

    /// <summary>A console's stream as far as the log can tell: it takes the bytes and counts the lines.</summary>
    private sealed class LineCountingStream : Stream
    {
        public int Lines { get; private set; }

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => 0;

        public override long Position { get => 0; set { } }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            foreach (var b in buffer) Lines += b == (byte)'\n' ? 1 : 0;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }

    /// <summary>Sends the enemy at the player on his spawn and plays the catch out until he has woken.</summary>
    private static (bool Grabbed, bool Kicked) Catch(TestHost t, EnemyController enemy, Vector3 beside)
    {
        enemy.TeleporteT(beside);
        for (var i = 0; i < 3 * 50 && enemy.State != EnemyController.StateGrab; i++) t.Frames(1, EnemyStage.Step);
        var grabbed = enemy.State == EnemyController.StateGrab;
        var kicked = false;
        for (var i = 0; i < 6 * 50; i++)
        {
            t.Frames(1, EnemyStage.Step);
            kicked |= t.Scene.Find("kickSound") != null;
        }

        return (grabbed, kicked);
    }

    /// <summary>
    /// One crate broken first shows the pieces' first fall, sounds and contacts; then the wall, the barrel and the
    /// other crate at once heap more pieces on the cellar's floor than it ever held, a new high of touching bodies.
    /// Their spawn and their pieces' start may allocate; their fall, the heap's settling and its tidying may not.
    /// </summary>
    [Fact]
    public void A_heap_of_pieces_from_three_breaks_at_once_allocates_nothing_from_its_fall_to_its_tidying()
    {
        using var t = new TestHost(seed: 3, withGameContent: true);
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(3f);
        var physics = t.Scene.GetSystem<PhysicsWorld>();
        var crates = new List<ActionBox>();
        foreach (var o in t.Scene.AllObjects) if (o.Name == "ActionBox" && o.GetComponent<ActionBox>() is { } crate) crates.Add(crate);
        Assert.Equal(2, crates.Count);
        crates[0].TakeObject();
        t.Seconds(14f);
        var touchedAlone = physics.MostContactsOfOneBody;

        crates[1].TakeObject();
        t.Scene.Find("ActionBochka")!.GetComponent<ActionBochka>()!.TakeObject();
        t.Scene.Find("WallBreak")!.GetComponent<WallBreak>()!.TakeObject();
        t.Frames(2);

        var most = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 14 * 60; i++)
        {
            t.Frames();
            most = Math.Max(most, physics.MostContactsOfOneBody);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(most > 2 * Math.Max(8, touchedAlone), $"the heap touched {most} bodies at once at most, one crate {touchedAlone}");
        Assert.Null(t.Scene.Find(WallBreak.Pieces));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_dogs_timed_bark_in_the_village_allocates_nothing()
    {
        using var t = new TestHost(seed: 1, withGameContent: true);
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(VillageScene.Name);
        // Past the fly-over and the first bark; the second comes 38 s into the level.
        t.Seconds(20f);

        var barked = false;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20 * 60; i++)
        {
            t.Frames();
            barked |= t.Scene.Find("soundDogVoice") != null;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(barked, "the dog never barked");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_intros_title_card_and_a_hint_zones_pop_up_in_the_house_come_and_go_allocating_nothing()
    {
        using var t = new TestHost(seed: 5, withGameContent: true);
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(1f, EnemyStage.Step);
        var (_, min, max) = Tarrowdeep.Game.scenes.house.Markers.Zones.First(z => z.Name == "HelpShkaff");
        var player = t.Scene.Find("FPSController")!;
        var controller = player.GetComponent<CharacterController>()!;

        var (hint, card) = (false, false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        controller.Enabled = false;
        player.Transform.Position = new Vector3((min.X + max.X) * 0.5f, min.Y + 0.95f, (min.Z + max.Z) * 0.5f);
        controller.Enabled = true;
        for (var i = 0; i < 11 * 50; i++)
        {
            t.Frames(1, EnemyStage.Step);
            hint |= t.Scene.Find(HintPopup.PopupName) != null;
            card |= t.Scene.Find(CanvasBlack.TitleName) != null;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(hint && card, $"hint shown {hint}, title card shown {card}");
        Assert.Equal(VariblesGlobalText.Text13, VariblesGlobal.infoboxText);
        Assert.Null(t.Scene.Find(HintPopup.PopupName));
        Assert.Null(t.Scene.Find(CanvasBlack.TitleName));
        Assert.Equal(0, allocated);
    }
}
