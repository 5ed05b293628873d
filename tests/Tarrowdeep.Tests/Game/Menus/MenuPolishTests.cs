/*
 * Checks the look of the menus by measuring the built scenes: rectangles must not overlap, colours
 * must differ by a set margin, and texts must match the language. Each test hosts the game's
 * content, loads a scene and runs a few frames before it measures, because positions and colours
 * are read from the live objects. Apart and RectOf do the geometry for the tests about layout.
 */
using System.Numerics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Xunit;
using static Tarrowdeep.Tests.Game.Menus.MenuClicker;

namespace Tarrowdeep.Tests.Game.Menus;

/// <summary>Small things a player noticed in the menus.</summary>
public class MenuPolishTests
{
    /// <summary>
    /// Two rectangles are apart when one ends at or before the start of the other on either axis.
    /// Touching edges count as apart: with a from 0 to 10 and b starting at 10, the second test
    /// gives 10 &gt;= 10.
    /// </summary>
    private static bool Apart(UiRect a, UiRect b) =>
        a.X >= b.X + b.Width || b.X >= a.X + a.Width || a.Y >= b.Y + b.Height || b.Y >= a.Y + a.Height;

    private static UiRect RectOf(Support.TestHost t, string name) => t.Scene.FindIncludingInactive(name)!.GetComponent<RectTransform>()!.ScreenRect;

    [Theory]
    [InlineData("English", "Achievements", "Exit")]
    [InlineData("Russian", "Достижения", "Выход")]
    [InlineData("Japanese", "実績", "終了")]
    public void The_menu_icons_carry_labels_in_the_language_and_light_up_under_the_mouse(string language, string first, string last)
    {
        var services = new MenuServices();
        using var t = services.Host(withGameContent: true);
        // Set after the host exists, since the host resets the process state, and before the load,
        // so that the scene comes up in this language.
        VariblesGlobal.SelectLanguage = language;
        t.Load(SceneNames.Main);
        t.Frames(2);
        Assert.Equal(first, TextOf(t, "BtnAchievementsLabel"));
        Assert.Equal(last, TextOf(t, "BtnExitLabel"));
        Assert.True(Apart(RectOf(t, "BtnAchievementsLabel"), RectOf(t, "BtnLanguageLabel")));

        var image = t.Scene.Find("BtnRate")!.GetComponent<UiImage>()!;
        var normal = image.DrawColor;
        t.Host.InputState.QueuePointerMove(0, RectOf(t, "BtnRate").Centre);
        t.Frames(2);
        var hovered = image.DrawColor;
        // The three channels together must rise by more than 40 percent: a normal sum of 1.5 needs
        // a hovered sum above 2.1.
        Assert.True(hovered.R + hovered.G + hovered.B > (normal.R + normal.G + normal.B) * 1.4f, $"hover {hovered} against {normal}");
    }

    // Each row: the system's answer to opening the page; the line the menu then shows.
    [Theory]
    [InlineData("BtnRate", SceneNames.Main, true)]
    [InlineData("BtnPolicyWeb", SceneNames.Policy, false)]
    public void Rate_and_the_privacy_policy_say_what_happened(string button, string scene, bool opens)
    {
        var services = new MenuServices();
        using var t = services.Host(withGameContent: true);
        t.Load(scene);
        t.Frames(2);
        Click(t, button);
        var notice = t.Scene.Find(MenuNotice.ObjectName)!.GetComponent<MenuNotice>()!;
        Assert.Equal((opens ? MenuTexts.OpeningInBrowser : MenuTexts.NothingToOpen).Text, notice.Said);
        // Half a second past the display time, so the notice must have emptied itself whatever the
        // frame boundaries.
        t.Seconds(MenuNotice.ShowTime + 0.5f);
        Assert.Equal("", notice.Said);
    }

    [Fact]
    public void The_chapter_numerals_stand_clear_of_their_icons_in_a_colour_of_their_own()
    {
        var services = new MenuServices();
        using var t = services.Host(withGameContent: true);
        t.Load(SceneNames.Chapters);
        t.Frames(2);
        foreach (var card in new[] { "BtnChapter1", "BtnChapter2" })
        {
            Assert.True(Apart(RectOf(t, card + "Number"), RectOf(t, card + "Icon")), card);
            var numeral = t.Scene.Find(card + "Number")!.GetComponent<UiText>()!.Color;
            // Only red against green is compared, so a white or grey numeral fails: its two
            // channels are equal.
            Assert.True(numeral.R > numeral.G + 0.4f, $"{card}'s numeral is not red: {numeral}");
        }
    }

    [Fact]
    public void The_achievements_and_language_panels_are_opaque()
    {
        var services = new MenuServices();
        using var t = services.Host(withGameContent: true);
        t.Load(SceneNames.Main);
        t.Frames(2);
        foreach (var panel in new[] { "PanelAchievements", "PanelLanguage" })
        {
            // The panels are closed when the menu opens, so they are looked up among inactive
            // objects too, and the box is reached through the panel's own transform.
            var box = t.Scene.FindIncludingInactive(panel)!.Transform.Find("Box")!.GameObject.GetComponent<UiImage>()!;
            Assert.Equal(1f, box.Color.A);
        }
    }

    [Fact]
    public void The_frame_rate_label_leaves_the_death_counter_free()
    {
        using var t = new Support.TestHost(withGameContent: true);
        Player.PlayerStage.Load(t, scene => scene.CreateObject("FPS").AddComponent<FPS>());
        t.Host.InputState.SetScreenSize(new Vector2(1280, 720));
        t.Frames(3);
        var label = t.Scene.Find("FPS")!.GetComponent<OverlayLabel>()!;
        // The label offers a position and a font size here, so its rectangle is estimated: 400
        // wide and one and a half font sizes high, which makes 30 for a size of 20.
        var fps = new UiRect(label.Position.X, label.Position.Y, 400, label.FontSize * 1.5f);
        foreach (var counter in new[] { "IcoSkull", "IcoSkullText" }) Assert.True(Apart(fps, RectOf(t, counter)), counter);
    }
}
