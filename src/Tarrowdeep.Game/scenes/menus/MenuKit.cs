using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>
/// Builds the menus' screen-space pieces on a 1920 by 1080 canvas: panels, texts, icons and buttons. Positions
/// are anchored points of the parent (0..1, y down) and offsets in reference units.
/// </summary>
public static class MenuKit
{
    public static readonly Color Backdrop = new(0.05f, 0.035f, 0.035f);
    public static readonly Color PanelColor = new(0.1f, 0.075f, 0.07f);

    /// <summary>A hovered button lights up: the default darkening is lost on dark buttons.</summary>
    public static readonly Color HoverTint = new(1.75f, 1.6f, 1.5f);
    public static readonly Color ButtonColor = new(0.42f, 0.08f, 0.07f);
    public static readonly Color QuietButton = new(0.2f, 0.16f, 0.14f);
    public static readonly Color TextColor = new(0.95f, 0.9f, 0.82f);
    public static readonly Color DimText = new(0.7f, 0.64f, 0.58f);

    /// <summary>"Canvas", covering the screen, with the game-wide pieces every menu scene needs.</summary>
    public static GameObject Canvas(Scene scene)
    {
        scene.CreateObject("VariblesGlobalText").AddComponent<VariblesGlobalText>();
        var canvas = scene.CreateObject(CanvasPanel.CanvasName);
        canvas.Layer = Layers.Ui;
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<MenuBack>();
        return canvas;
    }

    public static GameObject Element(GameObject parent, string name)
    {
        var element = parent.Scene.CreateObject(name, parent.Transform);
        element.Layer = Layers.Ui;
        element.AddComponent<RectTransform>();
        return element;
    }

    public static GameObject Place(this GameObject element, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        element.GetComponent<RectTransform>()!.Place(anchor, offset, size, pivot);
        return element;
    }

    public static GameObject Fill(this GameObject element, float margin = 0f)
    {
        element.GetComponent<RectTransform>()!.Stretch(margin);
        return element;
    }

    /// <summary>A filled rectangle; it catches the pointer, so a panel keeps taps from what lies beneath.</summary>
    public static GameObject Panel(GameObject parent, string name, Color color)
    {
        var panel = Element(parent, name);
        panel.AddComponent<UiImage>().Color = color;
        return panel;
    }

    public static UiText Text(GameObject parent, string name, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Element(parent, name).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    public static UiImage Image(GameObject parent, string name, Sprite? sprite, Color? color = null)
    {
        var image = Element(parent, name).AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button; its label, when given, is a child text of that name that a component may set later.</summary>
    public static UiButton Button(GameObject parent, string name, Action onClick, Color color, string? labelName = null, string label = "", float labelSize = 44f)
    {
        var element = Element(parent, name);
        element.AddComponent<UiImage>().Color = color;
        var button = element.AddComponent<UiButton>();
        button.OnClick = onClick;
        button.HoverTint = HoverTint;
        if (labelName != null)
        {
            var text = Text(element, labelName, label, labelSize, TextColor);
            text.GameObject.Fill(8f);
        }

        return button;
    }

    /// <summary>The line at the foot of a menu that answers a button opening something outside the game.</summary>
    public static MenuNotice Notice(GameObject canvas)
    {
        var text = Text(canvas, MenuNotice.ObjectName, "", 38f, TextColor);
        text.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(1400, 60), new Vector2(0.5f, 1f));
        return text.GameObject.AddComponent<MenuNotice>();
    }

    /// <summary>A square button showing an icon.</summary>
    public static UiButton IconButton(GameObject parent, string name, Sprite icon, Action onClick, Color color)
    {
        var button = Button(parent, name, onClick, color);
        Image(button.GameObject, name + "Icon", icon).GameObject.Fill(14f);
        return button;
    }

    /// <summary>The component on a named object, made when the scene is built; builders bind buttons to it.</summary>
    public static T Attach<T>(GameObject target) where T : Component, new() => target.GetComponent<T>() ?? target.AddComponent<T>();
}
