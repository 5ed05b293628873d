namespace Tarrowdeep.Engine.Core;

/// <summary>The engine's random generator; the host seeds it, so a seeded run repeats exactly.</summary>
public static class GameRandom
{
    private static Random s_random = new(1);

    /// <summary>A uniform integer with min &lt;= n &lt; max; min itself when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : s_random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float with min &lt;= x &lt;= max.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // NextDouble never returns 1, so scale by a hair more than the span and clamp to include the top.
        var value = minInclusive + (float)(s_random.NextDouble() * 1.0000001) * (maxInclusive - minInclusive);
        return MathF.Min(value, maxInclusive);
    }

    /// <summary>A uniform float in 0..1 inclusive.</summary>
    public static float Value => Range(0f, 1f);

    public static void Seed(int seed) => s_random = new Random(seed);
}
