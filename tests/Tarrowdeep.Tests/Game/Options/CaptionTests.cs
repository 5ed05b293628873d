/*
 * Checks that sounds put the right words on screen, by starting sounds and reading the lines back
 * through SoundCaptions.TextAt and AlphaAt, where a null text means an empty line. The sounds come
 * from spawned prefabs, from the grandmother and the dog in their levels, and from the ending
 * scenes. Captions appear only while GameOptions.Captions is on, and frames must run between a
 * sound and the check for its line to be updated. The last test covers the words themselves, in
 * length and in every language.
 */
using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Game.Menus;
using Tarrowdeep.Tests.Game.Player;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Options;

public class CaptionTests
{
    /// <summary>
    /// Looks in the scene that is loaded now, so it must be called after the load; it fails with a
    /// null reference if the scene has no captions object.
    /// </summary>
    private static SoundCaptions Captions(TestHost t) => t.Scene.Find(SoundCaptions.ObjectName)!.GetComponent<SoundCaptions>()!;

    [Fact]
    public void A_door_in_view_is_captioned_without_an_arrow_in_the_chosen_language_and_the_caption_lingers_then_goes()
    {
        using var t = new TestHost(withGameContent: true);
        PlayerStage.Load(t);
        var captions = Captions(t);
        // Captions are still off, so this door is the control: the same sound must leave the first
        // line empty.
        Resources.Spawn("Sound/SoundDoor2", new Vector3(0f, 1.7f, 3f), Quaternion.Identity);
        t.Frames(2);
        Assert.Null(captions.TextAt(0));

        GameOptions.Captions = true;
        // A fresh sound is started after the option is switched on, so the test doesn't depend on
        // one that began without captions.
        Resources.Spawn("Sound/SoundDoor2", new Vector3(0f, 1.7f, 3f), Quaternion.Identity);
        t.Frames(2);
        Assert.Equal("A door creaks", captions.TextAt(0));
        // The language changes while the caption is up, and the line must follow on the next frame
        // without a new sound.
        VariblesGlobal.SelectLanguage = "Russian";
        t.Frames(1);
        Assert.Equal("Скрипит дверь", captions.TextAt(0));

        // The player's own small noises carry none.
        Resources.Spawn("Sound/SoundDrink");
        t.Frames(2);
        Assert.Null(captions.TextAt(1));
        // A caption stays for the length of its sound plus Linger; the extra 0.2 seconds steps
        // clear of the boundary.
        t.Seconds(SoundBank.Clip("Sound/SoundDoor2").Duration + SoundCaptions.Linger + 0.2f);
        Assert.Null(captions.TextAt(0));
    }

    [Fact]
    public void Never_more_than_two_lines_of_words_show_and_a_caption_that_wraps_shows_alone()
    {
        using var t = new TestHost(withGameContent: true);
        PlayerStage.Load(t);
        GameOptions.Captions = true;
        var captions = Captions(t);
        void Play(string path)
        {
            Resources.Spawn(path, new Vector3(0f, 1.7f, 3f), Quaternion.Identity);
            // A frame after each spawn makes the sounds reach the captions one after another, in a
            // known order.
            t.Frames(1);
        }

        Play("Sound/SoundDoor2");
        Play("Sound/OpenMetal");
        Play("Sound/SoundCabinet");
        t.Frames(1);
        // Three sounds compete for two lines. The test asks only that both lines are filled with
        // different words, not which sound lost its place.
        Assert.NotNull(captions.TextAt(0));
        Assert.NotNull(captions.TextAt(1));
        Assert.NotEqual(captions.TextAt(0), captions.TextAt(1));
        // Long enough for the three sounds and their captions to end, so the next part starts with
        // empty lines.
        t.Seconds(3f + SoundCaptions.Linger);
        Assert.Null(captions.TextAt(0));

        // In large letters the Spanish cupboard door takes two lines, and the door before it makes way.
        GameOptions.CaptionSize = CaptionSize.Large;
        VariblesGlobal.SelectLanguage = "Spanish";
        Play("Sound/SoundDoor2");
        Assert.Equal("Una puerta chirría", captions.TextAt(0));
        Play("Sound/SoundCabinet");
        // TextAt counts captions, not rows of words: the cupboard's 31 characters wrap at this
        // size, yet they are one caption at index 0, and index 1 must stay empty to keep to two
        // rows.
        Assert.Equal("Chirría la puerta de un armario", captions.TextAt(0));
        Assert.Null(captions.TextAt(1));
    }

    [Fact]
    public void The_grandmothers_footsteps_behind_the_player_show_with_the_behind_arrow_then_left_and_fade_with_distance()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Game);
        t.Frames(2);
        GameOptions.Captions = true;
        var player = t.Scene.Find("FPSController")!.Transform;
        var grandma = t.Scene.Find("GrandMA")!;
        var ma = grandma.GetComponent<HumanMa>()!;
        var agent = grandma.GetComponent<NavMeshAgent>()!;
        // Direction and distance only: the walls of the rooms around would muffle her too.
        grandma.GetComponent<AudioSource>()!.MuffledByWalls = false;
        var captions = Captions(t);

        // Puts the grandmother at an offset from the player, walking, and returns the first
        // caption. Callers build the offset from Forward and Right, so "behind" and "left" hold
        // whichever way the player faces.
        string? StepsAt(Vector3 offset)
        {
            agent.Warp(player.Position + offset - new Vector3(0f, 0.9f, 0f));
            ma.SetAnimate(EnemyPoseNames.Walk);
            t.Frames(2);
            return captions.TextAt(0);
        }

        Assert.Equal(SoundCaptions.ArrowBehind + "  Footsteps", StepsAt(-player.Forward * 3f));
        var near = captions.AlphaAt(0);
        Assert.Equal(SoundCaptions.ArrowLeft + "  Footsteps", StepsAt(-player.Right * 3f));
        Assert.Equal("Footsteps", StepsAt(player.Forward * 3f));
        // The same direction as the first case but 9 units away instead of 3, so distance alone
        // accounts for the lower alpha.
        StepsAt(-player.Forward * 9f);
        Assert.True(captions.AlphaAt(0) < near);

        // Gone, her steps stop and their caption follows a moment later.
        grandma.SetActive(false);
        t.Frames(1);
        Assert.NotNull(captions.TextAt(0));
        t.Seconds(SoundCaptions.Linger + 0.2f);
        Assert.Null(captions.TextAt(0));
    }

    [Fact]
    public void The_dog_at_its_meat_is_heard_and_captioned_only_while_it_eats()
    {
        using var stage = new Village.VillageStage();
        GameOptions.Captions = true;
        var captions = stage.Scene.Find(SoundCaptions.ObjectName)!.GetComponent<SoundCaptions>()!;
        var dogAt = Village.VillageStage.OpenGround;
        stage.PlaceDog(dogAt, 139f);
        stage.PlacePlayer(dogAt + new Vector3(-4f, 0f, 4f));
        VariblesGlobal.PlayerHide = 1;
        stage.Seconds(1f);
        // Any other caption, or none, is allowed here; only the eating words are ruled out before
        // the meat arrives.
        Assert.DoesNotContain("eats", captions.TextAt(0) ?? "", StringComparison.Ordinal);

        // The lookup includes inactive objects, so the meat is found whether or not it is active.
        // Moved 3 units from the dog, it must have the dog eating within four seconds.
        stage.Scene.FindIncludingInactive("gm_meat")!.Transform.Position = dogAt + new Vector3(3f, 0f, 0f);
        stage.Seconds(4f);
        Assert.Equal(DogGrandpa.StateEating, stage.Dog.State);
        // Another sound may hold the first line, so either one will do, and Contains allows for an
        // arrow in front of the words.
        Assert.Contains(new[] { captions.TextAt(0), captions.TextAt(1) }, text => text != null && text.Contains("The dog eats greedily", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("final", "A car engine roars")]
    [InlineData("badend", "Something is dragged")]
    public void The_endings_caption_their_sounds_too(string ending, string words)
    {
        using var t = new MenuServices().Host(withGameContent: true);
        GameOptions.Captions = true;
        t.Load(ending);
        t.Seconds(1.5f);
        var captions = Captions(t);
        Assert.Contains(new[] { captions.TextAt(0), captions.TextAt(1) }, text => text != null && text.Contains(words, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_captioned_sound_has_its_words_in_six_languages_within_forty_characters_and_the_letters_are_large_enough()
    {
        using var t = new TestHost(withGameContent: true);
        // An empty scene is enough, as it only has to hold the copies spawned below.
        t.Load(_ => { });
        var missing = new List<string>();
        foreach (var path in SoundBank.Paths)
        {
            var copy = Resources.Spawn(path)!;
            var key = copy.GetComponent<AudioSource>()!.CaptionKey;
            // A sound with no key is meant to go without a caption and passes; a key that has no
            // words is the mistake. They are collected so that a failure lists them all.
            if (key != null && !CaptionTexts.TryGet(key, out _)) missing.Add(path + ": " + key);
        }

        // These clips are checked directly and, unlike the spawned sounds above, must have a key:
        // without one the footsteps, radio, dragging and eating would go uncaptioned.
        foreach (var clip in new[] { SoundBank.EnemySteps, SoundBank.DogSteps, SoundBank.Radio, SoundBank.Drag, SoundBank.DogEating })
        {
            Assert.NotNull(clip.CaptionKey);
            Assert.True(CaptionTexts.TryGet(clip.CaptionKey!, out _));
        }

        Assert.Empty(missing);
        foreach (var key in CaptionTexts.Keys)
        {
            CaptionTexts.TryGet(key, out var text);
            foreach (var language in VariblesGlobalText.Languages)
            {
                var words = text.For(language);
                // Both ends count: 1 and 40 characters pass, an empty text or 41 characters fail.
                Assert.True(words.Length is > 0 and <= 40, $"{key} in {language}: \"{words}\"");
            }
        }

        foreach (var size in Enum.GetValues<CaptionSize>()) Assert.True(SoundCaptions.FontSizeOf(size) >= 46f);
    }
}
