using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.ui;

/// <summary>The settings icon of a level: opens the settings panel over the game, or closes it when it is open (Tab toggles).</summary>
public sealed class IcoSetup : Component
{
    public const string ResourcePath = "UI/PanelSetup";

    public void ShowSetup()
    {
        var open = Find(PanelSetup.ObjectName);
        if (open != null) open.GetComponent<PanelSetup>()?.CloseSetup();
        else CanvasPanel.Spawn(ResourcePath, PanelSetup.ObjectName);
    }
}
