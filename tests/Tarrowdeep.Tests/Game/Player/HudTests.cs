/*
 * Checks the HUD's layout and its buttons on a loaded player stage. The layout tests set the
 * screen size before loading, bring up the controls that need a special state, and compare screen
 * rectangles: two are clear of each other when one ends before the other begins on either axis.
 * Raycasts through UiSystem then show which element takes a press at a point. The button tests
 * send keys or taps and read the outcome from VariblesGlobal or from objects that appear in the
 * scene.
 */
using System.Numerics;
using Tarrowdeep.Desktop.Controls;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Player;

public class HudTests
{
    /// <summary>
    /// Scene names of the controls that must be shown together; the layout test spawns the last one
    /// itself.
    /// </summary>
    private static readonly string[] s_controls = { "Fixed Joystick", "IcoDropDown", "IcoShoot", "IcoDown", "IcoSetup", "IcoBankaEnergy" };

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_control_lies_on_screen_clear_of_the_others_and_takes_its_own_presses(int width, int height)
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.InputState.SetScreenSize(new Vector2(width, height));
        var stage = PlayerStage.Load(t);
        // These two values put the game in a state where the listed controls can be on screen
        // together; a control that is missing fails the test by name.
        VariblesGlobal.SelectObject = "Pistol";
        VariblesGlobal.BankaEnergy = 1;
        // Renamed after spawning so that the lookup by the name in s_controls finds it.
        Resources.Spawn("UI/IcoBankaEnergy", stage.Canvas.Transform, worldPositionStays: false)!.Name = "IcoBankaEnergy";
        var badge = Resources.Spawn("UI/icoDevil", stage.Canvas.Transform, worldPositionStays: false)!;
        // A finger has touched the screen, so the controls only a finger needs are shown too.
        t.Host.InputState.QueuePointerDown(5, new Vector2(width * 0.5f, height * 0.2f));
        // The press gets a frame of its own before the release is queued, so the touch is seen as
        // held.
        t.Frames();
        t.Host.InputState.QueuePointerUp(5, new Vector2(width * 0.5f, height * 0.2f));
        t.Frames(3);

        var ui = t.Scene.GetSystem<UiSystem>();
        var rects = new List<(string Name, UiRect Rect)>();
        foreach (var name in s_controls)
        {
            var element = t.Scene.Find(name);
            Assert.True(element != null, name + " is not shown");
            var rect = element!.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Width <= width && rect.Y + rect.Height <= height, $"{name} leaves the screen: {rect}");
            // Hitting the element itself at its centre proves that nothing drawn over it steals
            // the press.
            Assert.Same(element, ui.Raycast(rect.Centre)!.GameObject);
            // Compares with the controls already passed, so a pair is tested once: six controls
            // make 15 pairs.
            foreach (var (other, otherRect) in rects)
            {
                // Edges that only touch count as apart: a control ending at x = 100 and another
                // starting at x = 100 do not overlap.
                var apart = rect.X >= otherRect.X + otherRect.Width || otherRect.X >= rect.X + rect.Width
                    || rect.Y >= otherRect.Y + otherRect.Height || otherRect.Y >= rect.Y + rect.Height;
                Assert.True(apart, $"{name} overlaps {other}");
            }

            rects.Add((name, rect));
        }

        // The mode badge shares the top right with the settings icon, and must not cover it.
        var badgeRect = badge.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var (other, otherRect) in rects)
        {
            var apart = badgeRect.X >= otherRect.X + otherRect.Width || otherRect.X >= badgeRect.X + badgeRect.Width
                || badgeRect.Y >= otherRect.Y + otherRect.Height || otherRect.Y >= badgeRect.Y + badgeRect.Height;
            Assert.True(apart, $"the mode badge covers {other}");
        }

        // Everywhere else the look field takes the finger, the crosshair included.
        Assert.Equal("TouchField", ui.Raycast(new Vector2(width / 2f, height / 2f))!.GameObject.Name);
        // A second point away from the centre: (1152, 324) on a 1920 by 1080 screen.
        Assert.Equal("TouchField", ui.Raycast(new Vector2(width * 0.6f, height * 0.3f))!.GameObject.Name);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_camera_zones_warning_pulses_clear_of_a_hint_and_of_the_corner_icons(int width, int height)
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.InputState.SetScreenSize(new Vector2(width, height));
        var stage = PlayerStage.Load(t);
        var warning = Resources.Spawn("UI/IcoCamera", stage.Canvas.Transform, worldPositionStays: false)!;
        Tarrowdeep.Game.world.HintPopup.Show("You need something sharp to break the safe.\nA screwdriver will do.");
        // Two seconds take the icon through its whole pulse, 140 to 180 and back.
        for (var frame = 0; frame < 120; frame++)
        {
            t.Frames();
            // Read again in each frame, because the icon's rectangle changes with the pulse and an
            // overlap may last only while it is near its largest.
            var icon = warning.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(icon.Y >= 0, $"the warning leaves the top of the screen: {icon}");
            foreach (var name in new[] { "infobox", "IcoSetup" })
            {
                var other = t.Scene.Find(name)!;
                var rect = other.GetComponent<RectTransform>()!.ScreenRect;
                var apart = icon.X >= rect.X + rect.Width || rect.X >= icon.X + icon.Width || icon.Y >= rect.Y + rect.Height || rect.Y >= icon.Y + icon.Height;
                Assert.True(apart, $"frame {frame}: the warning {icon} covers {name} {rect}");
            }
        }
    }

    [Fact]
    public void The_desktop_keys_press_the_shown_buttons_crouch_and_stand_on_one_key_fire_only_with_the_gun_and_open_the_settings()
    {
        // The desktop key map is passed to the host here, as this test works the HUD buttons by
        // keys and not by taps.
        using var t = new TestHost(withGameContent: true, buttonKeys: DesktopControls.ButtonKeys);
        PlayerStage.Load(t);
        VariblesGlobal.Ammo = 2;

        // The same key toggles: the first press crouches, so PositionUP turns false, and the
        // second stands him up again.
        Press(t, Key.C);
        Assert.False(VariblesGlobal.PositionUP);
        Press(t, Key.C);
        Assert.True(VariblesGlobal.PositionUP);

        Press(t, Key.F);
        // Without the pistol selected the key must leave both rounds; with it, exactly one is
        // spent, from 2 to 1.
        Assert.Equal(2, VariblesGlobal.Ammo);
        VariblesGlobal.SelectObject = "Pistol";
        // Frames for the HUD to follow the newly selected item before the key is pressed.
        t.Frames(3);
        Press(t, Key.F);
        Assert.Equal(1, VariblesGlobal.Ammo);
        Assert.NotNull(t.Scene.FindWithTag("bullet"));

        Press(t, Key.Tab);
        Assert.NotNull(t.Scene.Find(Tarrowdeep.Game.ui.PanelSetup.ObjectName));
    }

    [Fact]
    public void The_settings_icon_opens_the_settings_panel_over_the_game()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        stage.TapUi(t, "IcoSetup");
        var panel = t.Scene.Find(Tarrowdeep.Game.ui.PanelSetup.ObjectName);
        Assert.NotNull(panel);
        Assert.Same(stage.Canvas.Transform, panel!.Transform.Parent);
    }

    /// <summary>
    /// Holds the key for one frame, then runs two more after the release, so whatever the press
    /// starts has taken effect when the caller checks.
    /// </summary>
    private static void Press(TestHost t, Key key)
    {
        t.Host.InputState.QueueKeyDown(key);
        t.Frames();
        t.Host.InputState.QueueKeyUp(key);
        t.Frames(2);
    }
}
