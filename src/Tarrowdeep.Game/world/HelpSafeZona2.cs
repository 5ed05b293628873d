using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>Reaching the attic's safe corner opens the rating prompt, once.</summary>
public sealed class HelpSafeZona2 : HintZone
{
    protected override void Tell() => CanvasPanel.Spawn(PanelSafeZone.ResourcePath, PanelSafeZone.ObjectName);
}
