namespace Tarrowdeep.Engine.Audio;

/// <summary>A mono sound as float samples in -1..1; made procedurally and never changed afterwards.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>Above this the sound is cut away when heard through a wall.</summary>
    public const float MuffleCutoffHz = 650f;

    private AudioClip? _muffled;

    public string Name { get; }

    /// <summary>The key of the caption shown while it plays (null: no caption); it goes before its source's key.</summary>
    public string? CaptionKey { get; set; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>The same sound heard through a wall: its highs taken away. Made on first use.</summary>
    public AudioClip Muffled => _muffled ??= MakeMuffled();

    /// <summary>Length in seconds.</summary>
    public float Duration => (float)Samples.Length / SampleRate;

    private AudioClip MakeMuffled()
    {
        var samples = (float[])Samples.Clone();
        // Two passes of a low-pass filter: a wall takes away the highs steeply.
        for (var pass = 0; pass < 2; pass++)
        {
            var filter = Synth.Biquad.LowPass(MuffleCutoffHz, SampleRate);
            for (var i = 0; i < samples.Length; i++) samples[i] = filter.Process(samples[i]);
        }

        return new AudioClip(Name + " (muffled)", samples, SampleRate);
    }
}
