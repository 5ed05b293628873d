/*
 * Checks playback, spatial mixing and sound synthesis without a sound device's output: the
 * assertions read the audio system's voices and the clips' samples. The playback tests build a
 * TestHost, load a small scene, advance it by frames or seconds and then look at which voices are
 * active and with what gain and pan. Sounds spawned by path must first be registered on the host's
 * content. The synthesis test needs no host, as it works on the sample buffers alone.
 */
using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Audio.Synth;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Audio;

public class AudioTests
{
    private static AudioClip Beep(float seconds) =>
        new SynthBuffer(seconds).Tone(0, seconds, 880, 880, 0.5f, Waveform.Sine, Envelope.Flat).ToClip("beep");

    [Fact]
    public void A_one_shot_sound_object_plays_once_and_removes_itself_when_its_clip_ends()
    {
        using var t = new TestHost();
        OneShotSound.Register(t.Content, "Sound/soundBeep", () => Beep(0.5f));
        t.Load(_ => { });
        var sound = Resources.Spawn("Sound/soundBeep")!;
        Assert.Equal("soundBeep", sound.Name);
        t.Frames();
        var audio = t.Scene.GetSystem<AudioSystem>();
        Assert.True(sound.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(1, CountActive(audio));

        // The clip lasts 0.5 s, so 0.45 s falls before its end and the next 0.1 s passes it; the
        // two checks bracket the moment of removal.
        t.Seconds(0.45f);
        Assert.False(sound.IsDestroyed);
        t.Seconds(0.1f);
        Assert.True(sound.IsDestroyed);
        Assert.Equal(0, CountActive(audio));
    }

    [Fact]
    public async Task Clips_made_ahead_are_handed_over_to_be_prepared_and_are_the_ones_the_first_spawns_play_and_a_failing_recipe_fails_only_where_it_is_used()
    {
        using var t = new TestHost();
        var made = 0;
        var clip = Beep(0.5f);
        OneShotSound.Register(t.Content, "Sound/soundBeep", () =>
        {
            Interlocked.Increment(ref made);
            return clip;
        }, spatial: true);
        OneShotSound.Register(t.Content, "Sound/soundBroken", () => throw new InvalidOperationException("no such recipe"));

        var prepared = new System.Collections.Concurrent.ConcurrentQueue<(object Made, int Thread)>();
        // Kept to prove that the preparing callback ran on another thread than the test's.
        var testThread = Environment.CurrentManagedThreadId;
        // The broken recipe throws during this background run, yet the awaited task must finish
        // without an error; the failure shows only when that sound is spawned at the end. The time
        // limit turns a hang into a failure.
        await t.Content.MakeAheadInBackground(m => prepared.Enqueue((m, Environment.CurrentManagedThreadId))).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(1, made);
        // The clip and, as it is spatial, its muffled copy, each once, on the thread that made them.
        Assert.Equal(new object[] { clip, clip.Muffled }, prepared.Select(p => p.Made).ToArray());
        Assert.DoesNotContain(prepared, p => p.Thread == testThread);
        t.Load(_ => { });
        // Reading the muffled copy must allocate nothing on this thread, which shows that it was
        // made ahead and is merely handed out here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var muffled = clip.Muffled;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Same(clip, Resources.Spawn("Sound/soundBeep")!.GetComponent<AudioSource>()!.Clip);
        Assert.Same(muffled, clip.Muffled);
        // Still one call after the spawn: the spawned source got the clip made ahead, and the
        // recipe did not run again.
        Assert.Equal(1, made);
        Assert.Throws<InvalidOperationException>(() => Resources.Spawn("Sound/soundBroken"));
    }

    [Fact]
    public void Looping_sources_keep_playing_follow_their_volume_and_stop_when_disabled()
    {
        using var t = new TestHost();
        AudioSource steps = null!;
        t.Load(scene =>
        {
            steps = scene.CreateObject("GrandMA").AddComponent<AudioSource>();
            steps.Clip = Beep(0.3f);
            steps.Loop = true;
            steps.PlayOnStart = true;
        });
        // One second is over three lengths of the 0.3 s clip, so a source that still plays has
        // looped, and its time must have wrapped back into the clip.
        t.Seconds(1f);
        Assert.True(steps.IsPlaying);
        Assert.InRange(steps.Time, 0f, 0.3f);
        steps.Volume = 0f;
        t.Frames();
        // Single also demands that the muted source keeps its voice: volume zero silences a loop
        // but does not end it.
        Assert.Equal(0f, t.Scene.GetSystem<AudioSystem>().Voices.ToArray().Single(v => v.Active).Gain);

        // The one-shot gives the source a second sound besides its loop, so disabling has to stop
        // both for IsAnyPlaying to be false.
        steps.PlayOneShot(Beep(0.1f));
        steps.Enabled = false;
        Assert.False(steps.IsPlaying);
        Assert.False(steps.IsAnyPlaying);
    }

    [Fact]
    public void Spatial_sources_fade_with_distance_from_the_drawing_camera_and_pan_to_their_side()
    {
        using var t = new TestHost();
        AudioSource near = null!, far = null!, right = null!;
        t.Load(scene =>
        {
            scene.CreateObject("CameraFPS").AddComponent<Camera>();
            near = Source(scene, new Vector3(0, 0, 1));
            far = Source(scene, new Vector3(0, 0, 40));
            right = Source(scene, new Vector3(6, 0, 0));
        });
        t.Frames(2);
        var voices = t.Scene.GetSystem<AudioSystem>().Voices.ToArray().Where(v => v.Active).ToList();
        // Finds a source's voice by identity and throws unless there is exactly one, so even the
        // silent far source must hold an active voice.
        float GainOf(AudioSource s) => voices.Single(v => v.Source == s).Gain;

        Assert.Equal(1f, GainOf(near), 3);
        Assert.Equal(0f, GainOf(far));
        Assert.InRange(GainOf(right), 0.05f, 0.5f);
        Assert.Equal(1f, voices.Single(v => v.Source == right).Pan, 3);
        Assert.Equal(AudioSystem.Falloff(6, 1.5f, 25f), GainOf(right), 3);
    }

    [Fact]
    public void Synthesised_sounds_repeat_for_a_seed_stay_in_range_and_filters_remove_what_they_should()
    {
        float[] Make(int seed) => new SynthBuffer(0.4f, seed)
            .Noise(0, 0.4f, 1f, Envelope.Hit(0.3f), NoiseColor.Pink)
            .Tone(0.1f, 0.2f, 200, 100, 0.8f, Waveform.Saw, new Envelope(0.01f, 0.05f, 0.5f, 0.05f))
            .Distort(3f)
            .Normalize()
            .ToClip("x").Samples;

        Assert.Equal(Make(3), Make(3));
        Assert.NotEqual(Make(3), Make(4));
        Assert.All(Make(5), s => Assert.InRange(s, -1f, 1f));

        // A 4 kHz tone through a 300 Hz low-pass keeps little of its energy; through a high-pass, most of it.
        float Rms(SynthBuffer b) => MathF.Sqrt(b.Samples.Skip(2000).Select(s => s * s).Average());
        SynthBuffer Tone() => new SynthBuffer(0.5f).Tone(0, 0.5f, 4000, 4000, 0.5f, Waveform.Sine, Envelope.Flat);
        var plain = Rms(Tone());
        Assert.True(Rms(Tone().LowPass(300)) < plain * 0.05f);
        Assert.True(Rms(Tone().HighPass(300)) > plain * 0.9f);
        Assert.Equal(0f, new Envelope(0.1f, 0.1f, 0.5f, 0.1f).LevelAt(1f, 1f));
        // In a one-second sound the attack and decay are over at 0.2 s and the release starts at
        // 0.9 s, so 0.5 s lies in the sustain at level 0.5, and the end of the sound is at zero.
        Assert.Equal(0.5f, new Envelope(0.1f, 0.1f, 0.5f, 0.1f).LevelAt(0.5f, 1f), 4);
    }

    /// <summary>
    /// The two-second clip outlasts the few frames the test runs, so the voice is still active when
    /// its gain is read, though the source does not loop.
    /// </summary>
    private static AudioSource Source(Scene scene, Vector3 position)
    {
        var source = scene.CreateObject("s").AddComponent<AudioSource>();
        source.Transform.Position = position;
        source.Clip = Beep(2f);
        source.Spatial = true;
        source.PlayOnStart = true;
        return source;
    }

    private static int CountActive(AudioSystem audio)
    {
        var count = 0;
        foreach (var voice in audio.Voices) if (voice.Active) count++;
        return count;
    }
}
