using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Audio.Synth;

namespace Tarrowdeep.Game.scenes.sounds;

/// <summary>
/// The house's bed of sound, under everything else: wind at the windows with the old timbers creaking, a clock
/// that still ticks, and the thin whistle of a draught through a window frame. Each loops without a seam.
/// </summary>
internal static class AmbientSounds
{
    /// <summary>A low wind that swells and drops, with two creaks of the house settling, over sixteen seconds.</summary>
    public static AudioClip Wind()
    {
        const float length = 16f;
        var b = new SynthBuffer(length, seed: 91);
        // Overlapping gusts of brown noise; the first and last fade so the loop joins.
        for (var i = 0; i < 6; i++)
        {
            var at = i * 2.7f;
            b.Noise(at, 4.4f, 0.35f + 0.1f * (i % 3), new Envelope(1.6f, 1.2f, 0.6f, 1.6f), NoiseColor.Brown, 220f + 40f * (i % 4), 0.7f);
        }

        b.Noise(0f, length, 0.12f, Envelope.Flat, NoiseColor.Pink, 500f, 0.5f);
        Creak(b, 4.2f, 170f, 93);
        Creak(b, 11.6f, 120f, 94);
        return b.LowPass(2600f).Normalize(0.7f).ToClip("houseWind");
    }

    /// <summary>A heavy pendulum clock: tick, tock, one a second.</summary>
    public static AudioClip Clock()
    {
        var b = new SynthBuffer(2f, seed: 95);
        b.Noise(0f, 0.03f, 0.8f, Envelope.Hit(0.025f), NoiseColor.White, 3200f, 3f);
        b.Tone(0f, 0.05f, 1900f, 1700f, 0.3f, Waveform.Sine, Envelope.Hit(0.04f));
        b.Noise(1f, 0.03f, 0.7f, Envelope.Hit(0.025f), NoiseColor.White, 2500f, 3f);
        b.Tone(1f, 0.05f, 1500f, 1350f, 0.3f, Waveform.Sine, Envelope.Hit(0.04f));
        return b.Echo(0.07f, 0.25f, 2).Normalize(0.6f).ToClip("houseClock");
    }

    /// <summary>The wind finding a gap in a window frame: a thin, wavering whistle that comes and goes.</summary>
    public static AudioClip Draught()
    {
        const float length = 9f;
        var b = new SynthBuffer(length, seed: 96);
        b.Noise(0.5f, 3.5f, 0.5f, new Envelope(1.2f, 0.8f, 0.6f, 1.2f), NoiseColor.White, 1150f, 14f);
        b.Noise(4.8f, 3.6f, 0.4f, new Envelope(1.3f, 0.8f, 0.5f, 1.3f), NoiseColor.White, 980f, 16f);
        b.Tone(0.8f, 3f, 1100f, 1180f, 0.06f, Waveform.Sine, new Envelope(1f, 0.5f, 0.6f, 1f), 0.7f, 0.02f);
        return b.Normalize(0.55f).ToClip("houseDraught");
    }

    /// <summary>Old timber giving under weight: a slow, rough, falling groan.</summary>
    private static void Creak(SynthBuffer b, float at, float pitch, int seed)
    {
        b.Tone(at, 0.9f, pitch * 1.3f, pitch, 0.18f, Waveform.Saw, new Envelope(0.15f, 0.3f, 0.5f, 0.3f), 23f + seed % 5, 0.12f);
        b.Crackle(at, 0.9f, 0.12f, 45f, 0.006f, 1400f);
    }
}
