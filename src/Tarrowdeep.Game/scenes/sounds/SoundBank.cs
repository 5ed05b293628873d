using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.scenes.sounds;

/// <summary>
/// Every named sound effect of the game as a one-shot sound resource with its own synthesised clip, made on its
/// first use and kept for the process; plus the looping clips that sources play (the enemies' steps, the radio).
/// </summary>
public sealed class SoundBank : IResourceBuilder
{
    /// <summary>Something put down: an item dropped or swapped for another.</summary>
    public const string PutPath = "Sound/SoundPut";

    private static readonly (string Path, Func<AudioClip> Make, float Volume)[] s_sounds =
    {
        ("Sound/OpenMetal", ObjectSounds.OpenMetal, 0.9f),
        ("Sound/SoundBoxCrash", () => ObjectSounds.BoxCrash(1), 1f),
        ("Sound/SoundBoxCrash2", () => ObjectSounds.BoxCrash(2), 1f),
        ("Sound/SoundCabinet", ObjectSounds.Cabinet, 0.9f),
        ("Sound/SoundComplete", ObjectSounds.Complete, 0.8f),
        ("Sound/SoundDoor2", ObjectSounds.RoomDoor, 0.9f),
        ("Sound/SoundDrink", ObjectSounds.Drink, 0.8f),
        (PutPath, ObjectSounds.Put, 0.7f),
        ("Sound/breakwood", ObjectSounds.BreakWood, 1f),
        ("Sound/doorClose", ObjectSounds.Rattle, 0.9f),
        ("Sound/doorOpen", ObjectSounds.CabinetDoor, 0.9f),
        ("Sound/electricsound", ObjectSounds.Electric, 0.8f),
        ("Sound/metalhit", ObjectSounds.MetalHit, 0.9f),
        ("Sound/openCode", ObjectSounds.OpenCode, 0.8f),
        ("Sound/safeclick", ObjectSounds.SafeClick, 0.9f),
        ("Sound/soundBeep", ObjectSounds.Beep, 0.6f),
        ("Sound/wallBreak", ObjectSounds.WallBreak, 1f),
        ("sound/SoundDoorCrash", ObjectSounds.DoorCrash, 1f),
        ("sound/SoundDropMe", ObjectSounds.DropMe, 0.9f),
        ("sound/SoundElectricalReset", ObjectSounds.ElectricalReset, 0.8f),
        ("sound/deadman", VoiceSounds.DeadMan, 1f),
        ("sound/kickSound", ObjectSounds.Kick, 1f),
        ("sound/soundDogAttack", VoiceSounds.DogAttack, 1f),
        ("sound/soundDogVoice", VoiceSounds.DogBark, 0.9f),
        ("soundHuman/SoundDeathMe", VoiceSounds.DeathMe, 1f),
        ("soundHuman/SoundDogs", VoiceSounds.Dogs, 0.9f),
        ("soundHuman/SoundGrandpaLaught1", () => VoiceSounds.Laugh(95f, 3), 1f),
        ("soundHuman/SoundSvist", VoiceSounds.Whistle, 0.8f),
        ("soundHuman/SoundZorvaLaught1", () => VoiceSounds.Laugh(210f, 5), 1f),
        ("soundHuman/SoundZorvaLaught2", () => VoiceSounds.Laugh(240f, 7), 1f),
    };

    private static readonly Dictionary<string, Lazy<AudioClip>> s_clips = MakeCache();
    private static readonly Lazy<AudioClip> s_enemySteps = new(() => VoiceSounds.Steps(heavy: true));
    private static readonly Lazy<AudioClip> s_dogSteps = new(() => VoiceSounds.Steps(heavy: false));
    private static readonly Lazy<AudioClip> s_radio = new(ObjectSounds.Radio);

    public static IEnumerable<string> Paths
    {
        get
        {
            foreach (var sound in s_sounds) yield return sound.Path;
        }
    }

    /// <summary>A looping walk of a grown-up for the enemies' step sources.</summary>
    public static AudioClip EnemySteps => s_enemySteps.Value;

    /// <summary>A looping patter of paws.</summary>
    public static AudioClip DogSteps => s_dogSteps.Value;

    /// <summary>A looping old radio: a tune under hiss.</summary>
    public static AudioClip Radio => s_radio.Value;

    public static AudioClip Clip(string path) => s_clips[path].Value;

    public void Register(ContentRegistry content)
    {
        foreach (var sound in s_sounds)
        {
            var path = sound.Path;
            OneShotSound.Register(content, path, () => s_clips[path].Value, sound.Volume);
        }
    }

    private static Dictionary<string, Lazy<AudioClip>> MakeCache()
    {
        var cache = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal);
        foreach (var sound in s_sounds) cache[sound.Path] = new Lazy<AudioClip>(sound.Make);
        return cache;
    }
}
