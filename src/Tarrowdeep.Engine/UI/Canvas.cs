using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.UI;

/// <summary>
/// The root of a screen-space UI: it covers the window, and lays its children out from a reference resolution
/// scaled uniformly to fit the window (the shorter side decides), so the layout keeps its aspect on any window.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReference = new(1920, 1080);

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    /// <summary>Canvases draw in ascending order; the last drawn is the top-most for pointers.</summary>
    public int SortOrder { get; set; }

    /// <summary>Pixels per reference unit for a screen size.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
        return MathF.Max(1e-4f, MathF.Min(screenSize.X / ReferenceResolution.X, screenSize.Y / ReferenceResolution.Y));
    }

    protected override void OnEnable() => Scene.GetSystem<UiSystem>().Add(this);

    protected override void OnDisable()
    {
        if (Scene.TryGetSystem<UiSystem>(out var ui)) ui.Remove(this);
    }
}
