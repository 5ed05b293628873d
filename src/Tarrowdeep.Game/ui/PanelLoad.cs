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
    public const string CanvasName = "Canvas";

    public static GameObject? Show() => SpawnOnCanvas(ResourcePath, ObjectName);

    /// <summary>Spawns a UI panel as a child of "Canvas", keeping the panel's own layout on the canvas.</summary>
    public static GameObject? SpawnOnCanvas(string path, string name)
    {
        var canvas = Scenes.Active?.Find(CanvasName);
        var panel = canvas != null ? Resources.Spawn(path, canvas.Transform, worldPositionStays: false) : Resources.Spawn(path);
        if (panel != null) panel.Name = name;
        return panel;
    }
}
