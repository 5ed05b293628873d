namespace Tarrowdeep.Engine.Audio;

/// <summary>
/// One clip playing from a source. The engine keeps the time, so headless runs hear nothing but keep every
/// timing; the desktop mirrors each voice by its id with a real sound.
/// </summary>
public struct AudioVoice
{
    /// <summary>Unique for the life of the process; 0 marks a free slot.</summary>
    public long Id;

    public AudioClip Clip;

    public AudioSource Source;

    /// <summary>Seconds played so far.</summary>
    public float Position;

    /// <summary>Volume of the play request (the source's volume, or the one-shot's scale).</summary>
    public float Volume;

    public bool Loop;

    /// <summary>Played with <see cref="AudioSource.PlayOneShot"/>: it does not follow the source's clip or volume.</summary>
    public bool OneShot;

    /// <summary>Gain after distance falloff, 0..1, updated every frame.</summary>
    public float Gain;

    /// <summary>-1 (left) to 1 (right), updated every frame.</summary>
    public float Pan;

    public readonly bool Active => Id != 0;
}
