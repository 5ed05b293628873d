using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.ui;

/// <summary>The settings icon of a level: opens the settings panel over the game.</summary>
public sealed class IcoSetup : Component
{
    public const string ResourcePath = "UI/PanelSetup";

    public void ShowSetup() => CanvasPanel.Spawn(ResourcePath, PanelSetup.ObjectName);
}
