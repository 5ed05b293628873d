/*
 * Plays the real menu scenes in a headless test host. The first test walks from the main menu to
 * chapter one by clicks alone, so each step depends on the scene, language and saved values the
 * one before it left behind. The others load a scene by name and let time pass, to show that it
 * builds, runs and stays current, or that a chapter with no scene leaves the player where he was.
 */
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Xunit;
using static Tarrowdeep.Tests.Game.Menus.MenuClicker;

namespace Tarrowdeep.Tests.Game.Menus;

/// <summary>The menus played end to end by clicks, as in the window.</summary>
public class MenuFlowTests
{
    [Fact]
    public void Main_menu_to_chapter_one_by_clicks_through_settings_achievements_and_Russian()
    {
        var services = new MenuServices();
        services.System.Version = "1.2.0";
        using var t = services.Host(withGameContent: true);
        t.Load(SceneNames.Main);
        t.Frames(2);
        Assert.Equal("START", TextOf(t, "TextStart"));
        Assert.Equal("SETTINGS", TextOf(t, "TextSetting"));
        Assert.Equal("ver. 1.2.0", TextOf(t, "TextVersion"));

        Click(t, "BtnSetting");
        Assert.Equal(SceneNames.PanelSetup, t.Scene.Name);
        Assert.Equal("Sensitivity", TextOf(t, "TextTitleSens"));
        // One press moves the value by 0.05: the default 0.4 goes to 0.45, and the two presses of
        // minus below bring it to 0.35, which must then stand both in memory and in the save file.
        Click(t, "BtnSensPlus");
        Assert.Equal("0.45", TextOf(t, "TextSensitivity"));
        Click(t, "BtnSensMinus");
        Click(t, "BtnSensMinus");
        Assert.Equal(0.35f, VariblesGlobal.Sensitivity);
        Assert.Contains("0.35", services.Saves.GetText(SaveLoadG.Root));
        Click(t, "BtnMainMenu");
        Assert.Equal(SceneNames.Main, t.Scene.Name);

        Click(t, "BtnAchievements");
        Assert.Equal("Escape by car.", TextOf(t, "TextAchive1"));
        Click(t, "BtnClose");
        Assert.Null(t.Scene.Find("PanelAchievements"));

        Click(t, "BtnLanguage");
        Click(t, "BtnRussian");
        Assert.Equal(SceneNames.Main, t.Scene.Name);
        // The scene's name is Main before and after the choice of language, so the texts read
        // after this frame are what prove the change.
        t.Frames(1);
        Assert.Equal("СТАРТ", TextOf(t, "TextStart"));
        Assert.Equal("НАСТРОЙКИ", TextOf(t, "TextSetting"));

        Click(t, "BtnStart");
        Assert.Equal(SceneNames.Pregame, t.Scene.Name);
        t.Frames(1);
        Assert.Equal("Режим игры.", TextOf(t, "TextTitle"));
        // The screen opens in Classic, so Hard is chosen first to give the click on Classic
        // something to change.
        Click(t, "BtnHard");
        Assert.Equal(2, VariblesGlobal.GameMode);
        Click(t, "BtnClassic");
        Assert.Equal(1, VariblesGlobal.GameMode);
        Assert.Equal("Классический режим игры.", TextOf(t, "TextDesc"));
        Click(t, "BtnStart");
        Assert.Equal(SceneNames.Chapters, t.Scene.Name);

        Click(t, "BtnChapter1");
        Assert.NotNull(t.Scene.Find(PanelLoad.ObjectName));
        // The chapter loads only after a wait of just over one second, so the limit is two seconds
        // and the step ends as soon as the scene changes.
        Assert.True(t.Host.StepUntil(() => t.Scene.Name == SceneNames.Game, 2f));
    }

    [Theory]
    [InlineData(SceneNames.Main)]
    [InlineData(SceneNames.Policy)]
    [InlineData(SceneNames.PanelSetup)]
    [InlineData(SceneNames.InfoCharacter)]
    [InlineData(SceneNames.Pregame)]
    [InlineData(SceneNames.Chapters)]
    [InlineData(SceneNames.Game)]
    [InlineData(SceneNames.Game2)]
    public void Every_menu_scene_builds_and_runs_without_errors(string scene)
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(scene);
        t.Seconds(1f);
        Assert.Equal(scene, t.Scene.Name);
    }

    [Fact]
    public void The_game_opens_in_main_and_has_no_third_chapter()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        Assert.Equal(SceneNames.Main, t.Content.FirstScene);
        Assert.False(t.Content.HasScene(SceneNames.Game3));
        // The search takes in inactive objects, so a third button that was merely hidden would
        // fail here too.
        Assert.Null(FindButton(t, "BtnChapter3"));

        t.Load(SceneNames.Chapters);
        t.Frames(1);
        var chapters = t.Scene.Find("selectchapter")!.GetComponent<selectchapter>()!;
        t.ExpectError("game3");
        chapters.Chapter3();
        // Longer than the one-second wait before a chapter loads, so the attempt has been made by
        // the time the scene is checked.
        t.Seconds(1.5f);
        Assert.Equal(SceneNames.Chapters, t.Scene.Name);
    }

    private static GameObject? FindButton(Support.TestHost t, string name)
    {
        t.Load(SceneNames.Chapters);
        return t.Scene.FindIncludingInactive(name);
    }
}
