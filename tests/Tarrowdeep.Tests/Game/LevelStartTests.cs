/*
 * Checks what GameLoad does when a level starts: it resets part of the static VariblesGlobal
 * state, draws a door code, moves items onto tagged markers, places a mode badge, treats the
 * village scene \"game2\" differently from the house scene \"game\", and makes the dog bark on a
 * timer. Level() builds a scene with the objects looked up by name or tag, and the tests vary it.
 * Because the state is static, a test sets fields after creating its TestHost and before Load,
 * then runs frames so the start code executes. Some tests load a second level in one host to see
 * what survives.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game;

public class LevelStartTests
{
    /// <summary>
    /// Parallel to s_items: the marker tag at index i belongs to the item at index i, so both
    /// arrays must keep the same order and length.
    /// </summary>
    private static readonly string[] s_markerTags = { "GreenKey", "RedKey", "SpawnScrewdriver", "Kusachki", "SpawnWheel" };
    private static readonly string[] s_items = { "gm_KeyGreen", "gm_KeyRed", "gm_screwdriver", "gm_kusachki", "gm_wheel1" };

    /// <summary>A small level with everything the level start looks up; markers per tag as given.</summary>
    private static Action<Scene> Level(int markersPerTag = 3, bool withBlock = true) => scene =>
    {
        scene.CreateObject("Canvas");
        scene.CreateObject("CameraFPS").AddComponent<Camera>();
        scene.CreateObject("textcode").AddComponent<TextMesh3D>();
        if (withBlock) scene.CreateObject("PanelBlock");
        // The meat gets a distinctive position so the village test can recognise it when it is
        // copied into game2_meatCoor.
        scene.CreateObject("gm_meat").Transform.Position = new Vector3(3, 0.5f, -7);
        scene.CreateObject("DogGrandPa").Transform.Position = new Vector3(10, 0, 10);
        for (var i = 0; i < s_items.Length; i++)
        {
            scene.CreateObject(s_items[i]);
            for (var m = 0; m < markersPerTag; m++)
            {
                var marker = scene.CreateObject($"{s_markerTags[i]}{m}");
                marker.Tag = s_markerTags[i];
                // X encodes both indexes, so a position tells which marker was used: marker 1 of
                // item 2 stands at X 21. Y is 1 on markers, while items are created with no
                // position set, which lets a test see that an item has moved.
                marker.Transform.Position = new Vector3(i * 10 + m, 1, 0);
            }
        }

        scene.CreateObject("GameLoad").AddComponent<GameLoad>();
    };

    /// <summary>
    /// Replaces the badge and bark resources with stubs that add nothing to the spawned root and
    /// only record their path, so a test can see which resources were spawned and in what order.
    /// </summary>
    private static void RegisterBadgesAndBark(TestHost t, List<string> spawned)
    {
        foreach (var path in new[] { "UI/icoGhost", "UI/icoDevil", "UI/IcoChick", "sound/soundDogVoice" })
        {
            t.Content.RegisterResource(path, root => spawned.Add(path));
        }
    }

    [Fact]
    public void A_fresh_process_holds_the_initial_values()
    {
        // The fields are read before a scene is loaded, so these are the starting values and not
        // the result of a level start.
        using var t = new TestHost();
        Assert.Equal(1, VariblesGlobal.GameMode);
        Assert.Equal(0.4f, VariblesGlobal.Sensitivity);
        Assert.Equal(350.0f, VariblesGlobal.SpeedKick);
        Assert.Equal("CLOSE", VariblesGlobal.CODEnumberGenerateOpen);
        Assert.Equal("Test", VariblesGlobal.infoboxText);
        Assert.True(VariblesGlobal.MouseLookControll);
        Assert.False(VariblesGlobal.PositionUP);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.Equal(Vector3.Zero, VariblesGlobal.game2_meatCoor);
        Assert.Equal(38, VariblesGlobal.ADapp.Length);
        Assert.Contains('~', VariblesGlobal.ADapp);
        Assert.All(new[] { VariblesGlobal.ADbanner, VariblesGlobal.ADinter, VariblesGlobal.ADrewad }, id => Assert.Equal(38, id.Length));
    }

    /// <summary>
    /// Each field gets a value unlike its starting one, so both outcomes are visible: a reset field
    /// changes back and a kept one does not. A new field in VariblesGlobal that GameLoad should
    /// clear belongs in the first group, and one that outlives a game in the second.
    /// </summary>
    [Fact]
    public void The_level_start_resets_the_per_game_fields_and_keeps_the_rest()
    {
        using var t = new TestHost();
        VariblesGlobal.PlayerHide = 1;
        VariblesGlobal.SelectObject = "Saw";
        VariblesGlobal.SelectObjectOld = "Axe";
        VariblesGlobal.Death = 3;
        VariblesGlobal.Ammo = 2;
        VariblesGlobal.BankaEnergy = 1;
        VariblesGlobal.EnergySpeed = 2;
        VariblesGlobal.PauseGame = true;
        VariblesGlobal.carKoleso = 2;
        VariblesGlobal.Wrench3 = 4;
        VariblesGlobal.game2_OpenDoor = 1;
        VariblesGlobal.game2_PosGrandPA = 1;
        // Kept across games of one process.
        VariblesGlobal.PartPistol = 2;
        VariblesGlobal.Camera01 = 1;
        VariblesGlobal.BankaEnergyTime = 30f;
        VariblesGlobal.CODEnumberGenerateOpen = "OPEN";
        VariblesGlobal.Achievement2 = 1;
        VariblesGlobal.MaSee = 1;

        t.Load(Level(), "game");
        t.Frames();

        // Tuples are compared position by position, so expected values and fields must stay in the
        // same order.
        Assert.Equal((0, "", "", 0, 0, 0, 0f, false, 0, 0, 0, 0),
            (VariblesGlobal.PlayerHide, VariblesGlobal.SelectObject, VariblesGlobal.SelectObjectOld, VariblesGlobal.Death,
             VariblesGlobal.Ammo, VariblesGlobal.BankaEnergy, VariblesGlobal.EnergySpeed, VariblesGlobal.PauseGame,
             VariblesGlobal.carKoleso, VariblesGlobal.Wrench3, VariblesGlobal.game2_OpenDoor, VariblesGlobal.game2_PosGrandPA));
        Assert.True(VariblesGlobal.ShowADinter);
        Assert.Equal((2, 1, 30f, "OPEN", 1, 1),
            (VariblesGlobal.PartPistol, VariblesGlobal.Camera01, VariblesGlobal.BankaEnergyTime,
             VariblesGlobal.CODEnumberGenerateOpen, VariblesGlobal.Achievement2, VariblesGlobal.MaSee));
    }

    [Fact]
    public void The_door_code_is_four_digits_from_1001_to_9998_and_shown_on_textcode()
    {
        using var t = new TestHost();
        t.Load(Level(), "game");
        t.Frames();
        Assert.Matches("^[0-9]{4}$", VariblesGlobal.CODEnumberGenerate);
        Assert.Equal(VariblesGlobal.CODEnumberGenerate, t.Scene.Find("textcode")!.GetComponent<TextMesh3D>()!.Text);

        // The upper bound is exclusive: 9999 is passed and 9998 is the largest result. With 8998
        // possible codes and 200,000 even draws, each code comes up about 22 times on average, so
        // missing either end is very unlikely.
        var seen = new HashSet<int>();
        for (var i = 0; i < 200_000; i++) seen.Add(GameLoad.RandomNumber(1001, 9999));
        Assert.Equal(1001, seen.Min());
        Assert.Equal(9998, seen.Max());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Each_item_lands_on_one_of_its_markers_and_no_marker_remains(int markersPerTag)
    {
        // The fixed seed is meant to make the choice among four markers repeatable; the assertions
        // accept whichever marker is chosen.
        using var t = new TestHost(seed: 42);
        t.Load(Level(markersPerTag), "game");
        t.Frames();
        for (var i = 0; i < s_items.Length; i++)
        {
            var position = t.Scene.Find(s_items[i])!.Transform.Position;
            Assert.Equal(1f, position.Y);
            // With four markers, item 2 must land between X 20 and 23. With one marker the range
            // shrinks to a single point, and the whole vector is compared as well.
            Assert.InRange(position.X, i * 10, i * 10 + markersPerTag - 1);
            if (markersPerTag == 1) Assert.Equal(new Vector3(i * 10, 1, 0), position);
            // FindAllWithTag fills the list it is given, so a new list is used per tag to keep
            // results from mixing.
            var left = new List<GameObject>();
            t.Scene.FindAllWithTag(s_markerTags[i], left);
            Assert.Empty(left);
        }
    }

    /// <summary>
    /// Guards the null handling of the start code: every lookup by name or tag comes back empty
    /// here, yet the door code must still be generated even though no textcode object can show it.
    /// </summary>
    [Fact]
    public void A_level_with_no_markers_and_no_named_objects_starts_without_error()
    {
        using var t = new TestHost();
        t.Load(scene => scene.CreateObject("GameLoad").AddComponent<GameLoad>(), "game");
        t.Frames(3);
        Assert.Equal(4, VariblesGlobal.CODEnumberGenerate.Length);
    }

    [Fact]
    public void PanelBlock_goes_in_the_house_and_stays_in_the_village_which_records_the_meat()
    {
        // Each scene gets its own host, and the house runs first, so the zero meat position cannot
        // be confused with one recorded by the village.
        using (var t = new TestHost())
        {
            t.Load(Level(), "game");
            t.Frames();
            Assert.Null(t.Scene.Find("PanelBlock"));
            Assert.Equal(Vector3.Zero, VariblesGlobal.game2_meatCoor);
        }

        using (var t = new TestHost())
        {
            t.Load(Level(), "game2");
            t.Frames();
            Assert.NotNull(t.Scene.Find("PanelBlock"));
            Assert.Equal(new Vector3(3, 0.5f, -7), VariblesGlobal.game2_meatCoor);
        }
    }

    /// <summary>
    /// Mode 1 has no badge and leaves the kick at its starting 350, while modes 2 and 3 set 750 and
    /// 250. The object is found by the last part of its resource path, so \"UI/icoDevil\" appears
    /// as \"icoDevil\".
    /// </summary>
    [Theory]
    [InlineData(0, "UI/icoGhost", "icoGhost", 350f)]
    [InlineData(1, null, null, 350f)]
    [InlineData(2, "UI/icoDevil", "icoDevil", 750f)]
    [InlineData(3, "UI/IcoChick", "IcoChick", 250f)]
    public void The_mode_badge_goes_under_Canvas_and_sets_the_kick(int mode, string? resource, string? badge, float kick)
    {
        using var t = new TestHost();
        var spawned = new List<string>();
        RegisterBadgesAndBark(t, spawned);
        VariblesGlobal.GameMode = mode;
        t.Load(Level(), "game");
        t.Frames();
        // Compares the whole list, so a second badge, or a bark in the first frames, would fail
        // the test too.
        Assert.Equal(resource == null ? Array.Empty<string>() : new[] { resource }, spawned);
        if (badge != null) Assert.Same(t.Scene.Find("Canvas")!.Transform, t.Scene.Find(badge)!.Transform.Parent);
        Assert.Equal(kick, VariblesGlobal.SpeedKick);
    }

    /// <summary>
    /// Uses the real game content in place of stubs, so it covers the picture and the layout that
    /// the previous test cannot see. Mode 1 is absent because it has no badge.
    /// </summary>
    [Theory]
    [InlineData(0, "icoGhost")]
    [InlineData(2, "icoDevil")]
    [InlineData(3, "IcoChick")]
    public void The_game_s_own_badges_show_a_picture_in_the_top_right_corner(int mode, string badge)
    {
        using var t = new TestHost(withGameContent: true);
        VariblesGlobal.GameMode = mode;
        t.Load(scene =>
        {
            // Level() returns a builder, which is invoked here so its plain Canvas object can then
            // be given a real Canvas component for the badge's layout.
            Level()(scene);
            scene.Find("Canvas")!.AddComponent<Tarrowdeep.Engine.UI.Canvas>();
        }, "game");
        t.Frames(2);
        var shown = t.Scene.Find(badge)!;
        Assert.NotNull(shown.GetComponent<Tarrowdeep.Engine.UI.UiImage>()!.Sprite);
        var rect = shown.GetComponent<Tarrowdeep.Engine.UI.RectTransform>()!.ScreenRect;
        // Screen Y grows downward, so the top right corner means X beyond half the width and Y
        // short of half the height.
        Assert.True(rect.X > t.Host.InputState.ScreenSize.X / 2 && rect.Y < t.Host.InputState.ScreenSize.Y / 2, $"badge at {rect}");
    }

    /// <summary>
    /// Mode 1 does not write SpeedKick, so the 750 set by mode 2 stays in the static field when the
    /// next level loads in the same host. The badge does not stay, because it belonged to the
    /// replaced scene.
    /// </summary>
    [Fact]
    public void A_classic_game_after_a_hard_one_keeps_the_hard_kick()
    {
        using var t = new TestHost();
        RegisterBadgesAndBark(t, new List<string>());
        VariblesGlobal.GameMode = 2;
        t.Load(Level(), "game");
        t.Frames();
        VariblesGlobal.GameMode = 1;
        t.Load(Level(), "game");
        t.Frames();
        Assert.Equal(750f, VariblesGlobal.SpeedKick);
        Assert.Null(t.Scene.Find("icoDevil"));
    }

    /// <summary>
    /// Expected times are 15 and 38, then the same plus 50, giving 65 and 88. The next would be
    /// 115, beyond the 100 s simulated. The house expects none.
    /// </summary>
    [Theory]
    [InlineData("game2", new[] { 15.0f, 38.0f, 65.0f, 88.0f })]
    [InlineData("game", new float[0])]
    public void The_dog_barks_at_15_and_38_seconds_of_every_50_second_cycle_in_the_village(string sceneName, float[] expected)
    {
        using var t = new TestHost();
        var barks = new List<float>();
        // Spawning the sound resource is what counts as a bark, and the callback notes the scene
        // time at that moment.
        t.Content.RegisterResource("sound/soundDogVoice", root => barks.Add(Time.TimeSinceSceneLoad));
        t.Load(Level(), sceneName);
        t.Seconds(100f, 0.05f);
        Assert.Equal(expected.Length, barks.Count);
        // A bark can only fall on a frame boundary, so up to 0.2 s of lateness, four frames of
        // 0.05 s, is accepted, but never an early one. The count checked above keeps the index in
        // range.
        for (var i = 0; i < expected.Length; i++) Assert.InRange(barks[i], expected[i], expected[i] + 0.2f);
    }

    [Fact]
    public void The_level_camera_ends_switched_on()
    {
        using var t = new TestHost();
        t.Load(Level(), "game");
        // Switched off between Load and the first frame, so finding it on afterwards shows that
        // the level start enabled it.
        t.Scene.Find("CameraFPS")!.GetComponent<Camera>()!.Enabled = false;
        t.Frames();
        Assert.True(t.Scene.Find("CameraFPS")!.GetComponent<Camera>()!.Enabled);
    }
}
