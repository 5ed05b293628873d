namespace Tarrowdeep.Game.player;

/// <summary>
/// PENDING: the rows of the localised text table that the abilities show. Until the table lands on main these are
/// its English rows; then every use reads the table's row of the same name and this class goes.
/// </summary>
internal static class AbilityTexts
{
    public static string Text1 => "No more bullets.";

    public static string Text4 => "You can not hide when you are within the olds' eyesight.";
}
