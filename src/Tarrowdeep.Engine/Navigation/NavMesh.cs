using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// A baked navigation mesh: walkable grid nodes grouped into rectangular areas joined by portals. Queries find
/// the node under a point, the nearest point on the mesh, paths (A* over areas, then a funnel pass) and walks
/// along the nodes for agents.
/// </summary>
public sealed class NavMesh
{
    private readonly NodeSet _nodes;
    private readonly int[] _areaOf;
    private readonly NavArea[] _areas;
    private readonly int[] _cells;
    private readonly NavPortal[] _portals;
    private readonly NavPathfinder _pathfinder;
    private readonly NearestQuery[] _nearest = NearestQuery.EmptyMemo(8);
    private int _nextNearest;

    private NavMesh(NavMeshSettings settings, Vector3 origin, int width, int depth, NodeSet nodes, int[] areaOf,
        NavArea[] areas, int[] cells, NavPortal[] portals)
    {
        Settings = settings;
        Origin = origin;
        Width = width;
        Depth = depth;
        _nodes = nodes;
        _areaOf = areaOf;
        _areas = areas;
        _cells = cells;
        _portals = portals;
        PortalOwners = new int[portals.Length];
        for (var a = 0; a < areas.Length; a++)
        {
            for (var p = areas[a].FirstPortal; p < areas[a].FirstPortal + areas[a].PortalCount; p++) PortalOwners[p] = a;
        }

        Blocks = new NavBlockMask(this, nodes, areas.Length);
        _pathfinder = new NavPathfinder(this);
    }

    public NavMeshSettings Settings { get; }

    /// <summary>The lowest corner of the grid, in world space.</summary>
    public Vector3 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public int AreaCount => _areas.Length;

    public IReadOnlyList<NavArea> Areas => _areas;

    internal NavPortal[] Portals => _portals;

    internal int[] PortalOwners { get; }

    internal NavArea[] AreaArray => _areas;

    /// <summary>The bake's nodes, links and all, for checks that two bakes are the same.</summary>
    internal NodeSet Nodes => _nodes;

    internal int[] Cells => _cells;

    /// <summary>The nodes that obstacles cover now (<see cref="NavMeshObstacle"/>).</summary>
    internal NavBlockMask Blocks { get; }

    /// <summary>True while an obstacle covers the node: agents do not step into it and paths do not cross it.</summary>
    public bool IsBlocked(int node) => Blocks.IsBlocked(node);

    public static NavMesh Empty(NavMeshSettings settings) =>
        new(settings, Vector3.Zero, 1, 1, new NodeSet(1, 0), Array.Empty<int>(), Array.Empty<NavArea>(), Array.Empty<int>(), Array.Empty<NavPortal>());

    /// <summary>The walkable node nearest to <paramref name="point"/> within <paramref name="maxDistance"/>, or false.</summary>
    public bool FindNearest(Vector3 point, float maxDistance, out Vector3 onMesh, out int node)
    {
        onMesh = point;
        node = -1;
        if (_areas.Length == 0 || !VectorMath.IsFinite(point)) return false;
        var cell = Settings.CellSize;
        var cx = (int)MathF.Floor((point.X - Origin.X) / cell);
        var cz = (int)MathF.Floor((point.Z - Origin.Z) / cell);
        if (cx >= 0 && cz >= 0 && cx < Width && cz < Depth)
        {
            node = FloorUnder(cz * Width + cx, point.Y);
            if (node >= 0)
            {
                onMesh = new Vector3(point.X, _nodes.Y[node], point.Z);
                return true;
            }
        }

        // An agent sent to a goal off the mesh asks for the same point frame after frame; the mesh never changes.
        for (var i = 0; i < _nearest.Length; i++)
        {
            ref var known = ref _nearest[i];
            if (known.Node == int.MinValue || known.Point != point || known.MaxDistance != maxDistance) continue;
            onMesh = known.OnMesh;
            node = known.Node;
            return known.Found;
        }

        var found = SearchRings(point, maxDistance, cx, cz, ref onMesh, ref node);
        _nearest[_nextNearest] = new NearestQuery(point, maxDistance, onMesh, node, found);
        _nextNearest = (_nextNearest + 1) % _nearest.Length;
        return found;
    }

    /// <summary>The nearest node ring by ring around the point's cell, heights weighing double.</summary>
    private bool SearchRings(Vector3 point, float maxDistance, int cx, int cz, ref Vector3 onMesh, ref int node)
    {
        var cell = Settings.CellSize;
        var rings = (int)MathF.Ceiling(maxDistance / cell);
        var best = float.MaxValue;
        for (var r = 1; r <= rings; r++)
        {
            if ((r - 1) * cell * (r - 1) * cell > best) break;
            for (var dz = -r; dz <= r; dz++)
            {
                var step = dz == -r || dz == r ? 1 : 2 * r;
                for (var dx = -r; dx <= r; dx += step)
                {
                    var x = cx + dx;
                    var z = cz + dz;
                    if (x < 0 || z < 0 || x >= Width || z >= Depth) continue;
                    var column = z * Width + x;
                    for (var n = _nodes.ColumnFirst[column]; n < _nodes.ColumnFirst[column] + _nodes.ColumnCount[column]; n++)
                    {
                        if (_areaOf[n] < 0) continue;
                        var center = NodeCenter(n);
                        var dy = center.Y - point.Y;
                        var cost = (center.X - point.X) * (center.X - point.X) + (center.Z - point.Z) * (center.Z - point.Z) + 4f * dy * dy;
                        if (cost >= best) continue;
                        best = cost;
                        node = n;
                        onMesh = center;
                    }
                }
            }
        }

        return node >= 0 && best <= maxDistance * maxDistance * 4f;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners from <paramref name="start"/> to <paramref name="goal"/>; both
    /// are first moved to the nearest point on the mesh. False, with an empty path, if the goal cannot be reached.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, NavPath path)
    {
        path.Clear();
        if (!FindNearest(start, 2f, out var from, out var startNode)) return false;
        if (!FindNearest(goal, 10f, out var to, out var goalNode)) return false;
        return _pathfinder.Find(from, _areaOf[startNode], to, _areaOf[goalNode], path);
    }

    /// <summary>
    /// Walks from a node towards a point cell by cell along the links, as far as the mesh allows. Returns the node
    /// reached; <paramref name="position"/> becomes the point reached, at the node's height.
    /// </summary>
    public int Walk(int node, ref Vector3 position, Vector3 target)
    {
        if (node < 0 || node >= _nodes.Count) return node;
        var cell = Settings.CellSize;
        var column = _nodes.Column[node];
        var x = column % Width;
        var z = column / Width;
        var tx = CellIndex(target.X - Origin.X, x, cell);
        var tz = CellIndex(target.Z - Origin.Z, z, cell);
        var guard = Math.Abs(tx - x) + Math.Abs(tz - z) + 2;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            var preferX = Math.Abs(tx - x) >= Math.Abs(tz - z);
            var next = -1;
            if (preferX && tx != x) next = Step(node, tx > x ? 0 : 2, ref x, ref z);
            if (next < 0 && tz != z) next = Step(node, tz > z ? 1 : 3, ref x, ref z);
            if (next < 0 && !preferX && tx != x) next = Step(node, tx > x ? 0 : 2, ref x, ref z);
            if (next < 0) next = CrossEdge(node, target, ref x, ref z);
            if (next < 0) break;
            node = next;
            tx = CellIndex(target.X - Origin.X, x, cell);
            tz = CellIndex(target.Z - Origin.Z, z, cell);
        }

        var minX = Origin.X + x * cell;
        var minZ = Origin.Z + z * cell;
        position = new Vector3(Math.Clamp(target.X, minX, minX + cell), _nodes.Y[node], Math.Clamp(target.Z, minZ, minZ + cell));
        return node;
    }

    /// <summary>
    /// The floor height under <paramref name="position"/>, averaged over a square <paramref name="window"/> wide
    /// around it among the floors within a step of <paramref name="node"/>'s: on stairs whose treads are the window's
    /// width this is a straight ramp, so a walker glides up and down instead of jumping from tread to tread.
    /// </summary>
    public float SmoothHeight(int node, Vector3 position, float window)
    {
        if (node < 0 || node >= _nodes.Count) return position.Y;
        var cell = Settings.CellSize;
        var baseY = _nodes.Y[node];
        var half = window * 0.5f / cell;
        if (half <= 0f) return baseY;
        var u = (position.X - Origin.X) / cell;
        var v = (position.Z - Origin.Z) / cell;
        var x0 = (int)MathF.Floor(u - half);
        var x1 = (int)MathF.Floor(u + half);
        var z0 = (int)MathF.Floor(v - half);
        var z1 = (int)MathF.Floor(v + half);
        var reach = Settings.AgentClimb + 0.05f;
        float sum = 0f, weights = 0f;
        for (var z = z0; z <= z1; z++)
        {
            if (z < 0 || z >= Depth) continue;
            var wz = MathF.Min(z + 1, v + half) - MathF.Max(z, v - half);
            if (wz <= 0f) continue;
            for (var x = x0; x <= x1; x++)
            {
                if (x < 0 || x >= Width) continue;
                var wx = MathF.Min(x + 1, u + half) - MathF.Max(x, u - half);
                if (wx <= 0f) continue;
                var column = z * Width + x;
                var best = float.NaN;
                var bestGap = reach;
                for (var n = _nodes.ColumnFirst[column]; n < _nodes.ColumnFirst[column] + _nodes.ColumnCount[column]; n++)
                {
                    var gap = MathF.Abs(_nodes.Y[n] - baseY);
                    if (gap > bestGap) continue;
                    bestGap = gap;
                    best = _nodes.Y[n];
                }

                if (float.IsNaN(best)) continue;
                sum += best * wx * wz;
                weights += wx * wz;
            }
        }

        return weights > 0f ? sum / weights : baseY;
    }

    /// <summary>The walkable node an agent standing at <paramref name="point"/> is on, or -1.</summary>
    internal int NodeAt(Vector3 point)
    {
        var cell = Settings.CellSize;
        var cx = (int)MathF.Floor((point.X - Origin.X) / cell);
        var cz = (int)MathF.Floor((point.Z - Origin.Z) / cell);
        if (cx < 0 || cz < 0 || cx >= Width || cz >= Depth) return -1;
        return FloorUnder(cz * Width + cx, point.Y);
    }

    /// <summary>True if the node is on the mesh (not eroded away).</summary>
    public bool IsWalkable(int node) => node >= 0 && node < _areaOf.Length && _areaOf[node] >= 0;

    public int AreaOf(int node) => node >= 0 && node < _areaOf.Length ? _areaOf[node] : -1;

    /// <summary>The centre of a node's cell, at its floor height.</summary>
    public Vector3 NodeCenter(int node)
    {
        var column = _nodes.Column[node];
        var cell = Settings.CellSize;
        return new Vector3(Origin.X + (column % Width + 0.5f) * cell, _nodes.Y[node], Origin.Z + (column / Width + 0.5f) * cell);
    }

    /// <summary>Adds the four corners of every area, at its lowest height, for the debug view.</summary>
    public void GetAreaOutlines(List<Vector3> corners)
    {
        for (var i = 0; i < _areas.Length; i++)
        {
            GetAreaCorners(i, 0.02f, out var a, out var b, out var c, out var d);
            corners.Add(a);
            corners.Add(b);
            corners.Add(c);
            corners.Add(d);
        }
    }

    /// <summary>The corners of an area's rectangle, in turn, <paramref name="lift"/> above its lowest height.</summary>
    internal void GetAreaCorners(int index, float lift, out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d)
    {
        var cell = Settings.CellSize;
        var area = _areas[index];
        var x0 = Origin.X + area.X * cell;
        var z0 = Origin.Z + area.Z * cell;
        var x1 = x0 + area.Width * cell;
        var z1 = z0 + area.Depth * cell;
        var y = area.MinY + lift;
        a = new Vector3(x0, y, z0);
        b = new Vector3(x1, y, z0);
        c = new Vector3(x1, y, z1);
        d = new Vector3(x0, y, z1);
    }

    internal static NavMesh Create(NavMeshSettings settings, Vector3 origin, int width, int depth, NodeSet nodes, int[] areaOf,
        List<NavArea> areas, int[] cellArray)
    {
        var portals = new List<NavPortal>(areas.Count * 4);
        var areaArray = areas.ToArray();
        var builder = new PortalBuilder(settings, origin, nodes, areaOf, cellArray);
        for (var i = 0; i < areaArray.Length; i++)
        {
            var first = portals.Count;
            builder.AddPortals(areaArray[i], portals);
            areaArray[i] = areaArray[i] with { FirstPortal = first, PortalCount = portals.Count - first };
        }

        return new NavMesh(settings, origin, width, depth, nodes, areaOf, areaArray, cellArray, portals.ToArray());
    }

    /// <summary>
    /// The cell of a coordinate; one on the edge of the current cell (where path corners lie) stays in it, so that
    /// rounding never asks for the cell beyond.
    /// </summary>
    private static int CellIndex(float offset, int current, float cell)
    {
        const float edge = 0.002f;
        var lowEdge = current * cell;
        if (offset >= lowEdge - edge && offset <= lowEdge + cell + edge) return current;
        return (int)MathF.Floor(offset / cell);
    }

    /// <summary>A target on the edge of this cell may be reached through the cell on the edge's other side.</summary>
    private int CrossEdge(int node, Vector3 target, ref int x, ref int z)
    {
        const float edge = 0.002f;
        var cell = Settings.CellSize;
        var offsetZ = target.Z - Origin.Z;
        var offsetX = target.X - Origin.X;
        var next = -1;
        if (MathF.Abs(offsetZ - z * cell) <= edge) next = Step(node, 3, ref x, ref z);
        else if (MathF.Abs(offsetZ - (z + 1) * cell) <= edge) next = Step(node, 1, ref x, ref z);
        if (next >= 0) return next;
        if (MathF.Abs(offsetX - x * cell) <= edge) next = Step(node, 2, ref x, ref z);
        else if (MathF.Abs(offsetX - (x + 1) * cell) <= edge) next = Step(node, 0, ref x, ref z);
        return next;
    }

    private int Step(int node, int dir, ref int x, ref int z)
    {
        var next = _nodes.Links[node * 4 + dir];
        if (next < 0 || _areaOf[next] < 0) return -1;
        // Into an obstacle's cover, never; out of it (a door shut on the agent), always.
        if (Blocks.IsBlocked(next) && !Blocks.IsBlocked(node)) return -1;
        if (dir == 0) x++;
        else if (dir == 1) z++;
        else if (dir == 2) x--;
        else z--;
        return next;
    }

    /// <summary>The floor of a column an agent at height <paramref name="y"/> stands on: the highest one not far above it.</summary>
    private int FloorUnder(int column, float y)
    {
        var best = -1;
        for (var n = _nodes.ColumnFirst[column]; n < _nodes.ColumnFirst[column] + _nodes.ColumnCount[column]; n++)
        {
            if (_areaOf[n] < 0) continue;
            var above = _nodes.Y[n] - y;
            if (above > Settings.AgentClimb + 0.1f) continue;
            if (-above > Settings.AgentHeight + 0.5f) continue;
            best = n;
        }

        return best;
    }

    /// <summary>A point's nearest node as found by the ring search, kept for the next ask.</summary>
    private readonly record struct NearestQuery(Vector3 Point, float MaxDistance, Vector3 OnMesh, int Node, bool Found)
    {
        public static NearestQuery[] EmptyMemo(int size)
        {
            var memo = new NearestQuery[size];
            Array.Fill(memo, new NearestQuery(Vector3.Zero, 0f, Vector3.Zero, int.MinValue, false));
            return memo;
        }
    }
}
