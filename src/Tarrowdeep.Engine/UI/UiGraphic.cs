using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.UI;

/// <summary>Something drawn on a canvas in its object's rectangle; the drawn ones can also catch the pointer.</summary>
public abstract class UiGraphic : Component
{
    private RectTransform? _rect;

    /// <summary>Colour with alpha; an alpha of 0 hides the graphic but keeps it catching the pointer.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Catches pointer events (and counts for the pointer-over-UI test) even when transparent.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's rectangle; one is added when missing.</summary>
    public RectTransform Rect => _rect ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour drawn this frame: <see cref="Color"/> times a button's tint.</summary>
    public virtual Color DrawColor => Color;

    private (Color Color, bool RaycastTarget) _built;

    internal override void KeepBuiltSettings() => _built = (Color, RaycastTarget);

    internal override void RestoreBuiltSettings() => (Color, RaycastTarget) = _built;

    protected override void Awake() => _ = Rect;
}
