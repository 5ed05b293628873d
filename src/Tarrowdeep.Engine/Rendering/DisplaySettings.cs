namespace Tarrowdeep.Engine.Rendering;

/// <summary>The player's picture settings, which the renderer applies to the whole world; every host starts at 1.</summary>
public static class DisplaySettings
{
    public const float MinBrightness = 0.5f;
    public const float MaxBrightness = 2f;
    public const float MinRenderScale = 0.5f;
    public const float MaxRenderScale = 1f;

    private static float s_brightness = 1f;
    private static float s_renderScale = 1f;

    /// <summary>A factor on every lit colour of the world (not the UI), kept within its range.</summary>
    public static float Brightness
    {
        get => s_brightness;
        set => s_brightness = float.IsFinite(value) ? Math.Clamp(value, MinBrightness, MaxBrightness) : 1f;
    }

    /// <summary>
    /// The share of the window's width and height that the world is drawn at before it is stretched over the
    /// window (the UI keeps the full resolution): below 1 for machines too weak for every pixel.
    /// </summary>
    public static float RenderScale
    {
        get => s_renderScale;
        set => s_renderScale = float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, MaxRenderScale) : 1f;
    }

    internal static void Reset()
    {
        s_brightness = 1f;
        s_renderScale = 1f;
    }
}
