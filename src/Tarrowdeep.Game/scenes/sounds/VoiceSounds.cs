using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Audio.Synth;

namespace Tarrowdeep.Game.scenes.sounds;

/// <summary>Recipes for living things: laughs, a whistle, a dog, a fall, and footsteps that loop.</summary>
internal static class VoiceSounds
{
    /// <summary>A cackle: vowel-like bursts whose pitch wobbles and falls, one per "ha".</summary>
    public static AudioClip Laugh(float pitch, int seed)
    {
        var b = new SynthBuffer(1.6f, seed);
        var count = 5 + seed % 3;
        for (var i = 0; i < count; i++)
        {
            var at = i * 0.2f;
            var p = pitch * (1.15f - i * 0.05f);
            b.Tone(at, 0.16f, p * 1.1f, p, 0.5f, Waveform.Saw, new Envelope(0.015f, 0.06f, 0.5f, 0.05f), 9f, 0.03f);
            b.Noise(at, 0.06f, 0.3f, Envelope.Hit(0.05f), NoiseColor.White, 1800f, 1.5f);
        }

        // Two formant bands make the buzz sound like an open-mouthed voice.
        var mouth = new SynthBuffer(1.6f, seed).Mix(b, 0f);
        b.BandPass(pitch * 3.5f + 500f, 1.2f);
        mouth.BandPass(pitch * 9f + 900f, 1.5f);
        b.Mix(mouth, 0f, 0.6f);
        return b.Echo(0.11f, 0.2f).Normalize(0.9f).ToClip("laugh" + seed);
    }

    /// <summary>A two-note whistle, the kind that calls a dog.</summary>
    public static AudioClip Whistle()
    {
        var b = new SynthBuffer(1f, seed: 41);
        b.Tone(0f, 0.35f, 1500f, 2100f, 0.5f, Waveform.Sine, new Envelope(0.04f, 0.1f, 0.8f, 0.06f), 6f, 0.01f);
        b.Tone(0.45f, 0.45f, 2100f, 1400f, 0.5f, Waveform.Sine, new Envelope(0.04f, 0.1f, 0.8f, 0.1f), 6f, 0.01f);
        b.Noise(0f, 0.9f, 0.04f, Envelope.Flat, NoiseColor.White, 2000f, 2f);
        return b.Normalize(0.8f).ToClip("SoundSvist");
    }

    /// <summary>One dog's bark: a gruff burst that drops in pitch.</summary>
    public static AudioClip DogBark()
    {
        var b = new SynthBuffer(0.9f, seed: 42);
        Bark(b, 0f, 420f);
        Bark(b, 0.4f, 380f);
        return b.Normalize(0.9f).ToClip("soundDogVoice");
    }

    /// <summary>Several dogs barking over each other, some far away.</summary>
    public static AudioClip Dogs()
    {
        var b = new SynthBuffer(2f, seed: 43);
        Bark(b, 0f, 420f);
        Bark(b, 0.35f, 520f, 0.6f);
        Bark(b, 0.7f, 400f);
        Bark(b, 1.1f, 560f, 0.5f);
        Bark(b, 1.45f, 380f, 0.8f);
        return b.Echo(0.18f, 0.25f).Normalize(0.85f).ToClip("SoundDogs");
    }

    /// <summary>The dog at its meat: wet bites and tearing over a low, contented growl, as a loop.</summary>
    public static AudioClip DogEating()
    {
        var b = new SynthBuffer(1.6f, seed: 45);
        b.Tone(0f, 1.6f, 90f, 96f, 0.18f, Waveform.Saw, new Envelope(0.2f, 0.2f, 0.9f, 0.2f), 5f, 0.05f);
        foreach (var at in new[] { 0.05f, 0.33f, 0.58f, 0.9f, 1.18f, 1.4f })
        {
            b.Noise(at, 0.12f, 0.7f, new Envelope(0.005f, 0.04f, 0.3f, 0.06f), NoiseColor.Pink, 700f, 1.5f);
            b.Noise(at + 0.05f, 0.09f, 0.35f, new Envelope(0.01f, 0.03f, 0.2f, 0.04f), NoiseColor.White, 2200f, 2f);
        }

        return b.Normalize(0.8f).ToClip("dogEating");
    }

    /// <summary>The dog lunging: a snarl rising into barks.</summary>
    public static AudioClip DogAttack()
    {
        var b = new SynthBuffer(1.3f, seed: 44);
        b.Tone(0f, 0.6f, 140f, 180f, 0.6f, Waveform.Saw, new Envelope(0.08f, 0.2f, 0.7f, 0.1f), 28f, 0.08f);
        b.Noise(0f, 0.6f, 0.4f, new Envelope(0.08f, 0.2f, 0.7f, 0.1f), NoiseColor.Pink, 900f, 1f);
        Bark(b, 0.6f, 480f);
        Bark(b, 0.9f, 520f);
        return b.Distort(2f).Normalize(0.95f).ToClip("soundDogAttack");
    }

    /// <summary>The player caught: a gasp and a body hitting the floor.</summary>
    public static AudioClip DeathMe()
    {
        var b = new SynthBuffer(1.4f, seed: 45);
        b.Noise(0f, 0.35f, 0.6f, new Envelope(0.05f, 0.1f, 0.6f, 0.15f), NoiseColor.White, 1400f, 1.2f);
        b.Tone(0f, 0.35f, 260f, 180f, 0.3f, Waveform.Saw, new Envelope(0.05f, 0.1f, 0.6f, 0.15f), 8f, 0.04f);
        b.Tone(0.55f, 0.4f, 90f, 40f, 0.9f, Waveform.Sine, Envelope.Hit(0.35f));
        b.Noise(0.55f, 0.5f, 0.8f, Envelope.Hit(0.4f), NoiseColor.Brown, 150f, 0.8f);
        return b.Normalize(0.9f).ToClip("SoundDeathMe");
    }

    /// <summary>A low, slow sting over a heartbeat: the end.</summary>
    public static AudioClip DeadMan()
    {
        var b = new SynthBuffer(2.5f, seed: 46);
        b.Tone(0f, 2.5f, 110f, 98f, 0.35f, Waveform.Saw, new Envelope(0.3f, 0.5f, 0.6f, 1f), 4f, 0.01f);
        b.Tone(0f, 2.5f, 116.5f, 103.8f, 0.3f, Waveform.Saw, new Envelope(0.3f, 0.5f, 0.6f, 1f), 5f, 0.01f);
        for (var i = 0; i < 3; i++)
        {
            b.Tone(i * 0.8f, 0.15f, 60f, 45f, 0.8f, Waveform.Sine, Envelope.Hit(0.13f));
            b.Tone(i * 0.8f + 0.22f, 0.12f, 55f, 42f, 0.6f, Waveform.Sine, Envelope.Hit(0.1f));
        }

        return b.LowPass(1500f).Normalize(0.9f).ToClip("deadman");
    }

    /// <summary>One second of steps for a looping source: heavy shoes, or light paws.</summary>
    public static AudioClip Steps(bool heavy)
    {
        var b = new SynthBuffer(1f, seed: heavy ? 47 : 48);
        var count = heavy ? 2 : 4;
        for (var i = 0; i < count; i++)
        {
            var at = i * (1f / count);
            b.Noise(at, 0.1f, 1f, Envelope.Hit(0.08f), NoiseColor.Brown, heavy ? 140f : 380f, 1.2f);
            b.Noise(at + 0.02f, 0.06f, 0.3f, Envelope.Hit(0.05f), NoiseColor.Pink, heavy ? 1200f : 2600f, 2f);
        }

        return b.LowPass(heavy ? 2000f : 4000f).Normalize(0.8f).ToClip(heavy ? "steps" : "paws");
    }

    private static void Bark(SynthBuffer b, float at, float pitch, float level = 1f)
    {
        b.Tone(at, 0.18f, pitch * 1.3f, pitch * 0.7f, 0.8f * level, Waveform.Saw, new Envelope(0.01f, 0.06f, 0.4f, 0.06f), 30f, 0.05f);
        b.Noise(at, 0.15f, 0.5f * level, Envelope.Hit(0.12f), NoiseColor.Pink, pitch * 3f, 1.5f);
    }
}
