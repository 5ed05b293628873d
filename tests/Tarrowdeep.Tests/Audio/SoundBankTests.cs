/*
 * Checks the game's sound effects as a set, from registration to the samples themselves. One test
 * spawns the listed paths through the real game content and follows them until they remove
 * themselves; the other asks SoundBank for the clips directly, adds the looping ones that have no
 * path in the list, and measures them.
 */
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Audio;

public class SoundBankTests
{
    // The sound effects the game's components spawn by path.
    private static readonly string[] s_named =
    {
        "Sound/OpenMetal", "Sound/SoundBoxCrash", "Sound/SoundBoxCrash2", "Sound/SoundCabinet", "Sound/SoundComplete",
        "Sound/SoundDoor2", "Sound/SoundDrink", "Sound/SoundPut", "Sound/breakwood", "Sound/doorClose", "Sound/doorOpen",
        "Sound/electricsound", "Sound/metalhit", "Sound/openCode", "Sound/safeclick", "Sound/soundBeep", "Sound/wallBreak",
        "sound/SoundDoorCrash", "sound/SoundDropMe", "sound/SoundElectricalReset", "sound/deadman", "sound/kickSound",
        "sound/soundDogAttack", "sound/soundDogVoice", "soundHuman/SoundDeathMe", "soundHuman/SoundDogs",
        "soundHuman/SoundGrandpaLaught1", "soundHuman/SoundSvist", "soundHuman/SoundZorvaLaught1", "soundHuman/SoundZorvaLaught2",
    };

    [Fact]
    public void Every_named_sound_spawns_plays_audibly_and_is_gone_when_it_ends()
    {
        using var t = new TestHost(withGameContent: true);
        t.Load(_ => { });
        var spawned = new List<GameObject>();
        // The 30 sounds are alive together, so the check below also requires the audio system to
        // play that many at once.
        foreach (var path in s_named)
        {
            Assert.True(t.Content.HasResource(path), path + " is not registered");
            spawned.Add(Resources.Spawn(path)!);
        }

        t.Frames();
        foreach (var sound in spawned) Assert.True(sound.GetComponent<AudioSource>()!.IsPlaying, sound.Name + " is not playing");
        // Waiting for the longest clip plus a tenth of a second means the shorter ones must have
        // ended too.
        var longest = s_named.Max(p => SoundBank.Clip(p).Duration);
        t.Seconds(longest + 0.1f);
        Assert.All(spawned, s => Assert.True(s.IsDestroyed, s.Name + " outlived its clip"));
    }

    [Fact]
    public void Each_sound_has_its_own_clip_with_sound_in_it()
    {
        var clips = s_named.Select(SoundBank.Clip).Append(SoundBank.EnemySteps).Append(SoundBank.DogSteps).Append(SoundBank.Radio).ToList();
        foreach (var clip in clips)
        {
            Assert.InRange(clip.Duration, 0.05f, 5f);
            // The root mean square catches a clip that has the right length and range but is too
            // quiet to hear.
            var rms = MathF.Sqrt(clip.Samples.Average(s => s * s));
            Assert.True(rms > 0.02f, clip.Name + " is nearly silent");
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        }

        // No two sounds share a recipe's output.
        var fingerprints = clips.Select(c => string.Join(",", c.Samples.Where((_, i) => i % 97 == 0).Take(64).Select(s => MathF.Round(s, 3)))).ToList();
        // A fingerprint takes one sample in 97, at most 64 of them, so it spans up to the first
        // 6,112 samples; one differing rounded value is enough to tell two clips apart.
        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
    }
}
