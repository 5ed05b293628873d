namespace Tarrowdeep.Game.player;

/// <summary>What is special about holding an item, beyond showing its model.</summary>
internal enum HandRule
{
    None,
    Pistol,
    Code,
    Meat,
    Jerrycan,
    Wheel1,
    Wheel2,
    Wood,
}
