using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The way out over the river: the electrified gate in the river fence with its two leaves and the green lamp that
/// lights once the power is off, the road to the old bridge, the bridge with a section fallen out, the board that
/// mends it, the fall into the river under it, and the volume at the far end.
/// </summary>
public static class BridgeRoad
{
    public const float GateLeaf = 2f;
    private const float GateHeight = 2.2f;

    public static void Build(HouseBuilder b)
    {
        Gate(b);
        Bridge(b);
        FarBank(b);
    }

    /// <summary>Two leaves of steel mesh on concrete posts; each leaf is a pivot at its hinge, shut across the road.</summary>
    private static void Gate(HouseBuilder b)
    {
        // Both leaves swing out towards the bridge.
        Leaf(b, new Vector3(BridgeWest, 0f, RiverFence), 0f).Angle = -90f;
        Leaf(b, new Vector3(BridgeEast, 0f, RiverFence), 180f).Angle = 90f;
        foreach (var x in new[] { BridgeWest - 0.3f, BridgeEast + 0.3f })
        {
            b.Solid("gatePost", new Vector3(x - 0.25f, 0f, RiverFence - 0.25f), new Vector3(x + 0.25f, 2.8f, RiverFence + 0.25f), Surface.Concrete);
            b.Block("insulator", new Vector3(x, 3.0f, RiverFence), new Vector3(0.16f, 0.4f, 0.16f), Surface.Porcelain, collider: false, shape: Shape.Cylinder);
        }

        // The green lamp that shows the power is cut (the cable's component hides it at the start) and the red one that
        // shows it is on (the cable's component puts it out).
        var green = b.Block(RedCabel.GateLightName, new Vector3(BridgeEast + 0.3f, 2.55f, RiverFence - 0.3f), new Vector3(0.16f, 0.16f, 0.08f), Surface.Metal, collider: false, shape: Shape.Sphere);
        var greenLook = new Material(new Color(0.1f, 0.8f, 0.2f)) { Emission = new Color(0.1f, 0.9f, 0.25f) };
        green.GetComponent<MeshRenderer>()!.Material = greenLook;
        green.GetComponent<MeshRenderer>()!.Static = false;
        ModelKit.AddLight(green, new Color(0.2f, 1f, 0.3f), 0.8f, 6f);
        var red = b.Block(RedCabel.GateDangerLightName, new Vector3(BridgeWest - 0.3f, 2.55f, RiverFence - 0.3f), new Vector3(0.16f, 0.16f, 0.08f), Surface.Metal, collider: false, shape: Shape.Sphere);
        red.GetComponent<MeshRenderer>()!.Material = new Material(new Color(0.8f, 0.1f, 0.08f)) { Emission = new Color(0.9f, 0.12f, 0.08f) };
        red.GetComponent<MeshRenderer>()!.Static = false;
        b.Decor("dangerPlate", new Vector3(BridgeWest + 0.6f, 1.2f, RiverFence - 0.09f), new Vector3(BridgeWest + 1.3f, 1.7f, RiverFence - 0.07f), Surface.Paper);
        b.Decor("dangerBolt", new Vector3(BridgeWest + 0.9f, 1.28f, RiverFence - 0.1f), new Vector3(BridgeWest + 1.0f, 1.62f, RiverFence - 0.09f), Surface.RedFabric);
        VillageKit.PostLamp(b, "gateLamp", new Vector3(BridgeWest - 2.2f, 0f, RiverFence - 1.5f), 1.2f, 15f);
    }

    private static DoorGame2 Leaf(HouseBuilder b, Vector3 hinge, float yaw)
    {
        var pivot = b.Point("DoorGame2", hinge, yaw);
        for (var i = 0; i <= 8; i++)
        {
            var x = 0.05f + i * (GateLeaf - 0.1f) / 8f;
            Part(b, pivot, new Vector3(x, GateHeight * 0.5f, 0f), new Vector3(0.03f, GateHeight, 0.03f), Surface.RustyMetal);
        }

        foreach (var y in new[] { 0.15f, GateHeight * 0.5f, GateHeight - 0.05f })
        {
            Part(b, pivot, new Vector3(GateLeaf * 0.5f, y, 0f), new Vector3(GateLeaf - 0.04f, 0.06f, 0.05f), Surface.Metal);
        }

        // Barbed wire along the top.
        Part(b, pivot, new Vector3(GateLeaf * 0.5f, GateHeight + 0.15f, 0f), new Vector3(GateLeaf, 0.02f, 0.02f), Surface.Metal);
        var box = pivot.AddComponent<BoxCollider>();
        box.Size = new Vector3(GateLeaf - 0.04f, GateHeight, 0.1f);
        box.Center = new Vector3(GateLeaf * 0.5f, GateHeight * 0.5f, 0f);
        box.BlocksNavigation = false;
        return pivot.AddComponent<DoorGame2>();
    }

    private static void Part(HouseBuilder b, GameObject pivot, Vector3 local, Vector3 size, Surface surface)
    {
        var part = b.Scene.CreateObject("leaf", pivot.Transform);
        part.Transform.LocalPosition = local;
        part.Transform.LocalScale = size;
        SurfacePalette.Paint(part.AddComponent<MeshRenderer>(), surface, Shape.Box);
    }

    private static void Bridge(HouseBuilder b)
    {
        const float w = BridgeWest, e = BridgeEast, top = BridgeDeck;
        // A short ramp of earth up to the deck, then the deck in two halves either side of the gap.
        b.Solid("bridgeDeck", new Vector3(w, top - 0.2f, RiverFence + 0.3f), new Vector3(e, top, GapSouth), Surface.GreyBoards);
        b.Solid("bridgeDeck", new Vector3(w, top - 0.2f, GapNorth), new Vector3(e, top, RiverNorth + 3f), Surface.GreyBoards);
        b.Decor("brokenPlank", new Vector3(w + 0.3f, top - 0.2f, GapSouth), new Vector3(w + 0.55f, top - 0.05f, GapSouth + 0.9f), Surface.GreyBoards);
        b.Decor("brokenPlank", new Vector3(e - 1.1f, top - 0.2f, GapNorth - 0.6f), new Vector3(e - 0.8f, top - 0.05f, GapNorth), Surface.GreyBoards);
        foreach (var x in new[] { w + 0.3f, e - 0.3f })
        {
            b.Decor("bridgeBeam", new Vector3(x - 0.15f, top - 0.55f, RiverSouth - 1f), new Vector3(x + 0.15f, top - 0.2f, GapSouth - 0.6f), Surface.DarkWood);
            b.Decor("bridgeBeam", new Vector3(x - 0.15f, top - 0.55f, GapNorth + 0.6f), new Vector3(x + 0.15f, top - 0.2f, RiverNorth + 1f), Surface.DarkWood);
        }

        for (var z = RiverSouth + 1f; z < RiverNorth; z += 3f)
        {
            if (z > GapSouth - 1f && z < GapNorth + 1f) continue;
            foreach (var x in new[] { w + 0.3f, e - 0.3f })
            {
                b.Block("bridgePile", new Vector3(x, (RiverBed + top) * 0.5f - 0.3f, z), new Vector3(0.35f, top - RiverBed - 0.5f, 0.35f), Surface.DarkWood, collider: false, shape: Shape.Cylinder);
            }
        }

        // Railings either side, broken off at the gap.
        foreach (var (z0, z1) in new[] { (RiverSouth - 1f, GapSouth - 0.4f), (GapNorth + 0.5f, RiverNorth + 2f) })
        {
            b.Solid("bridgeRail", new Vector3(w, top, z0), new Vector3(w + 0.1f, top + 1.0f, z1), Surface.DarkWood);
            b.Solid("bridgeRail", new Vector3(e - 0.1f, top, z0), new Vector3(e, top + 1.0f, z1), Surface.DarkWood);
        }

        // The rim across the gap takes the tap that lays the board; the board itself starts in place, and the hole's
        // component hides it until the sawn board is laid.
        b.Solid(nameof(ActionWood), new Vector3(w + 0.1f, top - 0.4f, GapNorth - 0.06f), new Vector3(e - 0.1f, top - 0.01f, GapNorth), Surface.DarkWood)
            .AddComponent<ActionWood>();
        b.Solid(ActionWood.LaidBoardName, new Vector3(39.1f, top, GapSouth - 0.3f), new Vector3(40.9f, top + 0.05f, GapNorth + 0.3f), Surface.Wood);

        // The river below: a fall into it puts the player back at the barn.
        var fall = b.Trigger("game2MostDeathTtrigger", new Vector3(-104f, RiverBed, RiverSouth + 0.3f), new Vector3(104f, WaterLevel - 0.3f, RiverNorth - 0.3f));
        fall.AddComponent<MeshRenderer>().Mesh = Mesh.Box;
        fall.AddComponent<game2MostDeathTtrigger>();
        b.Decor("bridgeEndRamp", new Vector3(w, 0f, RiverNorth + 3f), new Vector3(e, 0.02f, RiverNorth + 6f), Surface.Mud);
    }

    /// <summary>The far bank: the road on into the dark wood, and the volume that ends the chapter once the player walks onto it.</summary>
    private static void FarBank(HouseBuilder b)
    {
        var finish = b.Trigger("Game2FinishMost", new Vector3(BridgeWest - 1f, 0f, RiverNorth + 2.5f), new Vector3(BridgeEast + 1f, 3f, RiverNorth + 7f));
        finish.AddComponent<MeshRenderer>().Mesh = Mesh.Box;
        finish.GetComponent<MeshRenderer>()!.Enabled = false;
        finish.AddComponent<Game2FinishMost>();
        // The wood beyond the river is closed on both sides of the road.
        VillageKit.Fence(b, new Vector3(-FenceLine, 0f, RiverNorth + 2f), new Vector3(BridgeWest - 1.2f, 0f, RiverNorth + 2f));
        VillageKit.Fence(b, new Vector3(BridgeEast + 1.2f, 0f, RiverNorth + 2f), new Vector3(FenceLine, 0f, RiverNorth + 2f));
        VillageKit.PostLamp(b, "farBankLamp", new Vector3(BridgeEast + 1.6f, 0f, RiverNorth + 4f), 0.9f, 14f);
    }
}
