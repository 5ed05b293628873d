/*
 * Holds scene names as constants that are passed to Scenes.Load and compared with the running
 * scene's name, so each string must match its scene exactly.
 */
namespace Tarrowdeep.Game.ui;

/// <summary>The names of the scenes the menus load.</summary>
public static class SceneNames
{
    public const string Main = "main";
    public const string Policy = "Policy";
    public const string PanelSetup = "PanelSetup";
    public const string InfoCharacter = "infocharacter";
    public const string Pregame = "pregame";
    public const string Chapters = "chapters";
    public const string Game = "game";
    public const string Game2 = "game2";
    public const string Game3 = "game3";
    public const string BadEnd = "badend";
}
