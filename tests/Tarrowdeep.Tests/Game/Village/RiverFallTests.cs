using System.Numerics;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.state;
using Xunit;

namespace Tarrowdeep.Tests.Game.Village;

public class RiverFallTests
{
    [Theory]
    // Into the bridge's gap, off the pier's open side, off the far bank's edge.
    [InlineData(40f, 75.5f)]
    [InlineData(-58.3f, 67.3f)]
    [InlineData(10f, 82.5f)]
    public void A_fall_into_the_river_puts_the_player_back_at_the_barn_and_counts_no_catch(float x, float z)
    {
        using var stage = new VillageStage(gameMode: 0);
        stage.PlacePlayer(new Vector3(x, 1f, z));
        stage.Seconds(2f);
        var feet = stage.Player.GetComponent<CharacterController>()!.Feet;
        Assert.True(Vector3.Distance(feet, VillageLayout.SpawnPoint) < 0.15f, $"feet at {feet}");
        Assert.Equal(0, VariblesGlobal.Death);
        Assert.Equal(VillageScene.Name, stage.Scene.Name);
        // He stays put: the fall's speed did not carry him through the barn's floor.
        stage.Seconds(1f);
        Assert.True(Vector3.Distance(stage.Player.GetComponent<CharacterController>()!.Feet, VillageLayout.SpawnPoint) < 0.15f);
    }
}
