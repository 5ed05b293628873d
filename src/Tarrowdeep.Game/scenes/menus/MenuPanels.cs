using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>Shapes shared by the menu panels: a dimmed cover over the screen holding a centred box.</summary>
public static class MenuPanels
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.72f);

    /// <summary>
    /// Makes a spawned root a UI element covering the canvas, dimmed, so taps stop at it. A panel that takes
    /// clicks frees the cursor while it is shown.
    /// </summary>
    public static void CoverRoot(GameObject root, Color color, bool takesClicks = true)
    {
        root.Layer = Layers.Ui;
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<UiImage>().Color = color;
        if (takesClicks) root.AddComponent<ModalPanel>();
    }

    /// <summary>The panel's box, centred, with a close button in its top-right corner when one is wanted.</summary>
    public static GameObject Box(GameObject parent, Vector2 size, Action? close = null, string closeName = "BtnClose")
    {
        var box = MenuKit.Panel(parent, "Box", MenuKit.PanelColor).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        if (close != null)
        {
            MenuKit.IconButton(box, closeName, MenuIcons.Close, close, MenuKit.QuietButton)
                .GameObject.Place(new Vector2(1f, 0f), new Vector2(-20, 20), new Vector2(90, 90), new Vector2(1f, 0f));
        }

        return box;
    }

    /// <summary>A box over another page hides it whole, so the texts of the two never mingle.</summary>
    public static void Opaque(GameObject box)
    {
        var image = box.GetComponent<UiImage>();
        if (image != null) image.Color = new Color(image.Color.R, image.Color.G, image.Color.B, 1f);
    }
}
