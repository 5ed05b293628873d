using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Audio;

/// <summary>
/// Plays clips from its object: one main clip (play, stop, loop, volume that can change while it plays) and any
/// number of one-shots on top. A spatial source fades with distance from the listener (the drawing camera).
/// Disabling or destroying the source stops its sounds.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Starts the main clip when the component starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Heard from its position: full within <see cref="MinDistance"/>, silent beyond <see cref="MaxDistance"/>.</summary>
    public bool Spatial { get; set; }

    public float MinDistance { get; set; } = 1.5f;

    public float MaxDistance { get; set; } = 25f;

    /// <summary>A spatial source behind a wall (a ray from the listener is blocked) is heard muffled and quieter.</summary>
    public bool MuffledByWalls { get; set; } = true;

    /// <summary>
    /// Height above the source's position that the listener's ray aims at: the head of someone walking rather than their
    /// feet, so a chair or a bed between them does not muffle someone in plain view.
    /// </summary>
    public float OcclusionHeight { get; set; } = 1.4f;

    /// <summary>The key of the caption for what it plays, when the clip carries none (null: no caption).</summary>
    public string? CaptionKey { get; set; }

    /// <summary>The mixer volume it follows: effects unless it is a voice or an ambient bed.</summary>
    public AudioGroup Group { get; set; }

    internal long MainVoice { get; set; }

    /// <summary>The main clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => MainVoice != 0 && Scene.TryGetSystem<AudioSystem>(out var audio) && audio.IsPlaying(MainVoice);

    /// <summary>Seconds into the main clip, or 0 when it is not playing.</summary>
    public float Time => MainVoice != 0 && Scene.TryGetSystem<AudioSystem>(out var audio) ? audio.PositionOf(MainVoice) : 0f;

    /// <summary>Any sound of this source, main or one-shot, is playing.</summary>
    public bool IsAnyPlaying => Scene.TryGetSystem<AudioSystem>(out var audio) && audio.IsSourcePlaying(this);

    private Settings _built;

    private readonly record struct Settings(
        AudioClip? Clip, float Volume, bool Loop, bool PlayOnStart, bool Spatial, float MinDistance, float MaxDistance,
        bool MuffledByWalls, float OcclusionHeight, string? CaptionKey, AudioGroup Group);

    internal override void KeepBuiltSettings() =>
        _built = new Settings(Clip, Volume, Loop, PlayOnStart, Spatial, MinDistance, MaxDistance, MuffledByWalls, OcclusionHeight, CaptionKey, Group);

    internal override void RestoreBuiltSettings()
    {
        (Clip, Volume, Loop, PlayOnStart, Spatial, MinDistance, MaxDistance, MuffledByWalls, OcclusionHeight, CaptionKey, Group) = _built;
        MainVoice = 0;
    }

    /// <summary>(Re)starts the main clip from its beginning.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        var audio = Scene.GetSystem<AudioSystem>();
        if (MainVoice != 0) audio.Stop(MainVoice);
        MainVoice = audio.Start(this, Clip, Volume, Loop, oneShot: false);
    }

    public void Stop()
    {
        if (MainVoice != 0 && Scene.TryGetSystem<AudioSystem>(out var audio)) audio.Stop(MainVoice);
        MainVoice = 0;
    }

    /// <summary>Plays a clip once over whatever else plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Scene.GetSystem<AudioSystem>().Start(this, clip, Volume * volumeScale, loop: false, oneShot: true);
    }

    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnDisable()
    {
        if (Scene.TryGetSystem<AudioSystem>(out var audio)) audio.StopAll(this);
        MainVoice = 0;
    }
}
