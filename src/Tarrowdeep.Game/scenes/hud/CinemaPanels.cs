using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.hud;

/// <summary>
/// The panels of the intro and the bad ending: the cinema bars "UI/CanvasBlack", the chapter's title card
/// "UI/Chapter1" and the death panel "UI/PanelDeath".
/// </summary>
public sealed class CinemaPanels : IResourceBuilder
{
    // The labels and the button the panels' components fill in and find.
    public const string TextMainMenuName = "TextMainMenu";
    public const string TextDeathTitleName = "TextDeathTitle";
    public const string MainMenuName = "MainMenu";
    public const string TextChapterName = "TextChapter";
    public const string TextChapterNameName = "TextChapterName";

    /// <summary>Each bar's height in the canvas's units (of 1080): a wide-screen frame.</summary>
    public const float BarHeight = 150f;

    private static readonly Color s_blood = new(0.62f, 0.06f, 0.05f);

    public void Register(ContentRegistry content)
    {
        content.RegisterResource(PromoStart.BarsPath, BuildBars);
        // Built with the level, so the card's coming up in the intro builds nothing; the card starts itself afresh.
        content.RegisterPooledResource(CanvasBlack.TitlePath, BuildTitle, static _ => { }, warmCopies: 1);
        content.RegisterResource(PanelDeath.ResourcePath, BuildDeath);
    }

    private static void BuildBars(GameObject root)
    {
        root.Layer = Layers.Ui;
        root.AddComponent<RectTransform>().Stretch();
        // Each bar starts just beyond its edge of the screen and slides in.
        Bar(root, "BarTop", top: true);
        Bar(root, "BarBottom", top: false);
    }

    private static void Bar(GameObject root, string name, bool top)
    {
        var bar = MenuKit.Element(root, name);
        var rect = bar.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(0f, top ? 0f : 1f);
        rect.AnchorMax = new Vector2(1f, top ? 0f : 1f);
        rect.Pivot = new Vector2(0.5f, top ? 0f : 1f);
        rect.Size = new Vector2(0f, BarHeight);
        rect.Offset = new Vector2(0f, top ? -BarHeight : BarHeight);
        var image = bar.AddComponent<UiImage>();
        image.Color = Color.Black;
        image.RaycastTarget = false;
        bar.AddComponent<CanvasBlack>().Parametr = top ? 1 : 2;
    }

    private static void BuildTitle(GameObject root)
    {
        root.Layer = Layers.Ui;
        root.AddComponent<RectTransform>().Stretch();
        // Built with the chapter's words (the card sets them again as it starts): their table is made at the load,
        // not when the card comes up in play.
        var chapter = MenuKit.Text(root, TextChapterName, EndingTexts.ChapterOne.Text, 96f, MenuKit.TextColor);
        chapter.RaycastTarget = false;
        chapter.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1600, 140));
        var line = MenuKit.Panel(root, "TitleRule", s_blood).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(520, 6));
        line.GetComponent<UiImage>()!.RaycastTarget = false;
        var name = MenuKit.Text(root, TextChapterNameName, EndingTexts.TheHouse.Text, 60f, s_blood);
        name.RaycastTarget = false;
        name.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(1400, 100));
        root.AddComponent<TitleCard>();
    }

    private static void BuildDeath(GameObject root)
    {
        MenuPanels.CoverRoot(root, new Color(0.12f, 0f, 0f, 0.55f));
        var panel = root.AddComponent<PanelDeath>();
        MenuKit.Text(root, TextDeathTitleName, "", 120f, s_blood).GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(1700, 180));
        MenuKit.Button(root, MainMenuName, panel.MainMenu, MenuKit.ButtonColor, TextMainMenuName, "", 48f)
            .GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(520, 120));
    }
}
