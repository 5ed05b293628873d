using System.Numerics;
using System.Runtime.CompilerServices;
using Tarrowdeep.Desktop.Controls;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Player;

/// <summary>The settings over a level: Tab toggles them, Esc closes them, and while they are shown the look stops.</summary>
public class SettingsPanelTests
{
    private static int OpenPanels(TestHost t)
    {
        var count = 0;
        foreach (var gameObject in t.Scene.AllObjects)
        {
            if (gameObject.Name == PanelSetup.ObjectName && !gameObject.IsDestroyed) count++;
        }

        return count;
    }

    private static void Press(TestHost t, Key key)
    {
        t.Host.InputState.QueueKeyDown(key);
        t.Frames();
        t.Host.InputState.QueueKeyUp(key);
        t.Frames(2);
    }

    // Each row: the keys pressed in a level, and whether the settings are open after them (never twice over).
    [Theory]
    [InlineData("Tab", true)]
    [InlineData("Tab Tab", false)]
    [InlineData("Tab Tab Tab", true)]
    [InlineData("Tab Escape", false)]
    public void Tab_toggles_the_settings_and_Esc_closes_them_without_pausing(string keys, bool open)
    {
        using var t = new TestHost(withGameContent: true, buttonKeys: DesktopControls.ButtonKeys);
        PlayerStage.Load(t, scene => scene.CreateObject("GamePause").AddComponent<GamePause>());
        foreach (var key in keys.Split(' ')) Press(t, Enum.Parse<Key>(key));
        Assert.Equal(open ? 1 : 0, OpenPanels(t));
        Assert.Equal(open, t.Host.InputState.ModalPanelOpen);
        Assert.False(Time.Paused);
    }

    [Fact]
    public void While_the_settings_are_shown_the_look_stops_and_the_mouse_clicks_their_buttons()
    {
        using var t = new TestHost(withGameContent: true, buttonKeys: DesktopControls.ButtonKeys);
        var stage = PlayerStage.Load(t);
        var input = t.Host.InputState;
        input.CursorCaptured = true;
        Press(t, Key.Tab);
        var yaw = stage.Player.Transform.Rotation;
        for (var i = 0; i < 10; i++)
        {
            input.AddLookDelta(new Vector2(40, 0));
            t.Frames();
        }

        Assert.Equal(yaw, stage.Player.Transform.Rotation);

        // The freed mouse clicks the plus button where it is drawn.
        input.CursorCaptured = false;
        var before = VariblesGlobal.Sensitivity;
        var plus = t.Scene.Find("BtnSensPlus")!.GetComponent<RectTransform>()!.ScreenRect.Centre;
        input.QueuePointerDown(0, plus);
        input.QueuePointerUp(0, plus);
        t.Frames(3);
        Assert.Equal(PanelSetup.StepUp(before), VariblesGlobal.Sensitivity);

        // Closed, the look turns the player again.
        Press(t, Key.Tab);
        Assert.False(input.ModalPanelOpen);
        input.CursorCaptured = true;
        for (var i = 0; i < 10; i++)
        {
            input.AddLookDelta(new Vector2(40, 0));
            t.Frames();
        }

        Assert.NotEqual(yaw, stage.Player.Transform.Rotation);
    }

    // Each row: the steps of a run (captured or not, a panel shown or not, the scene) and the capture the
    // desktop asks for at each: freed under a panel, captured again when the last panel closes in that scene.
    [Theory]
    [InlineData("captured,panel,A:free|free,panel,A:-|free,none,A:capture")]
    [InlineData("free,panel,A:-|free,none,A:-")]
    [InlineData("captured,panel,A:free|free,none,B:-")]
    [InlineData("captured,none,A:-|captured,panel,A:free|free,panel,A:-|free,panel,A:-|free,none,A:capture|captured,none,A:-")]
    public void A_panel_frees_the_cursor_and_its_closing_captures_it_again(string steps)
    {
        var cursor = new PanelCursor();
        var scenes = new Dictionary<string, object> { ["A"] = new(), ["B"] = new() };
        foreach (var step in steps.Split('|'))
        {
            var (state, expected) = (step.Split(':')[0].Split(','), step.Split(':')[1]);
            var wanted = cursor.Update(state[0] == "captured", state[1] == "panel", scenes[state[2]]);
            Assert.Equal(expected, wanted switch { null => "-", true => "capture", false => "free" });
        }
    }

    [Fact]
    public void The_cursor_does_not_keep_the_scene_it_saw_last()
    {
        // During a load the scene of the last input poll is the one being left; held, it would outlive the
        // collection after the load.
        var cursor = new PanelCursor();
        var seen = SeenOnce(cursor);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(seen.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SeenOnce(PanelCursor cursor)
    {
        var scene = new object();
        cursor.Update(captured: true, panelOpen: true, scene);
        return new WeakReference(scene);
    }
}
