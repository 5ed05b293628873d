/*
 * Checks that a pooled resource, once destroyed and spawned again, is the same object in its built
 * state, and that a copy whose structure was changed is replaced by a new one. Each test registers
 * a builder, spawns a copy, disturbs it, destroys it, runs a frame and spawns again. Look records
 * a tree as a flat list so that two lives can be compared, and ChangeEverything alters component
 * settings by reflection. Spark's counters show which lifecycle calls a reused copy receives.
 */
using System.Numerics;
using System.Reflection;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Audio.Synth;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Engine;

public class ResourcePoolTests
{
    /// <summary>
    /// Counts its lifecycle calls in fields that nothing here resets, so the totals run on across
    /// the lives of a reused copy. They are fields rather than properties, so SettingsOf does not
    /// pick them up.
    /// </summary>
    private sealed class Spark : Component
    {
        public int Awakes;
        public int Enables;
        public int Starts;
        public float Fuel;

        protected override void Awake() => Awakes++;

        protected override void OnEnable() => Enables++;

        protected override void Start() => Starts++;

        /// <summary>
        /// A quarter is exact in binary, so the tests can compare Fuel for equality: 1 less two
        /// frames is exactly 0.5.
        /// </summary>
        protected override void Update() => Fuel -= 0.25f;
    }

    /// <summary>
    /// Has no behaviour; adding it is enough to make an object differ from what its builder made.
    /// </summary>
    private sealed class Extra : Component;

    [Fact]
    public void A_destroyed_pooled_copy_leaves_every_lookup_and_comes_back_fresh_unless_play_reshaped_it()
    {
        using var t = new TestHost();
        t.Content.RegisterPooledResource("FX/spark", root => root.AddComponent<Spark>(), root => root.GetComponent<Spark>()!.Fuel = 1f, warmCopies: 1);
        t.Load(_ => { });
        // The warm copy waiting in the pool must stay invisible to scene lookups, even those that
        // include inactive objects.
        Assert.Null(t.Scene.FindIncludingInactive("spark"));

        var first = Resources.Spawn("FX/spark", new Vector3(1f, 2f, 3f), Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f))!;
        first.Name = "renamed";
        first.Tag = "Player";
        first.Layer = 5;
        // Switching off and on gives a second OnEnable but no second Awake or Start, which is why
        // the counts below read 1, 2, 1.
        first.SetActive(false);
        first.SetActive(true);
        t.Frames(2);
        var spark = first.GetComponent<Spark>()!;
        Assert.Equal((1, 2, 1, 0.5f), (spark.Awakes, spark.Enables, spark.Starts, spark.Fuel));

        first.Destroy();
        // A frame has to pass after Destroy before the lookups are checked and the copy is spawned
        // again.
        t.Frames();
        Assert.True(first.IsDestroyed);
        Assert.Null(t.Scene.FindIncludingInactive("renamed"));
        Assert.Null(t.Scene.FindWithTag("Player"));
        Assert.DoesNotContain(first, t.Scene.AllObjects);

        var again = Resources.Spawn("FX/spark")!;
        Assert.Same(first, again);
        Assert.Equal(("spark", GameObject.Untagged, Layers.Default, true, false), (again.Name, again.Tag, again.Layer, again.ActiveSelf, again.IsDestroyed));
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (again.Transform.Position, again.Transform.Rotation, again.Transform.LocalScale));
        // The reset callback has put Fuel back from 0.5 to 1; the frame below then takes it to
        // 0.75.
        Assert.Equal(1f, spark.Fuel);
        Assert.Same(again, t.Scene.Find("spark"));
        // Guards against the reused object being entered in the scene's list twice.
        Assert.Single(t.Scene.AllObjects, o => o == again);
        t.Frames();
        // Each count is one higher than in the first life: a reused copy goes through Awake,
        // OnEnable and Start again, on the same component instance.
        Assert.Equal((2, 3, 2, 0.75f), (spark.Awakes, spark.Enables, spark.Starts, spark.Fuel));

        // A copy play has added to is not the resource any more: the next spawn builds a new one.
        again.AddComponent<Extra>();
        again.Destroy();
        t.Frames();
        var rebuilt = Resources.Spawn("FX/spark")!;
        Assert.NotSame(again, rebuilt);
        // Only Spark is there, so the added Extra did not carry over into the new copy.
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
        // Reading the settings by reflection brings a newly added AudioSource property into the
        // test by itself. Inherited properties and those without a public setter are left out.
        var settings = typeof(AudioSource).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.CanWrite && p.GetSetMethod() != null).ToArray();
        var sound = Resources.Spawn("Sound/soundBeep")!;
        var source = sound.GetComponent<AudioSource>()!;
        // Taken before any frame has run, as is the reading after the second spawn, so both
        // describe a sound at the same moment of its life.
        var fresh = settings.Select(p => p.GetValue(source)).ToArray();

        t.Frames();
        foreach (var setting in settings)
        {
            // Each arm yields a value other than the current one. A null value matches no type
            // pattern, so those arms go by the declared property type. A setting of a type not
            // handled here throws, so it cannot slip through unchanged; give it an arm of its own.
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
        // The source from the first life can be read here because the spawned object was just
        // shown to be the same one.
        Assert.Equal(fresh, settings.Select(p => p.GetValue(source)).ToArray());
        t.Frames();
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Shared by each panel built, so the mark's sprite is the same instance when Look compares a
    /// rebuilt panel with an earlier one.
    /// </summary>
    private static readonly Sprite s_dot = new("dot", 2, 2);

    /// <summary>A panel with a line and a hidden mark under it, the line with a component built disabled.</summary>
    private static void BuildPanel(GameObject root)
    {
        root.Layer = Layers.Ui;
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(1200, 150));
        root.AddComponent<UiImage>().Color = new Color(0.1f, 0.1f, 0.1f, 0.8f);
        var line = root.Scene.CreateObject("line", root.Transform);
        line.Tag = "Line";
        line.Layer = Layers.Ui;
        line.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        line.AddComponent<RectTransform>().Stretch(24f);
        var text = line.AddComponent<UiText>();
        text.FontSize = 40f;
        text.Text = "built";
        line.AddComponent<Spark>();
        // A reuse that simply enabled each component would be caught here, because this one has to
        // come back disabled.
        line.AddComponent<AudioSource>().Enabled = false;
        var mark = root.Scene.CreateObject("mark", line.Transform);
        mark.AddComponent<RectTransform>();
        mark.AddComponent<UiImage>().Sprite = s_dot;
        mark.SetActive(false);
    }

    /// <summary>Everything a player could tell apart in a copy's tree: each object's place and activity, and every public setting of its components.</summary>
    private static List<object?> Look(GameObject root)
    {
        var look = new List<object?>();
        void Walk(Transform t)
        {
            var o = t.GameObject;
            // The child count keeps the flat list unambiguous: without it, a child and a following
            // sibling could read the same.
            look.AddRange(new object?[] { o.Name, o.Tag, o.Layer, o.ActiveSelf, o.ActiveInHierarchy, t.LocalPosition, t.LocalRotation, t.LocalScale, t.ChildCount });
            foreach (var component in o.Components)
            {
                look.Add(component.GetType().Name);
                look.AddRange(SettingsOf(component).Select(p => p.GetValue(component)));
            }

            for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }

        Walk(root.Transform);
        return look;
    }

    /// <summary>
    /// Unlike the sound test's query, this one takes inherited properties too.
    /// </summary>
    private static PropertyInfo[] SettingsOf(Component component) =>
        component.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.GetSetMethod() != null).ToArray();

    /// <summary>Play changing every public setting of every engine component in the tree, as far as a setter lets it.</summary>
    private static void ChangeEverything(GameObject root)
    {
        var other = new Sprite("other", 1, 1);
        var clip = new SynthBuffer(0.1f).Tone(0, 0.1f, 440, 440, 0.5f, Waveform.Sine, Envelope.Flat).ToClip("other");
        var list = new List<Component>();
        root.GetComponentsInChildren(list, includeInactive: true);
        // The inactive mark is included. Spark is left out so that its counts come only from
        // spawning and frames.
        foreach (var component in list.Where(c => c is not Spark))
        {
            foreach (var setting in SettingsOf(component))
            {
                // A nullable property boxes as its underlying type or as null, so the type checks
                // and Enum.GetValues need the unwrapped type.
                var type = Nullable.GetUnderlyingType(setting.PropertyType) ?? setting.PropertyType;
                // Each arm moves the value away from what it was: the panel's colour (0.1, 0.1,
                // 0.1, 0.8) becomes (0.05, 0.9, 0.1, 0.2), and an enum takes its first member that
                // differs. A type without an arm throws.
                object changed = setting.GetValue(component) switch
                {
                    float f => f + 3f,
                    bool b => !b,
                    Vector2 v => v + new Vector2(7f, 9f),
                    Color c => new Color(c.R * 0.5f, 1f - c.G, c.B, c.A * 0.25f),
                    Enum e => Enum.GetValues(type).Cast<object>().First(v => !v.Equals(e)),
                    _ when type == typeof(string) => "changed",
                    _ when type == typeof(Sprite) => other,
                    _ when type == typeof(AudioClip) => clip,
                    var v => throw new InvalidOperationException($"no change made for {component.GetType().Name}.{setting.Name} ({v})"),
                };
                setting.SetValue(component, changed);
            }
        }
    }

    [Fact]
    public void A_pooled_copy_with_children_comes_back_as_built_whatever_play_changed_in_its_tree()
    {
        using var t = new TestHost();
        t.Content.RegisterPooledResource("UI/panel", BuildPanel, _ => { }, warmCopies: 1);
        t.Load(scene => scene.CreateObject("Canvas").AddComponent<Canvas>());
        var canvas = t.Scene.Find("Canvas")!.Transform;
        var panel = Resources.Spawn("UI/panel", canvas, worldPositionStays: false)!;
        var fresh = Look(panel);
        t.Frames();
        var line = t.Scene.Find("line")!;
        var spark = line.GetComponent<Spark>()!;
        // Read after a frame, and compared below after a frame of the second life, so both
        // rectangles come from the same point in the layout.
        var freshRect = line.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal((1, 1, 1), (spark.Awakes, spark.Enables, spark.Starts));

        ChangeEverything(panel);
        // Name, tag and layer belong to the object rather than to its components, so
        // ChangeEverything does not reach them.
        line.Name = "renamed";
        line.Tag = "Player";
        line.Layer = Layers.Default;
        line.Transform.LocalPosition = new Vector3(5f, 5f, 5f);
        line.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // The line's only child is the mark, built inactive; reuse has to hide it again.
        line.Transform.GetChild(0).GameObject.SetActive(true);
        panel.Transform.Position = new Vector3(1f, 2f, 3f);
        t.Frames();
        panel.Destroy();
        t.Frames();
        Assert.Null(t.Scene.FindIncludingInactive("renamed"));
        Assert.Null(t.Scene.FindWithTag("Player"));
        Assert.DoesNotContain(line, t.Scene.AllObjects);

        var again = Resources.Spawn("UI/panel", canvas, worldPositionStays: false)!;
        Assert.Same(panel, again);
        Assert.Same(canvas, again.Transform.Parent);
        Assert.Equal(fresh, Look(again));
        Assert.Same(line, t.Scene.Find("line"));
        Assert.Same(line, t.Scene.FindWithTag("Line"));
        Assert.Null(t.Scene.Find("mark"));
        Assert.NotNull(t.Scene.FindIncludingInactive("mark"));
        Assert.Single(t.Scene.AllObjects, o => o == line);
        Assert.Single(t.Scene.AllObjects, o => o.Name == "mark");
        t.Frames();
        // The child's component is woken, enabled and started anew, not just the root's.
        Assert.Equal((2, 2, 2), (spark.Awakes, spark.Enables, spark.Starts));
        Assert.Equal(freshRect, line.GetComponent<RectTransform>()!.ScreenRect);
    }

    /// <summary>
    /// The ways a copy's tree can stop matching what was built. It is public because a public
    /// theory method takes it as a parameter.
    /// </summary>
    public enum Reshaping
    {
        ChildDestroyedAlone,
        ChildMovedAway,
        ChildAdded,
        ComponentAddedToChild,
        ComponentRemovedFromChild,
    }

    [Theory]
    [InlineData(Reshaping.ChildDestroyedAlone)]
    [InlineData(Reshaping.ChildMovedAway)]
    [InlineData(Reshaping.ChildAdded)]
    [InlineData(Reshaping.ComponentAddedToChild)]
    [InlineData(Reshaping.ComponentRemovedFromChild)]
    public void A_pooled_copy_whose_tree_play_reshaped_is_not_reused(Reshaping reshaping)
    {
        using var t = new TestHost();
        // With no warm copies, the second spawn can only return the first panel or build another.
        t.Content.RegisterPooledResource("UI/panel", BuildPanel, _ => { }, warmCopies: 0);
        t.Load(_ => { });
        var panel = Resources.Spawn("UI/panel")!;
        var fresh = Look(panel);
        t.Frames();
        var line = t.Scene.Find("line")!;
        switch (reshaping)
        {
            case Reshaping.ChildDestroyedAlone: line.Destroy(); break;
            // At the scene root the line is no longer under the panel when the panel is destroyed.
            case Reshaping.ChildMovedAway: line.Transform.SetParent(null); break;
            case Reshaping.ChildAdded: t.Scene.CreateObject("extra", line.Transform); break;
            case Reshaping.ComponentAddedToChild: line.AddComponent<Extra>(); break;
            case Reshaping.ComponentRemovedFromChild: Component.Destroy(line.GetComponent<Spark>()); break;
        }

        // Lets the change take effect while the panel is still alive, so a child destroyed alone
        // is distinct from one that goes with its panel.
        t.Frames();
        panel.Destroy();
        t.Frames();
        var next = Resources.Spawn("UI/panel")!;
        Assert.NotSame(panel, next);
        // The new panel matches the first as built, so nothing of the reshaping leaked into it.
        Assert.Equal(fresh, Look(next));
    }
}
