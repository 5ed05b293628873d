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

    public string Name { get; }

    /// <summary>The key of the caption shown while it plays (null: no caption); it goes before its source's key.</summary>
    public string? CaptionKey { get; set; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration => (float)Samples.Length / SampleRate;
}
