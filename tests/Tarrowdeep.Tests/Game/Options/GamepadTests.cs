/*
 * Plays the menus and the house from a gamepad, whose buttons arrive as Key values in the same
 * input queue as the keyboard's. The first test uses pad presses alone: PadTo walks the focus from
 * button to button and presses south, from the main menu to the options inside a paused game. The
 * second starts in the level, where pad buttons act on the HUD's buttons directly and the sticks
 * feed the joystick and the look delta. It also follows the prompts, which change their names with
 * the last device used.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Game.Menus;
using Tarrowdeep.Tests.Game.Player;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Options;

public class GamepadTests
{
    /// <summary>
    /// Down and up get a frame each, so the game sees a press and then a release, and the key is no
    /// longer held when the next step begins.
    /// </summary>
    private static void Press(TestHost t, Key key)
    {
        t.Host.InputState.QueueKeyDown(key);
        t.Frames(1);
        t.Host.InputState.QueueKeyUp(key);
        t.Frames(1);
    }

    /// <summary>Moves the pad's focus onto a button with d-pad presses alone, the way a player steers it, then presses south.</summary>
    private static void PadTo(TestHost t, string name)
    {
        t.Frames(1);
        var ui = t.Scene.GetSystem<UiSystem>();
        var target = t.Scene.Find(name)!.GetComponent<UiButton>()!;
        // With nothing focused, one press down has to give the pad a starting button; the loop
        // below reads the focused button's position and would fail on null.
        if (ui.Focused == null) Press(t, Key.PadDown);
        // The limit of 25 presses turns a button the focus can't reach into the failure message
        // below instead of an endless loop.
        for (var step = 0; step < 25 && ui.Focused != target; step++)
        {
            // Points from the focused button to the target, with positive Y down the screen. An
            // offset of (200, 80) gives PadDown because 80 is over 30; once it is (200, 10) the
            // rows count as level and PadRight follows.
            var offset = target.GameObject.GetComponent<RectTransform>()!.ScreenRect.Centre - ui.Focused!.GameObject.GetComponent<RectTransform>()!.ScreenRect.Centre;
            // Rows first, then along the row, as a player would.
            Press(t, MathF.Abs(offset.Y) > 30f ? (offset.Y > 0 ? Key.PadDown : Key.PadUp) : (offset.X > 0 ? Key.PadRight : Key.PadLeft));
        }

        Assert.True(ui.Focused == target, $"the d-pad never reached \"{name}\" in \"{t.Scene.Name}\" (at \"{ui.Focused?.Name}\", over the target \"{ui.Raycast(target.GameObject.GetComponent<RectTransform>()!.ScreenRect.Centre)?.Name}\")");
        Assert.True(target.IsFocused);
        Press(t, Key.PadSouth);
        t.Frames(1);
    }

    [Fact]
    public void The_pad_alone_goes_from_the_main_menu_through_the_mode_and_chapter_screens_into_the_house_and_pauses_it()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Main);
        t.Frames(2);
        PadTo(t, "BtnStart");
        Assert.Equal(SceneNames.Pregame, t.Scene.Name);
        PadTo(t, "BtnHard");
        Assert.Equal(2, VariblesGlobal.GameMode);
        // Choosing hard and then classic shows that the pad can change a choice already made, not
        // only set the first one.
        PadTo(t, "BtnClassic");
        Assert.Equal(1, VariblesGlobal.GameMode);
        PadTo(t, "BtnStart");
        Assert.Equal(SceneNames.Chapters, t.Scene.Name);
        PadTo(t, "BtnChapter1");
        // The house may take a while to come up after the press, so the test steps for up to two
        // seconds until its scene is there.
        Assert.True(t.Host.StepUntil(() => t.Scene.Name == SceneNames.Game, 2f));

        // In the level the d-pad reaches no on-screen control; start pauses and the pad moves through the menu.
        t.Frames(2);
        Press(t, Key.PadDown);
        Assert.Null(t.Scene.GetSystem<UiSystem>().Focused);
        Press(t, Key.PadStart);
        Assert.True(Time.Paused);
        PadTo(t, "BtnOptions");
        Assert.NotNull(t.Scene.Find(OptionsPage.PanelName));
        PadTo(t, "BtnToggleCaptions");
        Assert.True(GameOptions.Captions);
        PadTo(t, "BtnOptionsBack");
        PadTo(t, "BtnResume");
        Assert.False(Time.Paused);
    }

    [Fact]
    public void The_pads_buttons_press_the_huds_buttons_and_its_prompts_name_them_once_the_pad_was_used()
    {
        // The button table ties keys to HUD buttons by name; it is what lets a press of the pad
        // reach an icon such as IcoDropDown.
        using var t = new TestHost(withGameContent: true, buttonKeys: KeyBindings.ButtonTable());
        var stage = PlayerStage.Load(t);
        t.Frames(2);
        Assert.Equal("C", MenuClicker.TextOf(t, "IcoDownPrompt"));
        Assert.Equal("Tab", MenuClicker.TextOf(t, "IcoSetupPrompt"));

        // The prompts follow LastDevice: the setup icon's goes from "Tab" to "Back".
        t.Host.InputState.LastDevice = InputDevice.Gamepad;
        Press(t, Key.PadEast);
        Assert.False(VariblesGlobal.PositionUP);
        Assert.Equal("(B)", MenuClicker.TextOf(t, "IcoUpPrompt"));
        Assert.Equal("Back", MenuClicker.TextOf(t, "IcoSetupPrompt"));
        Press(t, Key.PadEast);
        Assert.True(VariblesGlobal.PositionUP);

        // The left stick walks (the desktop writes it into the joystick), the right stick looks as the mouse does.
        var start = stage.Player.Transform.Position;
        t.Host.InputState.SetJoystick(new Vector2(0f, 1f));
        t.Host.InputState.CursorCaptured = true;
        for (var i = 0; i < 60; i++)
        {
            t.Host.InputState.AddLookDelta(new Vector2(2f, 0f));
            t.Frames(1);
        }

        t.Host.InputState.SetJoystick(Vector2.Zero);
        Assert.True(Vector3.Distance(start, stage.Player.Transform.Position) > 2.5f);
        // Sixty frames of 2 units make 120 units of look, each turning the player by Sensitivity
        // degrees; a sensitivity of 0.5 would give 60 degrees.
        Assert.Equal(120f * VariblesGlobal.Sensitivity, stage.Player.Transform.EulerAngles.Y, 1);

        VariblesGlobal.SelectObject = "Knife";
        t.Frames(3);
        Assert.Equal("LB", MenuClicker.TextOf(t, "IcoDropDownPrompt"));
        Press(t, Key.PadLeftShoulder);
        t.Frames(2);
        Assert.Equal("", VariblesGlobal.SelectObject);
    }
}
