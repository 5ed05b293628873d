using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.world;

/// <summary>Writes a text into the UI text of a scene object (the pop-up line, the ammunition and drink counters).</summary>
public static class UiLabel
{
    /// <summary>A missing object or one without a UI text is left alone: only the label is not updated.</summary>
    public static void Set(GameObject? label, string text)
    {
        var ui = label?.GetComponent<UiText>();
        // Written only when it changes: a label set every frame stays cheap.
        if (ui != null && !string.Equals(ui.Text, text, StringComparison.Ordinal)) ui.Text = text;
    }
}
