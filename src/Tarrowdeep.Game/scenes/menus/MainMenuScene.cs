using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.ads;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>
/// The main menu "main": the title, START and SETTINGS, a row of icon buttons (achievements, language, the
/// characters, privacy, rating, exit), the figures of the old couple and the dog, the version line, the
/// quick-continue "Panel2", and the achievements and language panels.
/// </summary>
public sealed class MainMenuScene : ISceneBuilder
{
    // The pieces the menu's component finds, labels, shows and hides.
    public const string PanelLanguageName = "PanelLanguage";
    public const string TextStartName = "TextStart";
    public const string TextSettingName = "TextSetting";
    public const string TextVersionName = "TextVersion";
    public const string PanelAchievementsName = "PanelAchievements";
    public const string Panel2Name = "Panel2";
    public const string ImageBGZorvaName = "ImageBG_zorva";
    public const string ImageBGGrandpaName = "ImageBG_grandpa";
    public const string GermanDogName = "GermanDog";

    // The menu moves the figures by a quarter of the screen's width (and the dog by half its height) when it
    // starts: on a 16:9 screen that is 480 and 540 reference units, so they are built that far away.
    private const float QuarterWidth = 480f;
    private const float HalfHeight = 540f;

    public string SceneName => SceneNames.Main;

    public void Build(Scene scene)
    {
        // Built first, so they start first: the save is loaded and the menu has hidden its panels before any
        // panel starts, and the achievements panel starts only when it is opened, with the loaded values.
        scene.CreateObject("SaveLoadG").AddComponent<SaveLoadG>();
        var menu = scene.CreateObject("MainMenu").AddComponent<StartUiMain>();
        var canvas = MenuKit.Canvas(scene);

        MenuKit.Panel(canvas, "Background", MenuKit.Backdrop).Fill();
        Figure(canvas, ImageBGZorvaName, MenuPortraits.Grandmother, new Vector2(260 + QuarterWidth, 0), new Vector2(420, 660));
        Figure(canvas, ImageBGGrandpaName, MenuPortraits.Grandfather, new Vector2(1660 + QuarterWidth, 0), new Vector2(420, 660));
        Figure(canvas, GermanDogName, MenuPortraits.Dog, new Vector2(960, -HalfHeight), new Vector2(460, 262));

        MenuKit.Text(canvas, "TextTitle", "TARROWDEEP", 130f, new Color(0.78f, 0.16f, 0.12f)).GameObject
            .Place(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(1400, 180));

        MenuKit.Button(canvas, "BtnStart", () =>
        {
            menu.StartGame();
            menu.loadscnes1();
        }, MenuKit.ButtonColor, TextStartName, "", 64f).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(560, 130));
        MenuKit.Button(canvas, "BtnSetting", menu.Showsetup, MenuKit.QuietButton, TextSettingName, "", 48f)
            .GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 570), new Vector2(560, 110));

        var icons = new (string Name, Sprite Icon, Action Click, GameText Label)[]
        {
            ("BtnAchievements", MenuIcons.Trophy, menu.ShowAchivments, MenuTexts.Achievements),
            ("BtnLanguage", MenuIcons.Globe, menu.ShowLanguagePanel, MenuTexts.Language),
            ("BtnCharacters", MenuIcons.People, menu.infoCharacters, MenuTexts.Characters),
            ("BtnPolicy", MenuIcons.Shield, menu.ShowPolicy, MenuTexts.Privacy),
            ("BtnRate", MenuIcons.Star, menu.RateGame, MenuTexts.Rate),
            ("BtnExit", MenuIcons.Door, menu.ExitApp, MenuTexts.Exit),
        };
        for (var i = 0; i < icons.Length; i++)
        {
            var x = (i - 2.5f) * 150f;
            MenuKit.IconButton(canvas, icons[i].Name, icons[i].Icon, icons[i].Click, MenuKit.QuietButton)
                .GameObject.Place(new Vector2(0.5f, 0f), new Vector2(x, 720), new Vector2(110, 110));
            MenuKit.Text(canvas, icons[i].Name + "Label", icons[i].Label.Text, 26f, MenuKit.DimText).GameObject
                .Place(new Vector2(0.5f, 0f), new Vector2(x, 800), new Vector2(148, 40));
        }

        MenuKit.Notice(canvas);

        MenuKit.Text(canvas, TextVersionName, "", 30f, MenuKit.DimText, TextAnchor.LowerRight).GameObject
            .Place(new Vector2(1f, 1f), new Vector2(-24, -16), new Vector2(400, 50));

        // The gift icon offers an advert; the quiet ad manager keeps adverts loaded for the menus.
        scene.CreateObject("Admanager2").AddComponent<Admanager2>();
        var gift = MenuKit.IconButton(canvas, "IcoPresent", MenuIcons.Gift, () => { }, MenuKit.ButtonColor);
        gift.GameObject.Place(new Vector2(0f, 0f), new Vector2(30, 30), new Vector2(120, 120), new Vector2(0f, 0f));
        gift.OnClick = gift.GameObject.AddComponent<IcoPresent>().ShowRewad;

        // Shown when the player comes back to the menu: straight on into the house.
        var continuePanel = MenuKit.Element(canvas, Panel2Name).Place(new Vector2(1f, 0f), new Vector2(-30, 30), new Vector2(250, 120), new Vector2(1f, 0f));
        var resume = continuePanel.AddComponent<PanelLoad2>();
        var go = MenuKit.Button(continuePanel, "BtnContinue", resume.btnContinue, MenuKit.ButtonColor).GameObject.Fill();
        MenuKit.Image(go, "ContinuePlay", MenuIcons.Play).GameObject.Place(new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(80, 80));
        MenuKit.Image(go, "ContinueHouse", MenuIcons.House).GameObject.Place(new Vector2(0.7f, 0.5f), Vector2.Zero, new Vector2(90, 90));

        Achievements(canvas, menu);
        Languages(canvas);
    }

    /// <summary>A figure standing on the bottom edge, placed by the middle of its feet from the screen's bottom-left corner.</summary>
    private static void Figure(GameObject canvas, string name, Sprite sprite, Vector2 offset, Vector2 size) =>
        MenuKit.Image(canvas, name, sprite).GameObject.Place(new Vector2(0f, 1f), offset, size, new Vector2(0.5f, 1f));

    private static void Achievements(GameObject canvas, StartUiMain menu)
    {
        var panel = MenuKit.Element(canvas, PanelAchievementsName).Fill();
        panel.AddComponent<UiImage>().Color = MenuPanels.Dim;
        panel.AddComponent<PanelAchievements>();
        var box = MenuPanels.Box(panel, new Vector2(1100, 760), menu.HideAchivements);
        MenuKit.Image(box, "TrophyIcon", MenuIcons.Trophy).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(110, 110));
        for (var row = 0; row < PanelAchievements.CaptionNames.Count; row++)
        {
            var y = 220 + row * 125;
            var centre = new Vector2(0.5f, 0.5f);
            MenuKit.Image(box, "AcheckBox" + (row + 1), MenuIcons.Unchecked).GameObject.Place(Vector2.Zero, new Vector2(150, y), new Vector2(96, 96), centre);
            MenuKit.Image(box, PanelAchievements.TickNames[row], MenuIcons.Tick).GameObject.Place(Vector2.Zero, new Vector2(150, y - 6), new Vector2(96, 96), centre);
            MenuKit.Text(box, PanelAchievements.CaptionNames[row], "", 48f, MenuKit.TextColor, TextAnchor.MiddleLeft).GameObject
                .Place(new Vector2(0f, 0f), new Vector2(220, y), new Vector2(820, 100), new Vector2(0f, 0.5f));
        }
    }

    // Each language is offered under its own name, so a player can find it whatever the menu now shows.
    private static void Languages(GameObject canvas)
    {
        var panel = MenuKit.Element(canvas, PanelLanguageName).Fill();
        panel.AddComponent<UiImage>().Color = MenuPanels.Dim;
        var change = panel.AddComponent<ChangeLanguage>();
        var box = MenuPanels.Box(panel, new Vector2(1000, 760), change.BackButon);
        MenuKit.Image(box, "GlobeIcon", MenuIcons.Globe).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(110, 110));
        var choices = new (string Name, string Label, Action Click)[]
        {
            ("BtnEnglish", "English", change.aEnglish),
            ("BtnRussian", "Русский", change.aRussian),
            ("BtnGerman", "Deutsch", change.aGerman),
            ("BtnTurkish", "Türkçe", change.aTurkish),
            ("BtnSpanish", "Español", change.aSpanish),
            ("BtnJapanese", "日本語", change.aJapanese),
        };
        for (var i = 0; i < choices.Length; i++)
        {
            var x = i % 2 == 0 ? -220f : 220f;
            var y = 250f + i / 2 * 150f;
            MenuKit.Button(box, choices[i].Name, choices[i].Click, MenuKit.QuietButton, choices[i].Name + "Text", choices[i].Label, 48f)
                .GameObject.Place(new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(400, 120));
        }
    }
}
