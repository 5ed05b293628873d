using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>Reaching the attic's safe corner opens the rating prompt, once.</summary>
public sealed class HelpSafeZona2 : HintZone
{
    public const string PanelPath = "UI/PanelSafeZone";
    public const string PanelName = "PanelSafeZone";

    protected override void Tell() => CanvasPanel.Spawn(PanelPath, PanelName);
}
