using System.Numerics;
using System.Runtime.CompilerServices;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>
/// Tells a frame that would look exactly like the one on screen, so the window need not draw and present it
/// again. Presenting a frame costs the software rasteriser several milliseconds even when it only clears, so a
/// menu that nobody touches would otherwise keep cores busy at 60 frames a second. Only frames without a live
/// world count: a scene with no drawing camera, or a paused one, whose picture is its UI and overlay labels.
/// The picture is drawn again at least every <see cref="RefreshSeconds"/> all the same, so a window uncovered
/// on a desktop without a compositor heals quickly.
/// </summary>
internal sealed class StillFrameDetector
{
    public const float RefreshSeconds = 0.5f;

    private int _lastSignature;
    private bool _haveLast;
    private float _sinceDrawn;

    /// <summary>
    /// True when this frame would show what is on screen already; false when it must be drawn (and then it is
    /// taken as the picture on screen).
    /// </summary>
    public bool IsUnchanged(Scene? scene, Vector2 screen, bool crosshair, float realDeltaTime)
    {
        _sinceDrawn += realDeltaTime;
        if (!TrySignature(scene, screen, crosshair, out var signature))
        {
            _haveLast = false;
            _sinceDrawn = 0f;
            return false;
        }

        if (_haveLast && signature == _lastSignature && _sinceDrawn < RefreshSeconds) return true;
        _lastSignature = signature;
        _haveLast = true;
        _sinceDrawn = 0f;
        return false;
    }

    /// <summary>A hash of everything such a frame shows; false when its world is live and must always be drawn.</summary>
    private static bool TrySignature(Scene? scene, Vector2 screen, bool crosshair, out int signature)
    {
        signature = 0;
        if (scene == null) return false;
        var world = scene.TryGetSystem<RenderWorld>(out var w) ? w : null;
        if (world?.RenderingCamera != null && !Time.Paused) return false;

        var hash = new HashCode();
        hash.Add(RuntimeHelpers.GetHashCode(scene));
        hash.Add(screen);
        hash.Add(crosshair);
        if (scene.TryGetSystem<UiSystem>(out var ui))
        {
            ui.LayOut(screen);
            var list = ui.DrawList;
            hash.Add(list.Count);
            for (var i = 0; i < list.Count; i++) AddGraphic(ref hash, list[i]);
        }

        if (world != null)
        {
            for (var i = 0; i < world.Labels.Count; i++)
            {
                var label = world.Labels[i];
                hash.Add(label.Text);
                hash.Add(label.Position);
                hash.Add(label.FontSize);
                hash.Add(label.Color);
            }
        }

        signature = hash.ToHashCode();
        return true;
    }

    private static void AddGraphic(ref HashCode hash, UiGraphic graphic)
    {
        hash.Add(RuntimeHelpers.GetHashCode(graphic));
        var rect = graphic.Rect.ScreenRect;
        hash.Add(rect.X);
        hash.Add(rect.Y);
        hash.Add(rect.Width);
        hash.Add(rect.Height);
        hash.Add(graphic.DrawColor);
        switch (graphic)
        {
            case UiText text:
                hash.Add(text.Text);
                hash.Add(text.FontSize);
                hash.Add(text.Alignment);
                break;
            case UiImage image:
                hash.Add(image.Sprite == null ? 0 : RuntimeHelpers.GetHashCode(image.Sprite));
                hash.Add(image.Sprite?.Version ?? 0);
                break;
        }
    }
}
