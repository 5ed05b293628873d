namespace Tarrowdeep.Engine.UI;

/// <summary>Text inside the element's rectangle; "\n" breaks lines and long lines wrap at spaces when asked.</summary>
public sealed class UiText : UiGraphic
{
    public UiText()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = "";

    /// <summary>Line height in reference units; scaled with the canvas.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    private (string Text, float FontSize, TextAnchor Alignment, bool Wrap, float LineSpacing) _built;

    internal override void KeepBuiltSettings()
    {
        base.KeepBuiltSettings();
        _built = (Text, FontSize, Alignment, Wrap, LineSpacing);
    }

    internal override void RestoreBuiltSettings()
    {
        base.RestoreBuiltSettings();
        (Text, FontSize, Alignment, Wrap, LineSpacing) = _built;
    }
}
