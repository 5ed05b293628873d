using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.sounds;

/// <summary>
/// Every named sound effect of the game as a one-shot sound resource with its own synthesised clip, made on its
/// first use and kept for the process; plus the looping clips that sources play (the enemies' steps, the radio).
/// </summary>
public sealed class SoundBank : IResourceBuilder
{
    /// <summary>Something put down: an item dropped or swapped for another.</summary>
    public const string PutPath = "Sound/SoundPut";
    /// <summary>A task done: a way out taken, a ladder mended.</summary>
    public const string CompletePath = "Sound/SoundComplete";
    /// <summary>A keypad's key.</summary>
    public const string BeepPath = "Sound/soundBeep";

    /// <summary>Each sound with its volume, its caption (none for the player's own small noises) and its mixer group.</summary>
    private static readonly (string Path, Func<AudioClip> Make, float Volume, string? Caption, AudioGroup Group)[] s_sounds =
    {
        ("Sound/OpenMetal", ObjectSounds.OpenMetal, 0.9f, CaptionTexts.Grate, AudioGroup.Effects),
        ("Sound/SoundBoxCrash", () => ObjectSounds.BoxCrash(1), 1f, CaptionTexts.CrateBreaks, AudioGroup.Effects),
        ("Sound/SoundBoxCrash2", () => ObjectSounds.BoxCrash(2), 1f, CaptionTexts.CrateBreaks, AudioGroup.Effects),
        ("Sound/SoundCabinet", ObjectSounds.Cabinet, 0.9f, CaptionTexts.CabinetDoor, AudioGroup.Effects),
        (CompletePath, ObjectSounds.Complete, 0.8f, CaptionTexts.Chime, AudioGroup.Effects),
        ("Sound/SoundDoor2", ObjectSounds.RoomDoor, 0.9f, CaptionTexts.Door, AudioGroup.Effects),
        ("Sound/SoundDrink", ObjectSounds.Drink, 0.8f, null, AudioGroup.Effects),
        (PutPath, ObjectSounds.Put, 0.7f, null, AudioGroup.Effects),
        ("Sound/breakwood", ObjectSounds.BreakWood, 1f, CaptionTexts.WoodBreaks, AudioGroup.Effects),
        ("Sound/doorClose", ObjectSounds.Rattle, 0.9f, CaptionTexts.DoorRattle, AudioGroup.Effects),
        ("Sound/doorOpen", ObjectSounds.CabinetDoor, 0.9f, CaptionTexts.CabinetDoor, AudioGroup.Effects),
        ("Sound/electricsound", ObjectSounds.Electric, 0.8f, CaptionTexts.StunGun, AudioGroup.Effects),
        ("Sound/metalhit", ObjectSounds.MetalHit, 0.9f, CaptionTexts.MetalHit, AudioGroup.Effects),
        ("Sound/openCode", ObjectSounds.OpenCode, 0.8f, CaptionTexts.LockOpens, AudioGroup.Effects),
        ("Sound/safeclick", ObjectSounds.SafeClick, 0.9f, CaptionTexts.SafeClick, AudioGroup.Effects),
        (BeepPath, ObjectSounds.Beep, 0.6f, CaptionTexts.KeypadBeep, AudioGroup.Effects),
        ("Sound/wallBreak", ObjectSounds.WallBreak, 1f, CaptionTexts.WallBreaks, AudioGroup.Effects),
        ("sound/SoundDoorCrash", ObjectSounds.DoorCrash, 1f, CaptionTexts.DoorCrash, AudioGroup.Effects),
        ("sound/SoundDropMe", ObjectSounds.DropMe, 0.9f, null, AudioGroup.Effects),
        ("sound/SoundElectricalReset", ObjectSounds.ElectricalReset, 0.8f, CaptionTexts.PowerOff, AudioGroup.Effects),
        ("sound/deadman", VoiceSounds.DeadMan, 1f, CaptionTexts.Cry, AudioGroup.Voices),
        ("sound/kickSound", ObjectSounds.Kick, 1f, CaptionTexts.Kick, AudioGroup.Effects),
        ("sound/soundDogAttack", VoiceSounds.DogAttack, 1f, CaptionTexts.DogSnarls, AudioGroup.Voices),
        ("sound/soundDogVoice", VoiceSounds.DogBark, 0.9f, CaptionTexts.Bark, AudioGroup.Voices),
        ("soundHuman/SoundDeathMe", VoiceSounds.DeathMe, 1f, CaptionTexts.Scream, AudioGroup.Voices),
        ("soundHuman/SoundDogs", VoiceSounds.Dogs, 0.9f, CaptionTexts.DistantDogs, AudioGroup.Voices),
        ("soundHuman/SoundGrandpaLaught1", () => VoiceSounds.Laugh(95f, 3), 1f, CaptionTexts.GrandpaLaughs, AudioGroup.Voices),
        ("soundHuman/SoundSvist", VoiceSounds.Whistle, 0.8f, CaptionTexts.Whistle, AudioGroup.Voices),
        ("soundHuman/SoundZorvaLaught1", () => VoiceSounds.Laugh(210f, 5), 1f, CaptionTexts.GrandmaLaughs, AudioGroup.Voices),
        ("soundHuman/SoundZorvaLaught2", () => VoiceSounds.Laugh(240f, 7), 1f, CaptionTexts.GrandmaLaughs, AudioGroup.Voices),
    };

    private static readonly Dictionary<string, Lazy<AudioClip>> s_clips = MakeCache();
    private static readonly Lazy<AudioClip> s_enemySteps = new(() => Captioned(VoiceSounds.Steps(heavy: true), CaptionTexts.Footsteps));
    private static readonly Lazy<AudioClip> s_dogSteps = new(() => Captioned(VoiceSounds.Steps(heavy: false), CaptionTexts.Paws));
    private static readonly Lazy<AudioClip> s_radio = new(() => Captioned(ObjectSounds.Radio(), CaptionTexts.Radio));
    private static readonly Lazy<AudioClip> s_drag = new(EndingSounds.Drag);
    private static readonly Lazy<AudioClip> s_houseWind = new(AmbientSounds.Wind);
    private static readonly Lazy<AudioClip> s_houseClock = new(AmbientSounds.Clock);
    private static readonly Lazy<AudioClip> s_houseDraught = new(AmbientSounds.Draught);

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

    /// <summary>A looping drag over rough ground, for the bad ending's cameras.</summary>
    public static AudioClip Drag => s_drag.Value;

    /// <summary>The house's wind and creaking timbers, a seamless loop.</summary>
    public static AudioClip HouseWind => s_houseWind.Value;

    /// <summary>A pendulum clock's tick and tock.</summary>
    public static AudioClip HouseClock => s_houseClock.Value;

    /// <summary>A draught whistling through a window frame.</summary>
    public static AudioClip HouseDraught => s_houseDraught.Value;

    public static AudioClip Clip(string path) => s_clips[path].Value;

    public void Register(ContentRegistry content)
    {
        foreach (var sound in s_sounds)
        {
            var path = sound.Path;
            OneShotSound.Register(content, path, () => s_clips[path].Value, sound.Volume, captionKey: sound.Caption, group: sound.Group);
        }
    }

    private static AudioClip Captioned(AudioClip clip, string key)
    {
        clip.CaptionKey = key;
        return clip;
    }

    private static Dictionary<string, Lazy<AudioClip>> MakeCache()
    {
        var cache = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal);
        foreach (var sound in s_sounds) cache[sound.Path] = new Lazy<AudioClip>(sound.Make);
        return cache;
    }
}
