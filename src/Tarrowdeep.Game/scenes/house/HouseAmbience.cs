using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.sounds;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The house's bed of sound, in the mixer's ambience group: the wind outside and the timbers creaking heard
/// everywhere, low; the hall clock's tick and the draughts at two windows heard from where they are, muffled
/// by the walls like everything else. All of it sits well under the old couple's footsteps.
/// </summary>
public static class HouseAmbience
{
    public const float WindVolume = 0.1f;
    public const float ClockVolume = 0.35f;
    public const float DraughtVolume = 0.3f;

    public static readonly Vector3 ClockAt = new(10.6f, 1.6f, 13.5f);

    private static readonly Vector3[] s_draughts =
    {
        new(0.3f, 1.7f, 9.5f),
        new(15.7f, HouseLayout.UpperY + 1.6f, 11f),
    };

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("HouseAmbience");
        var wind = Source(root, "AmbientWind", Vector3.Zero, SoundBank.HouseWind, WindVolume, spatial: false);
        wind.Group = AudioGroup.Ambience;
        Source(root, "AmbientClock", ClockAt, SoundBank.HouseClock, ClockVolume, spatial: true, near: 1.2f, far: 10f);
        for (var i = 0; i < s_draughts.Length; i++)
        {
            Source(root, "AmbientDraught", s_draughts[i], SoundBank.HouseDraught, DraughtVolume, spatial: true, near: 1.5f, far: 9f);
        }
    }

    private static AudioSource Source(GameObject root, string name, Vector3 at, AudioClip clip, float volume, bool spatial, float near = 1.5f, float far = 25f)
    {
        var holder = root.Scene.CreateObject(name, root.Transform);
        holder.Transform.Position = at;
        var source = LoopingSound.AddTo(holder, clip, volume);
        source.Spatial = spatial;
        source.MinDistance = near;
        source.MaxDistance = far;
        source.OcclusionHeight = 0f;
        source.Group = AudioGroup.Ambience;
        return source;
    }
}
