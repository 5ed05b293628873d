using System.Numerics;
using Tarrowdeep.Engine.Input;

namespace Tarrowdeep.Engine.Core;

/// <summary>The primary pointer's events of this frame, handed to the UI systems before world taps.</summary>
public sealed class PointerRouting
{
    public InputState Input { get; internal set; } = null!;

    public bool Pressed { get; internal set; }

    public bool Released { get; internal set; }

    public bool IsDown { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Set by a UI system when the primary pointer is over one of its elements.</summary>
    public bool OverUi { get; set; }
}
