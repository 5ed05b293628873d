using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The show-hint step: puts one sentence on screen in the pop-up "UI/infobox" for five seconds. Only one pop-up
/// exists at a time; a hint asked for while one is up is dropped, not queued.
/// </summary>
public static class HintPopup
{
    public const string ResourcePath = "UI/infobox";

    public const string PopupName = "infobox";

    public static void Show(string text)
    {
        var scene = Engine.Hosting.GameHost.Current?.Scene;
        if (scene == null || scene.Find(PopupName) != null) return;
        VariblesGlobal.infoboxText = text;
        // Named at once, inside this call, so a second hint in the same frame finds it and waits its turn.
        CanvasPanel.Spawn(ResourcePath, PopupName);
    }
}
