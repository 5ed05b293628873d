using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// One cinema bar of the intro: it slides in from beyond its edge of the screen at a thirtieth of the screen's
/// height a second, and when it is in place (or after ten seconds) it puts up the chapter's title card, once.
/// The bar's height is how far it still has to go, upwards positive, in screen pixels.
/// </summary>
public sealed class CanvasBlack : Component
{
    public const string TitlePath = "UI/Chapter1";
    public const string TitleName = "Chapter1";
    public const float InPlace = 4.0f;

    public int Parametr;
    public float Speed = 16.0f;
    public bool StateChapter;
    public float TimeChapter = 10.0f;

    private RectTransform? _rect;
    private float _scale = 1f;

    /// <summary>How far above its place the bar is, in screen pixels (negative: below).</summary>
    public float Height => _rect == null ? 0f : -_rect.Offset.Y * _scale;

    protected override void Start()
    {
        _rect = GameObject.GetComponent<RectTransform>();
        Speed = (int)Input.ScreenSize.Y / 30;
        _scale = FindCanvasScale();
    }

    protected override void Update()
    {
        TimeChapter -= Time.DeltaTime;
        if (TimeChapter <= 0f) ShowTitle();
        if (MathF.Abs(Height) <= InPlace)
        {
            ShowTitle();
            return;
        }

        if (_rect == null) return;
        // The offset grows downwards and is in the canvas's units; the speed is in pixels.
        var step = Speed * Time.DeltaTime / _scale;
        if (Parametr == 1) _rect.Offset += new System.Numerics.Vector2(0f, step);
        else if (Parametr == 2) _rect.Offset -= new System.Numerics.Vector2(0f, step);
    }

    /// <summary>
    /// The title card goes under "Canvas", not under the bars, so it outlives them; the first bar to get there
    /// puts it up and the others find it already shown.
    /// </summary>
    private void ShowTitle()
    {
        if (StateChapter) return;
        StateChapter = true;
        if (Find(TitleName) == null) CanvasPanel.Spawn(TitlePath, TitleName);
    }

    private float FindCanvasScale()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null) return canvas.ScaleFor(Input.ScreenSize);
        }

        return 1f;
    }
}
