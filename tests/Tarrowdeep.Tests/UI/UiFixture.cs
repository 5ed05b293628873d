/*
 * Assembles canvas objects and places child elements under them, with Button adding a click
 * handler to what Image builds, so that a UI test can set up a layout in a few calls.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Tests.UI;

/// <summary>Builds small canvases for the UI tests.</summary>
internal static class UiFixture
{
    public static GameObject Canvas(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.Layer = Layers.Ui;
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        return canvas;
    }

    /// <summary>
    /// The element is created in the parent's own scene and under its transform, so the anchor and
    /// offset are relative to that parent. The colour is white, and only its alpha varies.
    /// </summary>
    public static GameObject Image(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float alpha = 1f)
    {
        var element = parent.Scene.CreateObject(name, parent.Transform);
        element.AddComponent<RectTransform>().Place(anchor, offset, size);
        element.AddComponent<UiImage>().Color = Color.White.WithAlpha(alpha);
        return element;
    }

    public static GameObject Button(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var element = Image(parent, name, anchor, offset, size);
        element.AddComponent<UiButton>().OnClick = onClick;
        return element;
    }
}
