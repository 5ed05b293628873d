using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// Chapter two, "game2": the village in its valley at night, the player in the barn, the level's HUD, every item
/// of the chapter in its place, the level start, and the fly-over that opens the chapter.
/// </summary>
public sealed class VillageScene : ISceneBuilder
{
    public const string Name = SceneNames.Game2;

    /// <summary>Above the player's camera and the hiding places', below the kill-cams: the fly-over owns the view while it runs.</summary>
    public const float PromoCameraDepth = 8f;

    /// <summary>Where the fly-over's camera starts (before its lift) and the point it looks at: over the trees west of the green, towards the big house.</summary>
    public static readonly Vector3 PromoStart = new(-66f, 6f, -16f);
    public static readonly Vector3 PromoSphere = new(2f, 2f, 14f);

    /// <summary>Coarser cells than the house's: the village is a hundred times larger, and its doorways are wide.</summary>
    public static readonly NavMeshSettings NavSettings = new() { CellSize = 0.25f };

    private static readonly Color s_ambient = new(0.1f, 0.11f, 0.15f);
    private static readonly Color s_night = new(0.03f, 0.035f, 0.05f);

    public string SceneName => Name;

    public void Build(Scene scene)
    {
        scene.CreateObject("VariblesGlobalText").AddComponent<VariblesGlobalText>();
        // Made first, so it starts first: its resets must not undo the fly-over's pause, and it must note the
        // bait's home before anything moves the bait.
        scene.CreateObject("GameLoad").AddComponent<GameLoad>();
        var world = scene.GetSystem<RenderWorld>();
        world.Ambient = s_ambient;
        world.FogStart = 12f;
        world.FogEnd = 55f;
        world.FogColor = s_night;
        scene.GetSystem<NavMeshSystem>().Settings = NavSettings;

        var root = scene.CreateObject("Village");
        var b = new HouseBuilder(scene, root.Transform);
        Terrain.Build(b);
        Barn.Build(b);
        BigHouse.Build(b);
        Sheds.Build(b);
        Smokehouse.Build(b);
        LoftShed.Build(b);
        Boathouse.Build(b);
        BridgeRoad.Build(b);
        PowerLine.Build(b);
        Campfire.Build(b);
        Woods.Build(b);
        Signs.Build(b);
        VillageLamps.Build(b);
        VillageMarkers.Build(b);
        NightAmbience.Build(b);
        foreach (var (kind, at, yaw) in VillageItems.Placed) ItemObjects.Create(scene, kind, at, yaw);

        var player = LevelPlayer.Build(scene, VillageLayout.SpawnPoint, VillageLayout.SpawnYaw, levelStart: false);
        PlayerRig.Camera(player).GameObject.GetComponent<Camera>()!.BackgroundColor = s_night;
        VillageEnemies.Build(scene);
        // The valley's ground, half a metre past its edges, from below the river bed to well above the loft.
        LevelSafetyNet.AddTo(
            scene,
            new Vector3(-Terrain.Edge - 0.5f, VillageLayout.RiverBed - 2f, -Terrain.Edge - 0.5f),
            new Vector3(Terrain.Edge + 0.5f, 40f, Terrain.Edge + Terrain.FarBankBeyond + 0.5f),
            VillageLayout.RiverBed);
        FlyOver(scene);
    }

    /// <summary>The opening camera with its wind, and the point it looks at.</summary>
    private static void FlyOver(Scene scene)
    {
        scene.CreateObject(CameraFilm.SphereName).Transform.Position = PromoSphere;
        var promo = scene.CreateObject("CameraPromo");
        promo.Transform.Position = PromoStart;
        var camera = promo.AddComponent<Camera>();
        camera.Depth = PromoCameraDepth;
        camera.FieldOfView = 62f;
        camera.BackgroundColor = s_night;
        camera.DrawOverlay = false;
        LoopingSound.AddTo(promo, NightAmbience.WindClip, 0.6f);
        promo.AddComponent<PromoGame2>();
    }
}
