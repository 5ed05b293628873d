using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The settings as a scene of its own, "PanelSetup", reached from the main menu.</summary>
public sealed class PanelSetupScene : ISceneBuilder
{
    public string SceneName => SceneNames.PanelSetup;

    public void Build(Scene scene)
    {
        var canvas = MenuKit.Canvas(scene);
        MenuKit.Panel(canvas, "Background", MenuKit.Backdrop).Fill();
        var panel = scene.CreateObject(PanelSetup.ObjectName, canvas.Transform);
        PanelSetupPanel.CloseToMainMenu(PanelSetupPanel.Build(panel));
    }
}
