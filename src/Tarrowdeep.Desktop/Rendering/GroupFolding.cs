using System.Numerics;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>
/// Folds the small groups of a merged mesh's pieces into a group of the same kind of pattern whose lights include
/// theirs. A light that does not reach a piece adds exactly nothing to it, so the picture stays the same; a group
/// that covers few pixels costs less lit with a light or two more than drawn by a call of its own.
/// </summary>
internal static class GroupFolding
{
    /// <summary>
    /// A draw call costs the game's thread about as much as the rasteriser pays to light this many pixels with one
    /// light more (measured on the house and the village with the software rasteriser).
    /// </summary>
    public const float PixelLightsPerDraw = 2000f;

    /// <summary>
    /// Rewrites each piece's group, <see cref="GpuMergedMesh.Hidden"/> left as it is.
    /// </summary>
    /// <param name="groups">Each piece's group.</param>
    /// <param name="pixels">Each group's estimated pixels on the screen; a group no piece is in has none.</param>
    /// <param name="pieces">How many pieces each group holds.</param>
    public static void Fold(Span<byte> groups, Span<float> pixels, ReadOnlySpan<int> pieces)
    {
        Span<byte> into = stackalloc byte[GpuMergedMesh.Groups];
        var folded = false;
        for (var g = 0; g < into.Length; g++) into[g] = (byte)g;
        // The fewest lights first: a group folded into another goes along when that one folds in turn.
        for (var lights = 0; lights < RenderWorld.MaxLightsPerDraw; lights++)
        {
            for (var g = 0; g < into.Length; g++)
            {
                var mask = g % GpuMergedMesh.LightMasks;
                if (pieces[g] == 0 || BitOperations.PopCount((uint)mask) != lights) continue;
                var best = -1;
                var bestLights = int.MaxValue;
                var kind = g - mask;
                for (var other = 1; other < GpuMergedMesh.LightMasks; other++)
                {
                    var h = kind + other;
                    if (h == g || pieces[h] == 0 || into[h] != h || (other & mask) != mask) continue;
                    var count = BitOperations.PopCount((uint)other);
                    if (count < bestLights)
                    {
                        best = h;
                        bestLights = count;
                    }
                }

                if (best < 0 || pixels[g] * (bestLights - lights) > PixelLightsPerDraw) continue;
                into[g] = (byte)best;
                pixels[best] += pixels[g];
                folded = true;
            }
        }

        if (!folded) return;
        for (var i = 0; i < groups.Length; i++)
        {
            var g = groups[i];
            if (g == GpuMergedMesh.Hidden) continue;
            while (into[g] != g) g = into[g];
            groups[i] = g;
        }
    }
}
