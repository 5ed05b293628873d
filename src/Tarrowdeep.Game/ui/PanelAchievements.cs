using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>The achievements panel: four captions, and a tick beside each achievement earned.</summary>
public sealed class PanelAchievements : Component
{
    /// <summary>The captions' names, top to bottom; the main menu's builder makes one row for each.</summary>
    public static readonly IReadOnlyList<string> CaptionNames = ["TextAchive1", "TextAchive2", "TextAchive3", "TextAchive4"];

    /// <summary>The ticks' names, row by row beside <see cref="CaptionNames"/>.</summary>
    public static readonly IReadOnlyList<string> TickNames = ["Acheck1", "Acheck2", "Acheck3", "Acheck4"];

    protected override void Start()
    {
        // The texts number the boat's caption before the bridge's; the achievements count the bridge second.
        Row(0, VariblesGlobalText.Text58, VariblesGlobal.Achievement1);
        Row(1, VariblesGlobalText.Text60, VariblesGlobal.Achievement2);
        Row(2, VariblesGlobalText.Text59, VariblesGlobal.Achievement3);
        Row(3, VariblesGlobalText.Text61, VariblesGlobal.Achievement4);
    }

    private void Row(int row, string caption, int earned)
    {
        UiLabel.Set(Find(CaptionNames[row]), caption);
        if (earned == 0) Destroy(Find(TickNames[row]));
    }
}
