using Tarrowdeep.Engine.Input;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;
using static Tarrowdeep.Tests.Game.Menus.MenuClicker;

namespace Tarrowdeep.Tests.Game.Menus;

/// <summary>Esc in the menus (a pad's east button arrives as Esc there) goes back as the page's own close or back button does.</summary>
public class MenuBackTests
{
    private static void Esc(TestHost t) => Press(t, Key.Escape, framesAfter: 2);

    // Each row: the screen, the button that opens a page on it ("" for none), the page that Esc closes ("" for none),
    // and the screen after the Esc.
    [Theory]
    [InlineData(SceneNames.Main, "BtnAchievements", "PanelAchievements", SceneNames.Main)]
    [InlineData(SceneNames.Main, "BtnSetting", "", SceneNames.Main)]
    [InlineData(SceneNames.Pregame, "", "", SceneNames.Main)]
    [InlineData(SceneNames.Chapters, "", "", SceneNames.Main)]
    [InlineData(SceneNames.InfoCharacter, "", "", SceneNames.Main)]
    [InlineData(SceneNames.Main, "", "", SceneNames.Main)]
    public void Esc_closes_the_page_on_top_or_goes_back_a_screen(string screen, string opener, string page, string after)
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(screen);
        t.Frames(2);
        if (opener != "") Click(t, opener);
        if (page != "") Assert.NotNull(t.Scene.Find(page));
        Esc(t);
        Assert.Equal(after, t.Scene.Name);
        if (page != "") Assert.Null(t.Scene.Find(page));
        // Nothing else opened: the main menu's start button is not covered.
        if (after == SceneNames.Main) Assert.Null(t.Scene.Find("PanelAchievements"));
    }

    // Each row: an ending, and the seconds after which its finish screen or death panel is up. Before that Esc does
    // nothing; then it leaves for the main menu as the screen's button does (the river's ending has its way back from
    // the start).
    [Theory]
    [InlineData(Escape.CarEnding, 16f)]
    [InlineData(SceneNames.BadEnd, 32f)]
    public void Esc_on_an_endings_last_screen_goes_to_the_main_menu(string ending, float screenUp)
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(ending);
        t.Frames(2);
        Esc(t);
        Assert.Equal(ending, t.Scene.Name);
        t.Seconds(screenUp);
        Esc(t);
        t.Frames(3);
        Assert.Equal(SceneNames.Main, t.Scene.Name);
    }

    [Fact]
    public void Esc_steps_back_through_the_settings_options_and_keys_pages_and_first_stops_a_key_being_listened_for()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Main);
        t.Frames(2);
        Click(t, "BtnSetting");
        Click(t, "BtnOptionsPage");
        Click(t, "BtnKeys");
        Click(t, KeyBindingsPage.ButtonName(GameAction.Crouch));
        Assert.True(KeyBindingsPage.IsWaiting);

        Esc(t);
        Assert.False(KeyBindingsPage.IsWaiting);
        Assert.NotNull(t.Scene.Find(OptionsPage.KeysPanelName));
        Esc(t);
        Assert.Null(t.Scene.Find(OptionsPage.KeysPanelName));
        Assert.NotNull(t.Scene.Find(OptionsPage.PanelName));
        Esc(t);
        Assert.Null(t.Scene.Find(OptionsPage.PanelName));
        Assert.Equal(SceneNames.PanelSetup, t.Scene.Name);
        Esc(t);
        Assert.Equal(SceneNames.Main, t.Scene.Name);
    }
}
