using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;

namespace Tarrowdeep.Desktop.Controls;

/// <summary>The keyboard's shortcuts for the game's on-screen buttons; each works only while its button is shown.</summary>
public static class DesktopControls
{
    public static readonly IReadOnlyList<ButtonKey> ButtonKeys = new ButtonKey[]
    {
        new(Key.Q, LevelHud.DropButtonName),
        new(Key.F, LevelHud.FireButtonName),
        new(Key.C, LevelHud.CrouchButtonName),
        new(Key.C, LevelHud.StandButtonName),
        new(Key.R, PlayerResources.DrinkButtonName),
        new(Key.Space, PlayerResources.ShowMeButtonName),
        new(Key.Tab, LevelHud.SettingsButtonName),
    };
}
