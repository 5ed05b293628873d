/*
 * Checks in the real house how doors and enemy pathfinding affect one another, using a bare agent
 * that carries the enemies' tag. Both tests load the house with a fixed seed, place the agent, and
 * read the result of SetDestination as the answer to whether a way exists. They then let simulated
 * time pass and compare the agent's position with its goal.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Puzzles;

/// <summary>A plain agent tagged "Bot" in the real house: doors it walks into open; doors without an enemy rule stay shut.</summary>
public class EnemyDoorTests
{
    private static NavMeshAgent Bot(Scene scene, Vector3 at)
    {
        var bot = scene.CreateObject("bot");
        bot.Tag = EnemyRig.BotTag;
        bot.Transform.Position = at;
        var body = bot.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        body.Height = 1.8f;
        // Half of the 1.8 height, so the capsule's bottom lies at the object's position and tests
        // can pass floor coordinates.
        body.Center = new Vector3(0, 0.9f, 0);
        var agent = bot.AddComponent<NavMeshAgent>();
        agent.Speed = 1.5f;
        return agent;
    }

    [Fact]
    public void An_enemy_walks_through_the_shut_green_door_into_the_bedroom_pushing_it_open()
    {
        using var t = new TestHost(seed: 3, withGameContent: true);
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Frames();
        var door = t.Scene.Find("DoorKeyGreen")!.GetComponent<Door>()!;
        Assert.False(door.Open);
        Assert.True(door.Lock);
        var agent = Bot(t.Scene, new Vector3(4.45f, 0f, 7.0f));
        t.Frames();
        var goal = new Vector3(3.0f, 0f, 3.0f);
        Assert.True(agent.SetDestination(goal), "the bedroom is on the mesh through the shut door");
        // The goal is about 4.3 units away in a straight line, under 3 seconds at speed 1.5; the
        // rest is slack for the door.
        t.Seconds(8f);
        Assert.True(door.Open, "the door the enemy walked into is open");
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.5f, $"the enemy stands at {agent.Transform.Position}");
        Assert.True(door.Lock, "an enemy opens a locked door without unlocking it for the player");
    }

    [Theory]
    [InlineData("DoorCode", 19.0f, 0f, 7.0f)]
    [InlineData("Dver", 13.5f, -3.2f, 10.0f)]
    [InlineData("Dver2", 13.5f, -3.2f, 3.0f)]
    [InlineData("DoorReshetka", 3.0f, -3.2f, 3.0f)]
    public void Enemies_cannot_path_through_a_door_they_do_not_open_until_it_is_opened_or_gone(string door, float x, float y, float z)
    {
        using var t = new TestHost(seed: 3, withGameContent: true);
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Frames();
        // Rows at height -3.2 start in the cellar and the DoorCode row at height 0 on the ground
        // floor, so start and goal share a storey.
        var start = y < -1f ? new Vector3(8.8f, -3.2f, 6.0f) : new Vector3(13.0f, 0f, 9.0f);
        var agent = Bot(t.Scene, start);
        t.Frames();
        var behind = new Vector3(x, y, z);
        Assert.False(agent.SetDestination(behind), $"an enemy found a way through the shut {door}");

        var pivot = t.Scene.Find(door)!;
        if (pivot.GetComponent<DoorCode>() is { } code)
        {
            // The keypad door stays shut on OpenClose until the code is accepted, so the accepted
            // state is written first.
            VariblesGlobal.CODEnumberGenerateOpen = "OPEN";
            code.OpenClose();
        }

        pivot.GetComponent<DoorReshetka>()?.OpenClose();
        if (door.StartsWith("Dver", StringComparison.Ordinal)) ScrewedDoor.Fall(t.Scene, door, null);
        // A dropped door is destroyed about two seconds later, so a shorter wait could find it
        // still in the way.
        t.Seconds(2.5f);
        Assert.True(agent.SetDestination(behind), $"the way through the opened {door} stays shut");
        t.Seconds(10f);
        Assert.True(Vector3.Distance(agent.Transform.Position, behind) < 0.6f, $"the enemy stands at {agent.Transform.Position}");
    }
}
