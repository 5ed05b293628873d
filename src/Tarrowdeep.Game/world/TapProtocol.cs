using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The steps every tappable object shares: a press counts only within reach of the player, and the release
/// that follows must come within the click window and again within reach. Items, doors, breakables and the
/// escape objects call these from their own press and release handlers.
/// </summary>
public static class TapProtocol
{
    /// <summary>The click window in seconds, inclusive.</summary>
    public const float ClickWindow = 0.3f;

    /// <summary>The reach of every pick-up item but the sawn board.</summary>
    public const float ItemReach = 3.0f;

    /// <summary>Straight-line distance from the player to the object, inclusive; no player means out of reach.</summary>
    public static bool WithinReach(GameObject? player, Transform target, float reach)
    {
        if (player == null || player.IsDestroyed) return false;
        return Vector3.Distance(player.Transform.Position, target.Position) <= reach;
    }

    /// <summary>
    /// Press step: the game time to record as the click time, or the old click time when out of reach or while the
    /// panel that blocks the controls is up.
    /// </summary>
    public static float Press(GameObject? player, Transform target, float reach, float clickTime) =>
        WithinReach(player, target, reach) && player!.Scene.Find(LevelPlayer.PanelBlockName) == null ? Time.GameTime : clickTime;

    /// <summary>Release step: within the click window of the last accepted press, and still within reach.</summary>
    public static bool Release(GameObject? player, Transform target, float reach, float clickTime) =>
        Time.GameTime - clickTime <= ClickWindow && WithinReach(player, target, reach);

    /// <summary>
    /// The release was made on the drop button: the pointer is over the UI and the drop button is the UI's
    /// selected element. The button can lie over an item on the screen, and must not take what it just dropped.
    /// </summary>
    public static bool ReleasedOnDropButton(Scene scene)
    {
        if (!scene.TryGetSystem<UiSystem>(out var ui)) return false;
        var selected = ui.SelectedObject;
        return ui.IsPointerOverUi() && selected != null && selected.Name == LevelHud.DropButtonName;
    }
}
