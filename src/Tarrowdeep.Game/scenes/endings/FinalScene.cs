using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.endings;

/// <summary>
/// Chapter one's ending, "final": night outside the house. The old car smashes out through the garage's roller
/// door and drives off down the country road while the camera by the roadside turns after it; when it crosses
/// the finish line the "WIN!" screen comes up.
/// </summary>
public sealed class FinalScene : ISceneBuilder
{
    public const string Name = Escape.CarEnding;

    /// <summary>The road runs along x at this z; the car drives along it towards +x.</summary>
    public const float RoadZ = 17f;

    /// <summary>Where the finish line crosses the road, about eight seconds out.</summary>
    public const float FinishX = 100f;

    // The finish screen's two panels, which the finish line shows.
    public const string TitlePanelName = "Panel";
    public const string SecondPanelName = "Panel2";

    public static readonly Vector3 CarStart = new(-6.6f, 0f, RoadZ);

    public string SceneName => Name;

    public void Build(Scene scene)
    {
        var world = scene.GetSystem<RenderWorld>();
        world.Ambient = new Color(0.07f, 0.08f, 0.12f);
        world.FogStart = 30f;
        world.FogEnd = 160f;
        world.FogColor = new Color(0.02f, 0.025f, 0.045f);

        var land = scene.CreateObject("Land");
        Ground(land.Transform);
        Garage(land.Transform);
        EndingModels.HouseFront(land.Transform, new Vector3(-16f, 0f, 20f), new Vector3(12f, 6f, 8f), 0f,
            new Vector2(-3.5f, 1.5f), new Vector2(2.5f, 4.4f));
        for (var i = 0; i < 24; i++)
        {
            // Firs on both sides of the road, thinning out towards the horizon.
            var x = -30f + i * 14f;
            EndingModels.Fir(land.Transform, new Vector3(x, 0f, RoadZ + 9f + (i % 3) * 2.5f), 6f + (i % 4));
            // None on the near verge in front of the camera, where it would hide the car as it leaves.
            if (i > 2) EndingModels.Fir(land.Transform, new Vector3(x + 6f, 0f, RoadZ - 8f - (i % 2) * 3f), 5f + (i % 3));
        }

        var moon = scene.CreateObject("Moon");
        moon.Transform.Position = new Vector3(40f, 40f, 40f);
        ModelKit.AddLight(moon, new Color(0.55f, 0.6f, 0.85f), 0.9f, 200f);

        Car(scene);
        FinishLine(scene);
        Camera(scene);
        Screen(scene);
    }

    private static void Ground(Transform parent)
    {
        var ground = ModelKit.Box(parent, new Vector3(150f, -0.1f, 10f), new Vector3(400f, 0.2f, 80f), new Color(0.09f, 0.12f, 0.08f), name: "ground");
        ground.AddComponent<BoxCollider>();
        ModelKit.Box(parent, new Vector3(150f, 0.01f, RoadZ), new Vector3(400f, 0.02f, 6f), new Color(0.18f, 0.17f, 0.16f), name: "road");
        for (var x = 0; x < 60; x++)
        {
            ModelKit.Box(parent, new Vector3(x * 6f, 0.025f, RoadZ), new Vector3(2.5f, 0.01f, 0.15f), new Color(0.7f, 0.62f, 0.4f), name: "roadLine");
        }

        ModelKit.MarkStatic(ground);
        for (var i = 0; i < parent.ChildCount; i++) ModelKit.MarkStatic(parent.GetChild(i).GameObject);
    }

    /// <summary>The brick garage beside the house, its roller door burst open towards the road, a lamp over it.</summary>
    private static void Garage(Transform parent)
    {
        var garage = ModelKit.Group(parent, "garage", new Vector3(-6.5f, 0f, RoadZ));
        var t = garage.Transform;
        ModelKit.Box(t, new Vector3(0f, 1.6f, -3.2f), new Vector3(7f, 3.2f, 0.3f), EndingModels.Brick);
        ModelKit.Box(t, new Vector3(0f, 1.6f, 3.2f), new Vector3(7f, 3.2f, 0.3f), EndingModels.Brick);
        ModelKit.Box(t, new Vector3(-3.4f, 1.6f, 0f), new Vector3(0.3f, 3.2f, 6.6f), EndingModels.Brick);
        ModelKit.Box(t, new Vector3(0f, 3.3f, 0f), new Vector3(7.3f, 0.2f, 6.8f), EndingModels.Slate);
        ModelKit.Box(t, new Vector3(3.4f, 2.85f, 0f), new Vector3(0.3f, 0.7f, 6.6f), EndingModels.Brick);
        // The roller door, torn out: slats bent on the ground and one hanging from the lintel.
        var rust = new Color(0.4f, 0.22f, 0.12f);
        ModelKit.Box(t, new Vector3(4.4f, 0.1f, -0.8f), new Vector3(1.6f, 0.06f, 2.6f), rust, new Vector3(4f, 25f, 8f));
        ModelKit.Box(t, new Vector3(5.6f, 0.08f, 1.2f), new Vector3(1.2f, 0.06f, 2.2f), rust, new Vector3(-6f, -40f, 3f));
        ModelKit.Box(t, new Vector3(3.45f, 2.2f, -1.6f), new Vector3(0.06f, 0.6f, 2.6f), rust, new Vector3(12f, 0f, 0f));
        var lamp = ModelKit.Glow(ModelKit.Sphere(t, new Vector3(3.6f, 3.0f, 0f), new Vector3(0.18f, 0.18f, 0.18f), EndingModels.LitWindow), EndingModels.LitWindow);
        ModelKit.AddLight(lamp, new Color(1f, 0.78f, 0.5f), 1.6f, 12f);
        ModelKit.MarkStatic(garage);
        lamp.GetComponent<MeshRenderer>()!.Static = false;
    }

    /// <summary>"BMWX54": the departing car, tagged as the player so that the finish line knows it, its engine running.</summary>
    private static void Car(Scene scene)
    {
        var car = EndingModels.Saloon(scene, trigger.EngineName, CarStart, 90f, EndingModels.CarPaint);
        car.Tag = PlayerRig.PlayerTag;
        var body = car.AddComponent<BoxCollider>();
        body.Size = new Vector3(1.8f, 1.45f, 4.3f);
        body.Center = new Vector3(0f, 0.73f, 0f);
        LoopingSound.AddTo(car, EndingSounds.Engine).CaptionKey = CaptionTexts.Car;
        car.AddComponent<bmwx5>();
        EndingModels.Headlights(car, 2.2f, 30f);
    }

    /// <summary>An invisible volume across the road: the car's crossing brings up the finish screen.</summary>
    private static void FinishLine(Scene scene)
    {
        var line = ModelKit.Box(scene.CreateObject("Finish").Transform, new Vector3(FinishX, 2f, RoadZ), new Vector3(6f, 4f, 14f), Color.White, name: "trigger");
        line.AddComponent<BoxCollider>().IsTrigger = true;
        line.AddComponent<trigger>();
    }

    /// <summary>The camera on the verge opposite the garage, facing the house; it turns after the car.</summary>
    private static void Camera(Scene scene)
    {
        var view = scene.CreateObject("CameraFinish");
        view.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarPlane = 400f;
        camera.BackgroundColor = new Color(0.02f, 0.025f, 0.045f);
        view.AddComponent<AudioSource>();
        view.AddComponent<CameraFinish>();
    }

    /// <summary>"Panel" with the title and its caption, "Panel2" with the buttons; the finish line hides both at start.</summary>
    private static void Screen(Scene scene)
    {
        var canvas = MenuKit.Canvas(scene);
        SoundCaptions.AddTo(canvas);
        var finish = scene.CreateObject("FinishUi").AddComponent<FinishUi>();
        FinishPanels.TitleBand(canvas, TitlePanelName, caption: true);
        var second = MenuKit.Element(canvas, SecondPanelName).Fill();
        FinishPanels.Buttons(second, "Buttons", finish.RateGame, finish.ButtonMainMenu);
        FinishPanels.Stars(second, "Stars", finish.RateGame);
    }
}
