using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>A line of text drawn over everything, the UI included, at a screen position in pixels.</summary>
public sealed class OverlayLabel : Component
{
    public string Text { get; set; } = "";

    /// <summary>Top-left corner in screen pixels.</summary>
    public Vector2 Position { get; set; } = new(8, 8);

    public float FontSize { get; set; } = 20f;

    public Color Color { get; set; } = Color.White;

    internal int RenderIndex { get; set; } = -1;

    protected override void OnEnable() => Scene.GetSystem<RenderWorld>().Add(this);

    protected override void OnDisable()
    {
        if (Scene.TryGetSystem<RenderWorld>(out var world)) world.Remove(this);
    }
}
