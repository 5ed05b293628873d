/*
 * Checks how a listener hears one spatial source in the open, behind a wall and behind a trigger
 * volume. Stage builds the scene with a camera as listener, a box that can stand in between and a
 * looping hum; the tests then run the host for a while and read the single active voice's gain,
 * pan and muffle. Muffling moves gradually, so time has to pass before its final value can be
 * checked. The last test compares a clip with its muffled copy and needs no scene.
 */
using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Audio.Synth;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Audio;

public class SpatialSoundTests
{
    /// <summary>
    /// Trigger is a case of its own because a trigger collider in the line of hearing must not
    /// muffle.
    /// </summary>
    public enum Wall
    {
        None,
        Solid,
        Trigger,
    }

    /// <summary>Where the source is from the listener (who faces +z), what stands between, and what is heard.</summary>
    public static TheoryData<Vector3, Wall, float, float, float, float, bool> Cases => new()
    {
        // offset, wall, gain from, gain to, pan from, pan to, muffled
        { new Vector3(0, 0, 1f), Wall.None, 0.99f, 1f, -0.01f, 0.01f, false },
        { new Vector3(0, 0, 12f), Wall.None, 0.05f, 0.3f, -0.01f, 0.01f, false },
        { new Vector3(0, 0, 30f), Wall.None, 0f, 0f, -0.01f, 0.01f, false },
        { new Vector3(6f, 0, 0.5f), Wall.None, 0.05f, 0.5f, 0.9f, 1f, false },
        { new Vector3(-6f, 0, 0.5f), Wall.None, 0.05f, 0.5f, -1f, -0.9f, false },
        { new Vector3(0, 0, 6f), Wall.Solid, 0.05f, 0.3f, -0.01f, 0.01f, true },
        { new Vector3(0, 0, 6f), Wall.Trigger, 0.1f, 0.5f, -0.01f, 0.01f, false },
    };

    private static AudioClip Hum() => new SynthBuffer(0.5f).Tone(0, 0.5f, 220, 220, 0.5f, Waveform.Sine, Envelope.Flat).ToClip("hum");

    /// <summary>
    /// The wall stands at z = 3 at the listener's height, halfway to a source placed 6 units ahead.
    /// The host is handed to the caller, who must dispose it.
    /// </summary>
    private static (TestHost Host, AudioSource Source, GameObject Wall) Stage(Vector3 offset, Wall wall)
    {
        var t = new TestHost();
        AudioSource source = null!;
        GameObject box = null!;
        t.Load(scene =>
        {
            var listener = scene.CreateObject("listener");
            listener.Transform.Position = new Vector3(0, 1.6f, 0);
            listener.AddComponent<Camera>();
            box = scene.CreateObject("wall");
            box.Transform.Position = new Vector3(0, 1.6f, 3f);
            box.Transform.LocalScale = new Vector3(4f, 3f, 0.2f);
            var collider = box.AddComponent<BoxCollider>();
            collider.IsTrigger = wall == Wall.Trigger;
            // With no wall the box is still created, only inactive, so that a test can switch it
            // on later.
            box.SetActive(wall != Wall.None);
            var holder = scene.CreateObject("source");
            holder.Transform.Position = listener.Transform.Position + offset;
            source = holder.AddComponent<AudioSource>();
            source.Clip = Hum();
            source.Loop = true;
            source.Spatial = true;
            source.OcclusionHeight = 0f;
            source.PlayOnStart = true;
        });
        return (t, source, box);
    }

    /// <summary>
    /// Single throws unless exactly one voice is active, which holds as long as Stage makes just
    /// one source and it keeps looping.
    /// </summary>
    private static AudioVoice Voice(TestHost t) => t.Scene.GetSystem<AudioSystem>().Voices.ToArray().Single(v => v.Active);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_spatial_source_fades_with_distance_pans_by_direction_and_is_muffled_behind_a_wall(Vector3 offset, Wall wall, float gainFrom, float gainTo, float panFrom, float panTo, bool muffled)
    {
        var (t, _, _) = Stage(offset, wall);
        using var host = t;
        // Half a second is long enough for the muffling to arrive at exactly 0 or 1, which the
        // equality below relies on.
        t.Seconds(0.5f);
        var voice = Voice(t);
        Assert.InRange(voice.Gain, gainFrom, gainTo);
        Assert.InRange(voice.Pan, panFrom, panTo);
        Assert.Equal(muffled ? 1f : 0f, voice.Muffle);
        Assert.True(voice.Muffleable);
        if (muffled)
        {
            // Behind the wall the gain is the open-air falloff for the same distance, 6 units
            // here, less the share MuffleLoss.
            var open = AudioSystem.Falloff(offset.Length(), 1.5f, 25f);
            Assert.Equal(open * (1f - AudioSystem.MuffleLoss), voice.Gain, 3);
        }
    }

    [Fact]
    public void A_wall_that_appears_muffles_over_a_moment_and_a_steady_muffled_frame_allocates_nothing()
    {
        var (t, source, wall) = Stage(new Vector3(0, 0, 6f), Wall.None);
        using var host = t;
        t.Seconds(0.3f);
        Assert.Equal(0f, Voice(t).Muffle);

        wall.SetActive(true);
        // Four frames catch the muffling partway, which a sudden switch would fail; 0.3 s more
        // must complete it.
        t.Frames(4);
        Assert.InRange(Voice(t).Muffle, 0.05f, 0.9f);
        t.Seconds(0.3f);
        Assert.Equal(1f, Voice(t).Muffle);

        // A source that walls leave alone, and a flat one, are never muffled.
        source.MuffledByWalls = false;
        t.Seconds(0.3f);
        Assert.Equal(0f, Voice(t).Muffle);
        source.MuffledByWalls = true;
        // Brings the voice back to fully muffled, so that the frames measured next are steady
        // ones.
        t.Seconds(0.3f);

        // Voice(t) copies the voices into an array and so allocates itself; it must stay outside
        // the measured stretch.
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Seconds(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1f, Voice(t).Muffle);
    }

    [Fact]
    public void A_clip_heard_through_a_wall_keeps_its_length_and_loses_its_highs()
    {
        var hiss = new SynthBuffer(0.5f, seed: 3).Noise(0, 0.5f, 0.8f, Envelope.Flat).ToClip("hiss");
        var muffled = hiss.Muffled;
        Assert.Same(muffled, hiss.Muffled);
        Assert.Equal(hiss.Samples.Length, muffled.Samples.Length);
        // Roughness is the mean step between neighbouring samples, which high frequencies make
        // large: 0, 0.5, 0.1 gives (0.5 + 0.4) / 2 = 0.45.
        static float Roughness(float[] s) => s.Zip(s.Skip(1), (a, b) => MathF.Abs(b - a)).Average();
        Assert.True(Roughness(muffled.Samples) < Roughness(hiss.Samples) * 0.3f);
    }
}
