using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>Which patterns a variant of the lit shader works out.</summary>
internal enum PatternKinds
{
    /// <summary>Every pattern: the moving renderers' variant, and the static surfaces of the dearer patterns.</summary>
    All = 0,

    /// <summary>No pattern, checker and stripes, which need no noise.</summary>
    Plain = 1,

    /// <summary>Planks alone: the house's floors.</summary>
    Planks = 2,
}

/// <summary>The kind of variant that draws a pattern.</summary>
internal static class PatternKindsOf
{
    public const int Count = 3;

    public static PatternKinds For(TexturePattern pattern) => pattern switch
    {
        TexturePattern.None or TexturePattern.Checker or TexturePattern.Stripes => PatternKinds.Plain,
        TexturePattern.Planks => PatternKinds.Planks,
        _ => PatternKinds.All,
    };
}
