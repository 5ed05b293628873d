using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.menus;

namespace Tarrowdeep.Game.scenes.endings;

/// <summary>
/// The pieces of both finish screens on the ending's canvas: the "WIN!" title band with its caption, the two
/// buttons (rate, main menu), the row of stars, and the small way back that is there from the start.
/// </summary>
public static class FinishPanels
{
    // The labels the finish screens' components fill in.
    public const string TitleName = "FinishText";
    public const string PictureName = "ImageText";
    public const string RateLabelName = "TextRate";
    public const string MainMenuLabelName = "TextMain";

    private static readonly Color s_band = new(0.02f, 0.015f, 0.015f, 0.78f);
    private static readonly Color s_title = new(0.98f, 0.82f, 0.36f);

    /// <summary>A band across the upper screen with "FinishText" in it; <paramref name="caption"/> adds the car-and-road picture.</summary>
    public static GameObject TitleBand(GameObject canvas, string name, bool caption)
    {
        var band = MenuKit.Panel(canvas, name, s_band).Place(new Vector2(0.5f, 0.12f), Vector2.Zero, new Vector2(1920, 300), new Vector2(0.5f, 0f));
        MenuKit.Text(band, TitleName, "", 150f, s_title).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(1200, 180), new Vector2(0.5f, 0f));
        if (caption)
        {
            MenuKit.Image(band, PictureName, EndingPictures.RoadAway).GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(300, 90), new Vector2(0.5f, 1f));
        }

        return band;
    }

    /// <summary>"RATE IT!" and "MAIN MENU", side by side in the lower screen.</summary>
    public static GameObject Buttons(GameObject parent, string name, Action rate, Action mainMenu)
    {
        var row = MenuKit.Element(parent, name).Place(new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(1240, 150));
        MenuKit.Button(row, "BtnRate", rate, MenuKit.QuietButton, RateLabelName).GameObject
            .Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(580, 140), new Vector2(0f, 0.5f));
        MenuKit.Button(row, "BtnMainMenu", mainMenu, MenuKit.ButtonColor, MainMenuLabelName).GameObject
            .Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(580, 140), new Vector2(1f, 0.5f));
        return row;
    }

    /// <summary>Five stars that open the store page too.</summary>
    public static GameObject Stars(GameObject parent, string name, Action rate)
    {
        var row = MenuKit.Button(parent, name, rate, new Color(0f, 0f, 0f, 0.55f)).GameObject
            .Place(new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(620, 120));
        for (var i = 0; i < 5; i++)
        {
            MenuKit.Image(row, "Star" + i, MenuIcons.Star).GameObject.Place(new Vector2(0f, 0.5f), new Vector2(20 + i * 118, 0), new Vector2(100, 100), new Vector2(0f, 0.5f));
        }

        return row;
    }

    /// <summary>The small main-menu button in the corner, for a player who does not wait for the end.</summary>
    public static void BackButton(GameObject canvas, Action mainMenu) =>
        MenuKit.IconButton(canvas, "BtnBack", MenuIcons.Back, mainMenu, MenuKit.QuietButton)
            .GameObject.Place(new Vector2(0f, 0f), new Vector2(40, 40), new Vector2(100, 100), new Vector2(0f, 0f));
}
