using System.Numerics;
using System.Reflection;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Audio.Synth;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Engine;

public class ResourcePoolTests
{
    private sealed class Spark : Component
    {
        public int Awakes;
        public int Enables;
        public int Starts;
        public float Fuel;

        protected override void Awake() => Awakes++;

        protected override void OnEnable() => Enables++;

        protected override void Start() => Starts++;

        protected override void Update() => Fuel -= 0.25f;
    }

    private sealed class Extra : Component;

    [Fact]
    public void A_destroyed_pooled_copy_leaves_every_lookup_and_comes_back_fresh_unless_play_reshaped_it()
    {
        using var t = new TestHost();
        t.Content.RegisterPooledResource("FX/spark", root => root.AddComponent<Spark>(), root => root.GetComponent<Spark>()!.Fuel = 1f, warmCopies: 1);
        t.Load(_ => { });
        Assert.Null(t.Scene.FindIncludingInactive("spark"));

        var first = Resources.Spawn("FX/spark", new Vector3(1f, 2f, 3f), Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f))!;
        first.Name = "renamed";
        first.Tag = "Player";
        first.Layer = 5;
        first.SetActive(false);
        first.SetActive(true);
        t.Frames(2);
        var spark = first.GetComponent<Spark>()!;
        Assert.Equal((1, 2, 1, 0.5f), (spark.Awakes, spark.Enables, spark.Starts, spark.Fuel));

        first.Destroy();
        t.Frames();
        Assert.True(first.IsDestroyed);
        Assert.Null(t.Scene.FindIncludingInactive("renamed"));
        Assert.Null(t.Scene.FindWithTag("Player"));
        Assert.DoesNotContain(first, t.Scene.AllObjects);

        var again = Resources.Spawn("FX/spark")!;
        Assert.Same(first, again);
        Assert.Equal(("spark", GameObject.Untagged, Layers.Default, true, false), (again.Name, again.Tag, again.Layer, again.ActiveSelf, again.IsDestroyed));
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (again.Transform.Position, again.Transform.Rotation, again.Transform.LocalScale));
        Assert.Equal(1f, spark.Fuel);
        Assert.Same(again, t.Scene.Find("spark"));
        Assert.Single(t.Scene.AllObjects, o => o == again);
        t.Frames();
        Assert.Equal((2, 3, 2, 0.75f), (spark.Awakes, spark.Enables, spark.Starts, spark.Fuel));

        // A copy play has added to is not the resource any more: the next spawn builds a new one.
        again.AddComponent<Extra>();
        again.Destroy();
        t.Frames();
        var rebuilt = Resources.Spawn("FX/spark")!;
        Assert.NotSame(again, rebuilt);
        Assert.Single(rebuilt.Components);
    }

    [Fact]
    public void A_one_shot_sound_spawned_again_has_a_new_sounds_settings_whatever_play_changed()
    {
        using var t = new TestHost();
        var clip = new SynthBuffer(0.1f).Tone(0, 0.1f, 880, 880, 0.5f, Waveform.Sine, Envelope.Flat).ToClip("beep");
        var other = new SynthBuffer(0.1f).Tone(0, 0.1f, 440, 440, 0.5f, Waveform.Sine, Envelope.Flat).ToClip("other");
        OneShotSound.Register(t.Content, "Sound/soundBeep", () => clip, 0.6f, spatial: true, captionKey: "beep", group: AudioGroup.Voices);
        t.Load(_ => { });
        var settings = typeof(AudioSource).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.CanWrite && p.GetSetMethod() != null).ToArray();
        var sound = Resources.Spawn("Sound/soundBeep")!;
        var source = sound.GetComponent<AudioSource>()!;
        var fresh = settings.Select(p => p.GetValue(source)).ToArray();

        t.Frames();
        foreach (var setting in settings)
        {
            object? changed = setting.GetValue(source) switch
            {
                float f => f + 3f,
                bool b => !b,
                string => "changed",
                AudioClip => other,
                AudioGroup g => g == AudioGroup.Effects ? AudioGroup.Ambience : AudioGroup.Effects,
                null when setting.PropertyType == typeof(string) => "changed",
                null when setting.PropertyType == typeof(AudioClip) => other,
                var v => throw new InvalidOperationException($"no change made for {setting.Name} ({v})"),
            };
            setting.SetValue(source, changed);
        }

        sound.Destroy();
        t.Frames();
        var again = Resources.Spawn("Sound/soundBeep")!;
        Assert.Same(sound, again);
        Assert.Equal(fresh, settings.Select(p => p.GetValue(source)).ToArray());
        t.Frames();
        Assert.True(source.IsPlaying);
    }
}
