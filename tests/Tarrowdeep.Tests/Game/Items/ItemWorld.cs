using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Support;

namespace Tarrowdeep.Tests.Game.Items;

/// <summary>
/// A small level for the item tests: the player, a canvas, the HUD objects the hand looks up, the real hand rig
/// under a camera anchor, and whatever items a test places. Taps go through the host's real pointer path and the
/// physics tap picker: the camera turns to look at the item and the pointer goes down in the screen's centre.
/// </summary>
public sealed class ItemWorld
{
    public static readonly string[] HudNames = { "IcoShoot", "IcoDropDown", "IcoBullet", "CanvasBlood", "icoDownUp", "IcoBulletText" };

    private readonly TestHost _t;

    public ItemWorld(TestHost t, bool withHand = true, Action<Scene>? extra = null, string sceneName = "test")
    {
        _t = t;
        t.Content.RegisterResource("Sound/SoundPut", _ => PutSounds++);
        t.Content.RegisterResource("UI/IcoBankaEnergy", _ => DrinkButtons++);
        Scene = t.Load(scene =>
        {
            scene.CreateObject("texts").AddComponent<VariblesGlobalText>();
            Player = scene.CreateObject("FPSController");
            var camera = scene.CreateObject("FirstPersonCharacter", Player.Transform);
            camera.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
            Camera = camera.AddComponent<Camera>();
            Impulse = scene.CreateObject("FPSimpulse", Player.Transform);
            Impulse.Transform.LocalPosition = new Vector3(0, 0.5f, 0.6f);
            Canvas = scene.CreateObject("Canvas");
            Canvas.AddComponent<Tarrowdeep.Engine.UI.Canvas>();
            foreach (var name in HudNames) scene.CreateObject(name, Canvas.Transform);
            scene.FindIncludingInactive("IcoBulletText")!.AddComponent<UiText>();
            scene.CreateObject("TextBankaEnergy", Canvas.Transform).AddComponent<UiText>();
            DropButton = scene.FindIncludingInactive("IcoDropDown")!.AddComponent<IcoDropDown>();
            if (withHand)
            {
                HandRig.Build(scene.CreateObject("HandAnchor", camera.Transform).Transform);
                Hand = scene.CreateObject("Hand").AddComponent<MeHuman>();
            }

            extra?.Invoke(scene);
        }, sceneName);
        t.Frames(1, 0.25f);
    }

    public Scene Scene { get; }

    public GameObject Player { get; private set; } = null!;

    public GameObject Impulse { get; private set; } = null!;

    public GameObject Canvas { get; private set; } = null!;

    public MeHuman? Hand { get; private set; }

    public IcoDropDown DropButton { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public int PutSounds { get; private set; }

    public int DrinkButtons { get; private set; }

    /// <summary>The text a HUD label or the pop-up line shows.</summary>
    public string Label(string name) => Scene.FindIncludingInactive(name)?.GetComponent<UiText>()?.Text ?? "(no label)";

    public GameObject Item(string name) => Scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No \"{name}\" in the test level.");

    /// <summary>Presses on the item in one frame of <paramref name="pressFrame"/> seconds.</summary>
    public void Press(GameObject target, float pressFrame = 1f / 60f)
    {
        var box = target.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"\"{target.Name}\" has no collider to tap.");
        Camera.Transform.LookAt(target.Transform.TransformPoint(box.Center));
        _t.Host.InputState.QueuePointerDown(0, new Vector2(960, 540));
        _t.Frames(1, pressFrame);
    }

    /// <summary>Lifts the finger in one frame that lasts <paramref name="after"/> seconds.</summary>
    public void Release(float after = 1f / 60f)
    {
        _t.Host.InputState.QueuePointerUp(0, new Vector2(960, 540));
        _t.Frames(1, after);
    }

    public void Tap(GameObject target)
    {
        Press(target);
        Release();
    }
}
