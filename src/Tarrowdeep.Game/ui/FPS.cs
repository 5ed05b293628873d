using System.Globalization;
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The frame-rate label: the lowest and highest rate over windows of two seconds, drawn over everything.
/// It lifts the frame-rate cap when it starts so the label shows what the machine can do.
/// </summary>
[RunsWhilePaused]
public sealed class FPS : Component
{
    public const float Window = 2.0f;

    public Vector4 fpsRect;
    public float MinFPS;
    public float MaxFPS;
    public float timeLeft = Window;
    private OverlayLabel? guiStyle;
    private float _shownMin = -1f;
    private float _shownMax = -1f;

    /// <summary>The label as last drawn.</summary>
    public string Label => guiStyle?.Text ?? "";

    protected override void Start()
    {
        if (Services.TryGet<ISystemServices>(out var system))
        {
            system.VSyncCount = 0;
            system.TargetFrameRate = 900;
        }

        fpsRect = new Vector4(10, 10, 400, 100);
        guiStyle = GameObject.GetComponent<OverlayLabel>() ?? GameObject.AddComponent<OverlayLabel>();
        PlaceLabel();
        guiStyle.FontSize = 30f;
        guiStyle.Color = Color.White;
    }

    // Top middle of the screen: the top-left corner is the death counter's.
    private void PlaceLabel()
    {
        if (guiStyle != null) guiStyle.Position = new Vector2(Tarrowdeep.Engine.Input.Input.ScreenSize.X * 0.5f - fpsRect.Z * 0.5f, fpsRect.Y);
    }

    protected override void LateUpdate()
    {
        PlaceLabel();
        // Paused, game time stands still but frames go on.
        var frameTime = Time.Paused ? Time.UnscaledDeltaTime : Time.DeltaTime;
        timeLeft -= frameTime;
        if (timeLeft < 0f)
        {
            timeLeft = Window;
            MinFPS = 9999f;
            MaxFPS = 0f;
        }

        if (frameTime <= 0f) return;
        var current = MathF.Round(1f / frameTime);
        if (current < MinFPS) MinFPS = current;
        if (current > MaxFPS) MaxFPS = current;

        // The text is rebuilt only when a figure changes, so a steady frame allocates nothing.
        if (guiStyle == null || (MinFPS == _shownMin && MaxFPS == _shownMax)) return;
        _shownMin = MinFPS;
        _shownMax = MaxFPS;
        guiStyle.Text = "FPS Min:" + MinFPS.ToString(CultureInfo.InvariantCulture) + " Max:" + MaxFPS.ToString(CultureInfo.InvariantCulture);
    }
}
