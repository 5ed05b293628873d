using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.player;

/// <summary>An on-screen button that knows whether it is held; nothing reads it, so the jump stays off.</summary>
public sealed class FixedButton : Component
{
    public bool Pressed;

    public void HandlePointerDown() => Pressed = true;

    public void HandlePointerUp() => Pressed = false;
}
