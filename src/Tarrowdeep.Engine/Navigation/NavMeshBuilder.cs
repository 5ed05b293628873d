using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// Bakes a navigation mesh from solid boxes, after Recast's method: the boxes are rasterised into a grid of
/// vertical solid spans; the top of a span with a walkable surface and room for the agent's height above it is
/// a walkable node; neighbouring nodes within the climb are linked; nodes nearer to an edge than the agent's
/// radius are eroded; the rest is split into rectangles joined by portals.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>
    /// Columns a band of the bake's first passes should hold at least, so that a thread has enough to do: the village
    /// is baked in bands, a house in one.
    /// </summary>
    internal const int ColumnsPerBand = 65536;

    public static NavMesh Bake(IReadOnlyList<BakeBox> boxes, NavMeshSettings settings) => Bake(boxes, settings, ColumnsPerBand);

    /// <summary>The bake, with bands of at least <paramref name="columnsPerBand"/> columns (the tests make them small).</summary>
    internal static NavMesh Bake(IReadOnlyList<BakeBox> boxes, NavMeshSettings settings, int columnsPerBand)
    {
        if (boxes.Count == 0) return NavMesh.Empty(settings);
        var cell = settings.CellSize;
        Bounds(boxes, out var min, out var max);
        GridSize(min, max, cell, out var width, out var depth);

        // Bands of rows are rasterised, merged and linked each on its own thread; every column belongs to one band
        // and meets the boxes in their order, so the result is the same however many bands there are.
        var bands = new SpanGrid[BandCount(width, depth, columnsPerBand)];
        var first = new int[width * depth];
        var counts = new int[width * depth];
        ForEachBand(bands.Length, b =>
        {
            var firstRow = (int)((long)depth * b / bands.Length);
            var endRow = (int)((long)depth * (b + 1) / bands.Length);
            var grid = RasteriseBand(boxes, settings, min, width, firstRow, endRow);
            grid.BuildFloors(settings.AgentHeight, first, counts);
            bands[b] = grid;
        });

        var total = 0;
        var starts = new int[bands.Length];
        for (var b = 0; b < bands.Length; b++)
        {
            starts[b] = total;
            total += bands[b].FloorCount;
        }

        var nodes = new NodeSet(first, counts, total);
        ForEachBand(bands.Length, b => bands[b].CopyFloors(nodes, starts[b]));
        ForEachBand(bands.Length, b => LinkNodes(nodes, width, depth, bands[b].FirstRow, bands[b].EndRow, settings));
        return Finish(nodes, width, depth, min, settings);
    }

    /// <summary>
    /// The mesh of <paramref name="ground"/>'s boxes followed by <paramref name="extra"/>, the same as a bake of them all;
    /// only the columns the extra boxes touch are rasterised and merged again (a few boxes beyond the ground's bounds
    /// change the grid, and then everything is).
    /// </summary>
    public static NavMesh Bake(NavBakeGround ground, IReadOnlyList<BakeBox> extra)
    {
        var settings = ground.Settings;
        var groundGrid = ground.Grid;
        if (groundGrid == null || !SameBounds(ground, extra)) return Bake(ground.Boxes.Concat(extra).ToArray(), settings);
        var width = ground.Width;
        var depth = ground.Depth;
        var min = ground.Min;
        var overlay = RasteriseBand(extra, settings, min, width, 0, depth);
        var columns = width * depth;
        var first = new int[columns];
        var counts = new int[columns];
        // The touched columns' floors, merged from the extra boxes' intervals and the ground's, in a bake's order.
        var merger = new ColumnMerger();
        var bound = extra.Count == 0 ? 0 : groundGrid.SpanCount + overlay.SpanCount;
        var touchedFloors = new float[bound];
        var touchedCeilings = new float[bound];
        var touchedOwners = new int[bound];
        var touchedFirst = new int[columns];
        var touched = 0;
        var total = 0;
        for (var column = 0; column < columns; column++)
        {
            first[column] = total;
            if (!overlay.HasSpans(column))
            {
                counts[column] = ground.Counts[column];
            }
            else
            {
                merger.Clear();
                overlay.FeedColumn(column, merger);
                groundGrid.FeedColumn(column, merger);
                touchedFirst[column] = touched;
                counts[column] = merger.WriteFloors(settings.AgentHeight, column, touchedFloors, touchedCeilings, touchedOwners, touched);
                touched += counts[column];
            }

            total += counts[column];
        }

        var nodes = new NodeSet(first, counts, total);
        for (var column = 0; column < columns;)
        {
            if (overlay.HasSpans(column))
            {
                Array.Copy(touchedFloors, touchedFirst[column], nodes.Y, first[column], counts[column]);
                Array.Copy(touchedCeilings, touchedFirst[column], nodes.Ceiling, first[column], counts[column]);
                Array.Copy(touchedOwners, touchedFirst[column], nodes.Column, first[column], counts[column]);
                column++;
                continue;
            }

            // A run of untouched columns is one stretch of the ground's floors.
            var end = column;
            while (end < columns && !overlay.HasSpans(end)) end++;
            var from = ground.First[column];
            var length = ground.First[end - 1] + ground.Counts[end - 1] - from;
            Array.Copy(groundGrid.Floors, from, nodes.Y, first[column], length);
            Array.Copy(groundGrid.Ceilings, from, nodes.Ceiling, first[column], length);
            Array.Copy(groundGrid.Owners, from, nodes.Column, first[column], length);
            column = end;
        }

        LinkOnGround(nodes, ground, overlay, settings);
        return Finish(nodes, width, depth, min, settings);
    }

    /// <summary>
    /// Links the nodes of a bake on <paramref name="ground"/>: a node whose column and neighbour columns the extra
    /// boxes left alone has the ground's links, moved to the new numbering; the others are linked afresh.
    /// </summary>
    private static void LinkOnGround(NodeSet nodes, NavBakeGround ground, SpanGrid overlay, NavMeshSettings settings)
    {
        var width = ground.Width;
        var depth = ground.Depth;
        var columns = width * depth;
        var relink = new bool[columns];
        for (var column = 0; column < columns; column++)
        {
            if (!overlay.HasSpans(column)) continue;
            relink[column] = true;
            if (column > 0) relink[column - 1] = true;
            if (column + 1 < columns) relink[column + 1] = true;
            if (column >= width) relink[column - width] = true;
            if (column + width < columns) relink[column + width] = true;
        }

        var first = nodes.ColumnFirst;
        var counts = nodes.ColumnCount;
        var links = nodes.Links;
        var groundFirst = ground.First;
        var groundLinks = ground.Links;
        var climb = settings.AgentClimb;
        var height = settings.AgentHeight;
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var column = z * width + x;
                var end = first[column] + counts[column];
                if (relink[column])
                {
                    LinkColumn(nodes, width, depth, x, z, climb, height);
                    continue;
                }

                // This column and its neighbours hold the ground's floors, numbered from their new firsts.
                var shift = first[column] - groundFirst[column];
                for (var n = first[column]; n < end; n++)
                {
                    var old = (n - shift) * 4;
                    links[n * 4] = Moved(groundLinks[old], column + 1, first, groundFirst);
                    links[n * 4 + 1] = Moved(groundLinks[old + 1], column + width, first, groundFirst);
                    links[n * 4 + 2] = Moved(groundLinks[old + 2], column - 1, first, groundFirst);
                    links[n * 4 + 3] = Moved(groundLinks[old + 3], column - width, first, groundFirst);
                }
            }
        }
    }

    /// <summary>A ground link into an unchanged neighbour column, numbered as the new nodes are.</summary>
    private static int Moved(int oldLink, int neighbour, int[] first, int[] groundFirst) =>
        oldLink < 0 ? -1 : oldLink + first[neighbour] - groundFirst[neighbour];

    /// <summary>True if the extra boxes lie within the ground's bounds, so that a bake of them all has the ground's grid.</summary>
    private static bool SameBounds(NavBakeGround ground, IReadOnlyList<BakeBox> extra)
    {
        var min = ground.Min;
        var max = ground.Max;
        for (var i = 0; i < extra.Count; i++)
        {
            Footprint(extra[i], out var bMin, out var bMax);
            min = Vector3.Min(min, bMin);
            max = Vector3.Max(max, bMax);
        }

        return min == ground.Min && max == ground.Max;
    }

    internal static void Bounds(IReadOnlyList<BakeBox> boxes, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        for (var i = 0; i < boxes.Count; i++)
        {
            Footprint(boxes[i], out var bMin, out var bMax);
            min = Vector3.Min(min, bMin);
            max = Vector3.Max(max, bMax);
        }
    }

    internal static void GridSize(Vector3 min, Vector3 max, float cell, out int width, out int depth)
    {
        width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cell));
    }

    /// <summary>The boxes' intervals in rows <paramref name="firstRow"/> up to <paramref name="endRow"/>, box by box.</summary>
    internal static SpanGrid RasteriseBand(IReadOnlyList<BakeBox> boxes, NavMeshSettings settings, Vector3 min, int width, int firstRow, int endRow)
    {
        var cell = settings.CellSize;
        var cosSlope = MathF.Cos(settings.MaxSlope * EulerMath.DegToRad);
        var grid = new SpanGrid(width, firstRow, endRow, SpanBound(boxes, min, cell, width, firstRow, endRow));
        for (var i = 0; i < boxes.Count; i++) Rasterise(grid, boxes[i], min, cell, cosSlope);
        return grid;
    }

    /// <summary>Erosion, small islands and areas, once the nodes are linked.</summary>
    private static NavMesh Finish(NodeSet nodes, int width, int depth, Vector3 min, NavMeshSettings settings)
    {
        var scratch = new int[nodes.Count];
        Erode(nodes, settings, scratch);
        RemoveSmallIslands(nodes, settings, scratch);
        return BuildAreas(nodes, width, depth, min, settings);
    }

    /// <summary>A band for every <paramref name="columnsPerBand"/> columns, one per core at most (and eight at most); a small grid is one band.</summary>
    private static int BandCount(int width, int depth, int columnsPerBand)
    {
        var bands = (int)Math.Min((long)width * depth / Math.Max(1, columnsPerBand), Math.Min(Environment.ProcessorCount, 8));
        return Math.Clamp(bands, 1, depth);
    }

    private static void ForEachBand(int count, Action<int> work)
    {
        if (count == 1) work(0);
        else Parallel.For(0, count, work);
    }

    /// <summary>The most intervals the boxes can make in a band (one per cell of each footprint), so its arrays never grow.</summary>
    private static int SpanBound(IReadOnlyList<BakeBox> boxes, Vector3 origin, float cell, int w, int firstRow, int endRow)
    {
        long sum = 0;
        for (var i = 0; i < boxes.Count; i++)
        {
            Footprint(boxes[i], out var bMin, out var bMax);
            var x0 = Math.Max(0, (int)MathF.Floor((bMin.X - origin.X) / cell));
            var x1 = Math.Min(w - 1, (int)MathF.Ceiling((bMax.X - origin.X) / cell));
            var z0 = Math.Max(firstRow, (int)MathF.Floor((bMin.Z - origin.Z) / cell));
            var z1 = Math.Min(endRow - 1, (int)MathF.Ceiling((bMax.Z - origin.Z) / cell));
            sum += (long)Math.Max(0, x1 - x0 + 1) * Math.Max(0, z1 - z0 + 1);
        }

        // A world of many stacked boxes starts smaller and grows.
        return (int)Math.Min(sum, Math.Min(8L * w * (endRow - firstRow), 1 << 27));
    }

    private static void Footprint(in BakeBox box, out Vector3 min, out Vector3 max)
    {
        var m = Matrix4x4.CreateFromQuaternion(box.Rotation);
        var e = box.HalfExtents;
        // Each world axis sums the absolute reach of the three rotated half-axes. Half extents (2,
        // 1, 1) turned 90 degrees about Y reach 1 along X and 2 along Z.
        var extent = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        min = box.Center - extent;
        max = box.Center + extent;
    }

    /// <summary>Each cell whose centre's vertical line passes through the box gets the box's solid interval.</summary>
    private static void Rasterise(SpanGrid grid, in BakeBox box, Vector3 origin, float cell, float cosSlope)
    {
        Footprint(box, out var bMin, out var bMax);
        var x0 = Math.Max(0, (int)MathF.Floor((bMin.X - origin.X) / cell));
        var x1 = Math.Min(grid.Width - 1, (int)MathF.Ceiling((bMax.X - origin.X) / cell));
        var z0 = Math.Max(grid.FirstRow, (int)MathF.Floor((bMin.Z - origin.Z) / cell));
        var z1 = Math.Min(grid.EndRow - 1, (int)MathF.Ceiling((bMax.Z - origin.Z) / cell));
        var e = box.HalfExtents;
        if (box.Rotation == Quaternion.Identity)
        {
            // Most boxes are not turned at all: in or out is then decided per column and per row, with the same
            // arithmetic as the turned case below, so the two never disagree on a cell.
            var low = box.Center.Y - e.Y;
            var high = box.Center.Y + e.Y;
            while (x0 <= x1 && MathF.Abs(origin.X + (x0 + 0.5f) * cell - box.Center.X) > e.X) x0++;
            while (x1 >= x0 && MathF.Abs(origin.X + (x1 + 0.5f) * cell - box.Center.X) > e.X) x1--;
            for (var z = z0; z <= z1; z++)
            {
                if (MathF.Abs(origin.Z + (z + 0.5f) * cell - box.Center.Z) > e.Z) continue;
                for (var x = x0; x <= x1; x++) grid.Add(x, z, low, high, walkableTop: true);
            }

            return;
        }

        var inverse = Quaternion.Inverse(box.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, inverse);
        var axisAligned = MathF.Abs(up.Y) > 0.99999f;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var point = new Vector3(origin.X + (x + 0.5f) * cell, 0f, origin.Z + (z + 0.5f) * cell);
                var local = Vector3.Transform(point - box.Center, inverse);
                if (axisAligned)
                {
                    if (MathF.Abs(local.X) > e.X || MathF.Abs(local.Z) > e.Z) continue;
                    grid.Add(x, z, box.Center.Y - e.Y, box.Center.Y + e.Y, walkableTop: true);
                    continue;
                }

                if (!VerticalSlab(local, up, e, out var low, out var high, out var topAxis, out var topSign)) continue;
                var normal = Vector3.Zero;
                if (topAxis == 0) normal.X = topSign;
                else if (topAxis == 1) normal.Y = topSign;
                else normal.Z = topSign;
                var worldNormal = Vector3.Transform(normal, box.Rotation);
                grid.Add(x, z, low, high, worldNormal.Y >= cosSlope);
            }
        }
    }

    /// <summary>Where the vertical line through a point (y = t) enters and leaves the box, and the face it leaves by.</summary>
    private static bool VerticalSlab(Vector3 local, Vector3 up, Vector3 e, out float low, out float high, out int topAxis, out float topSign)
    {
        low = float.MinValue;
        high = float.MaxValue;
        topAxis = 1;
        topSign = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var p = axis == 0 ? local.X : axis == 1 ? local.Y : local.Z;
            var d = axis == 0 ? up.X : axis == 1 ? up.Y : up.Z;
            var h = axis == 0 ? e.X : axis == 1 ? e.Y : e.Z;
            // The line runs parallel to this pair of faces, so it is either between them for its
            // whole length or misses the box; dividing by d would be meaningless.
            if (MathF.Abs(d) < 1e-7f)
            {
                if (MathF.Abs(p) > h) return false;
                continue;
            }

            var t1 = (-h - p) / d;
            var t2 = (h - p) / d;
            // A line that rises along the local axis leaves by the positive face, otherwise by the
            // negative one. With p = 0, h = 1 and d = -0.5, t1 is 2 and t2 is -2; after the swap
            // the exit is at 2, through the negative face.
            var exitSign = d > 0f ? 1f : -1f;
            if (t1 > t2) (t1, t2) = (t2, t1);
            low = Math.Max(low, t1);
            // The earliest exit over the three axes is where the line leaves the box, so its face
            // is the top surface there.
            if (t2 < high)
            {
                high = t2;
                topAxis = axis;
                topSign = exitSign;
            }
        }

        // A line that only touches an edge or corner has no solid length and adds nothing.
        return high > low;
    }

    /// <summary>Links the nodes of rows <paramref name="firstRow"/> up to <paramref name="endRow"/> to their neighbours.</summary>
    internal static void LinkNodes(NodeSet nodes, int width, int depth, int firstRow, int endRow, NavMeshSettings settings)
    {
        var climb = settings.AgentClimb;
        var height = settings.AgentHeight;
        for (var z = firstRow; z < endRow; z++)
        {
            for (var x = 0; x < width; x++) LinkColumn(nodes, width, depth, x, z, climb, height);
        }
    }

    /// <summary>Links each node of column (x, z) to its nearest floor in each of the four neighbour columns, or -1 past the grid's edge.</summary>
    private static void LinkColumn(NodeSet nodes, int width, int depth, int x, int z, float climb, float height)
    {
        var first = nodes.ColumnFirst;
        var counts = nodes.ColumnCount;
        var y = nodes.Y;
        var ceiling = nodes.Ceiling;
        var links = nodes.Links;
        var column = z * width + x;
        var end = first[column] + counts[column];
        for (var n = first[column]; n < end; n++)
        {
            links[n * 4] = x + 1 < width ? Closest(first, counts, y, ceiling, n, column + 1, climb, height) : -1;
            links[n * 4 + 1] = z + 1 < depth ? Closest(first, counts, y, ceiling, n, column + width, climb, height) : -1;
            links[n * 4 + 2] = x > 0 ? Closest(first, counts, y, ceiling, n, column - 1, climb, height) : -1;
            links[n * 4 + 3] = z > 0 ? Closest(first, counts, y, ceiling, n, column - width, climb, height) : -1;
        }
    }

    /// <summary>
    /// The floor of the other column nearest in height to n's, within the climb and with room for the agent; or -1.
    /// A column's floors rise from first to last, so the search ends at the first one above the climb.
    /// </summary>
    private static int Closest(int[] first, int[] counts, float[] y, float[] ceiling, int n, int other, float climb, float height)
    {
        var best = -1;
        var bestDy = float.MaxValue;
        var yn = y[n];
        var end = first[other] + counts[other];
        for (var m = first[other]; m < end; m++)
        {
            var ym = y[m];
            if (ym - yn > climb) break;
            var dy = MathF.Abs(ym - yn);
            if (dy > climb || dy >= bestDy) continue;
            var room = Math.Min(ceiling[m], ceiling[n]) - Math.Max(ym, yn);
            if (room < height) continue;
            best = m;
            bestDy = dy;
        }

        return best;
    }

    /// <summary>
    /// Chamfer distance to the nearest edge node (2 per straight cell, 3 per diagonal), as Recast does. Only whether
    /// a node is nearer than the agent's radius matters, so the search stops there: distances from that far on are
    /// never worked out, and the nodes they belong to are kept. <paramref name="distance"/> is a node-sized scratch.
    /// </summary>
    private static void Erode(NodeSet nodes, NavMeshSettings settings, int[] distance)
    {
        var count = nodes.Count;
        var links = nodes.Links;
        var keep = (int)MathF.Ceiling(2f * settings.AgentRadius / settings.CellSize - 1e-4f);
        var removed = nodes.Removed;
        if (keep <= 0) return;

        // distance[n] < keep once reached; keep itself stands for "at least the radius away". Edge nodes are at 0.
        for (var n = 0; n < count; n++)
        {
            var l = n * 4;
            distance[n] = links[l] < 0 || links[l + 1] < 0 || links[l + 2] < 0 || links[l + 3] < 0 ? 0 : keep;
        }

        var queue = new DistanceQueue(keep, count);
        // The edge nodes are read straight from the distances, in order; they are most of what the queue would hold.
        for (var n = 0; n < count; n++)
        {
            if (distance[n] == 0) Spread(links, distance, queue, n, 0);
        }

        for (var d = 1; d < keep; d++)
        {
            for (var i = 0; i < queue.Count(d); i++)
            {
                var n = queue.At(d, i);
                if (d == distance[n]) Spread(links, distance, queue, n, d);
            }
        }

        for (var n = 0; n < count; n++)
        {
            var gone = distance[n] < keep;
            removed[n] = gone;
            for (var i = n * 4; i < n * 4 + 4; i++)
            {
                var m = links[i];
                if (m >= 0 && (gone || distance[m] < keep)) links[i] = -1;
            }
        }
    }

    /// <summary>Offers n's neighbours, straight and diagonal, the distance through n.</summary>
    private static void Spread(int[] links, int[] distance, DistanceQueue queue, int n, int d)
    {
        for (var dir = 0; dir < 4; dir++)
        {
            var m = links[n * 4 + dir];
            if (m < 0) continue;
            if (d + 2 < distance[m])
            {
                distance[m] = d + 2;
                queue.Push(m, d + 2);
            }

            var diagonal = links[m * 4 + ((dir + 1) & 3)];
            if (diagonal >= 0 && d + 3 < distance[diagonal])
            {
                distance[diagonal] = d + 3;
                queue.Push(diagonal, d + 3);
            }
        }
    }

    /// <summary>Drops linked groups of nodes too small for an agent to use, so goals on furniture fall to the floor.</summary>
    private static void RemoveSmallIslands(NodeSet nodes, NavMeshSettings settings, int[] members)
    {
        var minimum = (int)(settings.MinRegionArea / (settings.CellSize * settings.CellSize));
        var links = nodes.Links;
        var removed = nodes.Removed;
        var seen = new bool[nodes.Count];
        // Each node enters the fill once, so one node-sized array holds the group found so far and the nodes still to visit.
        for (var start = 0; start < nodes.Count; start++)
        {
            if (seen[start] || removed[start]) continue;
            var found = 0;
            members[found++] = start;
            seen[start] = true;
            for (var visit = 0; visit < found; visit++)
            {
                var n = members[visit];
                for (var dir = 0; dir < 4; dir++)
                {
                    var m = links[n * 4 + dir];
                    if (m < 0 || seen[m]) continue;
                    seen[m] = true;
                    members[found++] = m;
                }
            }

            if (found >= minimum) continue;
            for (var i = 0; i < found; i++)
            {
                var n = members[i];
                removed[n] = true;
                for (var dir = 0; dir < 4; dir++) links[n * 4 + dir] = -1;
            }
        }
    }

    private static NavMesh BuildAreas(NodeSet nodes, int width, int depth, Vector3 origin, NavMeshSettings settings)
    {
        var count = nodes.Count;
        var links = nodes.Links;
        var removed = nodes.Removed;
        var y = nodes.Y;
        var areaOf = new int[count];
        Array.Fill(areaOf, -1);
        var kept = 0;
        for (var n = 0; n < count; n++) kept += removed[n] ? 0 : 1;
        var areas = new List<NavArea>();
        var cells = new int[kept];
        var cellCount = 0;
        var limit = Math.Max(1, settings.MaxAreaCells);
        var row = new int[limit];
        var next = new int[limit];
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var column = z * width + x;
                var end = nodes.ColumnFirst[column] + nodes.ColumnCount[column];
                for (var n = nodes.ColumnFirst[column]; n < end; n++)
                {
                    if (removed[n] || areaOf[n] >= 0) continue;
                    var id = areas.Count;
                    var rowLength = 1;
                    row[0] = n;
                    while (rowLength < limit)
                    {
                        var right = links[row[rowLength - 1] * 4];
                        if (right < 0 || areaOf[right] >= 0) break;
                        row[rowLength++] = right;
                    }

                    var firstCell = cellCount;
                    var rows = 0;
                    var minY = float.MaxValue;
                    var maxY = float.MinValue;
                    while (true)
                    {
                        for (var i = 0; i < rowLength; i++)
                        {
                            var cell = row[i];
                            areaOf[cell] = id;
                            cells[cellCount++] = cell;
                            minY = Math.Min(minY, y[cell]);
                            maxY = Math.Max(maxY, y[cell]);
                        }

                        rows++;
                        if (rows >= limit || !NextRow(links, areaOf, row, next, rowLength)) break;
                        (row, next) = (next, row);
                    }

                    areas.Add(new NavArea(x, z, rowLength, rows, firstCell, 0, 0, minY, maxY));
                }
            }
        }

        return NavMesh.Create(settings, origin, width, depth, nodes, areaOf, areas, cells);
    }

    /// <summary>The row above <paramref name="row"/>, if every cell of it is free and linked to its neighbours.</summary>
    private static bool NextRow(int[] links, int[] areaOf, int[] row, int[] next, int length)
    {
        for (var i = 0; i < length; i++)
        {
            var up = links[row[i] * 4 + 1];
            if (up < 0 || areaOf[up] >= 0) return false;
            if (i > 0 && links[next[i - 1] * 4] != up) return false;
            next[i] = up;
        }

        return true;
    }
}
