using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.player;

/// <summary>Holds references to an on-screen joystick and a button; it does nothing itself.</summary>
public sealed class FirstPersonInput : Component
{
    public UiJoystick? LeftJoustick;
    public FixedButton? Button;
}
