using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Audio.Synth;

namespace Tarrowdeep.Game.scenes.endings;

/// <summary>The looping sounds of the endings: the old car's engine, the river at night, and the ending's slow tune.</summary>
internal static class EndingSounds
{
    private static readonly Lazy<AudioClip> s_engine = new(MakeEngine);
    private static readonly Lazy<AudioClip> s_river = new(MakeRiver);
    private static readonly Lazy<AudioClip> s_tune = new(MakeTune);
    private static readonly Lazy<AudioClip> s_night = new(MakeNight);

    public static AudioClip Engine => s_engine.Value;

    public static AudioClip River => s_river.Value;

    public static AudioClip Tune => s_tune.Value;

    public static AudioClip Night => s_night.Value;

    /// <summary>A rough four-stroke rumble with a whine that rises as it pulls away.</summary>
    private static AudioClip MakeEngine()
    {
        var b = new SynthBuffer(2f, seed: 61);
        b.Tone(0f, 2f, 48f, 48f, 0.7f, Waveform.Saw, Envelope.Flat, 6f, 0.08f);
        b.Tone(0f, 2f, 96f, 96f, 0.35f, Waveform.Square, Envelope.Flat, 6f, 0.05f);
        b.Noise(0f, 2f, 0.35f, Envelope.Flat, NoiseColor.Brown, 180f, 0.8f);
        return b.LowPass(900f).Normalize(0.8f).ToClip("engine");
    }

    /// <summary>Water running over stones: soft noise that swells and falls.</summary>
    private static AudioClip MakeRiver()
    {
        var b = new SynthBuffer(4f, seed: 62);
        b.Noise(0f, 4f, 0.6f, Envelope.Flat, NoiseColor.Pink, 700f, 0.5f);
        b.Crackle(0f, 4f, 0.15f, 25f, 0.02f, 2400f);
        return b.LowPass(2400f).Normalize(0.6f).ToClip("river");
    }

    /// <summary>Crickets and a far wind.</summary>
    private static AudioClip MakeNight()
    {
        var b = new SynthBuffer(4f, seed: 63);
        b.Noise(0f, 4f, 0.3f, Envelope.Flat, NoiseColor.Brown, 250f, 0.6f);
        for (var i = 0; i < 12; i++) b.Tone(i * 0.33f, 0.12f, 4200f, 4300f, 0.08f, Waveform.Sine, Envelope.Hit(0.1f), 60f, 0.02f);
        return b.Normalize(0.5f).ToClip("night");
    }

    /// <summary>A slow, uneasy tune of relief: a falling minor line over a low drone.</summary>
    private static AudioClip MakeTune()
    {
        var b = new SynthBuffer(8f, seed: 64);
        var line = new[] { 440f, 392f, 349f, 330f, 294f, 330f, 349f, 330f };
        for (var i = 0; i < line.Length; i++) b.Tone(i * 1f, 0.95f, line[i], line[i], 0.35f, Waveform.Triangle, new Envelope(0.08f, 0.3f, 0.5f, 0.4f), 4f, 0.01f);
        b.Tone(0f, 8f, 110f, 110f, 0.25f, Waveform.Sine, new Envelope(1f, 0f, 1f, 1f));
        return b.Echo(0.3f, 0.3f).Normalize(0.6f).ToClip("endingTune");
    }
}
