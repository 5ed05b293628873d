using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Village;

public class VillageSceneTests
{
    /// <summary>Names the village's components look up when they start: they must be active when the scene is built.</summary>
    private static readonly string[] s_lookedUpAtStart =
    {
        // The player, its camera and the points the hand and the stun gun use.
        "FPSController", "FirstPersonCharacter", "FPSimpulse", "BulletPos", "FPSHand2", "CameraFPS", "SpawnPoint",
        // The HUD, the panel that blocks the controls during the fly-over, and the fly-over's target.
        "Canvas", "TouchField", "Fixed Joystick", "JoyButton", "IcoShoot", "IcoBullet", "IcoBulletText", "IcoDropDown",
        "CanvasBlood", "icoDownUp", "IcoDown", "IcoUp", "IcoSkullText", "PanelBlock", "PromoSphere",
        // The level start.
        "textcode",
        // The enemies' anchors, posts and patrol points.
        "campfireStones", "treeStump1", "Stairs758", "treeStump2", "PosGrandPA", "DogPos0", "DogPos1", "DogPos2", "DogPos3",
        // The puzzles: the gate and its power, the dark door, the meat, the ladder, the bridge, the boat.
        "DoorGame2", "CodeDoorGreen", "RedCabel", "doorKeyDark", "meatbig", "ladderBroken", "ladderLong811u82", "tp_ladder",
        "Wood", "ActionWood", "set_wood", "canoe",
        // Zones and triggers.
        "Zone2", "game2PaTrigger", "game2PaTrigger2", "game2MostDeathTtrigger", "Game2FinishMost",
        // The three enemies and their kill-cams.
        "GrandMA", "GrandPA", "DogGrandPa", "CameraGrandMA", "CameraGrandPA", "CameraDogPA", "DogMost",
    };

    /// <summary>Objects that the components hide when they start, until a repair or the cut cable shows them.</summary>
    private static readonly string[] s_hiddenAfterStart = { "set_wood", "ladderLong811u82", "CodeDoorGreen", "gm_wood", "CameraGrandMA", "CameraGrandPA", "CameraDogPA" };

    /// <summary>The world objects of chapter two's items.</summary>
    private static readonly string[] s_worldObjects =
    {
        "gm_KeyGreen", "gm_KeyRed", "gm_screwdriver", "gm_kusachki", "gm_wheel1", "gm_knife", "gm_meat", "Gvozdi", "gm_molotok",
        "gm_KeyDark", "gm_Saw", "gm_wood", "gm_canoe_paddle", "BankaEnergy",
    };

    /// <summary>Things a player taps: each needs a collider on the object that carries (or will carry) its component.</summary>
    private static readonly string[] s_tapped =
    {
        "DoorGame2", "RedCabel", "doorKeyDark", "meatbig", "ladderBroken", "ladderLong811u82", "Wood", "ActionWood", "canoe",
    };

    private static readonly string[] s_resources =
    {
        "UI/infobox", "UI/PanelLoad", "UI/Chapter2", "UI/icoGhost", "UI/icoDevil", "UI/IcoChick", "CameraLaddern", "bullet",
        "sound/soundDogVoice", "sound/soundDogAttack", "sound/deadman", "sound/SoundElectricalReset", "Sound/SoundComplete",
    };

    private static readonly string[] s_markerTags = { "GreenKey", "RedKey", "SpawnScrewdriver", "Kusachki", "SpawnWheel" };

    private static Scene BuildOnly(TestHost t)
    {
        Scene? built = null;
        t.Host.LoadSceneNow("probe", scene =>
        {
            new VillageScene().Build(scene);
            built = scene;
        });
        return built!;
    }

    [Fact]
    public void Every_name_tag_and_resource_the_village_components_look_up_is_there()
    {
        using var t = new TestHost(withGameContent: true);
        var scene = BuildOnly(t);
        var missing = new List<string>();
        foreach (var name in s_lookedUpAtStart.Concat(s_worldObjects))
        {
            if (scene.Find(name) == null) missing.Add("active object " + name);
        }

        foreach (var name in s_tapped)
        {
            if (scene.Find(name)?.GetComponent<PhysicsCollider>() == null) missing.Add("collider on " + name);
        }

        foreach (var path in s_resources)
        {
            if (!t.Content.HasResource(path)) missing.Add("resource " + path);
        }

        foreach (var tag in s_markerTags)
        {
            var markers = new List<GameObject>();
            scene.FindAllWithTag(tag, markers);
            if (markers.Count < 2) missing.Add($"two markers tagged {tag}");
        }

        if (scene.FindWithTag("Player")?.Name != "FPSController") missing.Add("tag Player on FPSController");
        if (scene.FindWithTag("PlayerHead") == null) missing.Add("tag PlayerHead");
        Assert.Empty(missing);
        Assert.Equal(2, scene.AllObjects.Count(o => o.Name == "DoorGame2"));
        Assert.Equal(2, scene.AllObjects.Count(o => o.Name == "Zone2"));
        // The climb starts at the mended ladder's foot; the loft it ends on is above the height the ladder answers from.
        Assert.True(scene.Find("tp_ladder")!.Transform.Position.Y > 5f);
        Assert.True(Vector3.Distance(scene.Find("ladderLong811u82")!.Transform.Position * new Vector3(1, 0, 1), VillageLayout.LadderFoot * new Vector3(1, 0, 1)) < 2f);
    }

    [Fact]
    public void The_level_start_lays_the_random_items_on_their_markers_and_the_signs_show_their_captions()
    {
        using var t = new TestHost(seed: 5, withGameContent: true);
        t.Host.LoadSceneNow(VillageScene.Name);
        t.Frames();
        var items = new[] { "gm_KeyGreen", "gm_KeyRed", "gm_screwdriver", "gm_kusachki", "gm_wheel1" };
        for (var i = 0; i < items.Length; i++)
        {
            var at = t.Scene.Find(items[i])!.Transform.Position;
            Assert.Contains(VillageMarkers.ItemMarkers[i].Points, p => Vector3.Distance(p, at) < 1e-3f);
        }

        Assert.Matches("^[0-9]{4}$", t.Scene.Find("textcode")!.GetComponent<TextMesh3D>()!.Text);
        // The bait waits out of play, and the level start remembers that spot as its home.
        Assert.Equal(VillageLayout.BaitParking, VariblesGlobal.game2_meatCoor);
        foreach (var name in s_hiddenAfterStart)
        {
            var hidden = t.Scene.FindIncludingInactive(name);
            Assert.True(hidden != null && !hidden.ActiveInHierarchy, $"{name} is not hidden after the start");
        }

        foreach (var (caption, _, _, _) in Signs.All)
        {
            Assert.False(string.IsNullOrWhiteSpace(t.Scene.Find("Pictures" + caption)!.GetComponent<TextMesh3D>()!.Text));
        }
    }

    [Fact]
    public void The_fly_over_holds_player_and_enemies_then_leaves_the_title_card_and_gives_the_controls_back()
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow(VillageScene.Name);
        var player = t.Scene.Find(PlayerRig.PlayerName)!;
        var start = player.Transform.Position;
        var yaw = player.Transform.EulerAngles.Y;
        var enemies = new[] { "GrandMA", "GrandPA", "DogGrandPa" }.Select(n => t.Scene.Find(n)!).ToArray();
        var enemiesAt = enemies.Select(e => e.Transform.Position).ToArray();
        t.Host.InputState.SetJoystick(new Vector2(0f, 1f));
        t.Host.InputState.CursorCaptured = true;
        for (var i = 0; i < 120; i++)
        {
            t.Host.InputState.AddLookDelta(new Vector2(20f, 0f));
            t.Frames();
        }

        Assert.True(VariblesGlobal.PauseGame);
        Assert.NotNull(t.Scene.Find("PanelBlock"));
        // The controls hint waits unseen while the controls are held.
        Assert.Equal(0f, t.Scene.Find(ControlsHint.ObjectName)!.GetComponent<UiImage>()!.Color.A);
        Assert.True(Flat(start, player.Transform.Position) < 0.05f, $"the player walked to {player.Transform.Position} during the fly-over");
        Assert.Equal(yaw, player.Transform.EulerAngles.Y, 2);
        for (var i = 0; i < enemies.Length; i++)
        {
            Assert.True(Flat(enemiesAt[i], enemies[i].Transform.Position) < 0.05f, $"{enemies[i].Name} walked to {enemies[i].Transform.Position} during the fly-over");
        }

        Assert.True(Camera.Rendering(t.Scene)!.GameObject.Name == "CameraPromo");
        // The HUD's buttons and counter are not drawn over the flight, and Tab does not open the settings.
        Assert.Empty(HudShown(t));
        t.Host.InputState.QueueKeyDown(Tarrowdeep.Engine.Input.Key.Tab);
        t.Frames();
        t.Host.InputState.QueueKeyUp(Tarrowdeep.Engine.Input.Key.Tab);
        t.Frames();
        Assert.Null(t.Scene.Find(PanelSetup.ObjectName));

        t.Seconds(14.5f);
        Assert.False(VariblesGlobal.PauseGame);
        // Held all that time, neither the dog nor the old couple was taken for stuck.
        Assert.Equal(0, DogGrandpa.StuckRecoveries);
        Assert.Equal(0, EnemyController.StuckRecoveries);
        t.Seconds(1.0f);
        Assert.Null(t.Scene.Find("PanelBlock"));
        Assert.Null(t.Scene.Find("CameraPromo"));
        Assert.Equal("Canvas", t.Scene.Find("Chapter2")!.Transform.Parent!.GameObject.Name);
        Assert.Equal(new[] { "IcoDown", "IcoSetup", "IcoSkull" }, HudShown(t));
        t.Seconds(1.0f);
        Assert.True(Flat(start, player.Transform.Position) > 2f, "the player cannot walk after the fly-over");
    }

    /// <summary>The mode's badge (Ghost, Hard, Easy) waits for the end of the fly-over with the rest of the HUD.</summary>
    [Theory]
    [InlineData(0, "icoGhost")]
    [InlineData(2, "icoDevil")]
    [InlineData(3, "IcoChick")]
    public void The_mode_badge_is_not_drawn_over_the_fly_over(int mode, string badge)
    {
        using var t = new TestHost(withGameContent: true);
        VariblesGlobal.GameMode = mode;
        t.Host.LoadSceneNow(VillageScene.Name);
        t.Frames(2);
        Assert.NotNull(t.Scene.Find(badge));
        Assert.DoesNotContain(t.Scene.GetSystem<UiSystem>().DrawList, g => g.GameObject.Name == badge);
        t.Seconds(17.5f);
        Assert.Null(t.Scene.Find("PanelBlock"));
        Assert.Contains(t.Scene.GetSystem<UiSystem>().DrawList, g => g.GameObject.Name == badge);
    }

    /// <summary>
    /// Halted once as the fly-over begins, each enemy keeps the way it planned: a halt every frame dropped it, and
    /// each paused frame planned it across the village again. After the flight they walk on from where they stood.
    /// </summary>
    [Fact]
    public void Through_the_fly_over_the_enemies_are_held_without_planning_each_frame_and_walk_on_afterwards()
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow(VillageScene.Name);
        var agents = new[] { "GrandMA", "GrandPA", "DogGrandPa" }.Select(n => t.Scene.Find(n)!.GetComponent<NavMeshAgent>()!).ToArray();
        t.Frames();
        Assert.True(VariblesGlobal.PauseGame);
        var heldAt = agents.Select(a => a.Transform.Position).ToArray();
        var plansBefore = agents.Select(a => a.PlanCount).ToArray();
        var pausedFrames = 0;
        for (; VariblesGlobal.PauseGame && pausedFrames < 30 * 60; pausedFrames++)
        {
            t.Frames();
            for (var i = 0; i < agents.Length; i++)
            {
                Assert.True(Flat(heldAt[i], agents[i].Transform.Position) < 0.05f, $"{agents[i].Name} walked to {agents[i].Transform.Position} in the fly-over's frame {pausedFrames}");
            }
        }

        Assert.InRange(pausedFrames, 10 * 60, 20 * 60);
        var plans = agents.Select((a, i) => a.PlanCount - plansBefore[i]).ToArray();
        Assert.True(plans.All(p => p <= 2), $"plans in the {pausedFrames} paused frames: {string.Join(", ", plans)}");

        // As before the hold was made once: the grandmother walks some 10 units in these 4 s, the grandfather 9.7, the
        // dog, slower to start, 4.
        t.Seconds(4f);
        var walked = agents.Select((a, i) => Flat(heldAt[i], a.Transform.Position)).ToArray();
        Assert.True(walked.All(w => w > 3f), $"after the fly-over they walked {string.Join(", ", walked.Select(w => w.ToString("0.00")))}");
    }

    /// <summary>The HUD's buttons and counter that are drawn now.</summary>
    private static string[] HudShown(TestHost t) => t.Scene.GetSystem<UiSystem>().DrawList
        .Select(g => g.GameObject.Name).Where(n => n is "IcoSkull" or "IcoSetup" or "IcoDown" or "IcoUp").Distinct().Order(StringComparer.Ordinal).ToArray();

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void Navigation_reaches_every_place_a_chain_or_a_patrol_needs_but_not_the_loft()
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow(VillageScene.Name);
        t.Frames();
        var mesh = t.Scene.GetSystem<NavMeshSystem>().Mesh;
        var path = new NavPath();
        var stops = new (string Where, Vector3 At)[]
        {
            ("SpawnPoint", VillageLayout.SpawnPoint),
            ("campfireStones", VillageLayout.CampfireCentre + new Vector3(0f, 0f, -1.6f)),
            ("treeStump1", VillageLayout.TreeStump1 + new Vector3(1.2f, 0f, 0f)),
            ("treeStump2", VillageLayout.TreeStump2 + new Vector3(1.2f, 0f, 0f)),
            ("Stairs758", new Vector3(0f, 0f, 15.2f)),
            ("PosGrandPA", VillageLayout.PosGrandPa),
            ("DogPos0", VillageLayout.DogPos0),
            ("DogPos1", VillageLayout.DogPos1),
            ("DogPos2 on the pier", VillageLayout.DogPos2),
            ("DogPos3 at the bridge, through the gate", VillageLayout.DogPos3),
            ("smokehouse", VillageLayout.SmokehouseCentre + new Vector3(-1.2f, 0f, -1.2f)),
            ("boathouse door", new Vector3(-42f, 0f, 52.5f)),
            ("ladder's foot", new Vector3(-90.4f, 0f, -90.3f)),
            ("loft shed", new Vector3(-84f, 0f, -90f)),
            ("tool shed", new Vector3(-75.5f, 0f, -78.5f)),
            ("woodshed", new Vector3(65f, 0f, 34.6f)),
            ("transformer", VillageLayout.Transformer + new Vector3(0f, 0f, -2.2f)),
            ("west shed", new Vector3(-70f, 0f, 17f)),
            ("east shed", new Vector3(69f, 0f, 8f)),
            ("car wreck", VillageLayout.CarWreck + new Vector3(3f, 0f, 0f)),
        };
        foreach (var to in stops)
        {
            Assert.True(mesh.FindPath(VillageLayout.SpawnPoint, to.At, path), $"no way from the barn to {to.Where}");
            Assert.True(Vector3.Distance(path[path.Count - 1], to.At) < 0.8f, $"the barn to {to.Where} ends at {path[path.Count - 1]}");
        }

        // The loft is reached by the ladder only.
        mesh.FindPath(VillageLayout.SpawnPoint, VillageLayout.TpLadder, path);
        Assert.True(path.Count == 0 || path[path.Count - 1].Y < VillageLayout.LoftFloor - 1f);
    }
}
