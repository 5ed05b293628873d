using System.Numerics;

namespace Tarrowdeep.Engine.Input;

/// <summary>One finger or the mouse, in screen pixels with the origin at the top left.</summary>
public struct Pointer
{
    public int Id;
    public Vector2 Position;
    public Vector2 Delta;
    public PointerPhase Phase;

    /// <summary>Went down this frame (it may also have been released this frame).</summary>
    public bool PressedThisFrame;

    public bool ReleasedThisFrame;
}
