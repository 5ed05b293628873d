using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.world;

/// <summary>Writes a text into the UI text of a scene object (the pop-up line, the ammunition and drink counters).</summary>
public static class UiLabel
{
    /// <summary>A missing object or one without a UI text is left alone: only the label is not updated.</summary>
    public static void Set(GameObject? label, string text)
    {
        // PENDING: sets the UI text once the UI model lands on main.
        _ = label;
        _ = text;
    }
}
