using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// Chapter one, "game": the old house with the player in his room upstairs, the level's HUD, every item of the
/// chapter in its place, and the level start.
/// </summary>
public sealed class HouseScene : ISceneBuilder
{
    public const string Name = SceneNames.Game;

    /// <summary>The cabinets the player can hide in.</summary>
    public static readonly string[] Hideouts = { "wardrobeMainRoom", "bedroomCabinet" };

    private static readonly Color s_ambient = new(0.075f, 0.07f, 0.08f);
    private static readonly Color s_fog = new(0.012f, 0.012f, 0.018f);

    /// <summary>The grandmother starts in the kitchen and comes back there after every catch.</summary>
    public static readonly Vector3 GrandmotherStart = new(13.0f, HouseLayout.GroundY, 11.5f);

    public string SceneName => Name;

    public void Build(Scene scene)
    {
        scene.CreateObject("VariblesGlobalText").AddComponent<VariblesGlobalText>();
        var world = scene.GetSystem<RenderWorld>();
        world.Ambient = s_ambient;
        AddStoreyLightRooms(world);
        world.FogStart = 5f;
        world.FogEnd = 26f;
        world.FogColor = s_fog;

        var root = scene.CreateObject("House");
        var b = new HouseBuilder(scene, root.Transform);
        GroundFloor.Build(b);
        UpperFloor.Build(b);
        Basement.Build(b);
        Attic.Build(b);
        Garage.Build(b);
        Clutter.Build(b);
        Doors.Build(b);
        Lamps.Build(b);
        Markers.Build(b);
        foreach (var (kind, at, yaw) in Items.Placed) ItemObjects.Create(scene, kind, at, yaw);
        FitHideouts(scene);
        scene.FindIncludingInactive("Ventilyaciya")!.AddComponent<Ventilyaciya>();

        EnemyRig.Grandmother(scene, GrandmotherStart, 180f);
        EnemyRig.Grandfather(scene, Markers.PosGrandPa, Markers.PostYaw);

        LevelPlayer.Build(scene, Markers.SpawnPoint, Markers.SpawnYaw);
        AddSafetyNet(scene);
        ChapterIntro.Build(scene);
        HouseAmbience.Build(scene);
    }

    /// <summary>
    /// Each storey is a light room: its surfaces take its own lamps, never those of the floor above or below,
    /// which the slabs hide. The slabs themselves, between two rooms, take the lamps of both.
    /// </summary>
    private static void AddStoreyLightRooms(RenderWorld world)
    {
        var floors = new[] { HouseLayout.BasementY, HouseLayout.GroundY, HouseLayout.UpperY, HouseLayout.AtticY };
        for (var i = 0; i < floors.Length; i++)
        {
            var top = i + 1 < floors.Length ? floors[i] + HouseLayout.RoomHeight : HouseLayout.RidgeHeight + 1f;
            world.AddLightRoom(new Vector3(-1f, floors[i] - 0.05f, -1f), new Vector3(HouseLayout.GarageEast + 1f, top - 0.05f, HouseLayout.Depth + 1f));
        }
    }

    /// <summary>The house and garage, half a metre past the outer walls, from below the basement to above the ridge.</summary>
    private static void AddSafetyNet(Scene scene) =>
        LevelSafetyNet.AddTo(
            scene,
            new Vector3(-0.5f, HouseLayout.BasementY - 2f, -0.5f),
            new Vector3(HouseLayout.GarageEast + 0.5f, HouseLayout.RidgeHeight + 1f, HouseLayout.Depth + 0.5f),
            HouseLayout.BasementY);

    /// <summary>Each hideout gets the hiding component and, just inside its doors, the camera that shows the view from inside.</summary>
    private static void FitHideouts(Scene scene)
    {
        foreach (var name in Hideouts) HidingPlace.Add(scene.FindIncludingInactive(name)!, HidingPlace.WardrobeEye);
    }
}
