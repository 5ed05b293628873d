using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>The main menu: its labels, its panels and the buttons that lead to every other screen.</summary>
public sealed class StartUiMain : Component
{
    private GameObject? Panel2;
    private GameObject? PanelAchievements;
    private GameObject? imgMa;
    private GameObject? imgPa;
    private GameObject? GermanDog;
    private GameObject? PanelLanguage;
#pragma warning disable CS0169, CS0414, IDE0051, IDE0052 // the menu's record of its start; no operation reads these
    private float Timer2 = 3.0f;
    private float MaX;
    private float PaX;
    private float DogY;
    private float Speed;
    private int State1;
#pragma warning restore CS0169, CS0414, IDE0051, IDE0052
    private bool ClickStart;

    /// <summary>Set by the start button; the menu itself never reads it.</summary>
    public bool StartClicked => ClickStart;

    protected override void Start()
    {
        PanelLanguage = Find(MainMenuScene.PanelLanguageName);
        PanelLanguage?.SetActive(false);
        VariblesGlobal.SelectObject = "";
        VariblesGlobal.SelectObjectOld = "";
        ClickStart = false;

        UiLabel.Set(Find(MainMenuScene.TextStartName), VariblesGlobalText.Text25);
        UiLabel.Set(Find(MainMenuScene.TextSettingName), VariblesGlobalText.Text26);
        var version = Services.TryGet<ISystemServices>(out var system) ? system.Version : "";
        UiLabel.Set(Find(MainMenuScene.TextVersionName), "ver. " + version);

        PanelAchievements = Find(MainMenuScene.PanelAchievementsName);
        PanelAchievements?.SetActive(false);

        var screen = Engine.Input.Input.ScreenSize;
        var width = (int)screen.X;
        var height = (int)screen.Y;
        Speed = width / 6;

        // "Panel2" is hidden on the first visit of a run only; later visits leave it as the scene built it.
        Panel2 = Find(MainMenuScene.Panel2Name);
        if (VariblesGlobal.MainMenuLoadCols == 0) Panel2?.SetActive(false);
        VariblesGlobal.MainMenuLoadCols = 1;

        imgMa = Find(MainMenuScene.ImageBGZorvaName);
        imgPa = Find(MainMenuScene.ImageBGGrandpaName);
        GermanDog = Find(MainMenuScene.GermanDogName);
        MaX = OffsetOf(imgMa).X;
        PaX = OffsetOf(imgPa).X;
        DogY = OffsetOf(GermanDog).Y;

        // The pictures slide in from where the scene placed them: the old couple a quarter screen left, the dog half a screen down.
        MoveByPixels(imgMa, new Vector2(-(width / 4), 0));
        MoveByPixels(imgPa, new Vector2(-(width / 4), 0));
        MoveByPixels(GermanDog, new Vector2(0, height / 2));
    }

    public void StartGame()
    {
        PanelLoad.Show();
        ClickStart = true;
    }

    public void loadscnes1() => Scenes.Load(SceneNames.Pregame);

    public void ShowPolicy() => Scenes.Load(SceneNames.Policy);

    public void Showsetup() => Scenes.Load(SceneNames.PanelSetup);

    public void Showmain() => Scenes.Load(SceneNames.Main);

    public void infoCharacters() => Scenes.Load(SceneNames.InfoCharacter);

    public void RateGame() => MenuNotice.Show(StoreLink.OpenWebPage() ? MenuTexts.OpeningInBrowser : MenuTexts.NothingToOpen);

    public void ExitApp()
    {
        if (Services.TryGet<ISystemServices>(out var system)) system.Quit();
    }

    public void ShowAchivments() => PanelAchievements?.SetActive(true);

    public void HideAchivements() => PanelAchievements?.SetActive(false);

    public void ShowLanguagePanel() => PanelLanguage?.SetActive(true);

    private static Vector2 OffsetOf(GameObject? picture) => picture?.GetComponent<RectTransform>()?.Offset ?? Vector2.Zero;

    // The screen's y grows downwards, so "down by half the height" is a positive pixel offset here.
    private void MoveByPixels(GameObject? picture, Vector2 pixels)
    {
        var rect = picture?.GetComponent<RectTransform>();
        if (rect == null) return;
        var canvas = Find(CanvasPanel.CanvasName)?.GetComponent<Canvas>();
        var scale = canvas?.ScaleFor(Engine.Input.Input.ScreenSize) ?? 1f;
        rect.Offset += pixels / scale;
    }
}
