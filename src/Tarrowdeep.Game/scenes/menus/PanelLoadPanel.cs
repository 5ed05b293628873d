using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The loading panel "UI/PanelLoad": a dark cover with an hourglass, up until the next scene replaces it.</summary>
public sealed class PanelLoadPanel : IResourceBuilder
{
    public void Register(ContentRegistry content) => content.RegisterResource(PanelLoad.ResourcePath, Build);

    private static void Build(GameObject root)
    {
        MenuPanels.CoverRoot(root, new Color(0.03f, 0.02f, 0.02f, 0.94f), takesClicks: false);
        MenuKit.Image(root, "Hourglass", MenuIcons.Hourglass).GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 160));
    }
}
