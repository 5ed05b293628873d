using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// Esc in a menu (and a pad's east button, which the desktop turns into Esc there) goes back: it presses the close
/// or back button of the page on top, as a click on it would. The main menu itself, with nothing open, has none.
/// An ending's finish screen or death panel, which has no way back but to the main menu, takes its main-menu button.
/// </summary>
public sealed class MenuBack : Component
{
    /// <summary>The buttons that close a page or go back a screen.</summary>
    public static readonly string[] BackButtonNames =
    {
        "BtnClose", "BtnBack", "BtnOptionsBack", "BtnKeysBack", "BtnBrightnessDone", "BtnPanel2Back", "BtnPanel3Back",
    };

    /// <summary>The main-menu buttons of the endings' screens, pressed only where no back button is shown.</summary>
    public static readonly string[] LeaveButtonNames = { "BtnMainMenu", "MainMenu" };

    private bool _listenedLastFrame;

    protected override void Update()
    {
        // The Esc that stops the keys page listening for a key does only that.
        if (!Input.GetKeyDown(Key.Escape) || _listenedLastFrame || KeyBindingsPage.IsWaiting) return;
        (TopButton(BackButtonNames) ?? TopButton(LeaveButtonNames))?.Click();
    }

    protected override void LateUpdate() => _listenedLastFrame = KeyBindingsPage.IsWaiting;

    /// <summary>The button of those named drawn last (on top) that no page covers.</summary>
    private UiButton? TopButton(string[] names)
    {
        if (!Scene.TryGetSystem<UiSystem>(out var ui)) return null;
        var drawn = ui.DrawList;
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            var candidate = drawn[i].GameObject;
            if (Array.IndexOf(names, candidate.Name) < 0) continue;
            var button = candidate.GetComponent<UiButton>();
            var rect = candidate.GetComponent<RectTransform>();
            if (button == null || rect == null) continue;
            if (IsSelfOrInside(ui.Raycast(rect.ScreenRect.Centre)?.GameObject, candidate)) return button;
        }

        return null;
    }

    private static bool IsSelfOrInside(GameObject? hit, GameObject button)
    {
        for (var o = hit; o != null; o = o.Transform.Parent?.GameObject)
        {
            if (o == button) return true;
        }

        return false;
    }
}
