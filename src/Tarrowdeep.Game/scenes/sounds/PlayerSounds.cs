using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Audio.Synth;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.scenes.sounds;

/// <summary>
/// The player's own sounds, made once: four footsteps on old floorboards (a muffled heel thump, a scuff and now
/// and then a creak, each a little different) and the heavier thud of a landing. They are also spawnable as
/// "Sound/footstep1".."Sound/footstep4" and "Sound/landing".
/// </summary>
public sealed class PlayerSounds : IResourceBuilder
{
    public const int FootstepCount = 4;

    private static readonly Lazy<AudioClip>[] s_footsteps = MakeFootsteps();
    private static readonly Lazy<AudioClip> s_landing = new(MakeLanding);

    public static AudioClip Footstep(int index) => s_footsteps[index].Value;

    public static AudioClip Landing => s_landing.Value;

    public void Register(ContentRegistry content)
    {
        for (var i = 0; i < FootstepCount; i++)
        {
            var index = i;
            OneShotSound.Register(content, "Sound/footstep" + (i + 1), () => Footstep(index), 0.6f);
        }

        OneShotSound.Register(content, "Sound/landing", () => Landing, 0.8f);
    }

    private static Lazy<AudioClip>[] MakeFootsteps()
    {
        var clips = new Lazy<AudioClip>[FootstepCount];
        for (var i = 0; i < FootstepCount; i++)
        {
            var index = i;
            clips[i] = new Lazy<AudioClip>(() => MakeFootstep(index));
        }

        return clips;
    }

    private static AudioClip MakeFootstep(int index)
    {
        // Each step differs in weight, pitch and scuff; the second and fourth boards creak.
        var pitch = 1f + 0.07f * (index - 1.5f);
        var buffer = new SynthBuffer(0.32f, seed: 31 + index * 17);
        buffer.Noise(0f, 0.09f, 0.9f, Envelope.Hit(0.07f), NoiseColor.Brown, 180f * pitch, 1.2f);
        buffer.Tone(0f, 0.08f, 95f * pitch, 60f * pitch, 0.45f, Waveform.Sine, Envelope.Hit(0.06f));
        buffer.Noise(0.05f, 0.12f, 0.18f, Envelope.Hit(0.1f, 0.01f), NoiseColor.Pink, 1400f * pitch, 2f);
        if (index % 2 == 1) buffer.Tone(0.08f, 0.2f, 410f * pitch, 360f * pitch, 0.05f, Waveform.Saw, new Envelope(0.04f, 0.1f, 0.3f, 0.05f), 23f, 0.04f);
        buffer.LowPass(2600f).Normalize(0.7f);
        return buffer.ToClip("footstep" + (index + 1));
    }

    private static AudioClip MakeLanding()
    {
        var buffer = new SynthBuffer(0.45f, seed: 97);
        buffer.Noise(0f, 0.2f, 1f, Envelope.Hit(0.16f), NoiseColor.Brown, 120f, 1f);
        buffer.Tone(0f, 0.18f, 75f, 42f, 0.7f, Waveform.Sine, Envelope.Hit(0.15f));
        buffer.Noise(0.02f, 0.15f, 0.25f, Envelope.Hit(0.12f), NoiseColor.Pink, 900f, 1.5f);
        buffer.LowPass(1800f).Normalize(0.85f);
        return buffer.ToClip("landing");
    }
}
