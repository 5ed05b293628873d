/*
 * Drives the two ways out of the second chapter, the boat and the bridge, and checks the scene
 * reached, the static progress in VariblesGlobal and, where an escape succeeds, what is saved. The
 * boat tests tap objects in a small ItemWorld made by BoatWorld, while the bridge is tried first
 * as a bare trigger volume from BridgeEnd and then in the whole village. Since progress lives in
 * static fields, a test sets the starting values it depends on before it acts and compares them
 * afterwards.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Game.Items;
using Tarrowdeep.Tests.Game.Menus;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Game.Escapes;

public class Chapter2RouteTests
{
    private const string NeedPaddle = "Need a paddle.\n I can't sail away without it.";

    /// <summary>The boat straight ahead of the player, its centre <paramref name="distance"/> away, and the paddle beside him.</summary>
    private static ItemWorld BoatWorld(Support.TestHost t, float distance) => new(t, extra: scene =>
    {
        // The box is 4.4 long, so its near end lies 2.2 closer than its centre: a distance of 4.5
        // puts that end at 2.3, and 4.0 puts it at 1.8.
        var boat = Primitives.Box(scene, "canoe", new Vector3(0f, 0f, distance), new Vector3(0.8f, 0.6f, 4.4f));
        boat.AddComponent<canoe>();
        ItemObjects.Create(scene, ItemKind.Paddle, new Vector3(1.2f, -0.9f, 0.5f));
    });

    [Theory]
    [InlineData(4.5f, false)]
    [InlineData(4.0f, true)]
    public void The_boat_with_the_paddle_in_hand_rows_away_from_within_4_units(float distance, bool escapes)
    {
        var services = new MenuServices();
        using var t = services.Host(withGameContent: true);
        // Both values start different from what a boat escape leaves (game2_Final 0, Level 2), so
        // the asserts below can tell a real change from an untouched field.
        VariblesGlobal.game2_Final = 1;
        VariblesGlobal.Level = 1;
        var world = BoatWorld(t, distance);
        world.Tap(world.Item("gm_canoe_paddle"));
        t.Frames(2);
        world.Tap(world.Item("canoe"));
        Assert.Equal(escapes ? "final2" : "test", t.Scene.Name);
        Assert.Equal(escapes ? 1 : 0, VariblesGlobal.Achievement3);
        Assert.Equal(escapes ? 2 : 1, VariblesGlobal.Level);
        Assert.Equal(escapes ? 0 : 1, VariblesGlobal.game2_Final);
        if (!escapes) return;
        // The save document is read back as well, because the statics alone would not show that
        // the progress was written out.
        Assert.True(Tarrowdeep.Engine.Platform.SaveFileDocument.TryParse(System.Text.Encoding.UTF8.GetBytes(services.Saves.GetText(SaveLoadG.Root)!), out var saved));
        Assert.True(saved.TryReadText("Achievement3", out var achievement) && achievement == "1");
        Assert.True(saved.TryReadText("Level", out var level) && level == "2");
    }

    [Theory]
    [InlineData("")]
    [InlineData("gm_KeyDark")]
    public void The_boat_without_the_paddle_asks_for_it_and_stays(string held)
    {
        using var t = new Support.TestHost(withGameContent: true);
        // At 3 units the boat is within the reach that works with the paddle, so a refusal here
        // can only come from what is held.
        var world = BoatWorld(t, 3f);
        if (held != "")
        {
            // The key goes to the left, opposite the paddle, so that the tap on one does not meet
            // the other.
            ItemObjects.Create(t.Scene, ItemKind.KeyDark, new Vector3(-1.2f, -0.9f, 0.5f));
            t.Frames(1);
            world.Tap(world.Item(held));
            t.Frames(2);
        }

        world.Tap(world.Item("canoe"));
        t.Frames(1);
        Assert.Equal("test", t.Scene.Name);
        Assert.NotNull(t.Scene.Find(HintPopup.PopupName));
        Assert.Equal(NeedPaddle, VariblesGlobal.infoboxText);
        Assert.Equal(0, VariblesGlobal.Achievement3);
    }

    /// <summary>A floor, the player on it, and the bridge-end volume 3 units ahead of him.</summary>
    private static void BridgeEnd(Support.TestHost t, string held)
    {
        t.Load(scene =>
        {
            MenuKit.Canvas(scene);
            Primitives.Block(scene, "floor", new Vector3(-5, -0.2f, -5), new Vector3(5, 0, 12));
            PlayerRig.Build(scene, Vector3.Zero);
            // A trigger, so the player can walk into it instead of being stopped by it.
            var end = Primitives.Box(scene, "Game2FinishMost", new Vector3(0, 1, 4), new Vector3(4, 2, 1), trigger: true);
            end.AddComponent<MeshRenderer>();
            end.AddComponent<Game2FinishMost>();
        });
        // The held item is written straight into the static after the load; no pick-up is played.
        VariblesGlobal.SelectObject = held;
        t.Frames(2);
    }

    [Theory]
    [InlineData("")]
    [InlineData("canoePaddle")]
    [InlineData("Saw")]
    public void Walking_into_the_bridge_end_with_anything_in_hand_escapes_once(string held)
    {
        var services = new MenuServices();
        using var t = services.Host(withGameContent: true);
        var sounds = 0;
        // The callback counts each time the completion sound's resource is used, which is how the
        // test proves the escape fires once although the player keeps pushing into the volume.
        t.Content.RegisterResource(SoundBank.CompletePath, _ => sounds++);
        // A level already above 2 must come through unchanged: 3 stays 3.
        VariblesGlobal.Level = 3;
        BridgeEnd(t, held);
        Assert.False(t.Scene.Find("Game2FinishMost")!.GetComponent<MeshRenderer>()!.Enabled);
        t.Host.InputState.SetJoystick(new Vector2(0, 1));
        // Gives up after 240 frames, 4 s at 60 a second, so a broken trigger ends in a failed
        // assert and not an endless loop.
        for (var i = 0; i < 240 && t.Scene.Name == "test"; i++) t.Frames(1);
        Assert.Equal("final2", t.Scene.Name);
        Assert.Equal(1, VariblesGlobal.Achievement2);
        Assert.Equal(3, VariblesGlobal.Level);
        Assert.Equal(1, VariblesGlobal.game2_Final);
        Assert.Equal(1, sounds);
        Assert.Equal(1, services.Saves.Commits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walked_before_the_board_is_laid_the_bridge_drops_the_player_and_after_it_leads_out(bool laid)
    {
        using var stage = new Village.VillageStage(seed: 5, gameMode: 0);
        var walker = new HouseWalker(stage.T.Host, () => stage.Frames());
        if (laid)
        {
            // The board is laid through the component itself, with the item name it expects in
            // hand, which spares the walk to fetch it.
            VariblesGlobal.SelectObject = "Wood";
            stage.Scene.Find("ActionWood")!.GetComponent<ActionWood>()!.TakeObject();
        }

        stage.PlacePlayer(new Vector3(40f, VillageLayout.BridgeDeck, VillageLayout.GapSouth - 3f));
        stage.Frames(2);
        // The target shares the player's x of 40, so pushing the stick forward takes him straight
        // along the bridge.
        walker.LookAt(new Vector3(40f, 1.5f, VillageLayout.RiverNorth + 20f));
        // Kept so that the loop can notice the ending replacing the village scene.
        var village = stage.Scene;
        stage.T.Host.InputState.SetJoystick(new Vector2(0f, 1f));
        // Pushed on until he is out or has fallen: the river puts him back in the barn, from where he would walk on.
        bool Fell() => stage.Player.Transform.Position.Y < VillageLayout.BridgeDeck - 1f || HouseWalker.Horizontal(stage.Player.Transform.Position, VillageLayout.SpawnPoint) < 2f;
        for (var i = 0; i < 60 * 12 && stage.Scene == village && !Fell(); i++) stage.Frames();
        stage.T.Host.InputState.SetJoystick(Vector2.Zero);

        Assert.Equal(laid ? "final2" : "game2", stage.Scene.Name);
        Assert.Equal(laid ? 1 : 0, VariblesGlobal.Achievement2);
        // Without the board he never reaches the far end: he is in the river, or back at the barn (put there by the
        // level's safety net, and walking on from it).
        var at = stage.Player.Transform.Position;
        // Only asked without the board; with it the scene has already changed to the ending, where
        // village positions mean nothing.
        if (!laid) Assert.True(at.Y < VillageLayout.BridgeDeck - 1f || at.Z < VillageLayout.GapSouth, $"the player got across to {at}");
    }
}
