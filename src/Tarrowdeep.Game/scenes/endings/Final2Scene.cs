using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.endings;

/// <summary>
/// Chapter two's ending, "final2": the river below the village at night. After the boat, the canoe glides off
/// downstream from the pier while the camera on the bank looks out over the water and back; after the bridge,
/// the player walks off the far end towards the road, where a police car comes to meet him. Each ending removes
/// itself when it is not the one played; the finish screen follows at 18 s.
/// </summary>
public sealed class Final2Scene : ISceneBuilder
{
    public const string Name = Escape.Chapter2Ending;

    public const float WaterY = -0.4f;
    public const float RiverSouth = 15f;
    public const float RiverNorth = 35f;
    public const float RoadZ = 60f;

    // The pieces the endings' components find.
    public const string CanoeGoalName = "SphereCanoe";
    public const string CanoeLookName = "CameraLookCanoe";
    public const string CanoeCameraName = "CameraCanoe";
    public const string WalkGoalName = "SphereWalk";
    public const string WalkCameraName = "CameraWalk";
    public const string WalkLookName = "CameraLookWalk";
    public const string PoliceCarName = "CopCar";
    public const string RiverSoundName = "Finish1";
    public const string TuneSoundName = "Finish2";

    public static readonly Vector3 BoatStart = new(1.2f, WaterY, 19.5f);
    public static readonly Vector3 WalkStart = new(62f, 0f, 37.5f);

    public string SceneName => Name;

    public void Build(Scene scene)
    {
        var world = scene.GetSystem<RenderWorld>();
        world.Ambient = new Color(0.06f, 0.07f, 0.11f);
        world.FogStart = 25f;
        world.FogEnd = 140f;
        world.FogColor = new Color(0.03f, 0.035f, 0.06f);
        // The open valley is large: coarse cells bake it quickly, and the boat and the walker need no finer.
        scene.GetSystem<NavMeshSystem>().Settings = new NavMeshSettings { CellSize = 0.4f, MaxAreaCells = 64 };

        var land = scene.CreateObject("Land").Transform;
        River(land);
        Pier(land);
        Bridge(land);
        Road(land);
        for (var i = 0; i < 30; i++)
        {
            var x = -120f + i * 9f;
            EndingModels.Fir(land, new Vector3(x, 0f, RiverSouth - 12f - (i % 3) * 3f), 6f + (i % 4));
            if (x < 40f || x > 75f) EndingModels.Fir(land, new Vector3(x + 3f, 0f, RiverNorth + 6f + (i % 2) * 4f), 7f + (i % 3));
        }

        EndingModels.HouseFront(land, new Vector3(-14f, 0f, 2f), new Vector3(9f, 5f, 7f), 180f, new Vector2(2f, 1.6f));
        var moon = scene.CreateObject("Moon");
        moon.Transform.Position = new Vector3(-30f, 45f, 70f);
        ModelKit.AddLight(moon, new Color(0.5f, 0.58f, 0.85f), 1.0f, 220f);

        BoatEnding(scene);
        WalkEnding(scene);
        Sounds(scene);
        Screen(scene);
    }

    private static void Walkable(Transform parent, string name, Vector3 min, Vector3 max)
    {
        var floor = parent.GameObject.Scene.CreateObject(name, parent);
        floor.Transform.Position = (min + max) * 0.5f;
        floor.AddComponent<BoxCollider>().Size = max - min;
    }

    /// <summary>Dark water between two banks; the boat glides on an invisible floor at the water's surface.</summary>
    private static void River(Transform land)
    {
        var grass = new Color(0.08f, 0.11f, 0.07f);
        ModelKit.MarkStatic(ModelKit.Box(land, new Vector3(0f, -0.1f, RiverSouth - 40f), new Vector3(400f, 0.2f, 80f), grass, name: "southBank"));
        ModelKit.MarkStatic(ModelKit.Box(land, new Vector3(0f, -0.1f, RiverNorth + 40f), new Vector3(400f, 0.2f, 80f), grass, name: "northBank"));
        var water = ModelKit.Box(land, new Vector3(0f, WaterY - 0.05f, (RiverSouth + RiverNorth) * 0.5f), new Vector3(400f, 0.1f, RiverNorth - RiverSouth), new Color(0.04f, 0.07f, 0.1f), name: "water");
        water.GetComponent<MeshRenderer>()!.Material.Emission = new Color(0.01f, 0.02f, 0.035f);
        ModelKit.MarkStatic(water);
        for (var side = 0; side < 2; side++)
        {
            var z = side == 0 ? RiverSouth : RiverNorth;
            ModelKit.MarkStatic(ModelKit.Box(land, new Vector3(0f, -0.25f, z), new Vector3(400f, 0.5f, 0.8f), new Color(0.16f, 0.14f, 0.12f), name: "bankStones"));
        }

        Walkable(land, "waterFloor", new Vector3(-170f, WaterY - 0.2f, RiverSouth + 2f), new Vector3(10f, WaterY, RiverNorth - 2f));
    }

    /// <summary>The village's wooden pier reaching into the river, a lantern on its last post.</summary>
    private static void Pier(Transform land)
    {
        var pier = ModelKit.Group(land, "pier", new Vector3(0f, 0f, 0f));
        var planks = new Color(0.3f, 0.22f, 0.14f);
        ModelKit.Box(pier.Transform, new Vector3(-0.4f, 0.25f, 14f), new Vector3(1.8f, 0.1f, 9f), planks);
        for (var z = 10f; z <= 18f; z += 2f)
        {
            ModelKit.Box(pier.Transform, new Vector3(-1.25f, -0.2f, z), new Vector3(0.16f, 1.0f, 0.16f), ModelKit.DarkWood);
            ModelKit.Box(pier.Transform, new Vector3(0.45f, -0.2f, z), new Vector3(0.16f, 1.0f, 0.16f), ModelKit.DarkWood);
        }

        ModelKit.Box(pier.Transform, new Vector3(0.45f, 0.8f, 18.4f), new Vector3(0.12f, 1.2f, 0.12f), ModelKit.DarkWood);
        var lantern = ModelKit.Glow(ModelKit.Box(pier.Transform, new Vector3(0.45f, 1.5f, 18.4f), new Vector3(0.22f, 0.3f, 0.22f), EndingModels.LitWindow), EndingModels.LitWindow);
        ModelKit.MarkStatic(pier);
        lantern.GetComponent<MeshRenderer>()!.Static = false;
        ModelKit.AddLight(lantern, new Color(1f, 0.75f, 0.45f), 1.4f, 14f);
    }

    /// <summary>The mended bridge: planks on two beams, the sawn board bright across the old gap, rails on both sides.</summary>
    private static void Bridge(Transform land)
    {
        var bridge = ModelKit.Group(land, "bridge", new Vector3(62f, 0f, 0f));
        var t = bridge.Transform;
        ModelKit.Box(t, new Vector3(0f, 0.9f, 25f), new Vector3(3.2f, 0.15f, 24f), new Color(0.28f, 0.2f, 0.13f));
        ModelKit.Box(t, new Vector3(0f, 0.99f, 24f), new Vector3(3.0f, 0.04f, 1.2f), ModelKit.PaleWood);
        for (var side = -1; side <= 1; side += 2)
        {
            ModelKit.Box(t, new Vector3(side * 1.6f, 1.5f, 25f), new Vector3(0.1f, 0.1f, 24f), ModelKit.DarkWood);
            for (var z = 14f; z <= 36f; z += 3f) ModelKit.Box(t, new Vector3(side * 1.6f, 1.2f, z), new Vector3(0.12f, 0.7f, 0.12f), ModelKit.DarkWood);
        }

        ModelKit.Box(t, new Vector3(0f, 0.2f, 25f), new Vector3(0.5f, 1.4f, 0.5f), ModelKit.DarkWood);
        ModelKit.MarkStatic(bridge);
        Walkable(land, "farBank", new Vector3(35f, -0.2f, RiverNorth + 1f), new Vector3(95f, 0f, RoadZ + 4f));
    }

    /// <summary>The road along the valley past the bridge, with a signpost where the path from the bridge meets it.</summary>
    private static void Road(Transform land)
    {
        ModelKit.MarkStatic(ModelKit.Box(land, new Vector3(40f, 0.01f, RoadZ), new Vector3(300f, 0.02f, 6f), new Color(0.17f, 0.16f, 0.15f), name: "road"));
        ModelKit.MarkStatic(ModelKit.Box(land, new Vector3(57f, 0.012f, 48f), new Vector3(2f, 0.02f, 22f), new Color(0.2f, 0.17f, 0.13f), new Vector3(0f, -28f, 0f), name: "path"));
        var sign = ModelKit.Group(land, "signpost", new Vector3(49f, 0f, RoadZ - 4f));
        ModelKit.Box(sign.Transform, new Vector3(0f, 1.1f, 0f), new Vector3(0.12f, 2.2f, 0.12f), ModelKit.DarkWood);
        ModelKit.Box(sign.Transform, new Vector3(0.5f, 1.9f, 0f), new Vector3(1.1f, 0.3f, 0.05f), ModelKit.PaleWood);
        ModelKit.MarkStatic(sign);
    }

    /// <summary>The boat with the player in it, its goal far downstream, and the camera on the bank by the pier.</summary>
    private static void BoatEnding(Scene scene)
    {
        var boat = EndingModels.Canoe(scene, "Boat", BoatStart, -90f);
        EndingModels.Figure(boat.Transform, "Rower", new Vector3(0f, -0.55f, -0.2f), 0f);
        var agent = boat.AddComponent<NavMeshAgent>();
        agent.Speed = 1.8f;
        agent.Acceleration = 0.6f;
        agent.AngularSpeed = 40f;
        boat.AddComponent<Game2Canoe>();
        scene.CreateObject(CanoeGoalName).Transform.Position = new Vector3(-160f, WaterY, 25f);

        var look = scene.CreateObject(CanoeLookName);
        look.Transform.Position = new Vector3(0f, 1.2f, 30f);
        var view = scene.CreateObject(CanoeCameraName);
        view.Transform.Position = new Vector3(6f, 2.2f, 8f);
        view.Transform.LookAt(look.Transform.Position);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarPlane = 400f;
        camera.BackgroundColor = new Color(0.03f, 0.035f, 0.06f);
    }

    /// <summary>
    /// The player at the bridge's far end with the camera over his shoulder (it goes with him when this ending is
    /// removed, so the boat's camera takes over), his goal by the road, and the police car coming along it.
    /// </summary>
    private static void WalkEnding(Scene scene)
    {
        var walker = EndingModels.Root(scene, "Walker", WalkStart, 0f);
        EndingModels.Figure(walker.Transform, "WalkerFigure", Vector3.Zero, 0f);
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.Speed = 1.3f;
        agent.Acceleration = 2f;
        agent.AngularSpeed = 90f;
        walker.AddComponent<game2WalkFinish>();
        scene.CreateObject(WalkGoalName).Transform.Position = new Vector3(52f, 0f, RoadZ - 3f);
        var view = scene.CreateObject(WalkCameraName, walker.Transform);
        view.Transform.LocalPosition = new Vector3(0.5f, 2.4f, -4.2f);
        var camera = view.AddComponent<Camera>();
        camera.Depth = 1f;
        camera.FieldOfView = 55f;
        camera.FarPlane = 400f;
        camera.BackgroundColor = new Color(0.03f, 0.035f, 0.06f);
        scene.CreateObject(WalkLookName).Transform.Position = new Vector3(60f, 1f, RoadZ);

        var cop = EndingModels.PoliceCar(scene, PoliceCarName, new Vector3(0f, 0f, RoadZ + 1.5f), 90f);
        cop.AddComponent<game2FinishTaxi>().Speed = 1.8f;
        EndingModels.Headlights(cop, 2f, 26f);
    }

    /// <summary>"Finish1", the river at night, and "Finish2", the ending's tune: the finish screen fades both.</summary>
    private static void Sounds(Scene scene)
    {
        Loop(scene, RiverSoundName, EndingSounds.River, 0.8f);
        Loop(scene, TuneSoundName, EndingSounds.Tune, 0.7f);
    }

    private static void Loop(Scene scene, string name, AudioClip clip, float volume) => LoopingSound.AddTo(scene.CreateObject(name), clip, volume);

    /// <summary>The way back from the start; the title and buttons at 18 s; the stars at 28 s.</summary>
    private static void Screen(Scene scene)
    {
        var canvas = MenuKit.Canvas(scene);
        var promo = scene.CreateObject("Game2FinishPromo").AddComponent<Game2FinishPromo>();
        FinishPanels.BackButton(canvas, promo.ButtonMainMenu);
        var first = MenuKit.Element(canvas, "FinishPanel1").Fill();
        FinishPanels.TitleBand(first, "Title", caption: false);
        FinishPanels.Buttons(first, "Buttons", promo.RateGame, promo.ButtonMainMenu);
        var second = MenuKit.Element(canvas, "FinishPanel2").Fill();
        FinishPanels.Stars(second, "Stars", promo.RateGame);
        second.SetActive(false);
        promo.Panel1 = first;
        promo.Panel2 = second;
    }
}
