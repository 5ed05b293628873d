using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes;

/// <summary>The hint pop-up "UI/infobox": a dark panel with one line of text, which removes itself after five seconds.</summary>
public sealed class InfoboxPanel : IResourceBuilder
{
    public void Register(ContentRegistry content) => content.RegisterResource(HintPopup.ResourcePath, Build);

    private static void Build(GameObject root)
    {
        root.Layer = Layers.Ui;
        root.AddComponent<infoboxText>();
        var line = root.Scene.CreateObject(infoboxText.TextObjectName, root.Transform);
        line.Layer = Layers.Ui;
        // PENDING: the panel's image and the line's UI text, laid out on the canvas, once the UI model lands on main.
    }
}
