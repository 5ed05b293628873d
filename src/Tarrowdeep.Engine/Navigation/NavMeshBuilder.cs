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
    private static readonly int[] s_dx = { 1, 0, -1, 0 };
    private static readonly int[] s_dz = { 0, 1, 0, -1 };

    public static NavMesh Bake(IReadOnlyList<BakeBox> boxes, NavMeshSettings settings)
    {
        if (boxes.Count == 0) return NavMesh.Empty(settings);
        var cell = settings.CellSize;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < boxes.Count; i++)
        {
            Footprint(boxes[i], out var bMin, out var bMax);
            min = Vector3.Min(min, bMin);
            max = Vector3.Max(max, bMax);
        }

        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cell));
        var grid = new SpanGrid(width, depth);
        var cosSlope = MathF.Cos(settings.MaxSlope * EulerMath.DegToRad);
        for (var i = 0; i < boxes.Count; i++) Rasterise(grid, boxes[i], min, cell, cosSlope);

        var nodes = grid.BuildNodes(settings.AgentHeight);
        LinkNodes(nodes, width, depth, settings);
        Erode(nodes, width, depth, settings);
        RemoveSmallIslands(nodes, settings);
        return BuildAreas(nodes, width, depth, min, settings);
    }

    private static void Footprint(in BakeBox box, out Vector3 min, out Vector3 max)
    {
        var m = Matrix4x4.CreateFromQuaternion(box.Rotation);
        var e = box.HalfExtents;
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
        var z0 = Math.Max(0, (int)MathF.Floor((bMin.Z - origin.Z) / cell));
        var z1 = Math.Min(grid.Depth - 1, (int)MathF.Ceiling((bMax.Z - origin.Z) / cell));
        var inverse = Quaternion.Inverse(box.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, inverse);
        var e = box.HalfExtents;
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
            if (MathF.Abs(d) < 1e-7f)
            {
                if (MathF.Abs(p) > h) return false;
                continue;
            }

            var t1 = (-h - p) / d;
            var t2 = (h - p) / d;
            var exitSign = d > 0f ? 1f : -1f;
            if (t1 > t2) (t1, t2) = (t2, t1);
            low = Math.Max(low, t1);
            if (t2 < high)
            {
                high = t2;
                topAxis = axis;
                topSign = exitSign;
            }
        }

        return high > low;
    }

    private static void LinkNodes(NodeSet nodes, int width, int depth, NavMeshSettings settings)
    {
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var column = z * width + x;
                for (var n = nodes.ColumnFirst[column]; n < nodes.ColumnFirst[column] + nodes.ColumnCount[column]; n++)
                {
                    for (var dir = 0; dir < 4; dir++)
                    {
                        nodes.Links[n * 4 + dir] = -1;
                        var nx = x + s_dx[dir];
                        var nz = z + s_dz[dir];
                        if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                        var other = nz * width + nx;
                        var best = -1;
                        var bestDy = float.MaxValue;
                        for (var m = nodes.ColumnFirst[other]; m < nodes.ColumnFirst[other] + nodes.ColumnCount[other]; m++)
                        {
                            var dy = MathF.Abs(nodes.Y[m] - nodes.Y[n]);
                            if (dy > settings.AgentClimb || dy >= bestDy) continue;
                            var room = Math.Min(nodes.Ceiling[m], nodes.Ceiling[n]) - Math.Max(nodes.Y[m], nodes.Y[n]);
                            if (room < settings.AgentHeight) continue;
                            best = m;
                            bestDy = dy;
                        }

                        nodes.Links[n * 4 + dir] = best;
                    }
                }
            }
        }
    }

    /// <summary>Chamfer distance to the nearest edge node (2 per straight cell, 3 per diagonal), as Recast does.</summary>
    private static void Erode(NodeSet nodes, int width, int depth, NavMeshSettings settings)
    {
        var count = nodes.Count;
        var distance = new int[count];
        var queue = new BucketQueue(count);
        for (var n = 0; n < count; n++)
        {
            var edge = false;
            for (var dir = 0; dir < 4; dir++) edge |= nodes.Links[n * 4 + dir] < 0;
            distance[n] = edge ? 0 : int.MaxValue;
            if (edge) queue.Push(n, 0);
        }

        while (queue.TryPop(out var n, out var d))
        {
            if (d != distance[n]) continue;
            for (var dir = 0; dir < 4; dir++)
            {
                var m = nodes.Links[n * 4 + dir];
                if (m < 0) continue;
                Relax(m, d + 2);
                var diagonal = nodes.Links[m * 4 + ((dir + 1) & 3)];
                if (diagonal >= 0) Relax(diagonal, d + 3);
            }
        }

        var keep = (int)MathF.Ceiling(2f * settings.AgentRadius / settings.CellSize - 1e-4f);
        for (var n = 0; n < count; n++) nodes.Removed[n] = distance[n] < keep;
        for (var i = 0; i < nodes.Links.Length; i++)
        {
            var m = nodes.Links[i];
            if (m >= 0 && (nodes.Removed[m] || nodes.Removed[i / 4])) nodes.Links[i] = -1;
        }

        void Relax(int node, int value)
        {
            if (value >= distance[node]) return;
            distance[node] = value;
            queue.Push(node, value);
        }
    }

    /// <summary>Drops linked groups of nodes too small for an agent to use, so goals on furniture fall to the floor.</summary>
    private static void RemoveSmallIslands(NodeSet nodes, NavMeshSettings settings)
    {
        var minimum = (int)(settings.MinRegionArea / (settings.CellSize * settings.CellSize));
        var seen = new bool[nodes.Count];
        var stack = new List<int>();
        var members = new List<int>();
        for (var start = 0; start < nodes.Count; start++)
        {
            if (seen[start] || nodes.Removed[start]) continue;
            members.Clear();
            stack.Add(start);
            seen[start] = true;
            while (stack.Count > 0)
            {
                var n = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                members.Add(n);
                for (var dir = 0; dir < 4; dir++)
                {
                    var m = nodes.Links[n * 4 + dir];
                    if (m < 0 || seen[m]) continue;
                    seen[m] = true;
                    stack.Add(m);
                }
            }

            if (members.Count >= minimum) continue;
            for (var i = 0; i < members.Count; i++)
            {
                var n = members[i];
                nodes.Removed[n] = true;
                for (var dir = 0; dir < 4; dir++) nodes.Links[n * 4 + dir] = -1;
            }
        }
    }

    private static NavMesh BuildAreas(NodeSet nodes, int width, int depth, Vector3 origin, NavMeshSettings settings)
    {
        var count = nodes.Count;
        var areaOf = new int[count];
        Array.Fill(areaOf, -1);
        var areas = new List<NavArea>();
        var cells = new List<int>();
        var row = new List<int>();
        var next = new List<int>();
        var limit = Math.Max(1, settings.MaxAreaCells);
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var column = z * width + x;
                for (var n = nodes.ColumnFirst[column]; n < nodes.ColumnFirst[column] + nodes.ColumnCount[column]; n++)
                {
                    if (nodes.Removed[n] || areaOf[n] >= 0) continue;
                    var id = areas.Count;
                    row.Clear();
                    row.Add(n);
                    while (row.Count < limit)
                    {
                        var right = nodes.Links[row[^1] * 4];
                        if (right < 0 || areaOf[right] >= 0) break;
                        row.Add(right);
                    }

                    var first = cells.Count;
                    var rows = 0;
                    var minY = float.MaxValue;
                    var maxY = float.MinValue;
                    while (true)
                    {
                        for (var i = 0; i < row.Count; i++)
                        {
                            areaOf[row[i]] = id;
                            cells.Add(row[i]);
                            minY = Math.Min(minY, nodes.Y[row[i]]);
                            maxY = Math.Max(maxY, nodes.Y[row[i]]);
                        }

                        rows++;
                        if (rows >= limit || !NextRow(nodes, areaOf, row, next)) break;
                        (row, next) = (next, row);
                    }

                    var w = cells.Count - first;
                    areas.Add(new NavArea(x, z, w / rows, rows, first, 0, 0, minY, maxY));
                }
            }
        }

        return NavMesh.Create(settings, origin, width, depth, nodes, areaOf, areas, cells);
    }

    /// <summary>The row above <paramref name="row"/>, if every cell of it is free and linked to its neighbours.</summary>
    private static bool NextRow(NodeSet nodes, int[] areaOf, List<int> row, List<int> next)
    {
        next.Clear();
        for (var i = 0; i < row.Count; i++)
        {
            var up = nodes.Links[row[i] * 4 + 1];
            if (up < 0 || areaOf[up] >= 0) return false;
            if (i > 0 && nodes.Links[next[i - 1] * 4] != up) return false;
            next.Add(up);
        }

        return true;
    }
}
