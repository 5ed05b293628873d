using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.house.HouseLayout;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The inner doors, each a pivot at its hinge with the leaf under it, built shut: the door components take the
/// start pose as the shut one. Plain room doors are placed open (their component turns them at start) so the
/// house flows; the locked doors, the code door, the screwed doors and the grate stand shut. The leaves are
/// static all the same: a door moves seldom, and the renderer merges its region again when it does.
/// </summary>
public static class Doors
{
    public const float LeafThickness = 0.05f;

    /// <summary>The grate turns about a line this high, so that it falls flat across the doorway when levered out.</summary>
    public const float GrateAxleHeight = 0.65f;

    public enum Kind { Room, Locked, Code, Screwed, Grate }

    /// <summary>
    /// A door: its name, hinge, the doorway's direction from the hinge, its width, which way it swings open, what
    /// holds it, and the key of a locked one.
    /// </summary>
    public readonly record struct DoorPlan(string Name, Vector3 Hinge, bool AlongZ, float Width, bool OpensTowardsPositive, Kind Holds = Kind.Room,
        string Key = "")
    {
        public bool Grate => Holds == Kind.Grate;

        /// <summary>Doors that enemies push open; the others are navigation obstacles while they stand.</summary>
        public bool EnemiesPass => Holds is Kind.Room or Kind.Locked;
    }

    public static readonly DoorPlan[] All =
    {
        new("DoorKeyGreen", new Vector3(GroundFloor.BedroomDoorStart, GroundY, 5f), false, 1.1f, false, Kind.Locked, KeyGreen.Slot),
        new("DoorLiving", new Vector3(HallWest, GroundY, 12.2f), true, 1.1f, false),
        new("DoorKitchen", new Vector3(HallEast, GroundY, 7f), true, 1.1f, true),
        new("DoorLaundry", new Vector3(13f, GroundY, CorridorSouth), false, 1.1f, false),
        new("DoorCode", new Vector3(Width, GroundY, 10f), true, 1.1f, true, Kind.Code),
        new("DoorKeyRed", new Vector3(HallWest, UpperY, 3f), true, 1.1f, false, Kind.Locked, KeyRed.Slot),
        new("DoorPlayerRoom", new Vector3(HallWest, UpperY, 10f), true, 1.1f, false),
        new("DoorStoreroom", new Vector3(HallEast, UpperY, 0.25f), true, 1.1f, true),
        new("DoorCorridor", new Vector3(HallEast, UpperY, 6.4f), true, 1.1f, true),
        new("DoorFarRoom", new Vector3(14.5f, UpperY, CorridorNorth), false, 1.1f, true),
        new(screwObject3.DoorName, new Vector3(HallEast, BasementY, 12f), true, 1.1f, true, Kind.Screwed),
        new(screwObject4.DoorName, new Vector3(HallEast, BasementY, 2f), true, 1.1f, true, Kind.Screwed),
        new("DoorReshetka", new Vector3(HallWest, BasementY, 3f), true, 1.1f, false, Kind.Grate),
    };

    public static void Build(HouseBuilder b)
    {
        foreach (var door in All) Build(b, door);
    }

    /// <summary>One door of the plan's kind; other levels and the puzzle room build theirs with it too.</summary>
    public static void Build(HouseBuilder b, DoorPlan door)
    {
        // The leaf runs along the pivot's +x; shut, +x points along the doorway.
        var shutYaw = door.AlongZ ? -90f : 0f;
        var swing = door.AlongZ == door.OpensTowardsPositive ? 90f : -90f;
        var axle = door.Grate ? GrateAxleHeight : 0f;
        var pivot = b.Point(door.Name, door.Hinge + new Vector3(0, axle, 0), shutYaw);
        var height = Opening.DoorHeight - 0.02f;
        var foot = -axle;
        if (door.Grate)
        {
            for (var i = 0; i < 6; i++)
            {
                Leaf(b, pivot, new Vector3(0.08f + i * (door.Width - 0.16f) / 5f, foot + height * 0.5f, 0), new Vector3(0.03f, height, 0.03f), Surface.RustyMetal);
            }

            Leaf(b, pivot, new Vector3(door.Width * 0.5f, foot + 0.3f, 0), new Vector3(door.Width - 0.04f, 0.05f, 0.04f), Surface.RustyMetal);
            Leaf(b, pivot, new Vector3(door.Width * 0.5f, foot + height - 0.2f, 0), new Vector3(door.Width - 0.04f, 0.05f, 0.04f), Surface.RustyMetal);
        }
        else
        {
            Leaf(b, pivot, new Vector3(door.Width * 0.5f, height * 0.5f, 0), new Vector3(door.Width - 0.04f, height, LeafThickness), Surface.PaintedWood);
            Leaf(b, pivot, new Vector3(door.Width - 0.12f, 1.0f, -0.045f), new Vector3(0.1f, 0.03f, 0.04f), Surface.Metal);
            Leaf(b, pivot, new Vector3(door.Width - 0.12f, 1.0f, 0.045f), new Vector3(0.1f, 0.03f, 0.04f), Surface.Metal);
        }

        // The collider sits on the pivot, so a tap reaches the door's own component there.
        var box = pivot.AddComponent<BoxCollider>();
        box.Size = new Vector3(door.Width - 0.04f, height, 0.06f);
        box.Center = new Vector3(door.Width * 0.5f, foot + height * 0.5f, 0);
        // Never baked: enemies push room doors open, and the others block paths only while they stand shut.
        box.BlocksNavigation = false;
        if (!door.EnemiesPass)
        {
            var obstacle = pivot.AddComponent<NavMeshObstacle>();
            obstacle.Center = box.Center;
            obstacle.Size = box.Size;
        }

        Fit(b, pivot, door, swing);
    }

    private static void Fit(HouseBuilder b, GameObject pivot, DoorPlan door, float swing)
    {
        switch (door.Holds)
        {
            case Kind.Room:
            case Kind.Locked:
                var leaf = pivot.AddComponent<Door>();
                leaf.Angle = swing;
                leaf.Lock = door.Holds == Kind.Locked;
                leaf.LockNameKey = door.Key;
                leaf.Open = door.Holds == Kind.Room;
                break;
            case Kind.Code:
                pivot.AddComponent<DoorCode>().Angle = swing;
                break;
            case Kind.Grate:
                // Tipped over into the store, it lies flat across the doorway once it has dropped.
                pivot.AddComponent<DoorReshetka>().Angle = door.OpensTowardsPositive ? -90f : 90f;
                break;
            case Kind.Screwed:
                Screws(b, door);
                break;
        }
    }

    /// <summary>Four screws near the corners of a screwed door, on the face towards the cellar hall.</summary>
    private static void Screws(HouseBuilder b, DoorPlan door)
    {
        var face = door.Hinge.X - LeafThickness * 0.5f - 0.02f;
        for (var i = 0; i < 4; i++)
        {
            var z = door.Hinge.Z + ((i & 1) == 0 ? 0.1f : door.Width - 0.14f);
            var y = door.Hinge.Y + ((i & 2) == 0 ? 0.25f : Opening.DoorHeight - 0.3f);
            var screw = b.Block("screw" + door.Name + i, new Vector3(face, y, z), new Vector3(0.03f, 0.06f, 0.06f), Surface.Metal, 0f,
                shape: Shape.Cylinder);
            screw.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
            screw.Transform.LocalScale = new Vector3(0.06f, 0.03f, 0.06f);
            if (door.Name == screwObject3.DoorName) screw.AddComponent<screwObject3>();
            else screw.AddComponent<screwObject4>();
        }
    }

    private static GameObject Leaf(HouseBuilder b, GameObject pivot, Vector3 local, Vector3 size, Surface surface)
    {
        var part = b.Scene.CreateObject("leaf", pivot.Transform);
        part.Transform.LocalPosition = local;
        part.Transform.LocalScale = size;
        SurfacePalette.Paint(part.AddComponent<MeshRenderer>(), surface, Shape.Box);
        return part;
    }
}
