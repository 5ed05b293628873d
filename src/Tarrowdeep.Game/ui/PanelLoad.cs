using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The loading panel "UI/PanelLoad": a cover spawned under "Canvas" just before a scene load. Nothing removes it;
/// the load that follows takes it away with the rest of the scene.
/// </summary>
public static class PanelLoad
{
    public const string ResourcePath = "UI/PanelLoad";
    public const string ObjectName = "PanelLoad";

    public static GameObject? Show() => CanvasPanel.Spawn(ResourcePath, ObjectName);
}
