using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.scenes.sounds;

/// <summary>A source that plays its clip over and over from the scene's start: an engine, a radio, a bed of the night.</summary>
public static class LoopingSound
{
    public static AudioSource AddTo(GameObject on, AudioClip clip, float volume = 1f)
    {
        var source = on.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.PlayOnStart = true;
        source.Volume = volume;
        return source;
    }
}
