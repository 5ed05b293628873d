using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.player;

/// <summary>An on-screen button that knows whether it is held; nothing reads it, so the jump stays off.</summary>
public sealed class FixedButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool Pressed;

    public void OnPointerDown(UiPointerEvent pointer) => Pressed = true;

    public void OnPointerUp(UiPointerEvent pointer) => Pressed = false;
}
