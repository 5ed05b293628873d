using System.Numerics;

namespace Tarrowdeep.Engine.UI;

/// <summary>One pointer's event as a UI element sees it; the UI system reuses it, so do not keep it.</summary>
public sealed class UiPointerEvent
{
    /// <summary>The pointer's id: the mouse or a finger; <see cref="KeyPointerId"/> for a button pressed by its key.</summary>
    public int PointerId { get; internal set; }

    public const int KeyPointerId = -100;

    /// <summary>Screen pixels, origin at the top left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }
}
