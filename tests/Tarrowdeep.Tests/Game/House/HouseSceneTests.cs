/*
 * Checks the built house against what its components and puzzles rely on: names, tags, resources,
 * colliders, free space round items and doorways, and static geometry. Most tests use BuildOnly to
 * see the scene as laid out, before components hide parts or use up markers; others load the scene
 * by name and run a frame to see the started level. The name lists at the top drive several tests,
 * and the order of some of them matters.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.Game.world;
using Xunit;

namespace Tarrowdeep.Tests.Game.House;

public class HouseSceneTests
{
    /// <summary>Names the level's components look up when they start: they must be active when the scene is built.</summary>
    private static readonly string[] s_lookedUpAtStart =
    {
        // The player, its camera and the points the hand and the stun gun use.
        "FPSController", "FirstPersonCharacter", "FPSimpulse", "BulletPos", "FPSHand2", "CameraFPS", "SpawnPoint",
        // The HUD.
        "Canvas", "TouchField", "Fixed Joystick", "JoyButton", "IcoShoot", "IcoBullet", "IcoBulletText", "IcoDropDown",
        "CanvasBlood", "icoDownUp", "IcoDown", "IcoUp", "PanelBlock",
        // The level start and the code lock.
        "textcode", "CodeColorRed", "CodeColorGreen",
        // The enemies' anchors and posts, the intro's bench.
        "PosGrandPA", "ChairMainRoom", "table45", "sideTable_4", "kitchenFridge", "pumpkin371", "benchCushion782q1",
        // Doors, locks, breakables and repairs of chapter one.
        "DoorKeyGreen", "DoorKeyRed", "DoorCode", "HatchAttic", "HatchBasement", "Dver", "Dver2", "DoorReshetka", "DoorSafe", "Krishka", "WallBreak", "Wood",
        "ActionWood", "ActionBochka", "ActionBox", "warbench", "RadioAchiv", "RedCabel", "NormalCar1",
        // Zones and the duct.
        "Zone1", "HelpShkaff", "HelpDiraPol", "HelpSafeZona", "HelpSafeZona2", "HelpCar", "Ventilyaciya",
    };

    /// <summary>The world objects of chapter one's items (the dark key, the paddle and the meat belong to the village).</summary>
    private static readonly string[] s_worldObjects =
    {
        "gm_KeyGreen", "gm_KeyRed", "gm_Saw", "gm_Pistol", "gm_crowbar", "gm_axe", "gm_screwdriver", "gm_knife", "gm_wrench01",
        "gm_kusachki", "gm_wood", "gm_tabcode", "gm_molotok", "gm_wheel1", "gm_wheel2", "gm_jerrycan", "gm_keycar", "gm_map",
    };

    /// <summary>Parts that a component finds when it starts and then hides: they must be active when the scene is built.</summary>
    private static readonly string[] s_hiddenByTheirComponent = { "NormalCar1_FrontLeftWheel", "NormalCar1_FrontRightWheel", "set_wood", "gm_wood" };

    /// <summary>
    /// Content paths that must be registered; the test asks whether they exist and does not load
    /// them.
    /// </summary>
    private static readonly string[] s_resources =
    {
        "UI/infobox", "UI/IcoBankaEnergy", "UI/icoShowMe", "UI/IcoCamera", "bullet", "UI/icoGhost", "UI/icoDevil", "UI/IcoChick",
        // The one-shot sounds of the hand, the abilities and the hiding place.
        "Sound/SoundPut", "Sound/electricsound", "Sound/SoundDrink", "Sound/SoundCabinet",
        // The doors', locks' and breakables' sounds, and the broken pieces.
        "Sound/doorClose", "Sound/doorOpen", "Sound/SoundDoor2", "Sound/safeclick", "Sound/OpenMetal", "Sound/openCode", "Sound/soundBeep",
        "sound/SoundDoorCrash", "Sound/breakwood", "Sound/wallBreak", "Sound/metalhit", "BochkaEmu", "BoxEmu", "WallEmu",
    };

    /// <summary>
    /// Runs parallel to the items array in the random placement test: entry i is the tag whose
    /// markers may receive item i, so both must keep the same order.
    /// </summary>
    private static readonly string[] s_markerTags = { "GreenKey", "RedKey", "SpawnScrewdriver", "Kusachki", "SpawnWheel" };

    /// <summary>
    /// Builds the house under another scene name and hands it back without running a frame itself,
    /// so a test that needs started components must call Frames afterwards.
    /// </summary>
    private static Scene BuildOnly(TestHost t)
    {
        Scene? built = null;
        t.Host.LoadSceneNow("probe", scene =>
        {
            new HouseScene().Build(scene);
            built = scene;
        });
        return built!;
    }

    [Fact]
    public void Every_name_tag_and_resource_the_house_components_look_up_is_there()
    {
        using var t = new TestHost(withGameContent: true);
        var scene = BuildOnly(t);
        // Gaps are collected rather than asserted one at a time, so a single run names everything
        // that is absent.
        var missing = new List<string>();
        foreach (var name in s_lookedUpAtStart.Concat(s_worldObjects).Concat(s_hiddenByTheirComponent))
        {
            if (scene.Find(name) == null) missing.Add("active object " + name);
        }

        for (var i = 0; i < HandRig.ModelCount; i++)
        {
            if (scene.Find(HandRig.ModelName(i)) == null) missing.Add("hand model " + HandRig.ModelName(i));
        }

        foreach (var path in s_resources)
        {
            if (!t.Content.HasResource(path)) missing.Add("resource " + path);
        }

        if (scene.FindWithTag("Player")?.Name != "FPSController") missing.Add("tag Player on FPSController");
        if (scene.FindWithTag("PlayerHead") == null) missing.Add("tag PlayerHead");
        Assert.Empty(missing);
        // Find returns one object and would not notice a lost twin, so the names used twice are
        // counted.
        Assert.Equal(2, CountNamed(scene, "Krishka"));
        Assert.Equal(2, CountNamed(scene, "Zone1"));
    }

    [Fact]
    public void Named_props_and_items_have_colliders_to_tap_and_the_hideouts_their_cameras()
    {
        using var t = new TestHost(withGameContent: true);
        var scene = BuildOnly(t);
        // Depends on the order of s_lookedUpAtStart: the names before "ChairMainRoom" are the
        // player, HUD, lock texts and a post, which are not checked for a collider. A name added
        // after that point must have one.
        foreach (var name in s_lookedUpAtStart.SkipWhile(name => name != "ChairMainRoom").Concat(s_worldObjects))
        {
            Assert.True(scene.Find(name)!.GetComponent<PhysicsCollider>() != null, $"\"{name}\" has no collider");
        }

        foreach (var hideout in HouseScene.Hideouts)
        {
            var cabinet = scene.Find(hideout)!;
            Assert.NotNull(cabinet.GetComponent<CameraHide>());
            // The cabinet's camera must have a greater depth than the player's, so that it ranks
            // above it when he hides.
            Assert.True(cabinet.GetComponentInChildren<Camera>()!.Depth > PlayerRig.Camera(scene.Find("FPSController")!).GameObject.GetComponent<Camera>()!.Depth);
        }
    }

    [Fact]
    public void No_item_is_buried_in_furniture_but_those_hidden_in_barrels_and_boxes()
    {
        using var t = new TestHost(withGameContent: true);
        var scene = BuildOnly(t);
        t.Frames();
        var physics = scene.GetSystem<PhysicsWorld>();
        // Barrels and boxes are meant to hold items, so overlap with them, or with a direct child
        // of one, does not count.
        var hiders = new HashSet<string> { "ActionBochka", "ActionBox" };
        var touching = new List<Collider>();
        foreach (var (kind, _, _) in Tarrowdeep.Game.scenes.house.Items.Placed)
        {
            foreach (var item in scene.AllObjects.Where(o => o.Name == ItemObjects.DefaultName(kind) && o.ActiveInHierarchy))
            {
                var box = item.GetComponent<BoxCollider>()!;
                touching.Clear();
                // The top of its tap box: a tap from above meets that first unless something covers it.
                var top = item.Transform.TransformPoint(box.Center + new Vector3(0, box.Size.Y * 0.5f - 0.02f, 0));
                // The centre sits 0.02 below the top of the box and the radius is 0.01, so the
                // probe stays inside the item's own collider. That one is filtered out below, and
                // whatever else it touches covers the item.
                physics.OverlapSphere(top, 0.01f, touching, QueryTriggerInteraction.Ignore);
                var buriedIn = touching.Where(c => c.GameObject != item && !hiders.Contains(c.GameObject.Name) && !hiders.Contains(c.Transform.Parent?.GameObject.Name ?? ""))
                    .Select(c => c.GameObject.Name).ToList();
                Assert.True(buriedIn.Count == 0, $"{item.Name} at {item.Transform.Position} is inside {string.Join(", ", buriedIn)}");
            }
        }

        // Every marker, chosen this time or not, leaves room above it for the item it may get.
        foreach (var (tag, points) in Markers.ItemMarkers)
        {
            foreach (var point in points)
            {
                touching.Clear();
                // The probe spans 0.07 to 0.13 above the marker, clear of the surface the marker
                // lies on. Names starting with "gm_" are skipped, since an item may already lie
                // there.
                physics.OverlapSphere(point + new Vector3(0, 0.1f, 0), 0.03f, touching, QueryTriggerInteraction.Ignore);
                var covering = touching.Where(c => !c.GameObject.Name.StartsWith("gm_", StringComparison.Ordinal)).Select(c => c.GameObject.Name).ToList();
                Assert.True(covering.Count == 0, $"{tag} marker at {point} is inside {string.Join(", ", covering)}");
            }
        }
    }

    [Fact]
    public void Each_random_item_has_three_or_four_markers_on_more_than_one_storey_and_lands_on_one()
    {
        using var t = new TestHost(seed: 5, withGameContent: true);
        // The markers have to be read from an unstarted build, because in the running level they
        // are gone once the items are placed, as the check for leftovers below confirms.
        var scene = BuildOnly(t);
        var offered = new Dictionary<string, List<Vector3>>();
        foreach (var tag in s_markerTags)
        {
            var markers = new List<GameObject>();
            scene.FindAllWithTag(tag, markers);
            Assert.InRange(markers.Count, 3, 4);
            // At least two different storeys, so that the item cannot be looked for on one floor
            // alone.
            Assert.True(markers.Select(m => Storey(m.Transform.Position.Y)).Distinct().Count() >= 2, $"{tag} markers share one storey");
            offered[tag] = markers.Select(m => m.Transform.Position).ToList();
        }

        t.Host.LoadSceneNow(HouseScene.Name);
        t.Frames();
        var items = new[] { "gm_KeyGreen", "gm_KeyRed", "gm_screwdriver", "gm_kusachki", "gm_wheel1" };
        for (var i = 0; i < items.Length; i++)
        {
            var at = t.Scene.Find(items[i])!.Transform.Position;
            // The item must lie exactly on one of its own tag's markers, give or take a thousandth
            // of a unit.
            Assert.Contains(offered[s_markerTags[i]], p => Vector3.Distance(p, at) < 1e-3f);
            var left = new List<GameObject>();
            t.Scene.FindAllWithTag(s_markerTags[i], left);
            Assert.Empty(left);
        }

        Assert.Null(t.Scene.Find("PanelBlock"));
        Assert.Matches("^[0-9]{4}$", t.Scene.Find("textcode")!.GetComponent<TextMesh3D>()!.Text);
    }

    [Fact]
    public void Every_doorway_is_at_least_a_metre_wide_and_clear_of_furniture()
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Frames();
        // The doors are swung open before the rays are cast, and the frame after it lets the
        // change take effect; a closed leaf would otherwise block its own doorway.
        OpenEveryDoor(t.Scene);
        t.Frames();
        var physics = t.Scene.GetSystem<PhysicsWorld>();
        foreach (var door in Doors.All)
        {
            var along = door.AlongZ ? Vector3.UnitZ : Vector3.UnitX;
            var across = door.AlongZ ? Vector3.UnitX : Vector3.UnitZ;
            // The hinge is at one edge of the opening, so the middle is half a width along the
            // wall from it.
            var centre = door.Hinge + along * (door.Width * 0.5f);
            // Nine rays per door, three across and three up. The outer two are 0.96 apart, which
            // checks nearly the full metre while leaving 0.02 on each side.
            foreach (var offset in new[] { -0.48f, 0f, 0.48f })
            {
                foreach (var height in new[] { 0.25f, 1.0f, 1.9f })
                {
                    // Starts 0.9 before the doorway and runs 1.8, so furniture up to 0.9 away on
                    // either side is found too.
                    var from = centre + along * offset + new Vector3(0, height, 0) - across * 0.9f;
                    var blocked = physics.Raycast(from, across, out var hit, 1.8f, QueryTriggerInteraction.Ignore);
                    if (blocked) Assert.Fail($"{door.Name}: blocked at {offset:0.00}, {height:0.00} by \"{hit.GameObject.Name}\" at {hit.Point}");
                }
            }
        }
    }

    /// <summary>Every door as the puzzles leave it: unlocked and open, the grate levered out, the screwed doors gone.</summary>
    private static void OpenEveryDoor(Scene scene)
    {
        // Set before the loop, so the code door finds the code already accepted when its OpenClose
        // is called.
        VariblesGlobal.CODEnumberGenerateOpen = "OPEN";
        foreach (var plan in Doors.All)
        {
            var pivot = scene.Find(plan.Name)!;
            if (pivot.GetComponent<Door>() is { } door)
            {
                // Unlocked first, then toggled only if still closed, since OpenClose on an open
                // door would shut it.
                door.Lock = false;
                if (!door.Open) door.OpenClose();
            }

            pivot.GetComponent<DoorCode>()?.OpenClose();
            pivot.GetComponent<DoorReshetka>()?.OpenClose();
            // A screwed door does not swing; it is removed together with its four screws, named
            // "screw", the door's name and 0 to 3.
            if (plan.Holds != Doors.Kind.Screwed) continue;
            pivot.Destroy();
            for (var i = 0; i < 4; i++) scene.Find("screw" + plan.Name + i)!.Destroy();
        }
    }

    [Fact]
    public void The_house_is_static_but_for_the_code_lamps()
    {
        using var t = new TestHost(withGameContent: true);
        var scene = BuildOnly(t);
        var house = scene.FindIncludingInactive("House")!;
        var renderers = new List<MeshRenderer>();
        house.GetComponentsInChildren(renderers, includeInactive: true);
        // Sorted by name so that the comparison does not depend on the order in which the
        // hierarchy is walked.
        var moving = renderers.Where(r => !r.Static).Select(r => r.GameObject.Name).Order().ToList();
        Assert.Equal(new[] { "CodeColorGreen", "CodeColorRed" }, moving);
        // Makes sure the walk covered the real house and not a nearly empty object.
        Assert.True(renderers.Count > 500);
    }

    /// <summary>
    /// Counts active objects only, so a hidden duplicate does not add to the number.
    /// </summary>
    private static int CountNamed(Scene scene, string name) => scene.AllObjects.Count(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>
    /// Storeys are 3.2 high and numbered from 0 at y = -3.2: y = 0 gives 3.25 / 3.2, so 1, and y =
    /// 3.2 gives 2. The extra 0.05 keeps a marker slightly below floor level on its own storey.
    /// </summary>
    private static int Storey(float y) => (int)MathF.Floor((y + 3.2f + 0.05f) / 3.2f);
}
