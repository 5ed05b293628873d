/*
 * Checks the escape by car: fitting two wheels and petrol in any order, the hints for what is
 * missing, the reach and timing of a tap, and the save made on leaving. CarWorld builds the car
 * and its parts, and UseOnCar plays one turn of picking up a part and tapping the car. Progress is
 * read from carKoleso, the number of wheels fitted, and carBenzin, which is 1 once the petrol is
 * in. With both complete, the key leads to the ending.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Game.Items;
using Tarrowdeep.Tests.Game.Menus;
using Xunit;

namespace Tarrowdeep.Tests.Game.Escapes;

public class CarTests
{
    /// <summary>
    /// These must match the game's hint texts letter for letter, since the tests compare whole
    /// strings.
    /// </summary>
    private const string Wheels = "Find the car wheels.";
    private const string Petrol = "You need petrol.";
    private const string Keys = "You need to find the car keys.";

    /// <summary>The car with its hidden front wheels 2.5 ahead of the player, and the four things it needs around him.</summary>
    private static ItemWorld CarWorld(Support.TestHost t) => new(t, extra: scene =>
    {
        var car = scene.CreateObject("NormalCar1");
        // With a box 4.3 long, the car's near face lies at Z 1.35. The reach test moves the car
        // and depends on this size.
        car.Transform.Position = new Vector3(0f, -0.9f, 3.5f);
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.45f, 4.3f);
        box.Center = new Vector3(0f, 0.73f, 0f);
        // The wheels are children of the car and exist before ActionCar is added, so they are
        // there when it looks for them.
        scene.CreateObject(ActionCar.LeftWheelName, car.Transform);
        scene.CreateObject(ActionCar.RightWheelName, car.Transform);
        car.AddComponent<ActionCar>();
        ItemObjects.Create(scene, ItemKind.Wheel1, new Vector3(-1.5f, -0.9f, 0.5f));
        ItemObjects.Create(scene, ItemKind.Wheel2, new Vector3(1.5f, -0.9f, 0.5f));
        ItemObjects.Create(scene, ItemKind.Jerrycan, new Vector3(-1.5f, -0.9f, -1.0f));
        ItemObjects.Create(scene, ItemKind.CarKey, new Vector3(1.5f, -0.9f, -1.0f));
    });

    /// <summary>Takes the item, taps the car with it and returns the hint the tap put up ("" for none); the pop-up is closed after.</summary>
    private static string UseOnCar(Support.TestHost t, ItemWorld world, string? item)
    {
        // With null nothing is picked up, and the car is tapped with whatever is in hand, or with
        // nothing.
        if (item != null)
        {
            world.Tap(world.Item(item));
            t.Frames(2);
        }

        // Old text and an old pop-up are cleared before the tap, and the frame lets the removal
        // take effect. Otherwise an earlier hint could pass for the answer to this tap.
        VariblesGlobal.infoboxText = "";
        Component.Destroy(t.Scene.Find(HintPopup.PopupName));
        t.Frames(1);
        world.Tap(world.Item("NormalCar1"));
        t.Frames(2);
        // The pop-up's presence decides, not the text, so a tap that shows nothing gives "".
        return t.Scene.Find(HintPopup.PopupName) != null ? VariblesGlobal.infoboxText : "";
    }

    /// <summary>
    /// A hidden wheel is inactive, so the lookup has to include inactive objects.
    /// </summary>
    private static bool Shown(Support.TestHost t, string name) => t.Scene.FindIncludingInactive(name)!.ActiveInHierarchy;

    [Fact]
    public void The_car_finds_its_front_wheels_hides_them_and_starts_with_nothing_fitted()
    {
        using var t = new Support.TestHost(withGameContent: true);
        // Leftover values from an earlier game, which the car must set back to 0 when it starts.
        VariblesGlobal.carKoleso = 2;
        VariblesGlobal.carBenzin = 1;
        CarWorld(t);
        Assert.False(Shown(t, ActionCar.LeftWheelName));
        Assert.False(Shown(t, ActionCar.RightWheelName));
        Assert.Equal(0, VariblesGlobal.carKoleso);
        Assert.Equal(0, VariblesGlobal.carBenzin);
    }

    /// <summary>
    /// Wheels come before petrol in the hints: with the petrol and one wheel fitted, the car still
    /// asks for wheels.
    /// </summary>
    [Theory]
    // Each missing part, tapped with the key: the hint names the first thing missing, and the key stays in hand.
    [InlineData(new string[0], Wheels)]
    [InlineData(new[] { "gm_wheel1" }, Wheels)]
    [InlineData(new[] { "gm_wheel1", "gm_wheel2" }, Petrol)]
    [InlineData(new[] { "gm_jerrycan", "gm_wheel2" }, Wheels)]
    public void Tapped_with_the_key_and_a_part_missing_the_car_says_what_and_keeps_the_key(string[] fitted, string hint)
    {
        using var t = new Support.TestHost(withGameContent: true);
        var world = CarWorld(t);
        foreach (var part in fitted) UseOnCar(t, world, part);
        Assert.Equal(hint, UseOnCar(t, world, "gm_keycar"));
        Assert.Equal("keycar", VariblesGlobal.SelectObject);
        // Still the test scene, so the key did not set off the ending.
        Assert.Equal("test", t.Scene.Name);
    }

    [Theory]
    [InlineData("gm_wheel1", "gm_wheel2", "gm_jerrycan")]
    [InlineData("gm_wheel2", "gm_jerrycan", "gm_wheel1")]
    [InlineData("gm_jerrycan", "gm_wheel1", "gm_wheel2")]
    [InlineData("gm_jerrycan", "gm_wheel2", "gm_wheel1")]
    public void Wheels_and_petrol_fit_in_any_order_each_with_its_sound_and_the_hint_of_what_is_left(string first, string second, string third)
    {
        using var t = new Support.TestHost(withGameContent: true);
        var sounds = 0;
        // Counts how often the sound is asked for, which is how the test knows that each fitting
        // plays it.
        t.Content.RegisterResource(SoundBank.CompletePath, _ => sounds++);
        var world = CarWorld(t);
        // The entries run from left to right, so the parts are fitted in the order given and each
        // hint belongs to its own step.
        var hints = new[] { UseOnCar(t, world, first), UseOnCar(t, world, second), UseOnCar(t, world, third) };

        // After the wheels the petrol is asked for, after everything the keys.
        var order = new[] { first, second, third };
        Assert.Equal(Keys, hints[2]);
        // If petrol is the last part, both wheels are on and petrol is asked for. Otherwise one
        // wheel is still missing, and wheels come first.
        Assert.Equal(order[2] == "gm_jerrycan" ? Petrol : Wheels, hints[1]);
        Assert.Equal(3, sounds);
        Assert.Equal(2, VariblesGlobal.carKoleso);
        Assert.Equal(1, VariblesGlobal.carBenzin);
        Assert.True(Shown(t, ActionCar.LeftWheelName));
        Assert.True(Shown(t, ActionCar.RightWheelName));
        // The fitted things are gone from the hand and do not come back into the world.
        t.Frames(5);
        Assert.Equal("", VariblesGlobal.SelectObject);
        foreach (var item in order) Assert.False(t.Scene.FindIncludingInactive(item)!.ActiveSelf);
        // An empty-handed tap gives the hint as well, and shows that the fitted parts are still
        // counted.
        Assert.Equal(Keys, UseOnCar(t, world, null));
    }

    [Fact]
    public void A_wheel_fitted_while_a_hint_is_up_goes_on_without_a_second_hint()
    {
        using var t = new Support.TestHost(withGameContent: true);
        var world = CarWorld(t);
        world.Tap(world.Item("gm_wheel1"));
        t.Frames(2);
        // Removes a pop-up that taking the wheel may have left, so the one shown next is surely
        // the test's own.
        Component.Destroy(t.Scene.Find(HintPopup.PopupName));
        t.Frames(1);
        HintPopup.Show("the hint already up");
        world.Tap(world.Item("NormalCar1"));
        t.Frames(2);
        Assert.Equal(1, VariblesGlobal.carKoleso);
        Assert.Equal("the hint already up", VariblesGlobal.infoboxText);
        Assert.True(Shown(t, ActionCar.LeftWheelName));
    }

    [Fact]
    public void Out_of_reach_or_released_too_late_the_tap_does_nothing()
    {
        using var t = new Support.TestHost(withGameContent: true);
        var world = CarWorld(t);
        world.Tap(world.Item("gm_wheel1"));
        t.Frames(2);
        var car = world.Item("NormalCar1");
        world.Press(car);
        // Holding for 0.35 seconds is too long for a tap, so the wheel stays in hand for the tries
        // that follow.
        world.Release(after: 0.35f);
        Assert.Equal(0, VariblesGlobal.carKoleso);
        car.Transform.Position = new Vector3(0f, -0.9f, 5.1f);
        world.Tap(car);
        Assert.Equal(0, VariblesGlobal.carKoleso);
        // The near face is now at Z 2.70 and within reach; at 5.1 it was at 2.95 and too far.
        car.Transform.Position = new Vector3(0f, -0.9f, 4.85f);
        world.Tap(car);
        Assert.Equal(1, VariblesGlobal.carKoleso);
    }

    /// <summary>
    /// The saved level is the larger of 1 and the old level: 0 becomes 1, while 2 stays 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_escape_saves_the_achievement_and_a_level_that_only_grows_then_loads_the_ending(int levelBefore, int levelAfter)
    {
        // Shared by both hosts below, so what the first one saves is there for the second to load.
        var services = new MenuServices();
        using (var t = services.Host(withGameContent: true))
        {
            VariblesGlobal.Level = levelBefore;
            var world = CarWorld(t);
            foreach (var part in new[] { "gm_wheel1", "gm_wheel2", "gm_jerrycan" }) UseOnCar(t, world, part);
            // Taken after the parts are fitted, so the difference counts the saves made by the
            // escape alone.
            var commits = services.Saves.Commits;
            var journal = new List<string>();
            // Notes how many saves were done when the loading panel was asked for. The journal
            // thus proves the order: save, panel, sound.
            t.Content.RegisterResource(PanelLoad.ResourcePath, _ => journal.Add($"panel after {services.Saves.Commits - commits} save"));
            t.Content.RegisterResource(SoundBank.CompletePath, _ => journal.Add("sound"));
            world.Tap(world.Item("gm_keycar"));
            t.Frames(2);
            world.Tap(world.Item("NormalCar1"));
            Assert.Equal(new[] { "panel after 1 save", "sound" }, journal);
            Assert.Equal("final", t.Scene.Name);
            Assert.Equal(commits + 1, services.Saves.Commits);
        }

        // A new process reads the file back.
        using (var t = services.Host())
        {
            // The new host starts with the achievement cleared, so the 1 read after LoadData comes
            // from the save and not from memory.
            Assert.Equal(0, VariblesGlobal.Achievement1);
            SaveLoadG.LoadData();
            Assert.Equal(1, VariblesGlobal.Achievement1);
            Assert.Equal(levelAfter, VariblesGlobal.Level);
        }
    }
}
