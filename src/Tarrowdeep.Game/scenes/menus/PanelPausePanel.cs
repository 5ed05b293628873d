/*
 * Builds the pause menu's objects under the root that the resource registry passes in. Register
 * hands Build over under GamePause's path; Build dims the root, adds a box, and stacks a title
 * and, through Row, four buttons in it. The clicks go straight to GamePause, so the panel keeps no
 * state of its own.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The pause menu "UI/PanelPause": go on, options, the settings panel, and back to the main menu.</summary>
public sealed class PanelPausePanel : IResourceBuilder
{
    private static readonly Vector2 s_top = new(0.5f, 0f);
    private static readonly Vector2 s_buttonSize = new(640, 110);

    public void Register(ContentRegistry content) => content.RegisterResource(GamePause.ResourcePath, Build);

    private static void Build(GameObject root)
    {
        MenuPanels.CoverRoot(root, MenuPanels.Dim);
        var box = MenuPanels.Box(root, new Vector2(860, 820));
        MenuKit.Text(box, "TextPaused", OptionTexts.Paused.Text, 72f, MenuKit.TextColor).GameObject.Place(s_top, new Vector2(0, 110), new Vector2(760, 110));
        // The rows step down by 140 while a button is 110 high, which leaves 30 between
        // neighbours, as from 250 to 390.
        Row(box, "BtnResume", GamePause.Resume, MenuKit.ButtonColor, OptionTexts.Resume, 250);
        Row(box, "BtnOptions", GamePause.ShowOptions, MenuKit.QuietButton, OptionTexts.Options, 390);
        Row(box, "BtnPauseSettings", GamePause.ShowSettings, MenuKit.QuietButton, OptionTexts.Settings, 530);
        Row(box, "BtnPauseMainMenu", GamePause.MainMenu, MenuKit.QuietButton, OptionTexts.MainMenu, 670);
    }

    private static void Row(GameObject box, string name, Action click, Engine.Rendering.Color color, GameText text, float y)
    {
        MenuKit.Button(box, name, click, color, name + "Text", text.Text, 52f).GameObject.Place(s_top, new Vector2(0, y), s_buttonSize);
    }
}
