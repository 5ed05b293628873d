using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Audio.Synth;

namespace Tarrowdeep.Game.scenes.sounds;

/// <summary>
/// Recipes for the village at night, each a clip that loops without a seam: wind in the pines, crickets in the
/// grass, the campfire's crackle, the river running, the transformer's hum.
/// </summary>
internal static class NightSounds
{
    /// <summary>Wind through pines: pink rustle that swells and dies away twice in its ten seconds.</summary>
    public static AudioClip Wind()
    {
        var b = new SynthBuffer(10f, seed: 71);
        b.Noise(0f, 10f, 0.6f, Envelope.Flat, NoiseColor.Pink).LowPass(700f).HighPass(90f);
        Swell(b, 2, 0.35f);
        return b.Normalize(0.7f).ToClip("nightWind");
    }

    /// <summary>Crickets: three of them, each chirping at its own pitch and pace.</summary>
    public static AudioClip Crickets()
    {
        var b = new SynthBuffer(6f, seed: 72);
        (float Hz, float Every, float Offset)[] crickets = { (4300f, 0.6f, 0f), (3900f, 0.75f, 0.23f), (4700f, 1.0f, 0.51f) };
        foreach (var (hz, every, offset) in crickets)
        {
            for (var at = offset; at < 5.9f; at += every)
            {
                for (var pulse = 0; pulse < 3; pulse++)
                {
                    b.Tone(at + pulse * 0.035f, 0.022f, hz, hz * 0.98f, 0.3f, Waveform.Sine, new Envelope(0.003f, 0.01f, 0.5f, 0.006f));
                }
            }
        }

        b.Noise(0f, 6f, 0.015f, Envelope.Flat, NoiseColor.White, 5000f, 1f);
        return b.Normalize(0.6f).ToClip("nightCrickets");
    }

    /// <summary>A fire: a low breathing roar under sharp pops of burning wood.</summary>
    public static AudioClip Campfire()
    {
        var b = new SynthBuffer(6f, seed: 73);
        b.Noise(0f, 6f, 0.25f, Envelope.Flat, NoiseColor.Brown).LowPass(400f);
        Swell(b, 3, 0.3f);
        b.Crackle(0f, 5.9f, 0.9f, 14f, 0.012f, 2600f);
        b.Crackle(0f, 5.9f, 0.5f, 5f, 0.04f, 900f);
        return b.Normalize(0.8f).ToClip("campfireCrackle");
    }

    /// <summary>Running water: a deep rush with a bubbling band above it.</summary>
    public static AudioClip River()
    {
        var b = new SynthBuffer(8f, seed: 74);
        b.Noise(0f, 8f, 0.5f, Envelope.Flat, NoiseColor.Brown).LowPass(600f);
        b.Noise(0f, 8f, 0.12f, Envelope.Flat, NoiseColor.Pink, 1400f, 0.8f);
        b.Crackle(0f, 7.9f, 0.08f, 20f, 0.03f, 1800f);
        Swell(b, 4, 0.15f);
        return b.Normalize(0.7f).ToClip("riverRush");
    }

    /// <summary>A transformer's mains hum: the 50 Hz tone and its first overtones, a little buzzy.</summary>
    public static AudioClip Hum()
    {
        var b = new SynthBuffer(4f, seed: 75);
        b.Tone(0f, 4f, 50f, 50f, 0.4f, Waveform.Saw, Envelope.Flat);
        b.Tone(0f, 4f, 100f, 100f, 0.3f, Waveform.Sine, Envelope.Flat);
        b.Tone(0f, 4f, 150f, 150f, 0.15f, Waveform.Sine, Envelope.Flat);
        b.LowPass(500f);
        return b.Normalize(0.6f).ToClip("transformerHum");
    }

    /// <summary>Makes the level rise and fall a whole number of times over the clip, so the loop meets itself.</summary>
    private static void Swell(SynthBuffer b, int cycles, float depth)
    {
        var samples = b.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var phase = (float)i / samples.Length * cycles * MathF.Tau;
            samples[i] *= 1f - depth + depth * MathF.Cos(phase);
        }
    }
}
