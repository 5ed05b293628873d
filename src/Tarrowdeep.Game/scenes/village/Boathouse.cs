using System.Numerics;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The river bank in the west: the boathouse with its dark door to the village and the paddle on its rack, and the
/// pier beside it with the boat tied at the end.
/// </summary>
public static class Boathouse
{
    private const float Height = 3.2f;
    private const float DoorWidth = VillageKit.DoorWidth;

    private static float West => BoathouseCentre.X - 6f;
    private static float East => BoathouseCentre.X + 6f;
    private static float South => BoathouseCentre.Z - 5f;
    private static float North => RiverFence;

    /// <summary>The dark door's hinge, on the west side of its doorway in the south wall.</summary>
    public static Vector3 DarkDoorHinge => new(BoathouseCentre.X - DoorWidth * 0.5f, 0f, South + VillageKit.ShedWall * 0.5f);

    public static readonly Vector3 Paddle = new(-46.6f, 0.95f, 62.9f);

    /// <summary>Where the boat lies on the water at the pier's east side.</summary>
    public static readonly Vector3 Boat = new(PierEast + 1.4f, WaterLevel + 0.05f, 72f);

    public static void Build(HouseBuilder b)
    {
        var min = new Vector3(West, 0f, South);
        var max = new Vector3(East, 0f, North);
        VillageKit.Shed(b, min, max, VillageKit.Side.South, DarkDoorHinge.X - West, DoorWidth, Height, Surface.DarkPlanks, Surface.RoofBoards);
        b.Solid("paddleRack", new Vector3(-47.3f, 0f, 63.3f), new Vector3(-45.9f, 0.9f, 63.8f), Surface.DarkWood);
        b.Solid("workbench", new Vector3(-38.5f, 0f, 60f), new Vector3(-36.3f, 0.9f, 63.7f), Surface.Wood);
        b.Decor("nets", new Vector3(-47.8f, 1.1f, 55.2f), new Vector3(-47.7f, 2.6f, 58.5f), Surface.Fabric);
        b.Block("oldBoat", new Vector3(-41f, 0.3f, 60.5f), new Vector3(1.3f, 0.6f, 4.2f), Surface.DarkWood, 0f, shape: Shape.Sphere);
        b.Block("ropeCoil", new Vector3(-37.5f, 0.95f, 61.5f), new Vector3(0.5f, 0.1f, 0.5f), Surface.Fabric, collider: false, shape: Shape.Cylinder);
        VillageKit.Lamp(b, "boathouseLamp", new Vector3(-40f, 2.6f, 62.5f), 0.7f, 8f);
        VillageKit.Lamp(b, "boathouseDoorLamp", new Vector3(DarkDoorHinge.X + 1.7f, 2.5f, South - 0.3f), 0.8f, 10f);
        DarkDoor(b);
        Pier(b);
    }

    /// <summary>The dark door: a pivot at its hinge with the leaf under it, shut, iron-bound, with a padlock.</summary>
    private static void DarkDoor(HouseBuilder b)
    {
        var pivot = b.Point(DogGrandpa.DarkDoorName, DarkDoorHinge);
        var height = Opening.DoorHeight - 0.02f;
        Leaf(b, pivot, new Vector3(DoorWidth * 0.5f, height * 0.5f, 0f), new Vector3(DoorWidth - 0.04f, height, 0.06f), Surface.DarkWood);
        Leaf(b, pivot, new Vector3(DoorWidth * 0.5f, 0.45f, -0.04f), new Vector3(DoorWidth - 0.06f, 0.08f, 0.02f), Surface.RustyMetal);
        Leaf(b, pivot, new Vector3(DoorWidth * 0.5f, 1.7f, -0.04f), new Vector3(DoorWidth - 0.06f, 0.08f, 0.02f), Surface.RustyMetal);
        Leaf(b, pivot, new Vector3(DoorWidth - 0.14f, 1.0f, -0.06f), new Vector3(0.1f, 0.14f, 0.04f), Surface.Metal);
        var box = pivot.AddComponent<BoxCollider>();
        box.Size = new Vector3(DoorWidth - 0.04f, height, 0.08f);
        box.Center = new Vector3(DoorWidth * 0.5f, height * 0.5f, 0f);
        box.BlocksNavigation = false;
        var door = pivot.AddComponent<Door>();
        door.Lock = true;
        door.LockNameKey = KeyDark.Slot;
        // It swings in, into the boathouse.
        door.Angle = -90f;
    }

    private static void Leaf(HouseBuilder b, Engine.Core.GameObject pivot, Vector3 local, Vector3 size, Surface surface)
    {
        var part = b.Scene.CreateObject("leaf", pivot.Transform);
        part.Transform.LocalPosition = local;
        part.Transform.LocalScale = size;
        SurfacePalette.Paint(part.AddComponent<MeshRenderer>(), surface, Shape.Box);
    }

    private static void Pier(HouseBuilder b)
    {
        b.Solid("pier", new Vector3(PierWest, PierDeck - 0.12f, RiverFence), new Vector3(PierEast, PierDeck, PierEnd), Surface.GreyBoards);
        for (var z = RiverFence + 2f; z <= PierEnd; z += 2.6f)
        {
            foreach (var x in new[] { PierWest + 0.1f, PierEast - 0.1f })
            {
                b.Block("pierPost", new Vector3(x, (RiverBed + PierDeck) * 0.5f, z), new Vector3(0.22f, PierDeck - RiverBed, 0.22f), Surface.DarkWood,
                    collider: false, shape: Shape.Cylinder);
            }
        }

        // Low rails on the west side and the end; the east side is open to the boat.
        b.Solid("pierRail", new Vector3(PierWest, PierDeck, RiverSouth), new Vector3(PierWest + 0.08f, PierDeck + 0.9f, PierEnd), Surface.DarkWood);
        b.Solid("pierRail", new Vector3(PierWest, PierDeck, PierEnd - 0.08f), new Vector3(PierEast, PierDeck + 0.9f, PierEnd), Surface.DarkWood);
        b.Block("bollard", new Vector3(PierEast - 0.3f, PierDeck + 0.25f, 72f), new Vector3(0.25f, 0.5f, 0.25f), Surface.DarkWood, collider: false, shape: Shape.Cylinder);
        VillageKit.Lamp(b, "pierLamp", new Vector3(PierEast - 0.3f, PierDeck + 2.4f, PierEnd - 0.4f), 0.9f, 12f);
        b.Decor("pierLampPost", new Vector3(PierEast - 0.36f, PierDeck, PierEnd - 0.46f), new Vector3(PierEast - 0.24f, PierDeck + 2.3f, PierEnd - 0.34f), Surface.DarkWood);

        // The boat: a long hull, a bench, a rope to the bollard. Its collider takes the tap from the pier.
        var boat = b.Group("canoe", Boat, new Vector3(1.1f, 0.55f, 4.2f), 4f);
        boat.AddComponent<canoe>();
        b.Part(boat.Transform, new Vector3(0f, 0.22f, 0f), new Vector3(1.1f, 0.45f, 4.2f), Surface.PaintedWood, Shape.Sphere);
        b.Part(boat.Transform, new Vector3(0f, 0.36f, 0f), new Vector3(0.9f, 0.1f, 3.6f), Surface.NightWindow, Shape.Sphere);
        b.Part(boat.Transform, new Vector3(0f, 0.34f, 0.4f), new Vector3(0.9f, 0.05f, 0.3f), Surface.Wood);
        b.Decor("mooringRope", new Vector3(PierEast - 0.3f, PierDeck + 0.1f, 71.98f), new Vector3(Boat.X, PierDeck + 0.14f, 72.02f), Surface.Fabric);
    }
}
