using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The show-hint step: puts one sentence on screen in the pop-up "UI/infobox" for five seconds. Only one pop-up
/// exists at a time; a hint asked for while one is up is dropped, not queued.
/// </summary>
public static class HintPopup
{
    public const string ResourcePath = "UI/infobox";

    public const string PopupName = "infobox";

    public const string CanvasName = "Canvas";

    public static void Show(string text)
    {
        var scene = Engine.Hosting.GameHost.Current?.Scene;
        if (scene == null || scene.Find(PopupName) != null) return;
        VariblesGlobal.infoboxText = text;
        var canvas = scene.Find(CanvasName);
        // Without a canvas the pop-up still goes up (at the root), so the one-at-a-time rule holds.
        var popup = canvas != null
            ? Resources.Spawn(ResourcePath, canvas.Transform, worldPositionStays: false)
            : Resources.Spawn(ResourcePath);
        // Named at once, inside this call, so a second hint in the same frame finds it.
        if (popup != null) popup.Name = PopupName;
    }
}
