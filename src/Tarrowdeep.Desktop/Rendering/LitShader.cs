/*
 * Compiles one variant of the lit shader, looks up where its uniforms are, and writes scene,
 * surface and light values into them. Uniforms keep their value in the program until written
 * again, and each instance has a program of its own, so a variant must get its own scene, overlay,
 * surface and lights before it draws. The tint is the exception: it travels in the material, which
 * raylib passes to the shader at the draw. A flag remembers that the neutral static surface is
 * still in place, which spares repeated writes.
 */
using System.Numerics;
using Raylib_cs;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using EngineColor = Tarrowdeep.Engine.Rendering.Color;
using Material = Raylib_cs.Material;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>The loaded lit shader with its uniform locations, and setters that do not allocate.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _matPattern;
    private readonly int _matEmission;
    private readonly int _matUnlit;
    private readonly int _overlayDepth;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _viewPos;
    private readonly int _brightness;
    private readonly int[] _lightPos = new int[RenderWorld.MaxLightsPerDraw];
    private readonly int[] _lightColor = new int[RenderWorld.MaxLightsPerDraw];
    private readonly int[] _lightDir = new int[RenderWorld.MaxLightsPerDraw];
    private Material _material;
    /// <summary>
    /// True only while the last surface written was the static one; every path that writes a
    /// surface goes through SetSurface, which clears it.
    /// </summary>
    private bool _staticSurface;

    public LitShader(int lights = RenderWorld.MaxLightsPerDraw, PatternKinds patterns = PatternKinds.All, bool spots = true)
    {
        Lights = lights;
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.FragmentFor(lights, patterns, spots));
        _matPattern = Location("matPattern");
        _matEmission = Location("matEmission");
        _matUnlit = Location("matUnlit");
        _overlayDepth = Location("overlayDepth");
        _ambient = Location("ambient");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _viewPos = Location("viewPos");
        _brightness = Location("brightness");
        // Looks up all slots even in a variant with fewer lights: a uniform the linker dropped
        // gives -1, and writes to that location do nothing.
        for (var i = 0; i < RenderWorld.MaxLightsPerDraw; i++)
        {
            _lightPos[i] = Location("lightPos" + i);
            _lightColor[i] = Location("lightColor" + i);
            _lightDir[i] = Location("lightDir" + i);
        }

        // The default material brings the allocated map array that SetSurface writes the tint
        // into.
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>How many lights this variant shades.</summary>
    public int Lights { get; }

    /// <summary>The shader compiled and linked (a failed one is replaced by raylib's default).</summary>
    public bool IsValid => Shader.Id != Rlgl.GetShaderIdDefault() && _fogRange >= 0;

    /// <summary>
    /// A struct copy that shares its map array with the field, so a later tint shows through copies
    /// already taken.
    /// </summary>
    public Material Material => _material;

    public void SetScene(EngineColor ambient, EngineColor fog, float fogStart, float fogEnd, Vector3 viewPos)
    {
        Set(_ambient, new Vector3(ambient.R, ambient.G, ambient.B));
        Set(_fogColor, new Vector3(fog.R, fog.G, fog.B));
        // Fog grows linearly between the two distances: with 10 and 30, a point 20 away is half
        // fog. Unlit surfaces return before it.
        Set(_fogRange, new Vector2(fogStart, fogEnd));
        Set(_viewPos, viewPos);
        // The player's brightness is a gain on the whole lit picture.
        Set(_brightness, DisplaySettings.Brightness);
    }

    /// <summary>
    /// Stays on until called with false. The shader maps a depth of 0 in -1..1 to -0.998, in front
    /// of nearly all ordinary depths.
    /// </summary>
    public void SetOverlay(bool overlay) => Set(_overlayDepth, overlay ? 1f : 0f);

    /// <summary>The material of one draw; merged meshes pass white and no pattern, their vertices carry both.</summary>
    public void SetSurface(EngineColor color, TexturePattern pattern, float scale, EngineColor emission, bool unlit)
    {
        _staticSurface = false;
        _material.Maps[0].Color = SceneRenderer.ToRay(color);
        Set(_matPattern, new Vector2((float)pattern, scale));
        Set(_matEmission, new Vector3(emission.R, emission.G, emission.B));
        Set(_matUnlit, unlit ? 1f : 0f);
    }

    /// <summary>The surface of the merged static meshes, set again only after another draw changed it.</summary>
    public void SetStaticSurface()
    {
        if (_staticSurface) return;
        // Neutral values: white multiplies, black adds nothing, and the shader takes the larger
        // pattern id, so the vertices' own decide.
        SetSurface(EngineColor.White, TexturePattern.None, 1f, EngineColor.Black, unlit: false);
        // Must follow SetSurface, which clears the flag.
        _staticSurface = true;
    }

    /// <summary>Writes the lights of one draw; slots past <paramref name="count"/> get no light.</summary>
    public void SetLights(Light[] lights, int count)
    {
        // Runs over the variant's slots, not the count: lights beyond them are dropped, and unused
        // slots are overwritten so the previous draw's lights do not linger.
        for (var i = 0; i < Lights; i++)
        {
            if (i >= count)
            {
                Set(_lightColor[i], Vector4.Zero);
                Set(_lightPos[i], new Vector4(0, -10000, 0, 1f));
                continue;
            }

            var light = lights[i];
            var p = light.Transform.Position;
            var c = light.Color;
            // W is 1 / range², so the shader needs no division: range 5 gives 0.04, and at
            // distance 3 the fade is (1 - 9 × 0.04)² ≈ 0.41. The floor keeps a zero range finite.
            Set(_lightPos[i], new Vector4(p, 1f / MathF.Max(light.Range * light.Range, 1e-4f)));
            Set(_lightColor[i], new Vector4(c.R * light.Intensity, c.G * light.Intensity, c.B * light.Intensity, 0));
            // The angle is the full cone in degrees, so 60 gives cos 30° ≈ 0.866. No cosine
            // reaches -2, which the shader's test against -1.5 reads as no cone.
            var cosCut = light.Kind == LightKind.Spot ? MathF.Cos(light.SpotAngle * 0.5f * EulerMath.DegToRad) : -2f;
            Set(_lightDir[i], new Vector4(light.Transform.Forward, cosCut));
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);

    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec2);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec4);

}
