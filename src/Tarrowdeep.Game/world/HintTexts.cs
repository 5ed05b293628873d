namespace Tarrowdeep.Game.world;

/// <summary>
/// PENDING: the rows of the localised text table that the items show. Until the table lands on main these are
/// its English rows; then every use reads the table's row of the same name and this class goes.
/// </summary>
internal static class HintTexts
{
    public static string Text2 => "You picked up the stun gun ammunition.";

    public static string Text3 => "You picked up the stun gun. It can knock a man out for a short time.";

    public static string Text9 => "You found the first part of the stun gun.";

    public static string Text10 => "You found the second part of the stun gun. Assemble it it on the workbench.";

    public static string Text16 => "It is necessary to repair the car.";

    public static string Text21 => "I can break the safe with a help of it.";

    public static string Text45 => "You picked up nails.";

    public static string Text57 => "You found an energy drink. Drink increases the speed.";
}
