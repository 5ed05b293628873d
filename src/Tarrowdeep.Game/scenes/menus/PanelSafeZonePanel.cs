/*
 * Builds the rating prompt and wires it to the PanelSafeZone component added to the same root. The
 * texts start empty and carry the constant names below, by which the component can tell them
 * apart. Its methods answer the three buttons, so the wording and the response both lie with the
 * component while this class sets the layout.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The rating request "UI/PanelSafeZone": the question, "liked it" (rate), "did not like" and close.</summary>
public sealed class PanelSafeZonePanel : IResourceBuilder
{
    // The labels the prompt's component fills in.
    public const string TextRateSafeName = "TextRateSafe";
    public const string TextCloseBtnName = "TextCloseBtn";
    public const string TextRateSafe2Name = "TextRateSafe2";
    public const string TextRateZone68Name = "TextRateZone68";

    public void Register(ContentRegistry content) => content.RegisterResource(PanelSafeZone.ResourcePath, Build);

    private static void Build(GameObject root)
    {
        MenuPanels.CoverRoot(root, MenuPanels.Dim);
        // Added before the buttons, because their click handlers are methods bound to this very
        // instance.
        var panel = root.AddComponent<PanelSafeZone>();
        var box = MenuPanels.Box(root, new Vector2(1100, 680));
        MenuKit.Image(box, "Star", MenuIcons.Star).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(110, 110));
        MenuKit.Text(box, TextRateZone68Name, "", 50f, MenuKit.TextColor).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(960, 230));
        MenuKit.Button(box, "BtnRateSafe", panel.RateIt, MenuKit.ButtonColor, TextRateSafeName, "", 40f)
            .GameObject.Place(new Vector2(0.5f, 1f), new Vector2(-250, -170), new Vector2(460, 100));
        // Refusing runs the same CloseRate as the close button below. The two answers sit 500
        // apart and are 460 wide, so 40 stays free between them.
        MenuKit.Button(box, "BtnRateSafe2", panel.CloseRate, MenuKit.QuietButton, TextRateSafe2Name, "", 40f)
            .GameObject.Place(new Vector2(0.5f, 1f), new Vector2(250, -170), new Vector2(460, 100));
        MenuKit.Button(box, "BtnCloseRate", panel.CloseRate, MenuKit.QuietButton, TextCloseBtnName, "", 36f)
            .GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(300, 80));
    }
}
