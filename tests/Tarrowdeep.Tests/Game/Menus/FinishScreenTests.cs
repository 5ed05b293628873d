/*
 * Checks the finish screens of both chapters and the safe-zone rating panel. Ending builds a small
 * scene around Game2FinishPromo, which the timing tests then step through with frame lengths that
 * add up exactly in binary, so the 18 s and 28 s limits can be hit on the dot. FinishUi and
 * PanelSafeZone are tested in scenes made on the spot. Opened links are read from the System
 * service of MenuServices, and labels through TextOf.
 */
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Game.ui;
using Xunit;
using static Tarrowdeep.Tests.Game.Menus.MenuClicker;

namespace Tarrowdeep.Tests.Game.Menus;

public class FinishScreenTests
{
    /// <summary>
    /// The application id in this link is the one MenuServices reports until a test sets another.
    /// </summary>
    private const string StoreLinkText = "market://details?id=com.quillfen.Tarrowdeep";

    /// <summary>A small chapter-two ending: the finish screen's texts, two panels, and the sounds that are there.</summary>
    private static Game2FinishPromo Ending(Support.TestHost t, bool finish1, bool finish2)
    {
        // Filled inside the load callback, which has run by the time Load returns; hence the
        // nullable local and the assertion on return.
        Game2FinishPromo? promo = null;
        t.Load(scene =>
        {
            var canvas = MenuKit.Canvas(scene);
            // The labels start empty, so any words found in them later were put there by the
            // component.
            foreach (var name in new[] { "TextRate", "TextMain", "FinishText" }) MenuKit.Text(canvas, name, "", 40f, MenuKit.TextColor);
            // Left active on purpose of the check: the first test finds it inactive after one
            // frame, so the component hides it itself.
            var panel1 = MenuKit.Element(canvas, "FinishPanel1");
            var panel2 = MenuKit.Element(canvas, "FinishPanel2");
            panel2.SetActive(false);
            if (finish1) scene.CreateObject("Finish1").AddComponent<AudioSource>();
            if (finish2) scene.CreateObject("Finish2").AddComponent<AudioSource>();
            promo = scene.CreateObject("Game2FinishPromo").AddComponent<Game2FinishPromo>();
            promo.Panel1 = panel1;
            promo.Panel2 = panel2;
        }, "final2");
        // This frame lets the component start and already uses 0.5 s, so a test that then runs
        // 17.5 s stands at exactly 18.0.
        t.Frames(1, 0.5f);
        return promo!;
    }

    private static float Volume(Support.TestHost t, string name) => t.Scene.Find(name)!.GetComponent<AudioSource>()!.Volume;

    [Fact]
    public void The_first_panel_shows_at_18_s_the_sounds_fade_until_the_second_at_28_s()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        var promo = Ending(t, finish1: true, finish2: true);
        Assert.Equal("WIN!", TextOf(t, "FinishText"));
        Assert.Equal("RATE IT!", TextOf(t, "TextRate"));
        Assert.Equal("MAIN MENU", TextOf(t, "TextMain"));
        Assert.False(promo.Panel1!.ActiveSelf);

        // Exactly 18 s is not yet past the first timer; the next frame is, and it fades at once.
        t.Seconds(17.5f, 0.5f);
        Assert.Equal(0, promo.Stage);
        Assert.Equal(1f, Volume(t, "Finish1"));
        t.Frames(1, 0.5f);
        Assert.Equal(1, promo.Stage);
        Assert.True(promo.Panel1.ActiveSelf);
        Assert.False(promo.Panel2!.ActiveSelf);
        // The volume falls by the frame's length in seconds: 1 − 0.5 leaves 0.5 on the very frame
        // that passes 18 s.
        Assert.Equal(0.5f, Volume(t, "Finish1"), 3);
        Assert.Equal(0.5f, Volume(t, "Finish2"), 3);
        // Four more frames of 0.5 would take the volume to −1.5, so this also checks that it stops
        // at zero. The clock is now at 20.5.
        t.Seconds(2f, 0.5f);
        Assert.Equal(0f, Volume(t, "Finish1"));

        // 28.0 s: still waiting; the next frame shows the second panel.
        t.Seconds(7.5f, 0.5f);
        Assert.Equal(1, promo.Stage);
        t.Frames(1, 0.5f);
        Assert.Equal(2, promo.Stage);
        Assert.True(promo.Panel2.ActiveSelf);
    }

    [Fact]
    public void A_sound_that_appears_during_the_fade_fades_from_then_on()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        Ending(t, finish1: true, finish2: false);
        // With the frame from Ending this is 19.0 s, so the fade is already running when the
        // second source is created.
        t.Seconds(18.5f, 0.5f);
        var late = t.Scene.CreateObject("Finish2").AddComponent<AudioSource>();
        t.Frames(1, 0.25f);
        // One frame of 0.25 s takes 1 down to 0.75. The late source starts from its own full
        // volume and does not jump to where the first one has got to, and it has to be looked up
        // during the fade, not just at its start.
        Assert.Equal(0.75f, late.Volume, 3);
    }

    [Fact]
    public void With_only_Finish2_present_its_sound_fades_from_18_s_and_the_missing_one_is_skipped()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        var promo = Ending(t, finish1: false, finish2: true);
        t.Seconds(17.5f, 0.5f);
        // 18.0 s plus 0.25 passes the first timer, so the fade has had one quarter second.
        t.Frames(1, 0.25f);
        Assert.Equal(1, promo.Stage);
        Assert.Equal(0.75f, Volume(t, "Finish2"), 3);
    }

    [Fact]
    public void The_main_menu_button_before_18_s_loads_main_at_once_under_the_loading_panel()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        var promo = Ending(t, finish1: true, finish2: false);
        t.Seconds(5f, 0.5f);
        var covered = false;
        DuringFrame(t, () =>
        {
            promo.ButtonMainMenu();
            // Looked up inside the frame, because the panel goes away with the scene once main has
            // loaded.
            covered = t.Scene.Find(PanelLoad.ObjectName) != null;
        });
        Assert.True(covered);
        Assert.Equal(SceneNames.Main, t.Scene.Name);
        Assert.False(promo.Panel1!.ActiveSelf);
    }

    [Fact]
    public void Rate_buttons_open_the_store_link_for_the_reported_application_id()
    {
        var services = new MenuServices();
        using var t = services.Host(withGameContent: true);
        t.Load(scene => scene.CreateObject("FinishUi").AddComponent<FinishUi>(), "final");
        t.Frames(1);
        t.Scene.Find("FinishUi")!.GetComponent<FinishUi>()!.RateGame();
        Ending(t, false, false).RateGame();
        // Changed while the component already exists; the third link carries the new id, so the id
        // is read at the click and not kept from the start.
        services.System.ApplicationId = "com.quillfen.Other";
        t.Scene.Find("Game2FinishPromo")!.GetComponent<Game2FinishPromo>()!.RateGame();
        Assert.Equal(new[] { StoreLinkText, StoreLinkText, "market://details?id=com.quillfen.Other" }, services.System.OpenedUrls);
    }

    [Fact]
    public void Chapter_one_finish_main_menu_button_shows_the_loading_panel_and_loads_main()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(scene =>
        {
            MenuKit.Canvas(scene);
            scene.CreateObject("FinishUi").AddComponent<FinishUi>();
        }, "final");
        t.Frames(1);
        var covered = false;
        DuringFrame(t, () =>
        {
            t.Scene.Find("FinishUi")!.GetComponent<FinishUi>()!.ButtonMainMenu();
            covered = t.Scene.Find(PanelLoad.ObjectName) != null;
        });
        Assert.True(covered);
        Assert.Equal(SceneNames.Main, t.Scene.Name);
    }

    /// <summary>
    /// The Japanese row expects the same words as the English one: this panel falls back to English
    /// there, while Russian has its own text.
    /// </summary>
    [Theory]
    [InlineData("English", "Yes, I liked it.", "Close", "Did not like.")]
    [InlineData("Japanese", "Yes, I liked it.", "Close", "Did not like.")]
    [InlineData("Russian", "Да, понравилось.", "Закрыть", "Не понравилось.")]
    public void The_safe_zone_rating_panel_stays_on_rating_and_goes_on_close(string language, string yes, string close, string no)
    {
        var services = new MenuServices();
        // Set before the host is made, so the language is in place when the game and its texts
        // start up.
        services.System.SystemLanguage = language;
        using var t = services.Host(withGameContent: true);
        t.Load(scene => MenuKit.Canvas(scene), "game");
        t.Frames(1);
        CanvasPanel.Spawn(PanelSafeZone.ResourcePath, PanelSafeZone.ObjectName);
        t.Frames(1);
        Assert.Equal(new[] { yes, close, no }, new[] { "TextRateSafe", "TextCloseBtn", "TextRateSafe2" }.Select(n => TextOf(t, n)));
        Assert.StartsWith(language == "Russian" ? "Вы в безопасной зоне." : "You are in a safe area.", TextOf(t, "TextRateZone68"));

        Click(t, "BtnRateSafe");
        Assert.Equal(new[] { StoreLinkText }, services.System.OpenedUrls);
        // Rating opens the link but leaves the panel up; only the close button below removes it.
        Assert.NotNull(t.Scene.Find(PanelSafeZone.ObjectName));
        Click(t, "BtnCloseRate");
        Assert.Null(t.Scene.Find(PanelSafeZone.ObjectName));
    }

    [Fact]
    public void In_Japanese_the_finish_labels_stay_English()
    {
        var services = new MenuServices();
        services.System.SystemLanguage = "Japanese";
        using var t = services.Host(withGameContent: true);
        Ending(t, false, false);
        Assert.Equal(new[] { "WIN!", "RATE IT!", "MAIN MENU" }, new[] { "FinishText", "TextRate", "TextMain" }.Select(n => TextOf(t, n)));
    }
}
