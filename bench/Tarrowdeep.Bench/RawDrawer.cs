/*
 * Uploads the world's merged static meshes and picks their lights in the constructor, then draws
 * that frozen list on each call to Frame. The camera matrices, eye position and light choice are
 * taken once, so later changes to the camera or the statics do not show; ambient light and fog
 * distances are read anew each frame. The world therefore needs its scene and a rendering camera
 * before construction. Construction, Frame and Dispose all need an open Raylib window.
 */
using System.Numerics;
using Raylib_cs;
using Tarrowdeep.Desktop.Rendering;
using Tarrowdeep.Engine.Rendering;
using EngineColor = Tarrowdeep.Engine.Rendering.Color;

namespace Tarrowdeep.Bench;

/// <summary>
/// The baseline of the render benchmark: the scene's merged meshes uploaded once and drawn with the same shaders
/// (the variant for each mesh's number of lights) and the same lights, straight through Raylib-cs in the order
/// they were merged, with no engine in between: no culling, no sorting.
/// </summary>
internal sealed class RawDrawer : IDisposable
{
    /// <summary>
    /// The index is the number of lights the shader handles, from 0 to MaxLightsPerDraw inclusive,
    /// hence the extra slot.
    /// </summary>
    private readonly LitShader[] _shaders = new LitShader[RenderWorld.MaxLightsPerDraw + 1];
    private readonly List<Raylib_cs.Mesh> _meshes = new();
    private readonly List<(Light[] Lights, int Count)> _lights = new();
    private readonly Matrix4x4 _projection;
    private readonly Matrix4x4 _view;
    private readonly Vector3 _eye;
    private readonly RenderWorld _world;

    public RawDrawer(RenderWorld world)
    {
        _world = world;
        for (var i = 0; i < _shaders.Length; i++) _shaders[i] = new LitShader(i);
        // Must come before the regions are read below, as they are walked only this once.
        world.Statics.Update();
        var camera = world.RenderingCamera!;
        // System.Numerics keeps translation in the last row, while Raylib expects it in the last
        // column, so both matrices are transposed.
        _projection = Matrix4x4.Transpose(camera.ProjectionFor(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())));
        _view = Matrix4x4.Transpose(camera.ViewMatrix);
        _eye = camera.Transform.Position;
        foreach (var region in world.Statics.Regions)
        {
            for (var m = 0; m < region.Meshes.Count; m++)
            {
                var merged = region.Meshes[m];
                var gpu = GpuMeshes.Upload(merged);
                _meshes.Add(gpu);
                var lights = new Light[RenderWorld.MaxLightsPerDraw];
                // The array has a fixed size, so the returned count tells how much of it is in use
                // and later selects the shader. Entries here stay index for index with _meshes.
                _lights.Add((lights, world.NearestLights(merged.Centre, merged.Radius, lights)));
            }
        }
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(5, 5, 8, 255));
        // This camera only switches Raylib into 3D drawing with depth testing; the next two calls
        // replace its matrices with the engine camera's.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(_projection);
        Rlgl.SetMatrixModelView(_view);
        foreach (var shader in _shaders)
        {
            shader.SetScene(_world.Ambient, new EngineColor(0.02f, 0.02f, 0.03f), _world.FogStart, _world.FogEnd, _eye);
            shader.SetOverlay(false);
            shader.SetSurface(EngineColor.White, TexturePattern.None, 1f, EngineColor.Black, unlit: false);
        }

        for (var i = 0; i < _meshes.Count; i++)
        {
            var shader = _shaders[_lights[i].Count];
            shader.SetLights(_lights[i].Lights, _lights[i].Count);
            Raylib.DrawMesh(_meshes[i], shader.Material, Matrix4x4.Identity);
        }

        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // Meshes and shaders hold graphics resources, so this has to run before the window closes.
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
        foreach (var shader in _shaders) shader.Dispose();
    }
}
