/*
 * Checks where UI elements end up on the screen and which one is on top. Each test builds a canvas
 * inside a scene load, sets the window size, runs frames through the test host and only then reads
 * the computed screen rectangles. The expected numbers are in window pixels with Y growing
 * downwards, while offsets and sizes are given in units of a 1920 by 1080 reference layout.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.UI;

public class UiLayoutTests
{
    [Theory]
    // A 16:9 window scales the reference layout exactly.
    [InlineData(1280, 720, 1280f / 1920f)]
    // A 4:3 window: the narrower side decides the scale, so elements keep their proportions, anchored corners
    // stay in their corners and stretched panels follow the whole window.
    [InlineData(1024, 768, 1024f / 1920f)]
    public void Elements_lay_out_by_anchors_pivot_and_canvas_scale(float w, float h, float scale)
    {
        using var t = new TestHost();
        GameObject corner = null!, child = null!;
        t.Load(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            // Bottom-right corner button, 20 units in from both edges.
            corner = UiFixture.Image(canvas, "corner", Vector2.One, new Vector2(-20, -20), new Vector2(300, 150));
            // A panel covering the middle half of the screen, and a child filling its middle half.
            var panel = UiFixture.Image(canvas, "panel", Vector2.Zero, Vector2.Zero, Vector2.Zero);
            var rect = panel.GetComponent<RectTransform>()!;
            rect.AnchorMin = new Vector2(0.25f, 0.25f);
            rect.AnchorMax = new Vector2(0.75f, 0.75f);
            // With the anchors apart, the size is added to the span between them, so zero makes
            // the panel exactly as large as that span.
            rect.Size = Vector2.Zero;
            child = UiFixture.Image(panel, "child", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            var childRect = child.GetComponent<RectTransform>()!;
            childRect.AnchorMin = new Vector2(0.25f, 0.25f);
            childRect.AnchorMax = new Vector2(0.75f, 0.75f);
            childRect.Size = Vector2.Zero;
        });
        t.Host.InputState.SetScreenSize(new Vector2(w, h));
        t.Frames();

        // At 1024 by 768 the scale is 0.533, so X is 1024 - 10.67 - 160 = 853.33 and Y is 768 -
        // 10.67 - 80 = 677.33.
        var c = corner.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(w - 20 * scale - 300 * scale, c.X, 2);
        Assert.Equal(h - 20 * scale - 150 * scale, c.Y, 2);
        Assert.Equal(300 * scale, c.Width, 2);
        Assert.Equal(150 * scale, c.Height, 2);
        // The child's anchors are fractions of the panel, not of the window: at width 1024 the
        // panel starts at 256 and is 512 wide, so the child starts at 256 + 128 = 384 and is 256
        // wide.
        var k = child.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(w * 0.25f + w * 0.5f * 0.25f, k.X, 2);
        Assert.Equal(h * 0.25f + h * 0.5f * 0.25f, k.Y, 2);
        Assert.Equal(w * 0.25f, k.Width, 2);
        Assert.Equal(h * 0.25f, k.Height, 2);
    }

    [Fact]
    public void A_panel_spawned_under_the_canvas_keeps_its_canvas_layout_and_draws_on_top()
    {
        using var t = new TestHost();
        t.Content.RegisterResource("UI/infobox", root =>
        {
            root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(800, 120), new Vector2(0.5f, 0f));
            root.AddComponent<UiImage>();
        });
        GameObject canvas = null!;
        t.Load(scene =>
        {
            canvas = UiFixture.Canvas(scene);
            UiFixture.Image(canvas, "TouchField", Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!.Stretch();
        });
        t.Host.InputState.SetScreenSize(new Vector2(1920, 1080));
        // Moves the canvas off the origin before spawning, so a world position leaking into the
        // layout would shift the rectangle expected below.
        canvas.Transform.Position = new Vector3(5, 5, 5);
        var box = Resources.Spawn("UI/infobox", canvas.Transform, false)!;
        t.Frames();

        // The scale is 1 here, and the centred pivot gives X = 960 - 800 / 2 = 560.
        Assert.Equal(new UiRect(560, 40, 800, 120), box.GetComponent<RectTransform>()!.ScreenRect);
        var ui = t.Scene.GetSystem<UiSystem>();
        // The last entry of the draw list is drawn on top. The ray at (960, 100) also lies on the
        // stretched field, so hit testing must follow the same order.
        Assert.Same(box, ui.DrawList[^1].GameObject);
        Assert.Same(box, ui.Raycast(new Vector2(960, 100))!.GameObject);
    }
}
