using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.player;

/// <summary>
/// Builds the first-person hand "FPSHand2" under the camera's hand anchor: an arm that takes the four holds, a
/// left arm for two-handed loads, and the 20 hand models in the grip, all on the overlay layer so that a held item
/// is drawn over the world and never sinks into a wall. The hand component hides what must start hidden.
/// </summary>
public static class HandRig
{
    public const string HandName = "FPSHand2";

    public const string CodeTextName = "FPS_textcode";

    // The hand models, which the hand looks up by these names.
    public const string KeyDarkModel = "FPS_keyDark";
    public const string KeyGreenModel = "FPS_keyGreen";
    public const string KeyRedModel = "FPS_keyRed";
    public const string SawModel = "FPS_saw";
    public const string PistolModel = "FPS_pistol";
    public const string CrowbarModel = "FPS_crowbar";
    public const string AxeModel = "FPS_axe";
    public const string ScrewdriverModel = "FPS_screwdriver";
    public const string KnifeModel = "FPS_knife";
    public const string WrenchModel = "FPS_wrench01";
    public const string WireCuttersModel = "FPS_kusachki";
    public const string BoardModel = "FPS_wood";
    public const string TabletModel = "FPS_tabcode";
    public const string HammerModel = "FPS_molotok";
    public const string WheelModel = "FPS_wheel";
    public const string JerrycanModel = "FPS_jerrycan";
    public const string CarKeyModel = "FPS_keycar";
    public const string PaddleModel = "FPS_canoe_paddle";
    public const string MapModel = "FPS_map";
    public const string MeatModel = "FPS_meat";

    private const float KeyZoom = 1.6f;
    private const float ArmScale = 0.85f;

    /// <summary>How much of its own colour the hand and its item give off, so they read in a dark room.</summary>
    private const float SelfLight = 0.22f;

    private static readonly Color s_skin = new(0.82f, 0.64f, 0.52f);
    private static readonly Color s_sleeve = new(0.2f, 0.24f, 0.2f);
    private static readonly Color s_code = new(0.45f, 1f, 0.55f);

    // Each hand model: its item, and how it sits in the grip (position, Euler angles).
    private static readonly (string Name, ItemKind Kind, Vector3 Position, Vector3 Euler)[] s_holds =
    {
        (KeyDarkModel, ItemKind.KeyDark, new(-0.06f, 0.09f, 0f), new(-70f, 0f, 90f)),
        (KeyGreenModel, ItemKind.KeyGreen, new(-0.06f, 0.09f, 0f), new(-70f, 0f, 90f)),
        (KeyRedModel, ItemKind.KeyRed, new(-0.06f, 0.09f, 0f), new(-70f, 0f, 90f)),
        (SawModel, ItemKind.Saw, Vector3.Zero, Vector3.Zero),
        (PistolModel, ItemKind.Pistol, Vector3.Zero, new(0f, -8f, 0f)),
        (CrowbarModel, ItemKind.Crowbar, new(0f, 0f, -0.05f), Vector3.Zero),
        (AxeModel, ItemKind.Axe, new(0f, 0f, -0.05f), new(0f, 0f, -60f)),
        (ScrewdriverModel, ItemKind.Screwdriver, Vector3.Zero, Vector3.Zero),
        (KnifeModel, ItemKind.Knife, Vector3.Zero, Vector3.Zero),
        (WrenchModel, ItemKind.Wrench, Vector3.Zero, new(0f, 0f, 90f)),
        (WireCuttersModel, ItemKind.WireCutters, Vector3.Zero, new(0f, 0f, 90f)),
        (BoardModel, ItemKind.Board, new(-0.17f, -0.035f, 0.06f), new(0f, 90f, 0f)),
        (TabletModel, ItemKind.Tablet, new(-0.05f, -0.02f, 0.06f), new(10f, 0f, 0f)),
        (HammerModel, ItemKind.Hammer, Vector3.Zero, Vector3.Zero),
        (WheelModel, ItemKind.Wheel1, new(-0.17f, -0.5f, 0.25f), new(0f, 90f, 0f)),
        (JerrycanModel, ItemKind.Jerrycan, new(-0.17f, -0.5f, 0.25f), new(0f, 90f, 0f)),
        (CarKeyModel, ItemKind.CarKey, new(-0.05f, 0.08f, 0f), new(-70f, 0f, 90f)),
        (PaddleModel, ItemKind.Paddle, new(0f, 0f, 0.05f), Vector3.Zero),
        (MapModel, ItemKind.Map, new(-0.17f, -0.06f, 0.1f), new(20f, 0f, 0f)),
        (MeatModel, ItemKind.Meat, new(-0.17f, -0.05f, 0.08f), Vector3.Zero),
    };

    /// <summary>How many hand models the grip holds (20).</summary>
    public static int ModelCount => s_holds.Length;

    public static string ModelName(int index) => s_holds[index].Name;

    /// <summary>Builds the hand under <paramref name="anchor"/> (a child of the player's camera) and returns it.</summary>
    public static GameObject Build(Transform anchor)
    {
        var scene = anchor.GameObject.Scene;
        var hand = scene.CreateObject(HandName, anchor);
        hand.Layer = Layers.Overlay;
        var animator = hand.AddComponent<Animator>();
        for (var i = 0; i < HandPose.PoseNames.Length; i++) animator.AddParameter(HandPose.PoseNames[i]);

        var arm = ModelKit.Group(hand.Transform, "arm", HandPose.GripPositions[0], HandPose.GripAngles[0]);
        // A shade under life size: the hand sits close to the eye and would otherwise fill the view.
        arm.Transform.LocalScale = new Vector3(ArmScale);
        BuildArm(arm.Transform, mirror: false);
        var grip = ModelKit.Group(arm.Transform, "grip", Vector3.Zero);
        for (var i = 0; i < s_holds.Length; i++)
        {
            var (name, kind, position, euler) = s_holds[i];
            var holder = ModelKit.Group(grip.Transform, name, position, euler);
            // Keys are tiny: shown a little larger than life so their colour and shape read in the hand.
            if (kind is ItemKind.KeyDark or ItemKind.KeyGreen or ItemKind.KeyRed or ItemKind.CarKey) holder.Transform.LocalScale = new Vector3(KeyZoom);
            var model = ItemModels.Build(kind, holder.Transform);
            if (kind == ItemKind.Tablet) AddCodeText(model.Transform);
        }

        var leftArm = ModelKit.Group(hand.Transform, "armLeft", new Vector3(-0.17f, -0.22f, 0.5f), new Vector3(0f, 0f, 8f));
        leftArm.Transform.LocalScale = new Vector3(ArmScale);
        BuildArm(leftArm.Transform, mirror: true);
        leftArm.SetActive(false);

        var pose = hand.AddComponent<HandPose>();
        pose.Arm = arm.Transform;
        pose.LeftArm = leftArm;
        ModelKit.SetLayer(hand, Layers.Overlay);
        ModelKit.SelfLight(hand, SelfLight);
        return hand;
    }

    /// <summary>A fist closed round the grip, the thumb over it, and the sleeve running back out of view.</summary>
    private static void BuildArm(Transform arm, bool mirror)
    {
        var side = mirror ? -1f : 1f;
        ModelKit.Box(arm, new Vector3(0.004f * side, -0.008f, -0.008f), new Vector3(0.072f, 0.066f, 0.078f), s_skin, name: "fist");
        ModelKit.Box(arm, new Vector3(-0.026f * side, 0.026f, 0.012f), new Vector3(0.021f, 0.021f, 0.05f), s_skin, new Vector3(0f, 20f * side, 0f), "thumb");
        for (var i = 0; i < 4; i++)
        {
            ModelKit.Box(arm, new Vector3((0.026f - i * 0.017f) * side, -0.03f, 0.03f), new Vector3(0.015f, 0.026f, 0.02f), s_skin, name: "knuckle");
        }

        ModelKit.Box(arm, new Vector3(0.008f * side, -0.018f, -0.075f), new Vector3(0.058f, 0.054f, 0.07f), s_skin, name: "wrist");
        // Steeply down and back, so the sleeve leaves the bottom of the view instead of filling it.
        ModelKit.Box(arm, new Vector3(0.02f * side, -0.1f, -0.1f), new Vector3(0.08f, 0.08f, 0.22f), s_sleeve, new Vector3(-58f, -8f * side, 0f), "sleeve");
    }

    private static void AddCodeText(Transform tablet)
    {
        var text = ModelKit.Group(tablet, CodeTextName, new Vector3(0f, 0.11f, -0.0082f));
        var mesh = text.AddComponent<TextMesh3D>();
        mesh.CharacterSize = 0.045f;
        // The screen draws the digits itself; the text only carries them (world text is not drawn over the hand).
        mesh.Color = s_code.WithAlpha(0f);
        CodeDisplay.Build(text, s_code);
    }
}
