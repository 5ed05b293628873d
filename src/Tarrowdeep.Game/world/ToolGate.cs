using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The press step of a tool-gated object: within reach, the right tool in the hand records the press, anything
/// else shows the object's hint (if it has one). Out of reach nothing happens, not even a hint.
/// </summary>
public static class ToolGate
{
    public static float Press(GameObject? player, Transform target, float reach, string tool, string? hint, float clickTime) =>
        Press(player, target, reach, VariblesGlobal.SelectObject == tool, hint, clickTime);

    /// <summary>The same for an object that wants more than the tool in the hand (the hammer, and nails picked up).</summary>
    public static float Press(GameObject? player, Transform target, float reach, bool ready, string? hint, float clickTime)
    {
        if (!TapProtocol.WithinReach(player, target, reach)) return clickTime;
        if (ready) return Time.GameTime;
        if (hint != null) HintPopup.Show(hint);
        return clickTime;
    }
}
