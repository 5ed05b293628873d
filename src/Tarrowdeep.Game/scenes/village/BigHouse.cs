/*
 * Places the big house and its yard in the scene through the builder it is given. Build sets down
 * the house as one closed block with no rooms, adds trim, roof and chimney, then passes the same
 * builder to the window, porch and yard steps, which add to it independently. Doors and windows
 * are thin pieces on the block's faces. The constants fix the footprint and the yard's edge, but
 * porch, yard props and window positions also use literal coordinates, so moving a constant means
 * moving those as well.
 */
using System.Numerics;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The old couple's big house in the middle of the village: two storeys of boards under a steep roof, a porch up
/// three steps ("Stairs758", one of the grandmother's haunts), warm light in a few windows, and the fenced yard
/// with its gate, where the grandfather keeps watch, the dog's kennel and a well.
/// </summary>
public static class BigHouse
{
    private const float West = -8f;
    private const float East = 8f;
    private const float South = 18f;
    private const float North = 30f;
    private const float Height = 6.2f;
    private const float YardWest = -15f;
    private const float YardEast = 15f;
    private const float YardNorth = 36f;
    /// <summary>
    /// Half the gap in the south fence: the runs stop at x = -1.6 and 1.6, leaving 3.2 centred on
    /// the front door. Leaves, posts and gate lamp are placed from it.
    /// </summary>
    private const float GateHalf = 1.6f;

    public static void Build(HouseBuilder b)
    {
        b.Solid("bigHouse", new Vector3(West, 0f, South), new Vector3(East, Height, North), Surface.DarkPlanks);
        // Stands 0.05 out from the walls so that its faces don't share a plane with theirs and
        // flicker; the band above uses 0.06 for the same reason.
        b.Decor("bigHouseSkirt", new Vector3(West - 0.05f, 0f, South - 0.05f), new Vector3(East + 0.05f, 0.6f, North + 0.05f), Surface.Stone);
        b.Decor("bigHouseBand", new Vector3(West - 0.06f, 3.0f, South - 0.06f), new Vector3(East + 0.06f, 3.15f, North + 0.06f), Surface.DarkWood);
        VillageKit.Roof(b, new Vector3(West, 0f, South), new Vector3(East, 0f, North), Height, 4.2f, Surface.RoofBoards, Surface.DarkPlanks);
        b.Decor("chimney", new Vector3(3.5f, Height, 25f), new Vector3(4.5f, Height + 4.6f, 26f), Surface.Brick);
        Windows(b);
        Porch(b);
        Yard(b);
    }

    private static void Windows(HouseBuilder b)
    {
        // Along the front: lit on the ground floor left of the door and upstairs right; the others dark.
        (float X, float Y, bool Lit)[] front = { (-6f, 1.0f, true), (-3.5f, 1.0f, false), (3.5f, 1.0f, false), (6f, 1.0f, false), (-5f, 4.0f, false), (0f, 4.0f, false), (5f, 4.0f, true) };
        // The front faces low z, so panes sit just south of the wall. Ground-floor frames end at y
        // = 2.38 and upper ones start at 3.92, which keeps both clear of the band at 3.0 to 3.15.
        foreach (var (x, y, lit) in front) Window(b, new Vector3(x, y, South - 0.03f), true, lit);
        (float Z, float Y, bool Lit)[] side = { (21f, 1.0f, false), (27f, 1.0f, true), (24f, 4.0f, false) };
        foreach (var (z, y, lit) in side)
        {
            Window(b, new Vector3(West - 0.03f, y, z), false, lit);
            // The east side inverts the flag, so each pair is lit on one side only: z = 27 glows
            // in the west, 21 and 24 in the east.
            Window(b, new Vector3(East + 0.03f, y, z), false, !lit);
        }
    }

    /// <summary>
    /// sillCentre is the middle of the pane's bottom edge, not of the window. alongX is true for a
    /// wall running along x and swaps the wide and thin axes. The front window at x = -6 gets a
    /// pane from (-6.55, 1.0, 17.94) to (-5.45, 2.3, 18.0).
    /// </summary>
    private static void Window(HouseBuilder b, Vector3 sillCentre, bool alongX, bool lit)
    {
        var half = alongX ? new Vector3(0.55f, 0f, 0.03f) : new Vector3(0.03f, 0f, 0.55f);
        var pane = lit ? Surface.LampShade : Surface.NightWindow;
        b.Decor("window", sillCentre - half, sillCentre + half + new Vector3(0f, 1.3f, 0f), pane);
        var frame = alongX ? new Vector3(0.65f, 0f, 0.06f) : new Vector3(0.06f, 0f, 0.65f);
        b.Decor("windowFrame", sillCentre - frame - new Vector3(0f, 0.08f, 0f), sillCentre + frame, Surface.PaintedWood);
        b.Decor("windowFrame", sillCentre - frame + new Vector3(0f, 1.3f, 0f), sillCentre + frame + new Vector3(0f, 1.38f, 0f), Surface.PaintedWood);
        // Its half-depth of 0.05 lies between the pane's 0.03 and the frame's 0.06, so the bar
        // shows in front of the glass but stays behind the frame's face.
        var mullion = alongX ? new Vector3(0.03f, 0f, 0.05f) : new Vector3(0.05f, 0f, 0.03f);
        b.Decor("mullion", sillCentre - mullion, sillCentre + mullion + new Vector3(0f, 1.3f, 0f), Surface.PaintedWood);
    }

    private static void Porch(HouseBuilder b)
    {
        b.Solid("porch", new Vector3(-2.6f, 0f, 16.6f), new Vector3(2.6f, 0.6f, South), Surface.DarkPlanks);
        // The anchor's name comes from HumanMa, so use that constant rather than a copied string.
        // The steps are attached to its transform.
        var steps = b.Point(HumanMa.StairsAnchor, new Vector3(0f, 0f, 15.2f));
        for (var i = 0; i < 3; i++)
        {
            // Each step starts 0.3 further back and rises 0.2 more: fronts at 15.7, 16.0 and 16.3,
            // tops at 0.2, 0.4 and 0.6. They all run back to 16.6, and the last is level with the
            // porch deck.
            var z0 = 15.7f + i * 0.3f;
            b.Solid("porchStep", new Vector3(-1.2f, 0f, z0), new Vector3(1.2f, 0.2f * (i + 1), 16.6f), Surface.Wood, steps.Transform);
        }

        b.Solid("porchPost", new Vector3(-2.5f, 0.6f, 16.65f), new Vector3(-2.3f, 3.0f, 16.85f), Surface.DarkWood);
        b.Solid("porchPost", new Vector3(2.3f, 0.6f, 16.65f), new Vector3(2.5f, 3.0f, 16.85f), Surface.DarkWood);
        b.Decor("porchRoof", new Vector3(-2.9f, 3.0f, 16.3f), new Vector3(2.9f, 3.15f, South), Surface.RoofBoards);
        // A flat panel against the solid house, starting at deck height; there is no doorway
        // behind it.
        b.Decor("frontDoor", new Vector3(-0.6f, 0.6f, South - 0.06f), new Vector3(0.6f, 2.7f, South), Surface.PaintedWood);
        b.Decor("frontDoorKnob", new Vector3(0.35f, 1.6f, South - 0.1f), new Vector3(0.42f, 1.67f, South - 0.06f), Surface.Metal);
        VillageKit.Lamp(b, "porchLamp", new Vector3(1.2f, 2.6f, South - 0.25f), 1.2f, 13f);
        b.Solid("porchBench", new Vector3(-2.3f, 0.6f, 17.2f), new Vector3(-1.0f, 1.05f, 17.7f), Surface.Wood);
    }

    private static void Yard(HouseBuilder b)
    {
        var z0 = YardGateZ;
        VillageKit.Fence(b, new Vector3(YardWest, 0f, z0), new Vector3(-GateHalf, 0f, z0), 1.3f);
        VillageKit.Fence(b, new Vector3(GateHalf, 0f, z0), new Vector3(YardEast, 0f, z0), 1.3f);
        VillageKit.Fence(b, new Vector3(YardWest, 0f, z0), new Vector3(YardWest, 0f, YardNorth), 1.3f);
        VillageKit.Fence(b, new Vector3(YardEast, 0f, z0), new Vector3(YardEast, 0f, YardNorth), 1.3f);
        VillageKit.Fence(b, new Vector3(YardWest, 0f, YardNorth), new Vector3(YardEast, 0f, YardNorth), 1.3f);
        // The yard gate, swung open inwards on both sides; its posts carry a lamp.
        b.Decor("yardGateLeaf", new Vector3(-GateHalf - 0.05f, 0.1f, z0 + 0.1f), new Vector3(-GateHalf + 0.03f, 1.3f, z0 + 1.55f), Surface.GreyBoards);
        b.Decor("yardGateLeaf", new Vector3(GateHalf - 0.03f, 0.1f, z0 + 0.1f), new Vector3(GateHalf + 0.05f, 1.3f, z0 + 1.55f), Surface.GreyBoards);
        b.Solid("yardGatePost", new Vector3(-GateHalf - 0.2f, 0f, z0 - 0.1f), new Vector3(-GateHalf, 1.9f, z0 + 0.1f), Surface.DarkWood);
        b.Solid("yardGatePost", new Vector3(GateHalf, 0f, z0 - 0.1f), new Vector3(GateHalf + 0.2f, 1.9f, z0 + 0.1f), Surface.DarkWood);
        VillageKit.Lamp(b, "yardGateLamp", new Vector3(GateHalf + 0.1f, 2.1f, z0), 0.9f, 11f);
        // Ends at z = 15.7, the front edge of the lowest porch step.
        b.Decor("yardPath", new Vector3(-1f, 0f, z0), new Vector3(1f, 0.012f, 15.7f), Surface.Gravel);

        // The dog's kennel by the west fence and its bowl.
        var kennel = b.Group("kennel", new Vector3(-12.5f, 0f, 12f), new Vector3(1.4f, 1.2f, 1.6f), 90f);
        // Part positions are local to the kennel group, so its 90 degree yaw turns body, roof and
        // opening together.
        b.Part(kennel.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(1.4f, 1.0f, 1.6f), Surface.DarkPlanks);
        b.Part(kennel.Transform, new Vector3(0f, 1.2f, 0f), new Vector3(1.6f, 0.45f, 1.8f), Surface.RoofBoards).GetComponent<Engine.Rendering.MeshRenderer>()!.Mesh = VillageMeshes.Gable;
        // The body's front face is at local z = -0.8; centring this 0.02 thick panel at -0.81 lays
        // it on the outside.
        b.Part(kennel.Transform, new Vector3(0f, 0.4f, -0.81f), new Vector3(0.6f, 0.7f, 0.02f), Surface.NightWindow);
        b.Block("dogBowl", new Vector3(-11f, 0.06f, 11f), new Vector3(0.35f, 0.12f, 0.35f), Surface.RustyMetal, collider: false, shape: Shape.Cylinder);

        // The well, a wood pile and a cart.
        b.Block("well", new Vector3(10f, 0.45f, 12f), new Vector3(1.8f, 0.9f, 1.8f), Surface.Stone, shape: Shape.Cylinder);
        b.Decor("wellPost", new Vector3(9.1f, 0.9f, 11.95f), new Vector3(9.2f, 2.3f, 12.05f), Surface.DarkWood);
        b.Decor("wellPost", new Vector3(10.8f, 0.9f, 11.95f), new Vector3(10.9f, 2.3f, 12.05f), Surface.DarkWood);
        // The yaw turns the 2.2 length along x, so the roof spans 8.9 to 11.1 and covers both
        // posts.
        b.Block("wellRoof", new Vector3(10f, 2.45f, 12f), new Vector3(1.0f, 0.4f, 2.2f), Surface.RoofBoards, 90f, collider: false)
            .GetComponent<Engine.Rendering.MeshRenderer>()!.Mesh = VillageMeshes.Gable;
        for (var i = 0; i < 4; i++)
        {
            b.Block("firewood", new Vector3(-12.5f, 0.15f + i * 0.28f, 26f), new Vector3(0.28f, 0.28f, 3.4f - i * 0.4f), Surface.Bark, collider: i == 0, shape: Shape.Cylinder)
                .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }

        b.Solid("cart", new Vector3(11f, 0.5f, 31f), new Vector3(13.2f, 0.9f, 34.5f), Surface.DarkWood);
        // The cylinder's axis is its height, here the 0.08 thickness. Turning it 90 degrees about
        // z points the axis along x and stands the wheel upright; with a radius of 0.5 and its
        // centre at 0.5, it just touches the ground.
        b.Block("cartWheel", new Vector3(10.9f, 0.5f, 32.6f), new Vector3(1f, 0.08f, 1f), Surface.DarkWood, collider: false, shape: Shape.Cylinder)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        b.Block("cartWheel", new Vector3(13.3f, 0.5f, 32.6f), new Vector3(1f, 0.08f, 1f), Surface.DarkWood, collider: false, shape: Shape.Cylinder)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
    }
}
