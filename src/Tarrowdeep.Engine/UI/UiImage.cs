using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.UI;

/// <summary>A filled rectangle or a sprite stretched over the element's rectangle, tinted by its colour.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal UiButton? Button { get; set; }

    private (Sprite? Sprite, bool PreserveAspect) _built;

    internal override void KeepBuiltSettings()
    {
        base.KeepBuiltSettings();
        _built = (Sprite, PreserveAspect);
    }

    internal override void RestoreBuiltSettings()
    {
        base.RestoreBuiltSettings();
        (Sprite, PreserveAspect) = _built;
    }

    public override Color DrawColor
    {
        get
        {
            var tint = Button != null && Button.IsActiveAndEnabled ? Button.CurrentTint : Color.White;
            var c = Color;
            return new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        }
    }
}
