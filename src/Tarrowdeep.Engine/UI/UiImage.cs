using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.UI;

/// <summary>A filled rectangle or a sprite stretched over the element's rectangle, tinted by its colour.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal UiButton? Button { get; set; }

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
