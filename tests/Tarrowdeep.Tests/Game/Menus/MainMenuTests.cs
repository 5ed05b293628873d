/*
 * Checks the main menu scene: what StartUiMain resets and hides when it starts, where it moves the
 * figures, and where its buttons lead. Tests load SceneNames.Main and run one frame, since the
 * menu does its start-up work in that frame. What they check then comes from the scene's objects,
 * from the static VariblesGlobal and from the System service of MenuServices, which records opened
 * addresses and quit requests.
 */
using System.Numerics;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Xunit;
using static Tarrowdeep.Tests.Game.Menus.MenuClicker;

namespace Tarrowdeep.Tests.Game.Menus;

public class MainMenuTests
{
    /// <summary>
    /// Looks in the current scene on every call, so it stays right after main has been loaded
    /// again.
    /// </summary>
    private static StartUiMain Menu(Support.TestHost t) => t.Scene.Find("MainMenu")!.GetComponent<StartUiMain>()!;

    [Fact]
    public void Panel2_is_hidden_on_the_first_visit_of_a_run_and_kept_on_later_visits()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Main);
        t.Frames(1);
        Assert.Null(t.Scene.Find("Panel2"));
        // This counter outlives the scene, which is how the second load below can be told from the
        // first.
        Assert.Equal(1, VariblesGlobal.MainMenuLoadCols);

        t.Load(SceneNames.Main);
        t.Frames(1);
        Assert.NotNull(t.Scene.Find("Panel2"));
        Click(t, "BtnContinue");
        Assert.Equal(SceneNames.Game, t.Scene.Name);
    }

    [Fact]
    public void Starting_the_menu_empties_the_hand_and_hides_its_panels()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        // Both slots are filled before the load, so finding them empty afterwards shows that the
        // menu clears what a level left behind.
        VariblesGlobal.SelectObject = "KeyRed";
        VariblesGlobal.SelectObjectOld = "Axe";
        t.Load(SceneNames.Main);
        t.Frames(1);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.Equal("", VariblesGlobal.SelectObjectOld);
        Assert.Null(t.Scene.Find("PanelLanguage"));
        Assert.Null(t.Scene.Find("PanelAchievements"));
        Assert.False(Menu(t).StartClicked);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_figures_move_a_quarter_screen_left_and_the_dog_half_a_screen_down(int width, int height)
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Host.InputState.SetScreenSize(new Vector2(width, height));
        var built = new Dictionary<string, Vector2>();
        t.Load(SceneNames.Main);
        // Read after the load but before the first frame: the menu moves the figures in that
        // frame, and a later reading would already include the move.
        foreach (var name in new[] { "ImageBG_zorva", "ImageBG_grandpa", "GermanDog" }) built[name] = t.Scene.Find(name)!.GetComponent<RectTransform>()!.Offset;
        t.Frames(1);
        // Offsets are in units of a 1920 × 1080 layout and the scale turns them into pixels. At
        // 1280 × 720 it is 2/3, so a move of −480 units counts as −320 pixels, a quarter of the
        // width.
        var scale = Math.Min(width / 1920f, height / 1080f);
        Vector2 Moved(string name) => (t.Scene.Find(name)!.GetComponent<RectTransform>()!.Offset - built[name]) * scale;
        Assert.Equal(-(width / 4), Moved("ImageBG_zorva").X, 2);
        Assert.Equal(-(width / 4), Moved("ImageBG_grandpa").X, 2);
        Assert.Equal(height / 2, Moved("GermanDog").Y, 2);
        Assert.Equal(0f, Moved("GermanDog").X, 2);
    }

    [Fact]
    public void With_achievements_one_and_three_earned_the_panel_shows_four_captions_and_two_ticks()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Main);
        t.Frames(1);
        // Set after the menu is up but before the click, so the panel must read the achievements
        // when it opens.
        VariblesGlobal.Achievement1 = 1;
        VariblesGlobal.Achievement3 = 1;
        Click(t, "BtnAchievements");
        Assert.Equal(new[] { "Escape by car.", "Escape over the bridge.", "Escape by boat.", "Turn on the radio." },
            new[] { 1, 2, 3, 4 }.Select(i => TextOf(t, "TextAchive" + i)));
        Assert.NotNull(t.Scene.Find("Acheck1"));
        // The lookup includes inactive objects: a tick not earned is missing from the scene, not
        // merely hidden.
        Assert.Null(t.Scene.FindIncludingInactive("Acheck2"));
        Assert.NotNull(t.Scene.Find("Acheck3"));
        Assert.Null(t.Scene.FindIncludingInactive("Acheck4"));
    }

    [Fact]
    public void Every_labelled_icon_leaves_the_band_of_its_caption_clear()
    {
        // The caption lies over the tile's lower part: an icon painted down into the sprite's bottom tenth runs into it.
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Main);
        t.Frames(1);
        foreach (var tile in new[] { "BtnAchievements", "BtnLanguage", "BtnCharacters", "BtnPolicy", "BtnRate", "BtnExit" })
        {
            Assert.NotNull(t.Scene.Find(tile + "Label"));
            var icon = t.Scene.Find(tile + "Icon")!.GetComponent<UiImage>()!.Sprite!;
            // Stays −1 for an icon with nothing painted, which the check below then rejects as
            // well.
            var lowest = -1;
            for (var y = 0; y < icon.Height; y++)
            {
                for (var x = 0; x < icon.Width; x++)
                {
                    // Rows are scanned in rising order, so the last hit is the lowest painted row.
                    // An alpha of 0.1 or less counts as empty. In an icon 100 rows high, row 89
                    // passes and row 90 fails.
                    if (icon.GetPixel(x, y).A > 0.1f) lowest = y;
                }
            }

            Assert.True(lowest >= 0 && lowest < icon.Height * 0.9f, tile + " is painted down to row " + lowest + " of " + icon.Height);
        }
    }

    [Fact]
    public void The_buttons_reach_every_screen_the_store_page_and_quit()
    {
        var services = new MenuServices();
        using var t = services.Host(withGameContent: true);
        foreach (var (button, scene) in new[] { ("BtnCharacters", SceneNames.InfoCharacter), ("BtnPolicy", SceneNames.Policy), ("BtnSetting", SceneNames.PanelSetup), ("BtnStart", SceneNames.Pregame) })
        {
            // The click before has left for another scene, so main is loaded afresh for each
            // button.
            t.Load(SceneNames.Main);
            t.Frames(1);
            Click(t, button);
            Assert.Equal(scene, t.Scene.Name);
        }

        t.Load(SceneNames.Main);
        t.Frames(1);
        Click(t, "BtnRate");
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.quillfen.Tarrowdeep" }, services.System.OpenedUrls);
        Click(t, "BtnExit");
        Assert.Equal(1, services.System.QuitRequests);
    }

    [Fact]
    public void A_language_choice_reloads_main_at_once_and_lasts_only_for_the_run()
    {
        var services = new MenuServices();
        services.System.SystemLanguage = "German";
        // The block disposes of the first host before the second is made. Both use the same
        // services, so the saves and the system language carry over and only the choice made
        // during the run can be lost.
        using (var t = services.Host(withGameContent: true))
        {
            t.Load(SceneNames.Main);
            t.Frames(1);
            Assert.Equal("EINSTELLUNGEN", TextOf(t, "TextSetting"));
            // The scene keeps its name when it reloads, so only comparing the objects shows that a
            // new one was loaded.
            var before = t.Scene;
            Click(t, "BtnLanguage");
            Click(t, "BtnJapanese");
            Assert.NotSame(before, t.Scene);
            Assert.Equal("スタート", TextOf(t, "TextStart"));
            Assert.Equal("Japanese", VariblesGlobal.SelectLanguage);
        }

        // A new run starts from the system language again.
        using var next = services.Host(withGameContent: true);
        next.Load(SceneNames.Main);
        next.Frames(1);
        Assert.Equal("EINSTELLUNGEN", TextOf(next, "TextSetting"));
    }
}
