namespace Tarrowdeep.Game.scenes.items;

/// <summary>Every item the player can pick up, in the order of the hand's world objects, then the counted ones.</summary>
public enum ItemKind
{
    KeyDark,
    KeyGreen,
    KeyRed,
    Saw,
    Pistol,
    Crowbar,
    Axe,
    Screwdriver,
    Knife,
    Wrench,
    WireCutters,
    Board,
    Tablet,
    Hammer,
    Wheel1,
    Wheel2,
    Jerrycan,
    CarKey,
    Paddle,
    Map,
    Meat,
    PistolPart,
    Battery,
    EnergyDrink,
    Nails,
}
