/*
 * Covers the screen where the game mode is chosen, the screen where a chapter is chosen, and the
 * loading panels between them. Some tests call the screens' handlers directly and others click,
 * but a handler that changes scene is run through DuringFrame, so the load waits for the end of a
 * frame as it does in play. The tests about timing then count frames one by one, because what they
 * prove is the exact frame in which the scene changes.
 */
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Xunit;
using static Tarrowdeep.Tests.Game.Menus.MenuClicker;

namespace Tarrowdeep.Tests.Game.Menus;

public class ModeAndChapterTests
{
    /// <summary>
    /// Gives the names of the boxes that show the check sprite, in the order of the array, so
    /// comparing with a one-element array proves both which box is ticked and that the other three
    /// are not.
    /// </summary>
    private static string[] Ticked(Support.TestHost t, Sprite check) =>
        new[] { "Ghost", "Easy", "Classic", "Hard" }.Where(n => t.Scene.Find(n)!.GetComponent<UiImage>()!.Sprite == check).ToArray();

    [Fact]
    public void The_mode_screen_always_opens_in_Classic_and_a_choice_ticks_one_box_and_describes_it()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        // Preset to Hard, so that the 1 read after the load must come from the screen and not from
        // a default.
        VariblesGlobal.GameMode = 2;
        t.Load(SceneNames.Pregame);
        t.Frames(1);
        var screen = t.Scene.Find("pregame")!.GetComponent<pregame>()!;
        Assert.Equal(1, VariblesGlobal.GameMode);
        Assert.Equal("Classic game mode.", TextOf(t, "TextDesc"));
        Assert.Equal("Game mode.", TextOf(t, "TextTitle"));
        Assert.Equal(new[] { "Ghost", "Easy", "Classic", "Heavy", "START" }, new[] { "TextGhost", "TextEasy", "TextClassic", "TextHard", "TextStart" }.Select(n => TextOf(t, n)));

        // The mode numbers do not follow the order on the screen: Ghost is 0, Classic 1, Hard 2
        // and Easy 3.
        screen.SelectGhost();
        Assert.Equal(0, VariblesGlobal.GameMode);
        Assert.Equal("You are a ghost. No one can see you now.", TextOf(t, "TextDesc"));
        screen.SelectEasy();
        Assert.Equal(3, VariblesGlobal.GameMode);
        Assert.Equal(new[] { "Easy" }, Ticked(t, screen.ImgCheck!));
        Assert.Equal("Easy mode. Grandma and grandpa are very slow.", TextOf(t, "TextDesc"));
        Click(t, "BtnHard");
        Assert.Equal(2, VariblesGlobal.GameMode);
        Assert.Equal(new[] { "Hard" }, Ticked(t, screen.ImgCheck!));

        // Back on the screen later: Classic again, whatever was chosen.
        t.Load(SceneNames.Pregame);
        t.Frames(1);
        Assert.Equal(1, VariblesGlobal.GameMode);
        Assert.Equal("Classic game mode.", TextOf(t, "TextDesc"));
    }

    [Fact]
    public void Start_shows_the_loading_panel_in_one_frame_and_loads_chapters_in_the_next()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Pregame);
        t.Frames(1);
        var screen = t.Scene.Find("pregame")!.GetComponent<pregame>()!;
        // Kept for comparison by reference, which shows that no load has happened, not even of the
        // same scene again.
        var pregameScene = t.Scene;
        DuringFrame(t, screen.StartGame);
        Assert.Same(pregameScene, t.Scene);
        Assert.NotNull(t.Scene.Find(PanelLoad.ObjectName));
        // The panel must hang directly under the canvas.
        Assert.Same(t.Scene.Find(CanvasPanel.CanvasName)!.Transform, t.Scene.Find(PanelLoad.ObjectName)!.Transform.Parent);
        t.Frames(1);
        Assert.Equal(SceneNames.Chapters, t.Scene.Name);
        Assert.Equal("chapter", VariblesGlobal.LoadScene);
        Assert.True(VariblesGlobal.ShowADinter);
    }

    [Fact]
    public void A_chapter_loads_once_the_wait_first_exceeds_one_second_and_a_second_press_changes_only_the_target()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Chapters);
        t.Frames(1, 0.25f);
        var chapters = t.Scene.Find("selectchapter")!.GetComponent<selectchapter>()!;
        var chaptersScene = t.Scene;

        // 0.25 s frames: the choice's own frame has already updated, then 0.25, 0.5 (second press), 0.75, 1.0, 1.25.
        DuringFrame(t, chapters.Chapter1, 0.25f);
        t.Frames(1, 0.25f);
        Assert.Equal(1, chapters.State);
        DuringFrame(t, chapters.Chapter2, 0.25f);
        // Find returns a single object, so the panels are counted over the whole scene: each press
        // adds one, and the second does not remove the first.
        Assert.Equal(2, chaptersScene.AllObjects.Count(o => o.Name == PanelLoad.ObjectName && !o.IsDestroyed));
        Assert.Equal(SceneNames.Game2, chapters.ChosenScene);
        // The wait stands at 0.5 and these two frames bring it to 1.0. Quarters are exact in
        // binary, so the sum is exactly 1.0, which does not exceed one second; the next frame's
        // 1.25 does.
        t.Frames(2, 0.25f);
        Assert.Same(chaptersScene, t.Scene);
        Assert.Equal(1, chapters.State);
        t.Frames(1, 0.25f);
        Assert.Equal(SceneNames.Game2, t.Scene.Name);
        Assert.Equal(2, chapters.State);
    }

    // Each chapter's card holds its numeral and its picture, the picture below the numeral and inside the card.
    [Theory]
    [InlineData("BtnChapter1")]
    [InlineData("BtnChapter2")]
    public void A_chapter_card_holds_its_picture_below_its_numeral(string card)
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Chapters);
        t.Frames(1);
        UiRect RectOf(string name) => t.Scene.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;
        var box = RectOf(card);
        var icon = RectOf(card + "Icon");
        var numeral = RectOf(card + "Number");
        Assert.True(icon.X >= box.X && icon.Y >= box.Y && icon.X + icon.Width <= box.X + box.Width && icon.Y + icon.Height <= box.Y + box.Height,
            $"picture {icon} outside its card {box}");
        // The picture may overlap the numeral's lower half but not its upper one. Y grows
        // downwards, so a numeral at 100 with height 40 needs a picture at 120 or lower.
        Assert.True(icon.Y >= numeral.Y + numeral.Height * 0.5f, $"picture {icon} over the numeral {numeral}");
    }

    [Fact]
    public void PanelLoad2_continues_straight_into_chapter_one()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(scene => scene.CreateObject("PanelLoad2").AddComponent<PanelLoad2>());
        t.Frames(1);
        // No further frame is run: the load happens at the end of the frame that calls the
        // handler, without the wait of the chapter screen.
        DuringFrame(t, t.Scene.Find("PanelLoad2")!.GetComponent<PanelLoad2>()!.btnContinue);
        Assert.Equal(SceneNames.Game, t.Scene.Name);
    }
}
