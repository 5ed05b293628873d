using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.scenes.models;

/// <summary>
/// Puts models together from coloured unit primitives: each part is a leaf object scaled to its size, so parts
/// never inherit a stretched parent. Sizes are in metres; cylinders stand along their local y before turning.
/// </summary>
public static class ModelKit
{
    public static readonly Color Steel = new(0.62f, 0.64f, 0.66f);
    public static readonly Color DarkSteel = new(0.22f, 0.23f, 0.25f);
    public static readonly Color Brass = new(0.72f, 0.58f, 0.28f);
    public static readonly Color Wood = new(0.55f, 0.38f, 0.22f);
    public static readonly Color PaleWood = new(0.78f, 0.64f, 0.44f);
    public static readonly Color DarkWood = new(0.32f, 0.2f, 0.12f);
    public static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);
    public static readonly Color BlackPlastic = new(0.1f, 0.1f, 0.11f);
    public static readonly Color Paper = new(0.86f, 0.8f, 0.64f);
    public static readonly Color Ink = new(0.2f, 0.16f, 0.12f);

    /// <summary>Light of its own for screens and the stun gun's electrodes.</summary>
    public static GameObject Glow(GameObject part, Color emission)
    {
        var renderer = part.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.Emission = emission;
        return part;
    }

    public static GameObject Box(Transform parent, Vector3 center, Vector3 size, Color color, Vector3 euler = default, string name = "part") =>
        Part(parent, name, ModelShape.Box, center, size, color, euler);

    /// <summary>A cylinder of that radius and length, along local y unless turned.</summary>
    public static GameObject Cylinder(Transform parent, Vector3 center, float radius, float length, Color color, Vector3 euler = default, string name = "part") =>
        Part(parent, name, ModelShape.Cylinder, center, new Vector3(radius * 2f, length, radius * 2f), color, euler);

    public static GameObject Sphere(Transform parent, Vector3 center, Vector3 size, Color color, string name = "part") =>
        Part(parent, name, ModelShape.Sphere, center, size, color, default);

    /// <summary>A point light on <paramref name="on"/>, of this colour, strength and reach.</summary>
    public static Light AddLight(GameObject on, Color color, float intensity, float range)
    {
        var light = on.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    /// <summary>
    /// Lets every part under <paramref name="root"/> give off a fraction of its own colour (keeping any stronger
    /// glow), so that a model still reads in a dark room.
    /// </summary>
    public static void SelfLight(GameObject root, float amount)
    {
        var renderer = root.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            var c = renderer.Material.Color;
            var e = renderer.Material.Emission;
            renderer.Material.Emission = new Color(MathF.Max(e.R, c.R * amount), MathF.Max(e.G, c.G * amount), MathF.Max(e.B, c.B * amount));
        }

        for (var i = 0; i < root.Transform.ChildCount; i++) SelfLight(root.Transform.GetChild(i).GameObject, amount);
    }

    /// <summary>
    /// Marks every part under <paramref name="root"/> as still, so the renderer merges it with its neighbours; a
    /// part that is later hidden or moved only costs its region one rebuild.
    /// </summary>
    public static void MarkStatic(GameObject root)
    {
        var renderer = root.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Static = true;
        for (var i = 0; i < root.Transform.ChildCount; i++) MarkStatic(root.Transform.GetChild(i).GameObject);
    }

    /// <summary>Puts an object and everything under it on one layer (the hand's overlay).</summary>
    public static void SetLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        for (var i = 0; i < root.Transform.ChildCount; i++) SetLayer(root.Transform.GetChild(i).GameObject, layer);
    }

    /// <summary>An empty object under a parent, placed and turned, to group parts.</summary>
    public static GameObject Group(Transform parent, string name, Vector3 position, Vector3 euler = default)
    {
        var group = parent.GameObject.Scene.CreateObject(name, parent);
        group.Transform.LocalPosition = position;
        group.Transform.LocalEulerAngles = euler;
        group.Layer = parent.GameObject.Layer;
        return group;
    }

    private static GameObject Part(Transform parent, string name, ModelShape shape, Vector3 center, Vector3 size, Color color, Vector3 euler)
    {
        var part = Group(parent, name, center, euler);
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = shape switch
        {
            ModelShape.Cylinder => Mesh.Cylinder,
            ModelShape.Sphere => Mesh.Sphere,
            _ => Mesh.Box,
        };
        renderer.Material = new Material(color);
        return part;
    }
}
