using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>
/// What a scene shows: its cameras, lights, renderers, 3D texts and overlay labels (each registers itself while
/// enabled), the merged static geometry, and the scene's ambient light and fog. The desktop renderer reads it.
/// </summary>
public sealed class RenderWorld : SceneSystem
{
    public const int MaxLightsPerDraw = 4;

    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<TextMesh3D> _texts = new();
    private readonly List<OverlayLabel> _labels = new();
    private readonly List<(Vector3 Min, Vector3 Max)> _rooms = new();
    private readonly Func<Vector3, int> _roomOf;

    public RenderWorld() => _roomOf = RoomOf;

    /// <summary>Light that reaches every surface: kept dim in a horror game.</summary>
    public Color Ambient { get; set; } = new(0.08f, 0.08f, 0.1f);

    /// <summary>Distance where fog starts, and where it hides everything.</summary>
    public float FogStart { get; set; } = 8f;

    public float FogEnd { get; set; } = 40f;

    /// <summary>Fog fades towards this colour; by default the drawing camera's background.</summary>
    public Color? FogColor { get; set; }

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Renderers drawn one by one: the ones that move, and static ones that cannot be merged.</summary>
    public IReadOnlyList<MeshRenderer> DynamicRenderers => _renderers;

    public IReadOnlyList<TextMesh3D> Texts => _texts;

    public IReadOnlyList<OverlayLabel> Labels => _labels;

    public StaticBatcher Statics { get; } = new();

    /// <summary>The enabled camera of highest depth (the first enabled of equals), or null.</summary>
    public Camera? RenderingCamera
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < _cameras.Count; i++)
            {
                if (best == null || _cameras[i].Depth > best.Depth) best = _cameras[i];
            }

            return best;
        }
    }

    /// <summary>
    /// Declares a room of the level (a storey of a house): surfaces inside it are lit only by lights inside it or
    /// in no room, so the lamps of the floor above or below never take its lamps' places. Declare rooms in the
    /// scene's builder, before its objects wake.
    /// </summary>
    public int AddLightRoom(Vector3 min, Vector3 max)
    {
        _rooms.Add((Vector3.Min(min, max), Vector3.Max(min, max)));
        return _rooms.Count - 1;
    }

    /// <summary>The first light room holding the point, or −1.</summary>
    public int RoomOf(Vector3 point)
    {
        for (var i = 0; i < _rooms.Count; i++)
        {
            var (min, max) = _rooms[i];
            if (point.X >= min.X && point.Y >= min.Y && point.Z >= min.Z && point.X <= max.X && point.Y <= max.Y && point.Z <= max.Z) return i;
        }

        return -1;
    }

    /// <summary>The lights of a sphere in whatever room holds its centre; see <see cref="NearestLights(Vector3, float, int, Light[])"/>.</summary>
    public int NearestLights(Vector3 centre, float radius, Light[] into) => NearestLights(centre, radius, RoomOf(centre), into);

    /// <summary>
    /// Fills <paramref name="into"/> with up to four lights that reach a sphere, those giving it the most light now
    /// first, and returns how many. A light's share is what the lit shader gives at the sphere's nearest point: its
    /// intensity, its present colour's brightness (a pulsing lamp at its dimmest gives little and ranks last) and
    /// its fade with distance. Lights out of range, black, or in another room than <paramref name="room"/> are left out.
    /// </summary>
    public int NearestLights(Vector3 centre, float radius, int room, Light[] into)
    {
        var count = 0;
        Span<float> scores = stackalloc float[MaxLightsPerDraw];
        for (var i = 0; i < _lights.Count; i++)
        {
            var light = _lights[i];
            var c = light.Color;
            var brightness = 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
            if (light.Intensity <= 0f || brightness <= 0f) continue;
            var position = light.Transform.Position;
            var distance = MathF.Max(0f, Vector3.Distance(position, centre) - radius);
            if (distance > light.Range) continue;
            if (room >= 0 && _rooms.Count > 0)
            {
                var lightRoom = RoomOf(position);
                if (lightRoom >= 0 && lightRoom != room) continue;
            }

            var fade = 1f - distance * distance / (light.Range * light.Range);
            var score = light.Intensity * brightness * fade * fade;
            var slot = count < MaxLightsPerDraw ? count++ : MaxLightsPerDraw;
            if (slot == MaxLightsPerDraw)
            {
                if (score <= scores[MaxLightsPerDraw - 1]) continue;
                slot = MaxLightsPerDraw - 1;
            }

            // Insertion keeps the slots sorted by score, strongest first.
            while (slot > 0 && scores[slot - 1] < score)
            {
                scores[slot] = scores[slot - 1];
                into[slot] = into[slot - 1];
                slot--;
            }

            scores[slot] = score;
            into[slot] = light;
        }

        return count;
    }

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => Add(_lights, light, light.RenderIndex, i => light.RenderIndex = i);

    internal void Remove(Light light)
    {
        SwapRemove(_lights, light.RenderIndex, static (l, i) => l.RenderIndex = i);
        light.RenderIndex = -1;
    }

    internal void Add(TextMesh3D text) => Add(_texts, text, text.RenderIndex, i => text.RenderIndex = i);

    internal void Remove(TextMesh3D text)
    {
        SwapRemove(_texts, text.RenderIndex, static (t, i) => t.RenderIndex = i);
        text.RenderIndex = -1;
    }

    internal void Add(OverlayLabel label) => Add(_labels, label, label.RenderIndex, i => label.RenderIndex = i);

    internal void Remove(OverlayLabel label)
    {
        SwapRemove(_labels, label.RenderIndex, static (l, i) => l.RenderIndex = i);
        label.RenderIndex = -1;
    }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.RenderIndex >= 0) return;
        if (Mergeable(renderer))
        {
            renderer.RenderIndex = int.MaxValue;
            Statics.Add(renderer, _roomOf);
            return;
        }

        renderer.RenderIndex = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (renderer.RenderIndex < 0) return;
        if (renderer.RenderIndex == int.MaxValue) Statics.Remove(renderer);
        else SwapRemove(_renderers, renderer.RenderIndex, static (r, i) => r.RenderIndex = i);
        renderer.RenderIndex = -1;
    }

    internal void MarkStaticChanged(MeshRenderer renderer)
    {
        // A new material may make it unmergeable (or mergeable); re-adding sorts it into the right list.
        Remove(renderer);
        Add(renderer);
    }

    private static bool Mergeable(MeshRenderer renderer) =>
        renderer.Static && renderer.GameObject.Layer != Layers.Overlay && renderer.Material.Color.A >= 1f && !renderer.Material.Unlit;

    private static void Add<T>(List<T> list, T item, int index, Action<int> setIndex)
    {
        if (index >= 0) return;
        setIndex(list.Count);
        list.Add(item);
    }

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        if (index < 0 || index >= list.Count) return;
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }

        list.RemoveAt(last);
    }
}
