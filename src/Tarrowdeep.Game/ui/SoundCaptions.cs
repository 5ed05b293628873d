using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The sound captions at the bottom of the screen: with the option on, every sound that carries a caption key and is
/// heard where the player stands shows its words in the current language on a dark backing, with an arrow when its
/// source is off-screen (left, right or behind), paler the farther it is, for a moment after it stops. At most two
/// lines of words show, the newest caption at the bottom: two short captions, or a long one alone.
/// </summary>
public sealed class SoundCaptions : Component
{
    public const string ObjectName = "Captions";
    public const int Lines = 2;

    /// <summary>Lines of words shown at most, over all captions (a long caption wraps to two).</summary>
    public const int MaxLines = 2;

    /// <summary>Seconds a caption stays after its sound was last heard.</summary>
    public const float Linger = 1.2f;

    /// <summary>Quieter than this where the player stands, a sound is not captioned.</summary>
    public const float MinAudible = 0.04f;

    public const float MaxWidth = 1100f;
    public const float Padding = 24f;
    public const float BottomMargin = 40f;

    public const string ArrowLeft = "←";
    public const string ArrowRight = "→";
    public const string ArrowBehind = "↓";

    private readonly Entry[] _entries = new Entry[Lines];
    private readonly Slot[] _slots = new Slot[Lines];
    private readonly Dictionary<(GameText, string), string> _composed = new();

    /// <summary>The font size of a caption size at 1080 lines: never under 46 pixels.</summary>
    public static float FontSizeOf(CaptionSize size) => size switch
    {
        CaptionSize.Small => 46f,
        CaptionSize.Large => 68f,
        _ => 56f,
    };

    /// <summary>Adds the caption lines to a canvas; the last child drawn over the HUD, under later panels.</summary>
    public static SoundCaptions AddTo(GameObject canvas)
    {
        var root = canvas.Scene.CreateObject(ObjectName, canvas.Transform);
        root.Layer = Layers.Ui;
        root.AddComponent<RectTransform>().Stretch();
        var captions = root.AddComponent<SoundCaptions>();
        for (var i = 0; i < Lines; i++)
        {
            var line = canvas.Scene.CreateObject("Caption" + i, root.Transform);
            line.Layer = Layers.Ui;
            line.AddComponent<RectTransform>();
            var backing = line.AddComponent<UiImage>();
            backing.Color = new Color(0f, 0f, 0f, 0.78f);
            backing.RaycastTarget = false;
            var label = canvas.Scene.CreateObject("CaptionText" + i, line.Transform);
            label.Layer = Layers.Ui;
            label.AddComponent<RectTransform>().Stretch();
            var text = label.AddComponent<UiText>();
            text.RaycastTarget = false;
            text.Alignment = TextAnchor.MiddleCenter;
            line.SetActive(false);
        }

        return captions;
    }

    /// <summary>The text of the caption line <paramref name="index"/> (0 the newest), or null when none shows.</summary>
    public string? TextAt(int index) => index < Lines && _slots[index].Line is { ActiveSelf: true } ? _slots[index].Text?.Text : null;

    public float AlphaAt(int index) => _slots[index].Text?.Color.A ?? 0f;

    protected override void Start()
    {
        for (var i = 0; i < Lines; i++)
        {
            var line = Transform.Find("Caption" + i)?.GameObject;
            _slots[i] = new Slot { Line = line, Rect = line?.GetComponent<RectTransform>(), Text = line?.Transform.Find("CaptionText" + i)?.GameObject.GetComponent<UiText>() };
        }
    }

    protected override void Update()
    {
        var now = Time.TimeSinceStartup;
        if (GameOptions.Captions) Listen(now);
        else Array.Clear(_entries);
        for (var i = 0; i < Lines; i++)
        {
            if (_entries[i].Text != null && now - _entries[i].LastHeard > Linger) _entries[i] = default;
        }

        Show();
    }

    private void Listen(float now)
    {
        if (!Scene.TryGetSystem<AudioSystem>(out var audio)) return;
        var voices = audio.Voices;
        for (var v = 0; v < voices.Length; v++)
        {
            ref readonly var voice = ref voices[v];
            if (!voice.Active || voice.Audible < MinAudible) continue;
            var key = voice.CaptionKey;
            if (key == null || !CaptionTexts.TryGet(key, out var text)) continue;
            Hear(text, voice.Audible, voice.Source, now);
        }
    }

    /// <summary>One line per kind of sound: the loudest source of it this frame gives its place.</summary>
    private void Hear(GameText text, float loudness, AudioSource source, float now)
    {
        var slot = -1;
        for (var i = 0; i < Lines; i++)
        {
            if (_entries[i].Text == text) { slot = i; break; }
        }

        if (slot >= 0 && _entries[slot].LastHeard == now && _entries[slot].Loudness >= loudness) return;
        if (slot < 0)
        {
            // A new kind of sound takes a free line, else the one heard longest ago.
            slot = 0;
            for (var i = 0; i < Lines; i++)
            {
                if (_entries[i].Text == null) { slot = i; break; }
                if (_entries[i].LastHeard < _entries[slot].LastHeard) slot = i;
            }

            _entries[slot].FirstHeard = now;
        }

        ref var entry = ref _entries[slot];
        entry.Text = text;
        entry.Loudness = loudness;
        entry.LastHeard = now;
        entry.Position = source.Transform.Position;
        // A sound that is heard from nowhere in particular (not spatial and never placed) gets no arrow.
        entry.Placed = source.Spatial || source.Transform.Position != Vector3.Zero;
    }

    private void Show()
    {
        // Newest at the bottom: order the shown entries by when they began.
        Span<int> order = stackalloc int[Lines];
        var count = 0;
        for (var i = 0; i < Lines; i++)
        {
            if (_entries[i].Text == null) continue;
            var at = count++;
            while (at > 0 && _entries[order[at - 1]].FirstHeard < _entries[i].FirstHeard)
            {
                order[at] = order[at - 1];
                at--;
            }

            order[at] = i;
        }

        var size = FontSizeOf(GameOptions.CaptionSize);
        var bottom = BottomMargin;
        var linesUsed = 0;
        for (var s = 0; s < Lines; s++)
        {
            ref var slot = ref _slots[s];
            if (slot.Line == null || slot.Text == null || slot.Rect == null) continue;
            var words = s < count ? Compose(_entries[order[s]].Text!, Arrow(_entries[order[s]])) : null;
            var lines = words != null && EstimateWidth(words, size) > MaxWidth - 2f * Padding ? 2 : 1;
            // Never more than two lines of words on the screen: a caption that wraps leaves no room for an older one.
            if (words == null || linesUsed + lines > MaxLines)
            {
                if (slot.Line.ActiveSelf) slot.Line.SetActive(false);
                continue;
            }

            linesUsed += lines;
            ref var entry = ref _entries[order[s]];
            if (!ReferenceEquals(slot.Text.Text, words)) slot.Text.Text = words;
            slot.Text.FontSize = size;
            var fade = Math.Clamp(0.45f + entry.Loudness, 0.45f, 1f);
            slot.Text.Color = new Color(1f, 1f, 1f, fade);
            var width = EstimateWidth(words, size);
            var boxWidth = MathF.Min(width + 2f * Padding, MaxWidth);
            var height = lines * size * 1.2f + Padding;
            slot.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -bottom), new Vector2(boxWidth, height), new Vector2(0.5f, 1f));
            bottom += height + 12f;
            if (!slot.Line.ActiveSelf) slot.Line.SetActive(true);
        }
    }

    private string Arrow(in Entry entry)
    {
        if (!entry.Placed) return "";
        var camera = Camera.Rendering(Scene);
        if (camera == null) return "";
        var local = Vector3.Transform(entry.Position - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        var flat = new Vector2(local.X, local.Z);
        if (flat.LengthSquared() < 0.25f) return "";
        var angle = MathF.Atan2(local.X, local.Z) * EulerMath.RadToDeg;
        var aspect = camera.AspectFor(Engine.Input.Input.ScreenSize);
        var halfWidth = MathF.Atan(MathF.Tan(camera.FieldOfView * 0.5f * EulerMath.DegToRad) * aspect) * EulerMath.RadToDeg;
        if (MathF.Abs(angle) <= halfWidth) return "";
        if (MathF.Abs(angle) > 135f) return ArrowBehind;
        return angle < 0f ? ArrowLeft : ArrowRight;
    }

    /// <summary>The words with their arrow, made once per pair so a steady caption allocates nothing.</summary>
    private string Compose(GameText text, string arrow)
    {
        var words = text.Text;
        if (arrow.Length == 0) return words;
        if (_composed.TryGetValue((text, arrow), out var cached) && cached.EndsWith(words, StringComparison.Ordinal)) return cached;
        var composed = arrow == ArrowRight ? words + "  " + arrow : arrow + "  " + words;
        _composed[(text, arrow)] = composed;
        return composed;
    }

    /// <summary>A close guess at the drawn width: wide glyphs (kana, kanji) take a full em, others about half.</summary>
    private static float EstimateWidth(string text, float size)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++) width += text[i] >= '\u2E80' ? size : size * 0.56f;
        return width;
    }

    private struct Entry
    {
        public GameText? Text;
        public float Loudness;
        public float FirstHeard;
        public float LastHeard;
        public Vector3 Position;
        public bool Placed;
    }

    private struct Slot
    {
        public GameObject? Line;
        public RectTransform? Rect;
        public UiText? Text;
    }
}
