using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Audio.Synth;

namespace Tarrowdeep.Game.scenes.sounds;

/// <summary>Recipes for the bad ending: a body dragged over rough ground, in a loop.</summary>
internal static class EndingSounds
{
    /// <summary>Cloth and heels scraping over earth and gravel, in uneven pulls, one pull a second or so.</summary>
    public static AudioClip Drag()
    {
        const float length = 2.4f;
        var b = new SynthBuffer(length, seed: 77);
        var pulls = new[] { 0f, 0.85f, 1.6f };
        foreach (var at in pulls)
        {
            b.Noise(at, 0.7f, 0.55f, new Envelope(0.12f, 0.2f, 0.6f, 0.25f), NoiseColor.Brown, 380f, 0.9f);
            b.Noise(at + 0.05f, 0.6f, 0.25f, new Envelope(0.1f, 0.2f, 0.5f, 0.2f), NoiseColor.White, 2400f, 1.4f);
            b.Crackle(at, 0.65f, 0.35f, 60f, 0.004f, 3000f);
        }

        return b.LowPass(4200f).Normalize(0.8f).ToClip("drag");
    }
}
