using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.player;

namespace Tarrowdeep.Game.scenes;

/// <summary>
/// The player's spawnable pieces: the stun-gun charge "bullet", the leave button "UI/icoShowMe", the drink button
/// "UI/IcoBankaEnergy", the zone warning "UI/IcoCamera" and the ladder's climbing camera "CameraLaddern".
/// </summary>
public sealed class PlayerResources : IResourceBuilder
{
    /// <summary>Above the player's camera (0) and the cabinets' (5): the climb takes over the view.</summary>
    public const float ClimbCameraDepth = 10f;

    public const float CabinetCameraDepth = 5f;

    /// <summary>
    /// Hands over the builders as delegates, so nothing is created here; the strings are the keys
    /// under which the pieces are registered.
    /// </summary>
    public void Register(ContentRegistry content)
    {
        content.RegisterResource("bullet", BuildBullet);
        content.RegisterResource("UI/icoShowMe", BuildShowMe);
        content.RegisterResource("UI/IcoBankaEnergy", BuildDrinkButton);
        content.RegisterResource("UI/IcoCamera", BuildZoneWarning);
        content.RegisterResource("CameraLaddern", BuildClimbCamera);
    }

    private static void BuildBullet(GameObject root)
    {
        root.Tag = "bullet";
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = 0.06f;
        sphere.IsTrigger = true;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.UseGravity = false;
        root.AddComponent<BulletCharge>();
        root.AddComponent<MeshRenderer>();
    }

    private static void BuildShowMe(GameObject root)
    {
        root.Layer = Layers.Ui;
        root.AddComponent<ShowMe>();
    }

    private static void BuildDrinkButton(GameObject root)
    {
        root.Layer = Layers.Ui;
        root.AddComponent<IcoBankaEnergy>();
        var label = root.Scene.CreateObject("TextBankaEnergy", root.Transform);
        label.Layer = Layers.Ui;
    }

    private static void BuildZoneWarning(GameObject root)
    {
        root.Layer = Layers.Ui;
        root.AddComponent<IcoCamera>();
    }

    private static void BuildClimbCamera(GameObject root)
    {
        var camera = root.AddComponent<Camera>();
        camera.Depth = ClimbCameraDepth;
        camera.FieldOfView = 60f;
        root.AddComponent<CameraLadderDefaultPos>();
    }
}
