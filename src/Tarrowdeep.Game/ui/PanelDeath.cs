using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The death panel "UI/PanelDeath" that ends a bad ending: its main-menu button appears only after five seconds,
/// so the last shot is seen, and leads to the main menu.
/// </summary>
public sealed class PanelDeath : Component
{
    public const string ResourcePath = "UI/PanelDeath";
    public const string ObjectName = "mPanelDead";
    public const float ButtonDelay = 5.0f;

    public float TimerLeft = ButtonDelay;
    public GameObject? bMainMenu;

    /// <summary>Puts the death panel up on "Canvas".</summary>
    public static void Show() => CanvasPanel.Spawn(ResourcePath, ObjectName);

    protected override void Start()
    {
        UiLabel.Set(Find(CinemaPanels.TextMainMenuName), VariblesGlobalText.Text31);
        UiLabel.Set(Find(CinemaPanels.TextDeathTitleName), EndingTexts.Dead.Text);
        bMainMenu = Find(CinemaPanels.MainMenuName);
        bMainMenu?.SetActive(false);
    }

    protected override void Update()
    {
        TimerLeft -= Time.DeltaTime;
        if (TimerLeft <= 0f) bMainMenu?.SetActive(true);
    }

    public void MainMenu() => Scenes.Load(SceneNames.Main);
}
