using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Xunit;
using HouseWalker = Tarrowdeep.TestScenes.HouseWalker;

namespace Tarrowdeep.Tests.Game.Village;

/// <summary>
/// Chapter two's chains played the way a player plays them: every item, tool and puzzle is tapped through the
/// pointer at the crosshair, the walks between the places are short walks with the joystick from a spot nearby.
/// Ghost mode keeps the enemies from ending a round early.
/// </summary>
public class VillageChainTests
{
    [Fact]
    public void Wire_cutters_cut_the_cable_the_gate_opens_the_saw_makes_the_board_that_mends_the_bridge_and_the_walk_across_escapes()
    {
        using var stage = new VillageStage(seed: 11, gameMode: 0);
        var walker = Walker(stage);
        Take(stage, walker, "gm_kusachki", "Kusachki");

        var redLamp = stage.Scene.Find("gateRedLamp")!;
        Assert.True(redLamp.ActiveInHierarchy);
        Stand(stage, VillageLayout.Transformer + new Vector3(0f, 0f, -2.1f));
        walker.Tap(stage.Scene.Find("RedCabel")!);
        Assert.Equal(1, VariblesGlobal.game2_OpenDoor);
        Assert.True(stage.Scene.Find("CodeDoorGreen")!.ActiveInHierarchy);
        // The red lamp goes out as the green one comes on: both lit would say the gate is still live.
        Assert.False(redLamp.ActiveInHierarchy);

        Stand(stage, new Vector3(40.5f, 0f, 61.5f));
        var leaf = Nearest(stage, "DoorGame2");
        walker.Tap(leaf);
        Assert.True(leaf.GetComponent<DoorGame2>()!.Open);

        Take(stage, walker, "gm_Saw", "Saw", new Vector3(62f, 0f, 34.9f));
        walker.Tap(stage.Scene.Find("Wood")!);
        Assert.Null(stage.Scene.Find("Wood"));
        Take(stage, walker, "gm_wood", "Wood", new Vector3(65f, 0f, 34.9f));

        // Through the open gate onto the bridge, up to the gap, and lay the board over it.
        Stand(stage, new Vector3(40f, 0f, 61.5f));
        walker.WalkTo(new Vector3(40f, 0f, 66f), new Vector3(40f, 0f, VillageLayout.GapSouth - 0.35f));
        walker.Tap(stage.Scene.Find("ActionWood")!);
        Assert.True(stage.Scene.Find("set_wood")!.ActiveInHierarchy);
        Assert.Equal("", VariblesGlobal.SelectObject);
        var village = stage.Scene;
        walker.WalkTo(new Vector3(40f, 0f, VillageLayout.GapNorth + 1f));
        // On across the far bank until the chapter ends under his feet.
        stage.T.Host.InputState.SetJoystick(new Vector2(0f, 1f));
        for (var i = 0; i < 600 && stage.Scene == village; i++) stage.Frames();
        stage.T.Host.InputState.SetJoystick(Vector2.Zero);
        Assert.NotSame(village, stage.Scene);
        Assert.Equal("final2", stage.Scene.Name);
        Assert.Equal(1, VariblesGlobal.game2_Final);
        Assert.Equal(1, VariblesGlobal.Achievement2);
    }

    [Fact]
    public void Hammer_and_nails_mend_the_ladder_the_climb_reaches_the_loft_the_dark_key_opens_the_boathouse_and_the_paddle_sails_the_boat()
    {
        using var stage = new VillageStage(seed: 12, gameMode: 0);
        var walker = Walker(stage);
        Stand(stage, new Vector3(-82.3f, 0f, -92.3f));
        walker.Tap(stage.Scene.Find("Gvozdi")!);
        Assert.Equal(1, VariblesGlobal.game2_Gvozdi);
        Take(stage, walker, "gm_molotok", "Molotok", new Vector3(-75.6f, 0f, -79.1f));

        Stand(stage, new Vector3(-91.6f, 0f, -88.2f));
        walker.Tap(stage.Scene.Find("ladderBroken")!);
        var ladder = stage.Scene.Find("ladderLong811u82");
        Assert.NotNull(ladder);

        Stand(stage, new Vector3(-90.9f, 0f, -90.3f));
        walker.Tap(ladder!);
        Assert.NotNull(stage.Scene.Find("CameraLaddern"));
        stage.Seconds(4.3f);
        Assert.True(walker.Position.Y > VillageLayout.LoftFloor, $"the climb ended at {walker.Position}");
        Take(stage, walker, "gm_KeyDark", "KeyDark", new Vector3(-84.6f, VillageLayout.LoftFloor, -92.6f));

        // Out of the loft door and down to the ground, then to the boathouse.
        walker.WalkTo(new Vector3(-86.5f, 0f, -90.3f), new Vector3(-90.5f, 0f, -90.3f));
        stage.Seconds(1f);
        Assert.True(walker.Position.Y < 1.5f, "the player did not get down from the loft");
        Stand(stage, new Vector3(-41.9f, 0f, 52.4f));
        var door = stage.Scene.Find("doorKeyDark")!;
        walker.Tap(door);
        Assert.False(door.GetComponent<Door>()!.Lock);
        Assert.True(door.GetComponent<Door>()!.Open);
        walker.WalkTo(new Vector3(-41.9f, 0f, 56f), new Vector3(-44.5f, 0f, 61.2f));
        Take(stage, walker, "gm_canoe_paddle", "canoePaddle", walker.Position * new Vector3(1, 0, 1));

        Stand(stage, new Vector3(-60.3f, VillageLayout.PierDeck, 72f));
        var village = stage.Scene;
        walker.Tap(stage.Scene.Find("canoe")!);
        stage.Frames(3);
        Assert.NotSame(village, stage.Scene);
        Assert.Equal("final2", stage.Scene.Name);
        Assert.Equal(0, VariblesGlobal.game2_Final);
        Assert.Equal(1, VariblesGlobal.Achievement3);
    }

    [Fact]
    public void The_knife_cuts_the_bait_from_the_big_meat_and_the_bait_dropped_near_the_dog_feeds_it_for_a_minute()
    {
        using var stage = new VillageStage(seed: 13, gameMode: 0);
        var walker = Walker(stage);
        var smokehouse = VillageLayout.SmokehouseCentre;
        Take(stage, walker, "gm_knife", "Knife", smokehouse + new Vector3(0.3f, 0f, -1.4f));
        walker.Tap(stage.Scene.Find("meatbig")!);
        var bait = stage.Scene.Find("gm_meat")!;
        Assert.True(Vector3.Distance(bait.Transform.Position, Smokehouse.BigMeat - Vector3.UnitY) < 0.05f);
        Take(stage, walker, "gm_meat", "meat", smokehouse + new Vector3(0f, 0f, -0.6f));

        // Out in the open with the dog a few steps ahead: drop the meat with the drop key.
        var dog = stage.Dog;
        stage.PlaceDog(VillageStage.OpenGround + new Vector3(0f, 0f, 5f), 180f);
        Stand(stage, VillageStage.OpenGround);
        walker.LookAt(VillageStage.OpenGround + new Vector3(0f, 0.2f, 3f));
        var drop = stage.Scene.Find("IcoDropDown")!.GetComponent<Tarrowdeep.Engine.UI.RectTransform>()!.ScreenRect.Centre;
        stage.T.Host.InputState.QueuePointerDown(1, drop);
        stage.Frames();
        stage.T.Host.InputState.QueuePointerUp(1, drop);
        stage.Frames(2);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.True(bait.ActiveInHierarchy);
        Assert.Equal(DogGrandpa.StateEating, dog.State);
        // From here on it could see him (Classic), but a dog at its meal is blind to the player a few steps away.
        VariblesGlobal.GameMode = 1;
        stage.Seconds(6f);
        Assert.Equal(DogGrandpa.StateEating, dog.State);
        Assert.Equal(0, VariblesGlobal.DogSee);
        Assert.True(Vector3.Distance(dog.Transform.Position, bait.Transform.Position) <= DogGrandpa.EatingDistance + 0.1f);
        Assert.Equal(EnemyPoseNames.DogEat, dog.AnimT2);
        Assert.InRange(dog.TimerEat, 50f, 55f);
    }

    private static HouseWalker Walker(VillageStage stage) => new(stage.T.Host, () => stage.Frames());

    /// <summary>Stands near an item (or on a given spot), taps it, and checks it is in the hand.</summary>
    private static void Take(VillageStage stage, HouseWalker walker, string item, string slot, Vector3? spot = null)
    {
        var target = stage.Scene.Find(item) ?? throw new InvalidOperationException($"no {item}");
        Stand(stage, spot ?? FreeSpotNear(stage, target.Transform.Position));
        walker.Tap(target);
        Assert.Equal(slot, VariblesGlobal.SelectObject);
    }

    private static void Stand(VillageStage stage, Vector3 feet)
    {
        stage.PlacePlayer(feet);
        stage.Frames(2);
    }

    /// <summary>A spot on the ground 1.3 from the point where the player's body fits.</summary>
    private static Vector3 FreeSpotNear(VillageStage stage, Vector3 point)
    {
        var physics = stage.Scene.GetSystem<PhysicsWorld>();
        var hits = new List<Collider>();
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.Tau / 16f;
            var feet = new Vector3(point.X + MathF.Cos(angle) * 1.3f, 0f, point.Z + MathF.Sin(angle) * 1.3f);
            hits.Clear();
            physics.OverlapSphere(feet + new Vector3(0f, 0.9f, 0f), 0.45f, hits, QueryTriggerInteraction.Ignore);
            if (hits.Count == 0) return feet;
        }

        throw new InvalidOperationException($"no room to stand near {point}");
    }

    private static GameObject Nearest(VillageStage stage, string name) =>
        stage.Scene.AllObjects.Where(o => o.Name == name && o.ActiveInHierarchy)
            .OrderBy(o => Vector3.Distance(o.Transform.Position, stage.Player.Transform.Position)).First();
}
