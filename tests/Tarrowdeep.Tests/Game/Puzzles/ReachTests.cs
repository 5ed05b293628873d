/*
 * Measures the tap distance of three small targets and checks what cutting the cable does in two
 * differently named scenes. Level builds a one-target world for a component type; a test then sets
 * the distance and the held item, taps, and reads the outcome from the static VariblesGlobal, the
 * sound counts and the target's destruction. The held item must be set before the tap, because the
 * tap is judged by it.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Puzzles;

/// <summary>
/// The cable, the keypad's keys and the doors' screws answer a tap from 3.0 away and not from just beyond; the cable
/// wants the wire cutters and answers anything else with nothing at all, in the house and in the village.
/// </summary>
public class ReachTests
{
    private static readonly Vector3 s_at = new(0f, 1.2f, 5f);

    /// <summary>
    /// Builds a world around one small box that carries T and is named after it. The build callback
    /// assigns the target, so it is null until PuzzleWorld has run that callback. The scene name
    /// matters to RedCabel, whose effect depends on it.
    /// </summary>
    private static (PuzzleWorld World, GameObject Target) Level<T>(TestHost t, string scene = "test") where T : Component, new()
    {
        GameObject target = null!;
        var world = new PuzzleWorld(t, s =>
        {
            target = PuzzleWorld.Box(s, typeof(T).Name, s_at, new Vector3(0.1f, 0.1f, 0.1f));
            target.AddComponent<T>();
            // The digit this key types: one accepted tap turns an empty CODEnumber into "7".
            if (typeof(T) == typeof(CODE)) target.GetComponent<CODE>()!.NameB = "7";
            // The screw gets a door under the name it looks for, half a unit behind it.
            if (typeof(T) == typeof(screwObject3)) PuzzleWorld.Box(s, screwObject3.DoorName, s_at + new Vector3(0f, 0f, 0.5f), new Vector3(1f, 2f, 0.05f));
            var light = s.CreateObject(RedCabel.GateLightName);
            light.Transform.Position = new Vector3(0f, 3f, 8f);
        }, scene);
        t.Frames();
        return (world, target);
    }

    [Theory]
    [InlineData("CODE", "", 3.0f, true)]
    [InlineData("CODE", "", 3.1f, false)]
    [InlineData("RedCabel", "Kusachki", 3.0f, true)]
    [InlineData("RedCabel", "Kusachki", 3.1f, false)]
    [InlineData("screwObject3", "wrench01", 3.0f, true)]
    [InlineData("screwObject3", "wrench01", 3.1f, false)]
    public void A_three_unit_thing_answers_from_three_units_and_not_from_beyond(string kind, string held, float distance, bool acts)
    {
        using var t = new TestHost(withGameContent: true);
        VariblesGlobal.CODEnumber = "";
        var (world, target) = kind switch
        {
            "CODE" => Level<CODE>(t),
            "RedCabel" => Level<RedCabel>(t, "game"),
            _ => Level<screwObject3>(t),
        };
        // Distance runs from the box's centre. The box is 0.1 wide, so at 3.1 even its near face
        // is 3.05 away, still beyond reach.
        world.StandOff(target, distance);
        world.Hold(held);
        world.Tap(target);
        t.Frames();

        switch (kind)
        {
            case "CODE":
                Assert.Equal(acts ? "7" : "", VariblesGlobal.CODEnumber);
                Assert.Equal(acts ? 1 : 0, world.Heard("Sound/soundBeep"));
                break;
            case "RedCabel":
                Assert.Equal(acts ? 1 : 0, VariblesGlobal.Camera01);
                Assert.Equal(acts, target.IsDestroyed);
                break;
            default:
                Assert.Equal(acts ? 1 : 0, VariblesGlobal.Wrench3);
                Assert.Equal(acts, target.IsDestroyed);
                break;
        }
    }

    [Theory]
    [InlineData("game", "Kusachki", true)]
    [InlineData("game", "Screwdriver", false)]
    [InlineData("game2", "Kusachki", true)]
    [InlineData("game2", "", false)]
    public void The_cable_cut_silences_the_house_cameras_or_switches_off_the_village_gate(string scene, string held, bool cuts)
    {
        using var t = new TestHost(withGameContent: true);
        var (world, cable) = Level<RedCabel>(t, scene);
        // In "game2" the light is already switched off here, so the lookup has to include inactive
        // objects.
        var light = world.Scene.FindIncludingInactive(RedCabel.GateLightName)!;
        Assert.Equal(scene != "game2", light.ActiveSelf);
        world.StandOff(cable, 2f);
        world.Hold(held);
        world.Tap(cable);
        t.Frames();

        Assert.Equal(cuts, cable.IsDestroyed);
        // A wrong or missing tool gives no hint either, unlike the screws, which ask for theirs.
        Assert.Null(world.Hint);
        Assert.Equal(cuts && scene == "game" ? 1 : 0, VariblesGlobal.Camera01);
        Assert.Equal(cuts && scene == "game2" ? 1 : 0, VariblesGlobal.game2_OpenDoor);
        Assert.Equal(cuts && scene == "game2" ? 1 : 0, world.Heard("sound/SoundElectricalReset"));
        // The light is on throughout in "game"; in "game2" it comes on with the cut.
        Assert.Equal(scene != "game2" || cuts, light.ActiveSelf);
        Assert.Equal(held, VariblesGlobal.SelectObject);
    }
}
