using System.Numerics;
using Tarrowdeep.Engine.Core;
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
    [Theory]
    [InlineData("GrandMA")]
    [InlineData("GrandPA")]
    public void A_catch_in_the_house_from_the_grab_to_the_wake_allocates_nothing_after_the_first(string who)
    {
        using var t = new TestHost(seed: 6, withGameContent: true);
        VariblesGlobal.GameMode = 1;
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(0.5f, EnemyStage.Step);
        var enemy = t.Scene.Find(who)!.GetComponent<EnemyController>()!;
        var beside = t.Scene.Find("SpawnPoint")!.Transform.Position + new Vector3(1.4f, 0f, 0f);
        Catch(t, enemy, beside);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var (grabbed, kicked) = Catch(t, enemy, beside);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(grabbed && kicked, $"grabbed {grabbed}, kick heard {kicked}");
        Assert.Equal(2, VariblesGlobal.Death);
        Assert.Equal(0, allocated);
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
}
