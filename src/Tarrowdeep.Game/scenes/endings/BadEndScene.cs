using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.endings;

/// <summary>
/// "badend", the bad ending of a Hard-mode catch: the yard behind the house at night. Two sets stand in it and
/// the version that is not wanted removes itself. The grandmother's: the view is dragged along the path by the
/// fence to the woodshed where she waits by a fresh pit. The grandfather's: the view is dragged back towards the
/// barn, dropped at his feet, and his dogs come out of the dark. Under the death panel of either, the film camera
/// cranes up from where the view lies.
/// </summary>
public sealed class BadEndScene : ISceneBuilder
{
    /// <summary>Where the grandmother's drag starts: the view lies on the path, facing along it (+x).</summary>
    public static readonly Vector3 GrandmotherStart = new(0f, 0.35f, 0f);

    /// <summary>Where the grandfather's drag starts, facing the barn (-z).</summary>
    public static readonly Vector3 GrandfatherStart = new(-60f, 0.4f, 20f);

    public const float EndingCameraDepth = 10f;

    private static readonly Color s_earth = new(0.16f, 0.13f, 0.1f);
    private static readonly Color s_grass = new(0.09f, 0.12f, 0.08f);
    private static readonly Color s_plank = new(0.25f, 0.19f, 0.13f);
    private static readonly Color s_wall = new(0.2f, 0.18f, 0.17f);
    private static readonly Color s_leaves = new(0.05f, 0.08f, 0.06f);
    private static readonly Color s_window = new(0.9f, 0.65f, 0.3f);

    public string SceneName => SceneNames.BadEnd;

    public void Build(Scene scene)
    {
        var world = scene.GetSystem<RenderWorld>();
        world.Ambient = new Color(0.05f, 0.055f, 0.08f);
        world.FogStart = 6f;
        world.FogEnd = 38f;
        world.FogColor = new Color(0.015f, 0.02f, 0.035f);
        // The canvas brings the text table. The grandparents drag the player away: with captions on, the dragging
        // is captioned here too.
        SoundCaptions.AddTo(MenuKit.Canvas(scene));

        Ground(scene);
        GrandmotherSet(scene);
        GrandfatherSet(scene);
        FilmCrane(scene);
    }

    /// <summary>The film camera of the last shot, over both versions: it takes the view when the death panel opens.</summary>
    private static void FilmCrane(Scene scene)
    {
        Marker(scene, CameraFilm.SphereName, Vector3.Zero);
        var crane = scene.CreateObject("CameraFilm");
        var lens = crane.AddComponent<Camera>();
        lens.Depth = EndingCameraDepth + 1f;
        lens.FieldOfView = 55f;
        lens.NearPlane = 0.05f;
        lens.BackgroundColor = new Color(0.01f, 0.012f, 0.02f);
        crane.AddComponent<CameraFilm>();
        crane.SetActive(false);
        scene.CreateObject("DeathPanelCrane").AddComponent<DeathPanelCrane>().Crane = crane;
    }

    private static void Ground(Scene scene)
    {
        var ground = Solid(scene, "Ground", new Vector3(-10f, -0.5f, 0f), new Vector3(160f, 1f, 90f), s_grass);
        ground.GetComponent<MeshRenderer>()!.Static = true;
        Decor(scene.CreateObject("Path").Transform, new Vector3(22f, 0.005f, 0f), new Vector3(50f, 0.01f, 1.6f), s_earth);
        Decor(scene.CreateObject("BarnPath").Transform, new Vector3(-60f, 0.005f, 5f), new Vector3(1.8f, 0.01f, 40f), s_earth);
        Lamp(scene, "Moon", new Vector3(-20f, 40f, -30f), new Color(0.5f, 0.6f, 0.9f), 0.5f, 120f);
    }

    private static void GrandmotherSet(Scene scene)
    {
        var set = scene.CreateObject("SetGrandmother").Transform;
        // The back of the house along the path's north side, one window still lit.
        Decor(set, new Vector3(8f, 3f, 6f), new Vector3(26f, 6f, 0.4f), s_wall);
        Decor(set, new Vector3(8f, 6.4f, 6.8f), new Vector3(27f, 0.8f, 2f), new Color(0.12f, 0.1f, 0.1f), new Vector3(20, 0, 0));
        for (var i = 0; i < 5; i++)
        {
            var window = Decor(set, new Vector3(-2f + i * 5f, 2.2f, 5.78f), new Vector3(1.1f, 1.4f, 0.05f), i == 3 ? s_window : new Color(0.03f, 0.03f, 0.04f));
            if (i == 3) ModelKit.Glow(window, s_window);
        }

        Lamp(scene, "WindowLight", new Vector3(13f, 2.2f, 4.8f), s_window, 0.8f, 9f);
        // The fence on the south side, and the dark wood beyond it.
        for (var x = -4f; x <= 46f; x += 2.5f)
        {
            Decor(set, new Vector3(x, 0.6f, -3f), new Vector3(0.12f, 1.2f, 0.12f), s_plank, new Vector3(0, 0, x % 5f == 0f ? 4f : -3f));
        }

        Decor(set, new Vector3(21f, 0.9f, -3f), new Vector3(50f, 0.08f, 0.05f), s_plank);
        Decor(set, new Vector3(21f, 0.45f, -3f), new Vector3(50f, 0.08f, 0.05f), s_plank);
        for (var i = 0; i < 14; i++)
        {
            Tree(set, new Vector3(-2f + i * 3.7f, 0f, -8f - (i * 7 % 5) * 2.2f), 5f + i % 3);
        }

        // The woodshed at the end of the path, its lantern, the chopping block and the pit she has dug.
        Decor(set, new Vector3(41f, 1.5f, 3.5f), new Vector3(5f, 3f, 4f), s_plank);
        Decor(set, new Vector3(41f, 3.2f, 3.5f), new Vector3(5.6f, 0.3f, 4.6f), new Color(0.1f, 0.08f, 0.07f), new Vector3(0, 0, 8));
        Decor(set, new Vector3(39.2f, 1.1f, 1.48f), new Vector3(1.2f, 2.2f, 0.05f), new Color(0.02f, 0.015f, 0.015f));
        var lantern = Decor(set, new Vector3(38.3f, 2.3f, 1.4f), new Vector3(0.18f, 0.26f, 0.18f), new Color(1f, 0.7f, 0.35f));
        ModelKit.Glow(lantern, new Color(1f, 0.7f, 0.35f));
        Lamp(scene, "ShedLantern", new Vector3(38.3f, 2.1f, 1.2f), new Color(1f, 0.62f, 0.32f), 1.6f, 11f);
        Decor(set, new Vector3(38f, 0.3f, -1.4f), new Vector3(0.6f, 0.6f, 0.6f), s_plank, shape: ModelShape.Cylinder);
        Decor(set, new Vector3(38f, 0.75f, -1.35f), new Vector3(0.06f, 0.7f, 0.06f), ModelKit.DarkWood, new Vector3(0, 0, 25));
        Decor(set, new Vector3(38.15f, 0.95f, -1.35f), new Vector3(0.04f, 0.18f, 0.22f), ModelKit.Steel, new Vector3(0, 0, 25));
        Decor(set, new Vector3(40.5f, -0.02f, -0.8f), new Vector3(2.2f, 0.05f, 1.1f), new Color(0.02f, 0.015f, 0.01f));
        Decor(set, new Vector3(40.6f, 0.25f, -1.8f), new Vector3(2.6f, 0.5f, 0.9f), s_earth, shape: ModelShape.Sphere);
        Decor(set, new Vector3(41.8f, 0.7f, -1.6f), new Vector3(0.05f, 1.4f, 0.05f), ModelKit.Wood, new Vector3(0, 0, -20));

        var camera = EndingCamera<chapter1zorva1>(scene, "chapter1zorva1", GrandmotherStart, Vector3.UnitX);
        Marker(scene, chapter1zorva1.LookName, new Vector3(6f, 0.9f, 0.4f));
        var grandmother = scene.CreateObject("chapter1zorva1zorva");
        grandmother.Transform.Position = new Vector3(36.6f, 0f, 0.3f);
        grandmother.Transform.Rotation = EulerMath.FromEuler(0f, -90f, 0f);
        grandmother.AddComponent<Animator>();
        Figures.Grandmother(grandmother);
        grandmother.AddComponent<chapter1zorva1zorva>().Player = camera;
    }

    private static void GrandfatherSet(Scene scene)
    {
        var set = scene.CreateObject("SetGrandfather").Transform;
        // The barn across the far end of his path, its doors open on the dark, where the dogs sleep.
        Decor(set, new Vector3(-60f, 3f, -16f), new Vector3(14f, 6f, 6f), new Color(0.22f, 0.09f, 0.07f));
        Decor(set, new Vector3(-60f, 2f, -12.97f), new Vector3(4f, 4f, 0.05f), new Color(0.01f, 0.01f, 0.01f));
        Decor(set, new Vector3(-57.2f, 2f, -12.2f), new Vector3(0.1f, 4f, 1.8f), s_plank, new Vector3(0, -30, 0));
        Decor(set, new Vector3(-62.8f, 2f, -12.2f), new Vector3(0.1f, 4f, 1.8f), s_plank, new Vector3(0, 30, 0));
        for (var i = 0; i < 10; i++)
        {
            Tree(set, new Vector3(-70f - (i % 3) * 2.5f, 0f, 18f - i * 4f), 5f + i % 2);
            Tree(set, new Vector3(-50f + (i % 2) * 2.5f, 0f, 16f - i * 4.3f), 5.5f + i % 3);
        }

        // His lantern on a post by the path, a wheelbarrow, a coil of rope.
        Decor(set, new Vector3(-58.3f, 1.2f, 9.5f), new Vector3(0.12f, 2.4f, 0.12f), s_plank);
        var lantern = Decor(set, new Vector3(-58.3f, 2.3f, 9.3f), new Vector3(0.18f, 0.26f, 0.18f), new Color(1f, 0.7f, 0.35f));
        ModelKit.Glow(lantern, new Color(1f, 0.7f, 0.35f));
        Lamp(scene, "PathLantern", new Vector3(-58.4f, 2.1f, 9.0f), new Color(1f, 0.6f, 0.3f), 1.7f, 12f);
        Decor(set, new Vector3(-62.2f, 0.35f, 7.5f), new Vector3(0.8f, 0.35f, 1.3f), ModelKit.DarkSteel, new Vector3(0, 15, 0));
        Decor(set, new Vector3(-62.2f, 0.3f, 8.4f), new Vector3(0.5f, 0.5f, 0.08f), ModelKit.Rubber, new Vector3(0, 15, 0), ModelShape.Cylinder);
        Decor(set, new Vector3(-61.6f, 0.06f, 11.2f), new Vector3(0.6f, 0.1f, 0.6f), new Color(0.45f, 0.38f, 0.25f), shape: ModelShape.Cylinder);

        var camera = EndingCamera<chapter1grandpa1>(scene, "chapter1grandpa1", GrandfatherStart, -Vector3.UnitZ);
        Marker(scene, chapter1grandpa1.LookName, new Vector3(-60f, 1.0f, 15f));
        // Where his dogs run to: at the face of the view lying on the path.
        Marker(scene, EndingDog.MasterName, new Vector3(-60f, 0f, 10.6f));
        var grandfather = scene.CreateObject("chapter1grandpa1grandpa");
        grandfather.Transform.Position = new Vector3(-59.4f, 0f, 9.2f);
        grandfather.AddComponent<Animator>();
        Figures.Grandfather(grandfather);
        grandfather.AddComponent<chapter1grandpa1grandpa>().Player = camera;

        Dog<chapter1dog1>(scene, "chapter1dog1", new Vector3(-61.6f, 0f, -10.5f), 20f);
        Dog<chapter1dog2>(scene, "chapter1dog2", new Vector3(-60f, 0f, -3.5f), 0f);
        Dog<chapter1dog3>(scene, "chapter1dog3", new Vector3(-58.2f, 0f, -10f), -25f);
    }

    private static GameObject EndingCamera<T>(Scene scene, string name, Vector3 at, Vector3 facing) where T : Component, new()
    {
        var camera = scene.CreateObject(name);
        camera.Transform.Position = at;
        camera.Transform.Rotation = EulerMath.LookRotation(facing, Vector3.UnitY);
        var lens = camera.AddComponent<Camera>();
        lens.Depth = EndingCameraDepth;
        lens.FieldOfView = 62f;
        lens.NearPlane = 0.05f;
        lens.BackgroundColor = new Color(0.01f, 0.012f, 0.02f);
        LoopingSound.AddTo(camera, SoundBank.Drag, 0.8f);
        camera.AddComponent<T>();
        return camera;
    }

    private static void Dog<T>(Scene scene, string name, Vector3 at, float yaw) where T : Component, new()
    {
        var dog = scene.CreateObject(name);
        dog.Transform.Position = at;
        dog.Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        dog.AddComponent<Animator>();
        Figures.Dog(dog);
        var agent = dog.AddComponent<NavMeshAgent>();
        agent.StoppingDistance = 0.6f;
        agent.Acceleration = 20f;
        agent.AngularSpeed = 360f;
        dog.AddComponent<T>();
    }

    private static void Marker(Scene scene, string name, Vector3 at) => scene.CreateObject(name).Transform.Position = at;

    private static void Tree(Transform set, Vector3 foot, float height)
    {
        Decor(set, foot + new Vector3(0, height * 0.25f, 0), new Vector3(0.35f, height * 0.5f, 0.35f), new Color(0.12f, 0.09f, 0.07f), shape: ModelShape.Cylinder);
        FigureKit.Cone(set, foot + new Vector3(0, height * 0.62f, 0), 1.4f, 0.05f, height * 0.8f, s_leaves, name: "crown")
            .GetComponent<MeshRenderer>()!.Static = true;
    }

    private static GameObject Solid(Scene scene, string name, Vector3 centre, Vector3 size, Color color)
    {
        var part = ModelKit.Box(scene.CreateObject(name + "Group").Transform, centre, size, color, name: name);
        part.AddComponent<BoxCollider>();
        return part;
    }

    private static GameObject Decor(Transform parent, Vector3 centre, Vector3 size, Color color, Vector3 euler = default, ModelShape shape = ModelShape.Box)
    {
        var part = shape switch
        {
            ModelShape.Cylinder => ModelKit.Cylinder(parent, centre, size.X * 0.5f, size.Y, color, euler),
            ModelShape.Sphere => ModelKit.Sphere(parent, centre, size, color),
            _ => ModelKit.Box(parent, centre, size, color, euler),
        };
        if (shape == ModelShape.Cylinder) part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.Static = true;
        return part;
    }

    private static void Lamp(Scene scene, string name, Vector3 at, Color color, float intensity, float range)
    {
        var lamp = scene.CreateObject(name);
        lamp.Transform.Position = at;
        ModelKit.AddLight(lamp, color, intensity, range);
    }
}
