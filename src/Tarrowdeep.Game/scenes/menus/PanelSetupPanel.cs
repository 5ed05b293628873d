using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>
/// The settings panel "UI/PanelSetup" (and the body of scene "PanelSetup"): the sensitivity with its minus and
/// plus buttons, the way to the main menu, and a close button.
/// </summary>
public sealed class PanelSetupPanel : IResourceBuilder
{
    // The labels the settings' component fills in.
    public const string TextSensitivityName = "TextSensitivity";
    public const string TextTitleSensName = "TextTitleSens";
    public const string MainMenuTextName = "MainMenuText";

    public void Register(ContentRegistry content) => content.RegisterResource(IcoSetup.ResourcePath, root => Build(root));

    public static PanelSetup Build(GameObject root)
    {
        MenuPanels.CoverRoot(root, MenuPanels.Dim);
        var setup = root.AddComponent<PanelSetup>();
        var box = MenuPanels.Box(root, new Vector2(1000, 760), setup.CloseSetup);
        MenuKit.Text(box, TextTitleSensName, "", 64f, MenuKit.TextColor).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(760, 100));

        MenuKit.IconButton(box, "BtnSensMinus", MenuIcons.Minus, setup.SensMinus, MenuKit.ButtonColor)
            .GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(-300, -10), new Vector2(140, 140));
        MenuKit.Text(box, TextSensitivityName, "", 80f, MenuKit.TextColor).GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(360, 140));
        MenuKit.IconButton(box, "BtnSensPlus", MenuIcons.Plus, setup.SensPlus, MenuKit.ButtonColor)
            .GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(300, -10), new Vector2(140, 140));

        MenuKit.Button(box, "BtnMainMenu", setup.ButtonMainMenu, MenuKit.QuietButton, MainMenuTextName)
            .GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(640, 110), new Vector2(0.5f, 1f));
        // The desktop's options page opens from here too, in the main menu as in a level.
        MenuKit.Button(box, "BtnOptionsPage", () => OptionsPage.Show(), MenuKit.QuietButton, "BtnOptionsPageText", OptionTexts.Options.Text)
            .GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(640, 110), new Vector2(0.5f, 1f));
        return setup;
    }

    /// <summary>In the scene of its own, closing the panel would leave an empty screen, so close goes to the main menu.</summary>
    public static void CloseToMainMenu(PanelSetup setup)
    {
        var close = setup.Transform.Find("Box/BtnClose")?.GameObject.GetComponent<UiButton>();
        if (close != null) close.OnClick = setup.ButtonMainMenu;
    }
}
