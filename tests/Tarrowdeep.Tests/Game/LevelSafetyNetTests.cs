using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.world;
using Tarrowdeep.TestScenes;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game;

/// <summary>A fall out of the world puts the player back on his feet at "SpawnPoint", in any level that has the net.</summary>
public class LevelSafetyNetTests
{
    private static readonly Vector3 s_spawn = new(2f, 0f, 3f);

    // Each row: where the player is put, and whether the net puts him back. The level is a floor of 20 × 20 at
    // y 0 with a pit beside it; the net's box runs x and z −10..10, up to 8.
    [Theory]
    [InlineData("on the floor", 5f, 0f, 5f, false)]
    [InlineData("fallen into the pit", 14f, -0.5f, 0f, true)]
    [InlineData("outside the box, on the pit's floor", 14f, -20f + 0.05f, 0f, true)]
    [InlineData("above the box", 0f, 12f, 0f, true)]
    [InlineData("just below the floor, within the margin", 5f, -1f, 5f, false)]
    public void A_player_who_leaves_the_level_is_put_back_with_his_feet_on_the_spawn_point(string where, float x, float y, float z, bool putBack)
    {
        using var t = new TestHost(withGameContent: true);
        GameObject player = null!;
        LevelSafetyNet net = null!;
        t.Load(scene =>
        {
            Primitives.Block(scene, "floor", new Vector3(-10, -1, -10), new Vector3(10, 0, 10));
            Primitives.Block(scene, "pitFloor", new Vector3(10, -21, -10), new Vector3(30, -20, 10));
            scene.CreateObject("SpawnPoint").Transform.Position = s_spawn;
            player = PlayerRig.Build(scene, Vector3.Zero);
            net = scene.CreateObject("LevelSafetyNet").AddComponent<LevelSafetyNet>();
            net.BoundsMin = new Vector3(-10, -5, -10);
            net.BoundsMax = new Vector3(10, 8, 10);
            net.LowestFloor = 0f;
        });
        t.Seconds(0.3f);
        var controller = player.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        player.Transform.Position = new Vector3(x, y, z) + (player.Transform.Position - controller.Feet);
        controller.Enabled = true;
        t.Frames(2);

        Assert.True((net.Rescues > 0) == putBack, $"{where}: {net.Rescues} rescues");
        if (!putBack) return;
        Assert.Equal(s_spawn.X, controller.Feet.X, 2);
        Assert.Equal(s_spawn.Z, controller.Feet.Z, 2);
        t.Seconds(1f);
        Assert.Equal(s_spawn.Y, controller.Feet.Y, 1);
        Assert.True(controller.IsGrounded, $"{where}: not standing after the rescue");
        Assert.InRange(player.GetComponent<FirstPersonController>()!.MoveDir.Y, -20f, 0.1f);
    }

    // Each row: a level and a place just outside it where nothing is under the player.
    [Theory]
    [InlineData(HouseScene.Name, "west of the house's west wall", -0.8f, 1f, 7f)]
    [InlineData(VillageScene.Name, "past the valley's east edge", 106f, 1f, 0f)]
    [InlineData(VillageScene.Name, "past the far bank's north edge", 40f, 1f, 126f)]
    public void A_fall_out_of_a_level_ends_on_the_spawn_point_not_below_the_world(string level, string where, float x, float y, float z)
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow(level);
        t.Frames();
        var player = t.Scene.Find("FPSController")!;
        var controller = player.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        player.Transform.Position = new Vector3(x, y, z);
        controller.Enabled = true;
        t.Seconds(3f);
        var spawn = t.Scene.Find("SpawnPoint")!.Transform.Position;
        Assert.True(Vector3.Distance(spawn, controller.Feet) < 0.3f, $"{level}, {where}: the player's feet are at {controller.Feet}, the spawn point at {spawn}");
    }
}
