using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.scenes;

/// <summary>
/// Chapter one, "game": the old house with the player in his room upstairs, the level's HUD, every item of the
/// chapter in its place, and the level start.
/// </summary>
public sealed class HouseScene : ISceneBuilder
{
    public const string Name = "game";

    public string SceneName => Name;

    public void Build(Scene scene)
    {
        var root = scene.CreateObject("House");
        var b = new HouseBuilder(scene, root.Transform);
        GroundFloor.Build(b);
        UpperFloor.Build(b);
        Basement.Build(b);
        Attic.Build(b);
        Garage.Build(b);
        Doors.Build(b);
        Lamps.Build(b);
        Markers.Build(b);
        PlaceItems(scene);
        LevelObjects(scene);
        scene.CreateObject("GameLoad").AddComponent<GameLoad>();
    }

    private static void PlaceItems(Scene scene)
    {
        foreach (var (name, at, yaw) in Items.Placed)
        {
            // PENDING: the items' own models and components, once the item builder lands.
            var item = scene.CreateObject(name);
            item.Transform.Position = at;
            item.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            var box = item.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.3f, 0.2f, 0.3f);
            box.Center = new Vector3(0, 0.1f, 0);
        }
    }

    /// <summary>The objects the level's components look up by name that neither the player nor the HUD brings.</summary>
    private static void LevelObjects(Scene scene)
    {
        var canvas = scene.FindIncludingInactive("Canvas") ?? scene.CreateObject("Canvas");
        scene.CreateObject("PanelBlock", canvas.Transform);
        // The level start switches this camera off and on; it never draws over the player's own.
        var cameraFps = scene.CreateObject("CameraFPS");
        cameraFps.Transform.Position = Markers.SpawnPoint + new Vector3(0, 1.6f, 0);
        cameraFps.AddComponent<Camera>().Depth = -10f;
    }
}
