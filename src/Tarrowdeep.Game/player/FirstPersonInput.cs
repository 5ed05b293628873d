using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.player;

/// <summary>Holds references to an on-screen joystick and a button; it does nothing itself.</summary>
public sealed class FirstPersonInput : Component
{
    public GameObject? LeftJoustick;
    public FixedButton? Button;
}
