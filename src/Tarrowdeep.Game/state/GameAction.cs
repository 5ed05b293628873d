namespace Tarrowdeep.Game.state;

/// <summary>What a key can be bound to: walking, taking and using, and the on-screen buttons of a level.</summary>
public enum GameAction
{
    Forward,
    Backward,
    Left,
    Right,
    Use,
    Crouch,
    Drop,
    Fire,
    Drink,
    LeaveHiding,
    Settings,
}
