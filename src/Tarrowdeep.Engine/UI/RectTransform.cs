using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.UI;

/// <summary>
/// Where a UI element sits inside its parent's rectangle, in the canvas's reference units (1920 by 1080 for the
/// whole screen). Anchors and pivot run from (0, 0) at the parent's top left to (1, 1) at its bottom right;
/// y grows downwards, as on the screen. Equal anchors pin a point and <see cref="Size"/> is the element's size;
/// spread anchors stretch with the parent and <see cref="Size"/> is added to the stretched size.
/// The UI system writes <see cref="ScreenRect"/> each frame.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element that <see cref="Offset"/> places, in the element's own 0..1 space.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size in reference units (added to the anchors' span when they are spread).</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Offset of the pivot from the anchor point, in reference units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The element's rectangle in screen pixels from the last layout.</summary>
    public UiRect ScreenRect { get; internal set; }

    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector2 Offset) _built;

    internal override void KeepBuiltSettings() => _built = (AnchorMin, AnchorMax, Pivot, Size, Offset);

    internal override void RestoreBuiltSettings()
    {
        (AnchorMin, AnchorMax, Pivot, Size, Offset) = _built;
        ScreenRect = default;
    }

    /// <summary>Pins the element's pivot to one point of its parent.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        Offset = offset;
        Size = size;
        return this;
    }

    /// <summary>Covers the whole parent, inset by a margin in reference units on every side.</summary>
    public RectTransform Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Offset = Vector2.Zero;
        Size = new Vector2(-2f * margin, -2f * margin);
        return this;
    }

    /// <summary>Lays this element out inside a parent rectangle at a canvas scale (pixels per reference unit).</summary>
    public UiRect LayOut(UiRect parent, float scale)
    {
        var x0 = parent.X + AnchorMin.X * parent.Width;
        var x1 = parent.X + AnchorMax.X * parent.Width;
        var y0 = parent.Y + AnchorMin.Y * parent.Height;
        var y1 = parent.Y + AnchorMax.Y * parent.Height;
        var width = MathF.Max(0f, x1 - x0 + Size.X * scale);
        var height = MathF.Max(0f, y1 - y0 + Size.Y * scale);
        var pivotX = x0 + (x1 - x0) * Pivot.X + Offset.X * scale;
        var pivotY = y0 + (y1 - y0) * Pivot.Y + Offset.Y * scale;
        ScreenRect = new UiRect(pivotX - width * Pivot.X, pivotY - height * Pivot.Y, width, height);
        return ScreenRect;
    }
}
