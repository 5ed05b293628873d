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

    /// <summary>Gain after distance falloff and the player's volumes, 0..1, updated every frame.</summary>
    public float Gain;

    /// <summary>How loud it is where the listener stands, before the player's volumes (what captions go by), 0..1.</summary>
    public float Audible;

    /// <summary>-1 (left) to 1 (right), updated every frame.</summary>
    public float Pan;

    /// <summary>
    /// 0 in the open to 1 behind a wall: how much of the voice is heard muffled (its low-passed copy). The
    /// loss of volume through the wall is already in <see cref="Gain"/>.
    /// </summary>
    public float Muffle;

    /// <summary>Where <see cref="Muffle"/> is heading: 1 while a wall stands between the listener and the source.</summary>
    public float MuffleTarget;

    /// <summary>The source can be muffled by walls, so the desktop keeps a muffled copy ready beside it.</summary>
    public bool Muffleable;

    public readonly bool Active => Id != 0;

    /// <summary>The caption of this sound: the clip's key, else its source's; null for none.</summary>
    public readonly string? CaptionKey => Clip.CaptionKey ?? Source.CaptionKey;
}
