namespace Tarrowdeep.Engine.Rendering;

/// <summary>How a surface looks: a base colour, an optional procedural pattern, and light of its own.</summary>
public sealed class Material
{
    public Material()
    {
    }

    public Material(Color color, TexturePattern pattern = TexturePattern.None, float patternScale = 1f)
    {
        Color = color;
        Pattern = pattern;
        PatternScale = patternScale;
    }

    /// <summary>Base colour; an alpha below 1 draws the surface blended, after the solid ones.</summary>
    public Color Color { get; set; } = Color.Grey;

    public TexturePattern Pattern { get; set; }

    /// <summary>Pattern repeats per scene unit.</summary>
    public float PatternScale { get; set; } = 1f;

    /// <summary>Light the surface gives off whatever the lamps do (lamp shades, screens, the red code lamp).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn without lighting or fog (sky, glowing signs).</summary>
    public bool Unlit { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
