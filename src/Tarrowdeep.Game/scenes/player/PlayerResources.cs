using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.player;

/// <summary>
/// The player's spawnable pieces: the stun-gun charge "bullet", the leave button "UI/icoShowMe", the drink button
/// "UI/IcoBankaEnergy", the zone warning "UI/IcoCamera" and the ladder's climbing camera "CameraLaddern".
/// </summary>
public sealed class PlayerResources : IResourceBuilder
{
    /// <summary>Above the player's camera (0) and the hiding places' (5): the climb takes over the view.</summary>
    public const float ClimbCameraDepth = 10f;

    /// <summary>The camera zone's warning icon: its centre below the top edge (it pulses up to <see cref="IcoCamera.LargeSize"/>).</summary>
    public const float ZoneWarningCentre = 100f;

    /// <summary>The leave button a hiding place puts up, and the name it is found (and pressed) by.</summary>
    public const string ShowMePath = "UI/icoShowMe";
    public const string ShowMeButtonName = "icoShowMe";

    /// <summary>The drink button the first energy drink puts up, and the name it is found (and pressed) by.</summary>
    public const string DrinkButtonPath = "UI/IcoBankaEnergy";
    public const string DrinkButtonName = "IcoBankaEnergy";
    public const string DrinkCountName = "TextBankaEnergy";

    /// <summary>The stun-gun charge: its resource path, and the tag the enemies know it by.</summary>
    public const string BulletPath = "bullet";

    public void Register(ContentRegistry content)
    {
        content.RegisterResource(BulletPath, BuildBullet);
        content.RegisterResource(ShowMePath, BuildShowMe);
        content.RegisterResource(DrinkButtonPath, BuildDrinkButton);
        content.RegisterResource(WatchedZone.IconPath, BuildZoneWarning);
        content.RegisterResource(ladder.ClimbCamera, BuildClimbCamera);
    }

    private static void BuildBullet(GameObject root)
    {
        root.Tag = BulletPath;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = 0.06f;
        sphere.IsTrigger = true;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.UseGravity = false;
        root.AddComponent<BulletCharge>();

        // A small blue-white spark that lights its own way.
        var glow = root.Scene.CreateObject("spark", root.Transform);
        glow.Transform.LocalScale = new Vector3(0.09f);
        var renderer = glow.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Sphere;
        renderer.Material = new Material(new Color(0.6f, 0.85f, 1f)) { Emission = new Color(0.5f, 0.8f, 1f), Unlit = true };
        ModelKit.AddLight(glow, new Color(0.55f, 0.8f, 1f), 1.2f, 3f);
    }

    private static void BuildShowMe(GameObject root)
    {
        var button = UiRoot(root, new Vector2(0.5f, 1f), new Vector2(0, -190), 200f, HudIcons.Leave, catchesPointer: true);
        var showMe = root.AddComponent<ShowMe>();
        var showMeButton = button.AddComponent<UiButton>();
        showMeButton.OnClick = showMe.ShowMePls;
        showMeButton.Navigable = false;
        LevelHud.Prompt(button, GameAction.LeaveHiding);
    }

    private static void BuildDrinkButton(GameObject root)
    {
        var button = UiRoot(root, new Vector2(1f, 0.5f), new Vector2(-120, 40), 150f, HudIcons.Drink, catchesPointer: true);
        var drink = root.AddComponent<IcoBankaEnergy>();
        var drinkButton = button.AddComponent<UiButton>();
        drinkButton.OnClick = drink.StartEnergy;
        drinkButton.Navigable = false;
        LevelHud.Prompt(button, GameAction.Drink);
        LevelHud.Badge(root.Scene, root, DrinkCountName, new Vector2(0.5f, 0.5f), "0");
    }

    private static void BuildZoneWarning(GameObject root)
    {
        UiRoot(root, new Vector2(0.5f, 0f), new Vector2(0, ZoneWarningCentre), 140f, HudIcons.CameraWarning, catchesPointer: false);
        root.AddComponent<IcoCamera>();
    }

    /// <summary>A HUD element that takes its layout from the canvas it is put under.</summary>
    private static GameObject UiRoot(GameObject root, Vector2 anchor, Vector2 offset, float size, Sprite sprite, bool catchesPointer)
    {
        root.Layer = Layers.Ui;
        root.AddComponent<RectTransform>().Place(anchor, offset, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        var image = root.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = catchesPointer;
        return root;
    }

    private static void BuildClimbCamera(GameObject root)
    {
        var camera = root.AddComponent<Camera>();
        camera.Depth = ClimbCameraDepth;
        camera.FieldOfView = 60f;
        root.AddComponent<CameraLadderDefaultPos>();
    }
}
