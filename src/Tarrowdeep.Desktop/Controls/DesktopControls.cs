using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Desktop.Controls;

/// <summary>The keyboard's shortcuts for the game's on-screen buttons; each works only while its button is shown.</summary>
public static class DesktopControls
{
    public static readonly IReadOnlyList<ButtonKey> ButtonKeys = new ButtonKey[]
    {
        new(Key.Q, "IcoDropDown"),
        new(Key.F, "IcoShoot"),
        new(Key.C, "IcoDown"),
        new(Key.C, "IcoUp"),
        new(Key.R, "IcoBankaEnergy"),
        new(Key.Space, "icoShowMe"),
        new(Key.Tab, "IcoSetup"),
    };
}
