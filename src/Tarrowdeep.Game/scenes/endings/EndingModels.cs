using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.models;

namespace Tarrowdeep.Game.scenes.endings;

/// <summary>
/// The models of the ending scenes, built of simple parts facing +z: the old saloon from the garage, the police
/// car, the canoe, the escaping figure, trees and the dark buildings of the night.
/// </summary>
public static class EndingModels
{
    public static readonly Color CarPaint = new(0.36f, 0.1f, 0.08f);
    public static readonly Color Glass = new(0.05f, 0.07f, 0.09f);
    public static readonly Color Chrome = new(0.6f, 0.62f, 0.64f);
    public static readonly Color HeadLamp = new(1f, 0.95f, 0.75f);
    public static readonly Color TailLamp = new(0.9f, 0.05f, 0.03f);
    public static readonly Color Bark = new(0.2f, 0.14f, 0.09f);
    public static readonly Color Needles = new(0.06f, 0.14f, 0.08f);
    public static readonly Color Brick = new(0.3f, 0.17f, 0.13f);
    public static readonly Color Slate = new(0.14f, 0.14f, 0.17f);
    public static readonly Color LitWindow = new(0.95f, 0.7f, 0.35f);

    /// <summary>The boxy old saloon, 1.8 wide and 4.3 long, all four wheels on, its lamps lit.</summary>
    public static GameObject Saloon(Scene scene, string name, Vector3 at, float yaw, Color paint)
    {
        var car = Root(scene, name, at, yaw);
        var t = car.Transform;
        ModelKit.Box(t, new Vector3(0, 0.65f, 0), new Vector3(1.8f, 0.6f, 4.3f), paint);
        ModelKit.Box(t, new Vector3(0, 1.2f, -0.2f), new Vector3(1.6f, 0.5f, 2.2f), paint);
        ModelKit.Box(t, new Vector3(0, 1.2f, 0.92f), new Vector3(1.5f, 0.42f, 0.05f), Glass);
        ModelKit.Box(t, new Vector3(0, 1.2f, -1.32f), new Vector3(1.5f, 0.42f, 0.05f), Glass);
        ModelKit.Box(t, new Vector3(-0.81f, 1.2f, -0.2f), new Vector3(0.02f, 0.4f, 2.0f), Glass);
        ModelKit.Box(t, new Vector3(0.81f, 1.2f, -0.2f), new Vector3(0.02f, 0.4f, 2.0f), Glass);
        ModelKit.Box(t, new Vector3(0, 0.45f, 2.17f), new Vector3(1.7f, 0.14f, 0.06f), Chrome);
        ModelKit.Box(t, new Vector3(0, 0.45f, -2.17f), new Vector3(1.7f, 0.14f, 0.06f), Chrome);
        for (var side = -1; side <= 1; side += 2)
        {
            ModelKit.Glow(ModelKit.Box(t, new Vector3(side * 0.6f, 0.72f, 2.16f), new Vector3(0.3f, 0.16f, 0.04f), HeadLamp), HeadLamp);
            ModelKit.Glow(ModelKit.Box(t, new Vector3(side * 0.65f, 0.75f, -2.16f), new Vector3(0.25f, 0.12f, 0.04f), TailLamp), TailLamp);
            for (var end = -1; end <= 1; end += 2)
            {
                ModelKit.Cylinder(t, new Vector3(side * 0.82f, 0.33f, end * 1.35f), 0.33f, 0.22f, ModelKit.Rubber, new Vector3(0, 0, 90f));
                ModelKit.Cylinder(t, new Vector3(side * 0.94f, 0.33f, end * 1.35f), 0.16f, 0.02f, Chrome, new Vector3(0, 0, 90f));
            }
        }

        return car;
    }

    /// <summary>"Headlights": one spot of the car's lamps, from its front, down the road ahead.</summary>
    public static void Headlights(GameObject car, float intensity, float range)
    {
        var beams = car.Scene.CreateObject("Headlights", car.Transform);
        beams.Transform.LocalPosition = new Vector3(0f, 0.8f, 2.3f);
        var beam = beams.AddComponent<Light>();
        beam.Kind = LightKind.Spot;
        beam.Color = HeadLamp;
        beam.Intensity = intensity;
        beam.Range = range;
        beam.SpotAngle = 50f;
    }

    /// <summary>A police car: white, a dark stripe, the blue and red bar on the roof glowing.</summary>
    public static GameObject PoliceCar(Scene scene, string name, Vector3 at, float yaw)
    {
        var car = Saloon(scene, name, at, yaw, new Color(0.82f, 0.84f, 0.86f));
        var t = car.Transform;
        ModelKit.Box(t, new Vector3(0, 0.7f, 0), new Vector3(1.82f, 0.12f, 3.2f), new Color(0.08f, 0.12f, 0.3f));
        ModelKit.Box(t, new Vector3(0, 1.5f, -0.2f), new Vector3(1.1f, 0.1f, 0.3f), ModelKit.BlackPlastic);
        var blue = new Color(0.1f, 0.3f, 1f);
        var red = new Color(1f, 0.08f, 0.05f);
        ModelKit.Glow(ModelKit.Box(t, new Vector3(-0.3f, 1.6f, -0.2f), new Vector3(0.45f, 0.14f, 0.26f), blue), blue);
        ModelKit.Glow(ModelKit.Box(t, new Vector3(0.3f, 1.6f, -0.2f), new Vector3(0.45f, 0.14f, 0.26f), red), red);
        return car;
    }

    /// <summary>A narrow wooden canoe, 4.4 long, pointed at both ends, with a bench and a paddle across it.</summary>
    public static GameObject Canoe(Scene scene, string name, Vector3 at, float yaw)
    {
        var boat = Root(scene, name, at, yaw);
        var t = boat.Transform;
        var hull = new Color(0.42f, 0.26f, 0.14f);
        var rim = new Color(0.28f, 0.17f, 0.09f);
        ModelKit.Box(t, new Vector3(0, 0.12f, 0), new Vector3(0.7f, 0.08f, 3.0f), rim);
        for (var side = -1; side <= 1; side += 2)
        {
            ModelKit.Box(t, new Vector3(side * 0.38f, 0.28f, 0), new Vector3(0.06f, 0.34f, 3.0f), hull);
            // The tapering ends: two boards meeting at the bow and at the stern.
            for (var end = -1; end <= 1; end += 2)
            {
                ModelKit.Box(t, new Vector3(side * 0.19f, 0.3f, end * 1.85f), new Vector3(0.06f, 0.32f, 0.85f), hull, new Vector3(0, side * end * 24f, 0));
            }
        }

        ModelKit.Box(t, new Vector3(0, 0.4f, 0.4f), new Vector3(0.72f, 0.05f, 0.25f), rim);
        ModelKit.Box(t, new Vector3(0, 0.4f, -0.8f), new Vector3(0.72f, 0.05f, 0.25f), rim);
        ModelKit.Box(t, new Vector3(0.15f, 0.48f, 0f), new Vector3(0.05f, 0.04f, 1.6f), ModelKit.PaleWood, new Vector3(0, 20f, 0));
        ModelKit.Box(t, new Vector3(0.44f, 0.48f, 0.72f), new Vector3(0.16f, 0.03f, 0.4f), ModelKit.PaleWood, new Vector3(0, 20f, 0));
        return boat;
    }

    /// <summary>The escaping player seen from outside: a figure in a dark hooded coat, 1.8 tall, feet at the origin.</summary>
    public static GameObject Figure(Transform parent, string name, Vector3 at, float yaw)
    {
        var figure = ModelKit.Group(parent, name, at, new Vector3(0f, yaw, 0f));
        var t = figure.Transform;
        var coat = new Color(0.16f, 0.2f, 0.18f);
        var trousers = new Color(0.12f, 0.12f, 0.14f);
        var skin = new Color(0.72f, 0.55f, 0.45f);
        for (var side = -1; side <= 1; side += 2)
        {
            ModelKit.Box(t, new Vector3(side * 0.12f, 0.42f, 0), new Vector3(0.16f, 0.84f, 0.2f), trousers);
            ModelKit.Box(t, new Vector3(side * 0.12f, 0.05f, 0.05f), new Vector3(0.16f, 0.1f, 0.3f), ModelKit.Rubber);
            ModelKit.Box(t, new Vector3(side * 0.3f, 1.15f, 0), new Vector3(0.13f, 0.6f, 0.15f), coat, new Vector3(0, 0, side * 6f));
        }

        ModelKit.Box(t, new Vector3(0, 1.17f, 0), new Vector3(0.48f, 0.66f, 0.26f), coat);
        ModelKit.Sphere(t, new Vector3(0, 1.62f, 0.02f), new Vector3(0.24f, 0.28f, 0.24f), skin);
        ModelKit.Sphere(t, new Vector3(0, 1.66f, -0.03f), new Vector3(0.3f, 0.32f, 0.3f), coat);
        return figure;
    }

    /// <summary>A scene object of its own, standing on <paramref name="at"/> and turned by <paramref name="yaw"/> about y.</summary>
    public static GameObject Root(Scene scene, string name, Vector3 at, float yaw)
    {
        var root = scene.CreateObject(name);
        root.Transform.Position = at;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return root;
    }

    /// <summary>A dark fir: a trunk under three cones of needles.</summary>
    public static void Fir(Transform parent, Vector3 at, float height)
    {
        var tree = ModelKit.Group(parent, "fir", at);
        ModelKit.Cylinder(tree.Transform, new Vector3(0, height * 0.15f, 0), 0.15f, height * 0.3f, Bark);
        for (var i = 0; i < 3; i++)
        {
            var y = height * (0.3f + i * 0.22f);
            var width = height * (0.45f - i * 0.12f);
            ModelKit.Box(tree.Transform, new Vector3(0, y, 0), new Vector3(width, height * 0.28f, width), Needles, new Vector3(0, i * 30f, 0));
        }

        ModelKit.MarkStatic(tree);
    }

    /// <summary>A dark house front with a gable roof and a few lit windows, centred on <paramref name="at"/>.</summary>
    public static void HouseFront(Transform parent, Vector3 at, Vector3 size, float yaw, params Vector2[] litWindows)
    {
        var house = ModelKit.Group(parent, "houseFront", at, new Vector3(0, yaw, 0));
        var t = house.Transform;
        ModelKit.Box(t, new Vector3(0, size.Y * 0.5f, 0), size, Brick);
        ModelKit.Box(t, new Vector3(0, size.Y + 0.9f, 0), new Vector3(size.X + 0.4f, 0.25f, size.Z * 0.72f), Slate, new Vector3(30f, 0, 0));
        ModelKit.Box(t, new Vector3(0, size.Y + 0.9f, 0), new Vector3(size.X + 0.4f, 0.25f, size.Z * 0.72f), Slate, new Vector3(-30f, 0, 0));
        foreach (var window in litWindows)
        {
            ModelKit.Glow(ModelKit.Box(t, new Vector3(window.X, window.Y, -size.Z * 0.5f - 0.02f), new Vector3(0.8f, 1.0f, 0.04f), LitWindow), new Color(0.76f, 0.56f, 0.28f));
        }

        ModelKit.MarkStatic(house);
    }
}
