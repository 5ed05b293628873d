/*
 * Checks when StillFrameDetector lets a frame go undrawn because the picture would be the same as
 * before. Menu loads a small canvas with a panel and a label, optionally with a camera, and the
 * tests then call IsUnchanged once per pretended frame. The detector carries state from call to
 * call, so the order of the calls matters: the first has nothing to compare with and answers
 * false, and later ones are judged against what came before.
 */
using System.Numerics;
using Tarrowdeep.Desktop.Rendering;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Desktop;

public class StillFrameDetectorTests
{
    private static readonly Vector2 s_screen = new(1280, 720);
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The host is handed over alive, so the caller must dispose it. Label and panel are filled in
    /// by the load callback, which has to run before the return.
    /// </summary>
    private static (TestHost T, UiText Label, UiImage Panel) Menu(bool withCamera = false)
    {
        var t = new TestHost();
        UiText? label = null;
        UiImage? panel = null;
        t.Load(scene =>
        {
            var canvas = MenuKit.Canvas(scene);
            panel = MenuKit.Panel(canvas, "Panel", MenuKit.PanelColor).Fill().GetComponent<UiImage>();
            label = MenuKit.Text(canvas, "Label", "still", 40f, MenuKit.TextColor);
            if (withCamera) scene.CreateObject("Camera").AddComponent<Camera>();
        });
        t.Frames(1);
        return (t, label!, panel!);
    }

    [Fact]
    public void A_menu_that_looks_the_same_is_not_drawn_again_until_its_refresh()
    {
        var (t, _, _) = Menu();
        using var _ = t;
        var still = new StillFrameDetector();
        Assert.False(still.IsUnchanged(t.Scene, s_screen, false, Frame));
        Assert.True(still.IsUnchanged(t.Scene, s_screen, false, Frame));
        // Counted from the drawn frame, the loop stops with at least RefreshSeconds - 2 * Frame
        // gone by, so the double step after it reaches the refresh though nothing has changed.
        for (var elapsed = 2 * Frame; elapsed < StillFrameDetector.RefreshSeconds - Frame; elapsed += Frame) Assert.True(still.IsUnchanged(t.Scene, s_screen, false, Frame));
        Assert.False(still.IsUnchanged(t.Scene, s_screen, false, 2 * Frame));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("colour")]
    [InlineData("hidden")]
    [InlineData("screen")]
    [InlineData("crosshair")]
    public void Any_change_to_the_picture_draws_it(string change)
    {
        var (t, label, panel) = Menu();
        using var _ = t;
        var still = new StillFrameDetector();
        // Takes the first picture as the one to compare with; without it the later false would
        // prove nothing.
        still.IsUnchanged(t.Scene, s_screen, false, Frame);
        var screen = s_screen;
        var crosshair = false;
        switch (change)
        {
            case "text": label.Text = "moved"; break;
            case "colour": panel.Color = new Color(1f, 0f, 0f); break;
            case "hidden": label.GameObject.SetActive(false); break;
            // Screen size and crosshair are arguments of IsUnchanged, not part of the scene, so
            // these two cases change only what is passed in.
            case "screen": screen = new Vector2(1920, 1080); break;
            case "crosshair": crosshair = true; break;
        }

        t.Frames(1);
        Assert.False(still.IsUnchanged(t.Scene, screen, crosshair, Frame));
        // The changed picture must have been remembered: asked again with the same values, the
        // detector finds it still.
        Assert.True(still.IsUnchanged(t.Scene, screen, crosshair, Frame));
    }

    [Fact]
    public void A_live_world_is_always_drawn_and_a_paused_one_only_when_it_changes()
    {
        var (t, _, _) = Menu(withCamera: true);
        using var _ = t;
        var still = new StillFrameDetector();
        Assert.False(still.IsUnchanged(t.Scene, s_screen, false, Frame));
        // No frame is run between these calls, so the scene stays the same; with a camera and
        // running time that is not enough to skip drawing.
        Assert.False(still.IsUnchanged(t.Scene, s_screen, false, Frame));
        Time.Paused = true;
        // The first paused call still draws, and only the next one can match it.
        Assert.False(still.IsUnchanged(t.Scene, s_screen, false, Frame));
        Assert.True(still.IsUnchanged(t.Scene, s_screen, false, Frame));
        Time.Paused = false;
        Assert.False(still.IsUnchanged(t.Scene, s_screen, false, Frame));
    }
}
