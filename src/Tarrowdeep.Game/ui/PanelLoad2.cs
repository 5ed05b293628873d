using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.ui;

/// <summary>A continue button that goes straight into chapter one.</summary>
public sealed class PanelLoad2 : Component
{
    public void btnContinue() => Scenes.Load(SceneNames.Game);
}
