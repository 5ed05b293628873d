using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using EngineCamera = Tarrowdeep.Engine.Rendering.Camera;
using EngineColor = Tarrowdeep.Engine.Rendering.Color;
using EngineMesh = Tarrowdeep.Engine.Rendering.Mesh;
using RayColor = Raylib_cs.Color;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>
/// Draws a scene's world through its drawing camera: the merged static regions and the moving renderers with the
/// lit shader and their nearest lights, 3D texts, the debug view, then the hand layer in front of everything.
/// What lies wholly behind solid boxes is left out (<see cref="OcclusionCuller"/>), and the pieces of a merged
/// mesh (<see cref="MeshPieces"/>) are drawn in groups, each shaded with only those of the mesh's lights that reach it.
/// Nothing here allocates in a steady frame.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// The static draw order packs a region's index and a mesh's index within it into one int, the mesh in the
    /// low bits; a region with more meshes than that fails loudly instead of drawing the wrong ones.
    /// </summary>
    private const int MeshIndexBits = 8;
    private const int MaxMeshesPerRegion = 1 << MeshIndexBits;
    private const int MeshIndexMask = MaxMeshesPerRegion - 1;

    /// <summary>Room for this many static meshes in view before the order arrays grow.</summary>
    private const int InitialOrderCapacity = 64;

    /// <summary>Any perspective camera: BeginMode3D needs one, and its matrices are replaced at once.</summary>
    private static readonly Camera3D s_placeholderCamera = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);

    private const int LightVariants = RenderWorld.MaxLightsPerDraw + 1;

    /// <summary>
    /// Every variant of the lit shader: with spot lights or with point lights only, for each kind of pattern, one
    /// for each number of lights.
    /// </summary>
    private readonly LitShader[] _shaders = new LitShader[2 * PatternKindsOf.Count * LightVariants];
    private readonly int[] _shaderStamps = new int[2 * PatternKindsOf.Count * LightVariants];
    private readonly Shader _depthOnly;
    private readonly GpuMeshes _meshes = new();
    private readonly TextPainter _text;
    private readonly Light[] _lights = new Light[RenderWorld.MaxLightsPerDraw];
    private readonly Vector4[] _reaches = new Vector4[RenderWorld.MaxLightsPerDraw];
    private readonly DebugDrawList _debug = new();
    private readonly OcclusionCuller _culler = new();
    private readonly float[] _boxCorners = new float[EngineMesh.Box.VertexCount * 3];
    private byte[] _groups = new byte[64];
    private Light[] _drawLights = new Light[InitialOrderCapacity * RenderWorld.MaxLightsPerDraw];
    private int[] _drawLightCounts = new int[InitialOrderCapacity];
    private RenderWorld? _world;
    private Frustum _frustum;
    private Vector3 _eye;
    private EngineColor _ambient;
    private EngineColor _fogColor;
    private Vector2 _fogRange;
    private bool _overlay;

    /// <summary>Bumped when the scene's values for the shaders change; each variant takes them at its next draw.</summary>
    private int _sceneStamp;
    private float _pixelsPerSquareMetre;
    private float _fogEnd;
    private int[] _order = new int[InitialOrderCapacity];
    private float[] _distances = new float[InitialOrderCapacity];

    public SceneRenderer(TextPainter text)
    {
        _text = text;
        for (var i = 0; i < _shaders.Length; i++)
        {
            // With no lights there is no spot: those slots share the plain variant rather than compile one never drawn.
            _shaders[i] = IsUnlitSpotSlot(i)
                ? _shaders[i - SpotSlotsStart]
                : new LitShader(i % LightVariants, (PatternKinds)(i / LightVariants % PatternKindsOf.Count), spots: i >= SpotSlotsStart);
        }

        _depthOnly = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.DepthOnlyFragment);
    }

    public bool ShaderValid
    {
        get
        {
            for (var i = 0; i < _shaders.Length; i++) if (!_shaders[i].IsValid) return false;
            return _depthOnly.Id != Rlgl.GetShaderIdDefault();
        }
    }

    /// <summary>Draws trigger volumes, colliders and paths that the scene's systems report.</summary>
    public bool DebugView { get; set; }

    /// <summary>
    /// Meshes drawn in the latest Draw, static and dynamic; texts and debug lines are not counted.
    /// It is 0 after a frame without a camera.
    /// </summary>
    public int DrawCalls { get; private set; }

    /// <summary>Clears to the camera's background and draws the world; false when the scene has no camera.</summary>
    public bool Draw(Scene? scene, Vector2 screen)
    {
        DrawCalls = 0;
        var world = scene != null && scene.TryGetSystem<RenderWorld>(out var w) ? w : null;
        if (!ReferenceEquals(world, _world))
        {
            ForgetScene();
            _world = world;
        }

        var camera = world?.RenderingCamera;
        if (world == null || camera == null)
        {
            Raylib.ClearBackground(RayColor.Black);
            return false;
        }

        var background = camera.BackgroundColor;
        Raylib.ClearBackground(ToRay(background));
        world.Statics.Update();
        Begin3D(camera, screen);
        var projection = camera.ProjectionFor(screen);
        var viewProjection = camera.ViewMatrix * projection;
        // Pixels a square metre facing the eye a metre away covers.
        _pixelsPerSquareMetre = MathF.Pow(projection.M22 * screen.Y * 0.5f, 2f);
        _frustum = Frustum.FromViewProjection(viewProjection);
        _culler.Begin(viewProjection, camera.Transform.Position, camera.NearPlane, screen);
        _eye = camera.Transform.Position;
        _fogEnd = world.FogEnd > world.FogStart ? world.FogEnd : float.MaxValue;
        var eye = camera.Transform.Position;
        // Each variant takes the frame's scene values at its first draw: most of them draw nothing in a frame.
        _ambient = world.Ambient;
        _fogColor = world.FogColor ?? background;
        _fogRange = new Vector2(world.FogStart, world.FogEnd);
        _overlay = false;
        _sceneStamp++;

        // Solid surfaces replace what lies under them: blending them, with an alpha of one, gives the same colour
        // at the price of reading and mixing every pixel they cover.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawStatics(world, eye);
        DrawDynamic(world, overlay: false, transparent: false);
        Rlgl.EnableColorBlend();
        DrawTexts(world, overlay: false);
        DrawDynamic(world, overlay: false, transparent: true);
        if (DebugView) DrawDebug(scene!);
        if (camera.DrawOverlay)
        {
            _overlay = true;
            _sceneStamp++;
            Rlgl.DisableColorBlend();
            DrawDynamic(world, overlay: true, transparent: false);
            Rlgl.EnableColorBlend();
            DrawDynamic(world, overlay: true, transparent: true);
            DrawTexts(world, overlay: true);
        }

        Raylib.EndMode3D();
        return true;
    }

    /// <summary>
    /// Lets go of the scene drawn last: its meshes are freed and nothing here refers to it any more, so a scene
    /// that is gone can be collected before the next scene is first drawn.
    /// </summary>
    public void ForgetScene()
    {
        _meshes.ForgetScene();
        // A light left in these scratch arrays would keep its whole scene alive long after the scene is gone.
        Array.Clear(_lights);
        Array.Clear(_drawLights);
        _world = null;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        for (var i = 0; i < _shaders.Length; i++)
        {
            if (!IsUnlitSpotSlot(i)) _shaders[i].Dispose();
        }

        Raylib.UnloadShader(_depthOnly);
    }

    private static void Begin3D(EngineCamera camera, Vector2 screen)
    {
        // BeginMode3D pushes the matrices that EndMode3D restores; ours replace its own left-handed ones.
        Raylib.BeginMode3D(s_placeholderCamera);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionFor(screen)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
    }

    private void DrawStatics(RenderWorld world, Vector3 eye)
    {
        var regions = world.Statics.Regions;
        var count = 0;
        for (var r = 0; r < regions.Count; r++)
        {
            var region = regions[r];
            if (region.RendererCount == 0) continue;
            if (region.Meshes.Count > MaxMeshesPerRegion)
                throw new InvalidOperationException($"A static region has {region.Meshes.Count} meshes; the draw order holds {MaxMeshesPerRegion}.");
            _meshes.Region(region);
            for (var m = 0; m < region.Meshes.Count; m++)
            {
                if (!Visible(region.Meshes[m].Centre, region.Meshes[m].Radius)) continue;
                if (count == _order.Length)
                {
                    Array.Resize(ref _order, count * 2);
                    Array.Resize(ref _distances, count * 2);
                }

                _order[count] = r << MeshIndexBits | m;
                _distances[count] = Vector3.DistanceSquared(region.Meshes[m].Centre, eye);
                count++;
            }
        }

        // Nearest first: the rasteriser's early depth test then skips shading most hidden pixels.
        Array.Sort(_distances, _order, 0, count);
        AddOccluders(world, regions, count);
        _culler.Finish();
        if (_drawLights.Length < count * RenderWorld.MaxLightsPerDraw)
        {
            _drawLights = new Light[_order.Length * RenderWorld.MaxLightsPerDraw];
            _drawLightCounts = new int[_order.Length];
        }

        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var region = regions[_order[i] >> MeshIndexBits];
            var m = _order[i] & MeshIndexMask;
            var merged = region.Meshes[m];
            var lights = _drawLights.AsSpan(kept * RenderWorld.MaxLightsPerDraw, RenderWorld.MaxLightsPerDraw);
            var lightCount = world.NearestLights(merged.Centre, merged.Radius, region.Room, _lights);
            _lights.AsSpan(0, lightCount).CopyTo(lights);
            var gpu = _meshes.Region(region)[m];
            gpu.Arrange(GroupPieces(merged, gpu.Pieces, lights[..lightCount], eye));
            if (gpu.ShownIndices == 0) continue;
            _order[kept] = _order[i];
            _drawLightCounts[kept] = lightCount;
            kept++;
        }

        var modelViewProjection = ModelViewProjection();
        DrawStaticDepth(regions, kept, modelViewProjection);
        for (var i = 0; i < kept; i++)
        {
            var region = regions[_order[i] >> MeshIndexBits];
            var gpu = _meshes.Region(region)[_order[i] & MeshIndexMask];
            var lights = _drawLights.AsSpan(i * RenderWorld.MaxLightsPerDraw, _drawLightCounts[i]);
            for (var g = 0; g < GpuMergedMesh.Groups; g++)
            {
                var length = gpu.GroupLength(g);
                if (length == 0) continue;
                var shown = 0;
                var mask = g % GpuMergedMesh.LightMasks;
                for (var l = 0; l < lights.Length; l++)
                {
                    if ((mask & (1 << l)) != 0) _lights[shown++] = lights[l];
                }

                var shader = Shader(GpuMergedMesh.PatternsOf(g), _lights.AsSpan(0, shown));
                shader.SetStaticSurface();
                shader.SetLights(_lights, shown);
                gpu.Draw(shader.Shader, gpu.GroupStart(g), length, modelViewProjection);
                DrawCalls++;
            }
        }
    }

    /// <summary>The solid boxes of the meshes in view, and the moving ones, into the occlusion picture.</summary>
    private void AddOccluders(RenderWorld world, IReadOnlyList<StaticRegion> regions, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var merged = regions[_order[i] >> MeshIndexBits].Meshes[_order[i] & MeshIndexMask];
            for (var p = 0; p < merged.PartCount; p++)
            {
                if (!merged.PartIsBox[p]) continue;
                var min = merged.PartBoundsMin[p];
                var max = merged.PartBoundsMax[p];
                if (!Visible((min + max) * 0.5f, (max - min).Length() * 0.5f)) continue;
                _culler.AddBox(merged.Positions, merged.PartVertexStarts[p]);
            }
        }

        var renderers = world.DynamicRenderers;
        var box = EngineMesh.Box;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!ReferenceEquals(renderer.Mesh, box) || renderer.GameObject.Layer == Layers.Overlay || renderer.Material.Color.A < 1f) continue;
            var matrix = renderer.Transform.LocalToWorldMatrix;
            for (var v = 0; v < box.VertexCount; v++)
            {
                var p = Vector3.Transform(box.Positions[v], matrix);
                _boxCorners[v * 3] = p.X;
                _boxCorners[v * 3 + 1] = p.Y;
                _boxCorners[v * 3 + 2] = p.Z;
            }

            _culler.AddBox(_boxCorners, 0);
        }
    }

    private const int SpotSlotsStart = PatternKindsOf.Count * LightVariants;

    private static bool IsUnlitSpotSlot(int slot) => slot >= SpotSlotsStart && slot % LightVariants == 0;

    /// <summary>The variant for these lights and a kind of pattern.</summary>
    private LitShader Shader(PatternKinds patterns, ReadOnlySpan<Light> lights)
    {
        var spots = false;
        for (var i = 0; i < lights.Length; i++) spots |= lights[i].Kind == LightKind.Spot;
        var index = (spots ? SpotSlotsStart : 0) + (int)patterns * LightVariants + lights.Length;
        var shader = _shaders[index];
        if (_shaderStamps[index] != _sceneStamp)
        {
            shader.SetScene(_ambient, _fogColor, _fogRange.X, _fogRange.Y, _eye);
            shader.SetOverlay(_overlay);
            _shaderStamps[index] = _sceneStamp;
        }

        return shader;
    }

    /// <summary>
    /// Each piece of a merged mesh: left out when its part is hidden behind the occluders or it is a face seen from
    /// behind, else the group of its kind of pattern and of the mask of the draw's lights that reach it. A light
    /// gives exactly nothing beyond its range or behind a face, so shading a piece without the others changes no
    /// pixel, and the rasteriser culls a face seen from behind anyway. Groups too small for a draw call of their
    /// own are then folded into others (<see cref="GroupFolding"/>).
    /// </summary>
    private ReadOnlySpan<byte> GroupPieces(MergedMesh merged, MeshPieces pieces, ReadOnlySpan<Light> lights, Vector3 eye)
    {
        Span<float> areas = stackalloc float[GpuMergedMesh.Groups];
        Span<int> counts = stackalloc int[GpuMergedMesh.Groups];
        areas.Clear();
        counts.Clear();
        if (_groups.Length < pieces.Count) _groups = new byte[Math.Max(pieces.Count, _groups.Length * 2)];
        var groups = _groups.AsSpan(0, pieces.Count);
        var reaches = _reaches.AsSpan(0, lights.Length);
        for (var l = 0; l < lights.Length; l++) reaches[l] = new Vector4(lights[l].Transform.Position, lights[l].Range);
        var part = -1;
        var hidden = false;
        var patterns = PatternKinds.All;
        for (var i = 0; i < groups.Length; i++)
        {
            if (pieces.PartOf(i) != part)
            {
                part = pieces.PartOf(i);
                hidden = _culler.IsHidden(merged.PartBoundsMin[part], merged.PartBoundsMax[part]);
                patterns = PatternKindsOf.For(merged.PartPattern(part));
            }

            if (hidden || pieces.FacesAwayFrom(i, eye))
            {
                groups[i] = GpuMergedMesh.Hidden;
                continue;
            }

            var group = GpuMergedMesh.GroupOf(patterns, pieces.LightMask(i, reaches));
            groups[i] = group;
            areas[group] += pieces.Area(i);
            counts[group]++;
        }

        // As if every piece faced the eye from the mesh's nearest point: more pixels than it has, never fewer.
        var nearest = MathF.Max(Vector3.Distance(Vector3.Clamp(eye, merged.BoundsMin, merged.BoundsMax), eye), 1f);
        var scale = _pixelsPerSquareMetre / (nearest * nearest);
        for (var g = 0; g < areas.Length; g++) areas[g] *= scale;
        GroupFolding.Fold(groups, areas, counts);
        return groups;
    }

    /// <summary>
    /// The world-to-clip matrix of raylib's own mesh draw for an identity transform, multiplied in its order, so
    /// that the static meshes stand where they always stood to the last bit.
    /// </summary>
    private static Matrix4x4 ModelViewProjection()
    {
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        var a = MemoryMarshal.Cast<Matrix4x4, float>(new Span<Matrix4x4>(ref view));
        var b = MemoryMarshal.Cast<Matrix4x4, float>(new Span<Matrix4x4>(ref projection));
        var result = default(Matrix4x4);
        var m = MemoryMarshal.Cast<Matrix4x4, float>(new Span<Matrix4x4>(ref result));
        // Matrix4x4's M(r+1)(c+1) is raylib's m[r + 4c]; raylib's product sums k = 0..3 of left[k, c] * right[r, k].
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
            {
                m[r * 4 + c] = a[c] * b[r * 4] + a[4 + c] * b[r * 4 + 1] + a[8 + c] * b[r * 4 + 2] + a[12 + c] * b[r * 4 + 3];
            }
        }

        return result;
    }

    /// <summary>
    /// The static meshes' depth alone, before they are shaded: the house's rooms stand behind one another, and
    /// without it the software rasteriser lights every wall behind the nearest that sorting by mesh misses.
    /// Writing depth costs a few per cent of shading it; the lit pass then shades each pixel about once.
    /// </summary>
    private void DrawStaticDepth(IReadOnlyList<StaticRegion> regions, int count, in Matrix4x4 modelViewProjection)
    {
        if (_depthOnly.Id == Rlgl.GetShaderIdDefault()) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        for (var i = 0; i < count; i++)
        {
            var gpu = _meshes.Region(regions[_order[i] >> MeshIndexBits])[_order[i] & MeshIndexMask];
            gpu.Draw(_depthOnly, 0, gpu.ShownIndices, modelViewProjection);
        }

        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Solid surfaces are drawn first, then the see-through ones over them.</summary>
    private void DrawDynamic(RenderWorld world, bool overlay, bool transparent)
    {
        var renderers = world.DynamicRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((renderer.GameObject.Layer == Layers.Overlay) != overlay) continue;
            var material = renderer.Material;
            if ((material.Color.A < 1f) != transparent) continue;
            if (!_meshes.TryGet(renderer.Mesh, out var gpu)) continue;
            var matrix = renderer.Transform.LocalToWorldMatrix;
            var mesh = renderer.Mesh;
            var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, matrix);
            var radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * MaxScale(matrix);
            if (!overlay && (!Visible(centre, radius) || _culler.IsHidden(centre - new Vector3(radius), centre + new Vector3(radius)))) continue;
            var count = world.NearestLights(centre, radius, _lights);
            var shader = Shader(PatternKinds.All, _lights.AsSpan(0, material.Unlit ? 0 : count));
            shader.SetLights(_lights, count);
            shader.SetSurface(material.Color, material.Pattern, material.PatternScale, material.Emission, material.Unlit);
            Raylib.DrawMesh(gpu, shader.Material, Matrix4x4.Transpose(matrix));
            DrawCalls++;
        }
    }

    /// <summary>
    /// 3D texts of the world, or of the hand layer (the tablet's code), which go over the hand without a depth
    /// test, as the batch's shader cannot bring their depth forward like the hand's meshes.
    /// </summary>
    private void DrawTexts(RenderWorld world, bool overlay)
    {
        var texts = world.Texts;
        if (texts.Count == 0) return;
        // rlgl collects vertices and applies the render state only when the batch is flushed.
        // Flushing before and after the state changes keeps them to these texts alone.
        Rlgl.DrawRenderBatchActive();
        // Lets a text be seen from behind as well, where its quads wind the other way.
        Rlgl.DisableBackfaceCulling();
        if (overlay) Rlgl.DisableDepthTest();
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if ((text.GameObject.Layer == Layers.Overlay) != overlay || text.Color.A <= 0f) continue;
            _text.DrawInWorld(text.Text, text.Transform.LocalToWorldMatrix, text.CharacterSize, (int)text.Alignment, ToRay(text.Color));
        }

        Rlgl.DrawRenderBatchActive();
        if (overlay) Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawDebug(Scene scene)
    {
        _debug.Clear();
        var systems = scene.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i] is IDebugDrawSource source) source.DrawDebug(_debug);
        }

        Rlgl.DrawRenderBatchActive();
        // Debug lines ignore depth, so volumes and paths show through walls. The flushes on both
        // sides keep that to the lines.
        Rlgl.DisableDepthTest();
        for (var i = 0; i < _debug.Count; i++)
        {
            var line = _debug[i];
            Raylib.DrawLine3D(line.From, line.To, ToRay(line.Color));
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    /// <summary>In the view, and not wholly beyond the fog's end, where everything is fog colour.</summary>
    private bool Visible(Vector3 centre, float radius) =>
        _frustum.Intersects(centre, radius) && Vector3.Distance(centre, _eye) - radius < _fogEnd;

    /// <summary>
    /// The first three rows are the images of the local axes, so their lengths are the scales. The
    /// largest keeps the sphere big enough under uneven scale: (1, 2, 3) gives 3. Lengths are
    /// compared squared, for a single square root.
    /// </summary>
    private static float MaxScale(Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    internal static RayColor ToRay(EngineColor c) =>
        new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));
}
