using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.player;

/// <summary>Writes a counter into the UI text of a HUD label; a missing label is left alone.</summary>
internal static class HudText
{
    private static readonly string[] s_small = BuildSmall();

    public static void Set(GameObject? label, int value)
    {
        // Counters below 100 come from a table, so pressing a button does not build a string.
        var text = value >= 0 && value < s_small.Length ? s_small[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var uiText = label?.GetComponent<UiText>();
        if (uiText != null) uiText.Text = text;
    }

    private static string[] BuildSmall()
    {
        var table = new string[100];
        for (var i = 0; i < table.Length; i++) table[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return table;
    }
}
