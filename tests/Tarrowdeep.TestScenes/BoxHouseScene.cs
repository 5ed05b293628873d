/*
 * Builds a fixed two-storey test house out of boxes given by their lowest and highest corners,
 * with x from 0 to 20, z from 0 to 14 and y upwards. Build lays the ground, has BuildStorey put up
 * the walls and furniture of each storey, then adds the upper floor, the stairs and the roof.
 * Nearly all boxes go through Builder, whose wall methods cut the doorways and hang the doors. The
 * points of interest are plain coordinates, so they must be moved by hand when the layout changes.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;

namespace Tarrowdeep.TestScenes;

/// <summary>
/// A two-storey house of about 600 boxes, 20 × 14: a hall with the stairs, a kitchen and a living room below,
/// three rooms above, walls built of panels, closed doors in the doorways and furniture in every room.
/// </summary>
public static class BoxHouseScene
{
    /// <summary>
    /// Not free to change alone: the stairs are fixed at fifteen steps of 0.2, which is exactly 3,
    /// and would no longer meet the upper floor.
    /// </summary>
    public const float StoreyHeight = 3f;
    public const float WallThickness = 0.2f;

    /// <summary>
    /// Static fields are initialised from top to bottom, so the points that RoomPoints uses must
    /// stay above it; below it they would be copied as (0, 0, 0).
    /// </summary>
    public static readonly Vector3 KitchenPoint = new(15f, 0f, 3f);
    public static readonly Vector3 HallPoint = new(5f, 0f, 10f);
    public static readonly Vector3 UpstairsRoomPoint = new(15f, StoreyHeight, 11f);
    public static readonly Vector3 UpstairsLandingPoint = new(4f, StoreyHeight, 3f);
    public static readonly Vector3 StairsFoot = new(1.1f, 0f, 0.8f);

    /// <summary>Every point of interest on the walkable floors, for random path queries.</summary>
    public static readonly Vector3[] RoomPoints =
    {
        KitchenPoint, HallPoint, new(12f, 0f, 11f), new(18f, 0f, 12f), new(4f, 0f, 4f),
        UpstairsRoomPoint, UpstairsLandingPoint, new(12f, StoreyHeight, 3f), new(18f, StoreyHeight, 2f), new(4f, StoreyHeight, 11f),
    };

    public static void Build(Scene scene)
    {
        var kit = new Builder(scene);
        kit.Block("ground", new Vector3(-1, -0.3f, -1), new Vector3(21, 0, 15));
        BuildStorey(kit, 0f, ground: true);
        BuildStorey(kit, StoreyHeight, ground: false);
        // The upper floor, in tiles, with the stair well left open.
        for (var x = 0; x < 10; x++)
        {
            for (var z = 0; z < 7; z++)
            {
                var min = new Vector3(x * 2f, StoreyHeight - 0.2f, z * 2f);
                var max = new Vector3(x * 2f + 2f, StoreyHeight, z * 2f + 2f);
                // Leaves out three tiles, x 0 to 2 and z 0 to 6, above the whole flight. The tile
                // with z = 3 starts at 6, just where the top step arrives.
                if (x == 0 && z <= 2) continue;
                kit.Block("floorTile", min, max);
            }
        }

        // Fifteen steps of 0.2 up along +z, arriving at the upper floor at z = 6.
        Primitives.Stairs(scene, "stairStep", new Vector3(1.1f, 0f, 1.5f), 1.6f, 15, 0.2f, 0.3f);
        kit.Block("stairRail", new Vector3(1.9f, 0f, 1.5f), new Vector3(2f, 1f, 6f));
        for (var x = 0; x < 10; x++)
        {
            // The roof's underside is at 6, where the upper walls end.
            for (var z = 0; z < 7; z++) kit.Block("roofTile", new Vector3(x * 2f, 2 * StoreyHeight, z * 2f), new Vector3(x * 2f + 2f, 2 * StoreyHeight + 0.2f, z * 2f + 2f));
        }
    }

    private static void BuildStorey(Builder kit, float y, bool ground)
    {
        // Ground walls stop at 2.8, the underside of the 0.2 thick floor tiles, so the two do not
        // overlap; upper walls run the full height to the roof at 6.
        var top = y + StoreyHeight - (ground ? 0.2f : 0f);
        // Outer walls with a front door and windows.
        kit.WallX(0f, 20f, 0f, y, top, ground ? 10f : -1f);
        kit.WallX(0f, 20f, 14f, y, top, -1f);
        kit.WallZ(0f, 14f, 0f, y, top, ground ? -1f : -1f);
        kit.WallZ(0f, 14f, 20f, y, top, -1f);
        if (ground)
        {
            // Hall | kitchen and living room; kitchen | living room.
            kit.WallZ(0f, 14f, 8f, y, top, 5.5f);
            kit.WallX(8f, 20f, 7f, y, top, 13f);
            // Splits the strip in front of the z = 7 wall at x = 14. The hall door at z 5.5 opens
            // into the western part, and this door, z 4 to 5.2, leads on to the eastern part with
            // KitchenPoint.
            kit.WallZ(0f, 7f, 14f, y, top, 4f);
            kit.Furniture(y, new Vector3(9f, 0, 0.5f), new Vector3(13.5f, 0, 6.5f));
            kit.Furniture(y, new Vector3(14.5f, 0, 0.5f), new Vector3(19.5f, 0, 6.5f));
            kit.Furniture(y, new Vector3(9f, 0, 7.5f), new Vector3(19.5f, 0, 13.5f));
            kit.Furniture(y, new Vector3(3f, 0, 7.5f), new Vector3(7.5f, 0, 13.5f));
        }
        else
        {
            // The upper rooms form a chain from the landing: through the door at x 4 into the room
            // behind it, through this one at z 9.5 into the large back room, and through the one
            // at x 15 into the large front room. Closing one doorway cuts off everything after it.
            kit.WallZ(0f, 14f, 8f, y, top, 9.5f);
            kit.WallX(8f, 20f, 7f, y, top, 15f);
            kit.WallX(0f, 8f, 7f, y, top, 4f);
            kit.Furniture(y, new Vector3(9f, 0, 0.5f), new Vector3(19.5f, 0, 6.5f));
            kit.Furniture(y, new Vector3(9f, 0, 7.5f), new Vector3(19.5f, 0, 13.5f));
            kit.Furniture(y, new Vector3(0.5f, 0, 7.5f), new Vector3(7.5f, 0, 13.5f));
        }
    }

    /// <summary>Walls of 1-unit panels with a doorway of 1.2 and a closed door in it.</summary>
    private sealed class Builder
    {
        private readonly Scene _scene;
        private int _count;

        public Builder(Scene scene)
        {
            _scene = scene;
        }

        public GameObject Block(string name, Vector3 min, Vector3 max)
        {
            _count++;
            return Primitives.Block(_scene, name, min, max);
        }

        /// <summary>A wall along x at <paramref name="z"/>; a doorway starts at <paramref name="door"/> (negative: none).</summary>
        public void WallX(float x0, float x1, float z, float y, float top, float door)
        {
            var half = WallThickness * 0.5f;
            // The small margin keeps a rounding leftover from adding a sliver of wall at the end.
            for (var x = x0; x < x1 - 1e-3f; x += 1f)
            {
                var end = Math.Min(x + 1f, x1);
                // True for a panel that overlaps the doorway; one that only touches its edge stays
                // whole. With the door at 10, panel 9 to 10 is kept, 10 to 11 disappears and 11 to
                // 12 shrinks to 11.2 to 12.
                if (door >= 0f && end > door && x < door + 1.2f)
                {
                    if (x < door) Block("wall", new Vector3(x, y, z - half), new Vector3(door, top, z + half));
                    if (end > door + 1.2f) Block("wall", new Vector3(door + 1.2f, y, z - half), new Vector3(end, top, z + half));
                    continue;
                }

                Block("wall", new Vector3(x, y, z - half), new Vector3(end, top, z + half));
            }

            // The leaf is 0.06 thick and 2.1 high, in the middle of the wall; the last two corners
            // describe the lintel that fills the wall's full thickness from there to the top.
            if (door >= 0f) Door(new Vector3(door, y, z - 0.03f), new Vector3(door + 1.2f, y + 2.1f, z + 0.03f), top, new Vector3(door, y + 2.1f, z - half), new Vector3(door + 1.2f, top, z + half));
        }

        /// <summary>
        /// WallX with x and z exchanged, so a change to one belongs in the other. With the door at
        /// 5.5, panel 5 to 6 leaves the piece 5 to 5.5, and panel 6 to 7 leaves 6.7 to 7.
        /// </summary>
        public void WallZ(float z0, float z1, float x, float y, float top, float door)
        {
            var half = WallThickness * 0.5f;
            for (var z = z0; z < z1 - 1e-3f; z += 1f)
            {
                var end = Math.Min(z + 1f, z1);
                if (door >= 0f && end > door && z < door + 1.2f)
                {
                    if (z < door) Block("wall", new Vector3(x - half, y, z), new Vector3(x + half, top, door));
                    if (end > door + 1.2f) Block("wall", new Vector3(x - half, y, door + 1.2f), new Vector3(x + half, top, end));
                    continue;
                }

                Block("wall", new Vector3(x - half, y, z), new Vector3(x + half, top, end));
            }

            if (door >= 0f) Door(new Vector3(x - 0.03f, y, door), new Vector3(x + 0.03f, y + 2.1f, door + 1.2f), top, new Vector3(x - half, y + 2.1f, door), new Vector3(x + half, top, door + 1.2f));
        }

        /// <summary>Tables, chairs, shelves and a wardrobe in a room, kept off its middle and its doorways.</summary>
        public void Furniture(float y, Vector3 min, Vector3 max)
        {
            // Only X and Z of the corners count; the height comes from y, which is why the callers
            // pass 0 upstairs too.
            var center = (min + max) * 0.5f;
            Block("table", new Vector3(center.X - 0.8f, y, center.Z - 0.45f), new Vector3(center.X + 0.8f, y + 0.8f, center.Z + 0.45f));
            for (var i = 0; i < 4; i++)
            {
                // The lowest bit of i picks the side in x and i < 2 the side in z, so 0 to 3 give
                // the four corners; the chairs below use the same scheme.
                var px = center.X + (i % 2 == 0 ? -0.45f : 0.45f);
                var pz = center.Z + (i < 2 ? -0.2f : 0.2f);
                Block("plate", new Vector3(px - 0.12f, y + 0.8f, pz - 0.12f), new Vector3(px + 0.12f, y + 0.82f, pz + 0.12f));
            }

            Block("vase", new Vector3(center.X - 0.08f, y + 0.8f, center.Z - 0.08f), new Vector3(center.X + 0.08f, y + 1.1f, center.Z + 0.08f));
            for (var i = 0; i < 4; i++)
            {
                var cx = center.X + (i % 2 == 0 ? -1.2f : 1.2f);
                var cz = center.Z + (i < 2 ? -0.2f : 0.2f);
                Block("chair", new Vector3(cx - 0.2f, y, cz - 0.2f), new Vector3(cx + 0.2f, y + 0.9f, cz + 0.2f));
                // Only the first two chairs, one at each end of the table, get a cushion.
                if (i < 2) Block("cushion", new Vector3(cx - 0.18f, y + 0.9f, cz - 0.18f), new Vector3(cx + 0.18f, y + 0.95f, cz + 0.18f));
            }

            Block("wardrobe", new Vector3(max.X - 0.6f, y, max.Z - 1.6f), new Vector3(max.X, y + 2.2f, max.Z - 0.4f));
            Block("suitcase", new Vector3(max.X - 0.55f, y + 2.2f, max.Z - 1.3f), new Vector3(max.X - 0.05f, y + 2.45f, max.Z - 0.6f));
            for (var shelf = 0; shelf < 4; shelf++)
            {
                var sy = y + 0.4f + shelf * 0.45f;
                Block("shelf", new Vector3(min.X, sy, min.Z), new Vector3(min.X + 1.4f, sy + 0.04f, min.Z + 0.4f));
            }

            Block("shelfSide", new Vector3(min.X, y, min.Z), new Vector3(min.X + 0.04f, y + 2f, min.Z + 0.4f));
            Block("shelfSide", new Vector3(min.X + 1.36f, y, min.Z), new Vector3(min.X + 1.4f, y + 2f, min.Z + 0.4f));
            // Row 0 puts books at 0.89, on top of the shelf at 0.85, and row 1 at 1.34, on the one
            // at 1.3. These heights repeat the shelf loop's numbers, so both must change together.
            for (var row = 0; row < 2; row++)
            {
                // The second and third shelves, each with a row of books.
                var shelfTop = y + 0.44f + (row + 1) * 0.45f;
                for (var i = 0; i < 6; i++)
                {
                    var bx = min.X + 0.1f + i * 0.2f;
                    Block("book", new Vector3(bx, shelfTop, min.Z + 0.05f), new Vector3(bx + 0.08f, shelfTop + 0.25f, min.Z + 0.3f));
                }
            }

            Block("lamp", new Vector3(max.X - 0.3f, y, min.Z), new Vector3(max.X, y + 1.5f, min.Z + 0.3f));
            Block("rug", new Vector3(center.X - 1.5f, y, center.Z + 1.0f), new Vector3(center.X + 1.5f, y + 0.02f, center.Z + 1.8f));
        }

        private void Door(Vector3 min, Vector3 max, float top, Vector3 lintelMin, Vector3 lintelMax)
        {
            var door = Block("door", min, max);
            door.Tag = "Door";
            // The closed leaf stays as a box but is not to count as an obstacle for navigation, or
            // the rooms would be cut off from each other. Block must supply a BoxCollider,
            // otherwise this line throws.
            door.GetComponent<BoxCollider>()!.BlocksNavigation = false;
            // The lintel is 0.7 high on the ground floor and 0.9 upstairs; none is made when the
            // doorway already reaches the top.
            if (lintelMax.Y > lintelMin.Y + 1e-3f) Block("lintel", lintelMin, lintelMax);
        }
    }
}
