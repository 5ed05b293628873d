using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.world;

/// <summary>Reaching the attic's safe corner opens the rating prompt, once.</summary>
public sealed class HelpSafeZona2 : HintZone
{
    public const string PanelPath = "UI/PanelSafeZone";
    public const string PanelName = "PanelSafeZone";

    protected override void Tell()
    {
        var canvas = Find(HintPopup.CanvasName);
        var panel = canvas != null ? Resources.Spawn(PanelPath, canvas.Transform, worldPositionStays: false) : Resources.Spawn(PanelPath);
        if (panel != null) panel.Name = PanelName;
    }
}
