using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Audio;

/// <summary>
/// A sound object: plays its source's clip once when it starts and destroys its object when the clip has ended.
/// The game plays every sound effect by spawning a copy of such a resource. The copies are pooled: a sound's frame
/// allocates nothing once its scene has loaded, unless more copies of it play at once than ever before.
/// </summary>
public sealed class OneShotSound : Component
{
    /// <summary>Spares of each sound built with every scene: a sound seldom overlaps itself more than this.</summary>
    public const int WarmCopies = 2;

    private AudioSource? _source;

    /// <summary>Registers a resource path whose copies play the clip once; the clip is made ahead or on the first spawn.</summary>
    /// <param name="captionKey">The caption shown while a copy plays; null for a sound that needs none.</param>
    public static void Register(ContentRegistry content, string path, Func<AudioClip> makeClip, float volume = 1f, bool spatial = false,
        string? captionKey = null, AudioGroup group = AudioGroup.Effects)
    {
        var clip = new Lazy<AudioClip>(makeClip);
        // Made ahead where the program asks for it; a spatial sound may be heard through a wall, muffled.
        content.RegisterAheadWork(() => clip.Value);
        if (spatial) content.RegisterAheadWork(() => clip.Value.Muffled);
        content.RegisterPooledResource(path, static root =>
        {
            root.AddComponent<AudioSource>();
            root.AddComponent<OneShotSound>();
        }, root =>
        {
            var source = root.GetComponent<AudioSource>()!;
            source.Clip = clip.Value;
            source.Volume = volume;
            source.Spatial = spatial;
            source.CaptionKey = captionKey;
            source.Group = group;
        }, WarmCopies);
    }

    protected override void Start()
    {
        _source = GameObject.GetComponent<AudioSource>();
        if (_source == null || _source.Clip == null)
        {
            Destroy(GameObject);
            return;
        }

        _source.Loop = false;
        _source.Play();
    }

    protected override void Update()
    {
        if (_source == null || !_source.IsPlaying) Destroy(GameObject);
    }
}
