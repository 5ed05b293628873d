namespace Tarrowdeep.Engine.Audio.Synth;

/// <summary>
/// Attack, decay, sustain level and release in seconds: the level rises to 1, falls to the sustain level, holds,
/// and falls to 0 over the release at the end of the note.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level throughout, with 2 ms edges against clicks.</summary>
    public static readonly Envelope Flat = new(0.002f, 0f, 1f, 0.002f);

    /// <summary>A hit: instant rise, then an exponential-looking fall over <paramref name="decay"/> seconds.</summary>
    public static Envelope Hit(float decay, float attack = 0.001f) => new(attack, decay, 0f, 0.001f);

    public float LevelAt(float time, float duration)
    {
        if (time < 0f || time > duration) return 0f;
        float level;
        if (time < Attack) level = time / Attack;
        else if (time < Attack + Decay)
        {
            var t = (time - Attack) / Decay;
            // A squared fall sounds more natural than a straight one.
            level = Sustain + (1f - Sustain) * (1f - t) * (1f - t);
        }
        else level = Sustain;

        var untilEnd = duration - time;
        if (Release > 0f && untilEnd < Release) level *= untilEnd / Release;
        return level;
    }
}
