using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using static Tarrowdeep.Game.scenes.house.HouseLayout;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The inner doors, each a pivot at its hinge with the leaf under it, standing open against the wall so every
/// doorway is free. The door components turn the pivot. The leaves are static all the same: a door moves seldom,
/// and the renderer merges its region again when it does.
/// </summary>
public static class Doors
{
    public const float LeafThickness = 0.05f;

    /// <summary>A door: its name, hinge, the doorway's direction from the hinge, its width, and which way it swings open.</summary>
    public readonly record struct DoorPlan(string Name, Vector3 Hinge, bool AlongZ, float Width, bool OpensTowardsPositive, bool Grate = false);

    public static readonly DoorPlan[] All =
    {
        new("DoorKeyGreen", new Vector3(HallWest, GroundY, 2f), true, 1.1f, false),
        new("DoorLiving", new Vector3(HallWest, GroundY, 12.2f), true, 1.1f, false),
        new("DoorKitchen", new Vector3(HallEast, GroundY, 7f), true, 1.1f, true),
        new("DoorLaundry", new Vector3(13f, GroundY, CorridorSouth), false, 1.1f, false),
        new("DoorCode", new Vector3(Width, GroundY, 10f), true, 1.1f, true),
        new("DoorKeyRed", new Vector3(HallWest, UpperY, 3f), true, 1.1f, false),
        new("DoorPlayerRoom", new Vector3(HallWest, UpperY, 10f), true, 1.1f, false),
        new("DoorStoreroom", new Vector3(HallEast, UpperY, 0.25f), true, 1.1f, true),
        new("DoorCorridor", new Vector3(HallEast, UpperY, 6.4f), true, 1.1f, true),
        new("DoorFarRoom", new Vector3(14.5f, UpperY, CorridorNorth), false, 1.1f, true),
        new("Dver", new Vector3(HallEast, BasementY, 12f), true, 1.1f, true),
        new("Dver2", new Vector3(HallEast, BasementY, 2f), true, 1.1f, true),
        new("DoorReshetka", new Vector3(HallWest, BasementY, 3f), true, 1.1f, false, Grate: true),
    };

    public static void Build(HouseBuilder b)
    {
        foreach (var door in All) Build(b, door);
    }

    private static void Build(HouseBuilder b, DoorPlan door)
    {
        // The leaf runs along the pivot's +x; shut, +x points along the doorway.
        var shutYaw = door.AlongZ ? -90f : 0f;
        var swing = door.AlongZ == door.OpensTowardsPositive ? 90f : -90f;
        var pivot = b.Point(door.Name, door.Hinge, shutYaw + swing);
        var height = Opening.DoorHeight - 0.02f;
        if (door.Grate)
        {
            for (var i = 0; i < 6; i++)
            {
                Leaf(b, pivot, new Vector3(0.08f + i * (door.Width - 0.16f) / 5f, height * 0.5f, 0), new Vector3(0.03f, height, 0.03f), Surface.RustyMetal);
            }

            Leaf(b, pivot, new Vector3(door.Width * 0.5f, 0.3f, 0), new Vector3(door.Width - 0.04f, 0.05f, 0.04f), Surface.RustyMetal);
            Leaf(b, pivot, new Vector3(door.Width * 0.5f, height - 0.2f, 0), new Vector3(door.Width - 0.04f, 0.05f, 0.04f), Surface.RustyMetal);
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
        box.Center = new Vector3(door.Width * 0.5f, height * 0.5f, 0);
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
