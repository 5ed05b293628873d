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
    /// <summary>The grate forced open.</summary>
    public const string GratePath = "Sound/OpenMetal";
    public const string CrashPath = "Sound/SoundBoxCrash";
    public const string Crash2Path = "Sound/SoundBoxCrash2";
    /// <summary>A hiding place's door.</summary>
    public const string CabinetPath = "Sound/SoundCabinet";
    /// <summary>A room's door.</summary>
    public const string DoorPath = "Sound/SoundDoor2";
    public const string DrinkPath = "Sound/SoundDrink";
    public const string BreakWoodPath = "Sound/breakwood";
    /// <summary>A locked door rattled.</summary>
    public const string RattlePath = "Sound/doorClose";
    /// <summary>A cabinet's door.</summary>
    public const string CabinetDoorPath = "Sound/doorOpen";
    public const string StunGunPath = "Sound/electricsound";
    public const string MetalHitPath = "Sound/metalhit";
    public const string CodeOpensPath = "Sound/openCode";
    public const string SafeClickPath = "Sound/safeclick";
    public const string WallBreakPath = "Sound/wallBreak";
    public const string DoorCrashPath = "sound/SoundDoorCrash";
    /// <summary>The player thrown to the floor.</summary>
    public const string DropMePath = "sound/SoundDropMe";
    public const string PowerOffPath = "sound/SoundElectricalReset";
    /// <summary>The caught player's cry.</summary>
    public const string DeadManPath = "sound/deadman";
    public const string KickPath = "sound/kickSound";
    public const string DogAttackPath = "sound/soundDogAttack";
    public const string DogBarkPath = "sound/soundDogVoice";
    /// <summary>The player's scream when the dog has him.</summary>
    public const string DeathMePath = "soundHuman/SoundDeathMe";
    /// <summary>Distant dogs, called by the grandfather's whistle.</summary>
    public const string DogsPath = "soundHuman/SoundDogs";
    public const string GrandpaLaughPath = "soundHuman/SoundGrandpaLaught1";
    public const string WhistlePath = "soundHuman/SoundSvist";
    public const string GrandmaLaughPath = "soundHuman/SoundZorvaLaught1";
    public const string GrandmaLaugh2Path = "soundHuman/SoundZorvaLaught2";

    /// <summary>Each sound with its volume, its caption (none for the player's own small noises) and its mixer group.</summary>
    private static readonly (string Path, Func<AudioClip> Make, float Volume, string? Caption, AudioGroup Group)[] s_sounds =
    {
        (GratePath, ObjectSounds.OpenMetal, 0.9f, CaptionTexts.Grate, AudioGroup.Effects),
        (CrashPath, () => ObjectSounds.BoxCrash(1), 1f, CaptionTexts.CrateBreaks, AudioGroup.Effects),
        (Crash2Path, () => ObjectSounds.BoxCrash(2), 1f, CaptionTexts.CrateBreaks, AudioGroup.Effects),
        (CabinetPath, ObjectSounds.Cabinet, 0.9f, CaptionTexts.CabinetDoor, AudioGroup.Effects),
        (CompletePath, ObjectSounds.Complete, 0.8f, CaptionTexts.Chime, AudioGroup.Effects),
        (DoorPath, ObjectSounds.RoomDoor, 0.9f, CaptionTexts.Door, AudioGroup.Effects),
        (DrinkPath, ObjectSounds.Drink, 0.8f, null, AudioGroup.Effects),
        (PutPath, ObjectSounds.Put, 0.7f, null, AudioGroup.Effects),
        (BreakWoodPath, ObjectSounds.BreakWood, 1f, CaptionTexts.WoodBreaks, AudioGroup.Effects),
        (RattlePath, ObjectSounds.Rattle, 0.9f, CaptionTexts.DoorRattle, AudioGroup.Effects),
        (CabinetDoorPath, ObjectSounds.CabinetDoor, 0.9f, CaptionTexts.CabinetDoor, AudioGroup.Effects),
        (StunGunPath, ObjectSounds.Electric, 0.8f, CaptionTexts.StunGun, AudioGroup.Effects),
        (MetalHitPath, ObjectSounds.MetalHit, 0.9f, CaptionTexts.MetalHit, AudioGroup.Effects),
        (CodeOpensPath, ObjectSounds.OpenCode, 0.8f, CaptionTexts.LockOpens, AudioGroup.Effects),
        (SafeClickPath, ObjectSounds.SafeClick, 0.9f, CaptionTexts.SafeClick, AudioGroup.Effects),
        (BeepPath, ObjectSounds.Beep, 0.6f, CaptionTexts.KeypadBeep, AudioGroup.Effects),
        (WallBreakPath, ObjectSounds.WallBreak, 1f, CaptionTexts.WallBreaks, AudioGroup.Effects),
        (DoorCrashPath, ObjectSounds.DoorCrash, 1f, CaptionTexts.DoorCrash, AudioGroup.Effects),
        (DropMePath, ObjectSounds.DropMe, 0.9f, null, AudioGroup.Effects),
        (PowerOffPath, ObjectSounds.ElectricalReset, 0.8f, CaptionTexts.PowerOff, AudioGroup.Effects),
        (DeadManPath, VoiceSounds.DeadMan, 1f, CaptionTexts.Cry, AudioGroup.Voices),
        (KickPath, ObjectSounds.Kick, 1f, CaptionTexts.Kick, AudioGroup.Effects),
        (DogAttackPath, VoiceSounds.DogAttack, 1f, CaptionTexts.DogSnarls, AudioGroup.Voices),
        (DogBarkPath, VoiceSounds.DogBark, 0.9f, CaptionTexts.Bark, AudioGroup.Voices),
        (DeathMePath, VoiceSounds.DeathMe, 1f, CaptionTexts.Scream, AudioGroup.Voices),
        (DogsPath, VoiceSounds.Dogs, 0.9f, CaptionTexts.DistantDogs, AudioGroup.Voices),
        (GrandpaLaughPath, () => VoiceSounds.Laugh(95f, 3), 1f, CaptionTexts.GrandpaLaughs, AudioGroup.Voices),
        (WhistlePath, VoiceSounds.Whistle, 0.8f, CaptionTexts.Whistle, AudioGroup.Voices),
        (GrandmaLaughPath, () => VoiceSounds.Laugh(210f, 5), 1f, CaptionTexts.GrandmaLaughs, AudioGroup.Voices),
        (GrandmaLaugh2Path, () => VoiceSounds.Laugh(240f, 7), 1f, CaptionTexts.GrandmaLaughs, AudioGroup.Voices),
    };

    private static readonly Dictionary<string, Lazy<AudioClip>> s_clips = MakeCache();
    private static readonly Lazy<AudioClip> s_enemySteps = new(() => Captioned(VoiceSounds.Steps(heavy: true), CaptionTexts.Footsteps));
    private static readonly Lazy<AudioClip> s_dogSteps = new(() => Captioned(VoiceSounds.Steps(heavy: false), CaptionTexts.Paws));
    private static readonly Lazy<AudioClip> s_radio = new(() => Captioned(ObjectSounds.Radio(), CaptionTexts.Radio));
    private static readonly Lazy<AudioClip> s_dogEating = new(() => Captioned(VoiceSounds.DogEating(), CaptionTexts.DogEats));
    private static readonly Lazy<AudioClip> s_drag = new(() => Captioned(EndingSounds.Drag(), CaptionTexts.Dragging));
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

    /// <summary>The dog eating the bait, looped while it eats.</summary>
    public static AudioClip DogEating => s_dogEating.Value;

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
