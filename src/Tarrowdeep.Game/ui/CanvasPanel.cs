using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The UI root "Canvas" that every scene's builder makes, and the one way to put a panel on it: spawned from its
/// resource as a child of "Canvas", keeping the panel's own layout on the canvas. A scene without a canvas still
/// gets the panel, at the root, so the rules that look it up by name hold.
/// </summary>
public static class CanvasPanel
{
    public const string CanvasName = "Canvas";

    /// <summary>Spawns the panel and names it at once, so that a lookup later in the same frame finds it.</summary>
    public static GameObject? Spawn(string path, string name)
    {
        var canvas = Scenes.Active?.Find(CanvasName);
        var panel = canvas != null ? Resources.Spawn(path, canvas.Transform, worldPositionStays: false) : Resources.Spawn(path);
        if (panel != null) panel.Name = name;
        return panel;
    }
}
