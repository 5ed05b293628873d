using System.Numerics;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// A* over the mesh's areas, crossing each portal at its point nearest to where the area was entered, then the
/// funnel ("string pulling") pass through the chain of portals for the corners. All buffers are made once.
/// </summary>
internal sealed class NavPathfinder
{
    private readonly NavMesh _mesh;
    // Each area's search state side by side, so that a look at a neighbour reads one cache line.
    private readonly AreaState[] _state;
    private readonly MinHeap _open;
    private readonly List<int> _chain;
    private int _generation;

    public NavPathfinder(NavMesh mesh)
    {
        _mesh = mesh;
        var count = mesh.AreaCount;
        _state = new AreaState[count];
        _open = new MinHeap(Math.Max(16, mesh.Portals.Length + 1));
        // A path enters each area at most once, so the longest chain of portals is one short of the areas.
        _chain = new List<int>(Math.Max(16, count));
    }

    public bool Find(Vector3 start, int startArea, Vector3 goal, int goalArea, NavPath path)
    {
        path.Clear();
        if (startArea < 0 || goalArea < 0) return false;
        if (startArea == goalArea)
        {
            var leaving = true;
            if (_mesh.Blocks.Crosses(startArea, start, goal, ref leaving)) return false;
            path.Add(start);
            path.Add(goal);
            return true;
        }

        if (!Search(start, startArea, goal, goalArea)) return false;
        _chain.Clear();
        for (var area = goalArea; area != startArea;)
        {
            var portal = _state[area].ParentPortal;
            _chain.Add(portal);
            area = _mesh.PortalOwners[portal];
        }

        _chain.Reverse();
        Funnel(start, goal, path);
        return true;
    }

    private bool Search(Vector3 start, int startArea, Vector3 goal, int goalArea)
    {
        _generation++;
        _open.Clear();
        var areas = _mesh.AreaArray;
        var portals = _mesh.Portals;
        var state = _state;
        var blocks = _mesh.Blocks;
        // Without obstacles no walk crosses a cover, and none is on its way out of one.
        var anyBlocks = blocks.Any;
        Visit(startArea, 0f, -1, start, leaving: true);
        _open.Push(startArea, Vector3.Distance(start, goal));
        while (_open.TryPop(out var area))
        {
            ref var here = ref state[area];
            if (here.Closed == _generation) continue;
            here.Closed = _generation;
            if (area == goalArea)
            {
                var leavingToGoal = here.Leaving;
                if (!anyBlocks || !blocks.Crosses(area, here.Entry, goal, ref leavingToGoal)) return true;
                continue;
            }

            var info = areas[area];
            var from = here.Entry;
            var costHere = here.Cost;
            for (var p = info.FirstPortal; p < info.FirstPortal + info.PortalCount; p++)
            {
                var next = portals[p].To;
                ref var there = ref state[next];
                if (there.Closed == _generation) continue;
                var cross = ClosestOnSegment(portals[p].Left, portals[p].Right, from);
                var leaving = false;
                if (anyBlocks)
                {
                    leaving = here.Leaving;
                    if (blocks.Crosses(area, from, cross, ref leaving)) continue;
                }

                var cost = costHere + Vector3.Distance(from, cross);
                if (there.Visited == _generation && cost >= there.Cost) continue;
                Visit(next, cost, p, cross, leaving);
                var heuristic = Vector3.Distance(cross, goal);
                _open.Push(next, cost + heuristic);
            }
        }

        return false;
    }

    private void Visit(int area, float cost, int portal, Vector3 entry, bool leaving)
    {
        ref var state = ref _state[area];
        state.Leaving = leaving;
        state.Visited = _generation;
        state.Cost = cost;
        state.ParentPortal = portal;
        state.Entry = entry;
    }

    /// <summary>
    /// An area's part in the search under way: reached (<see cref="Visited"/>) and done (<see cref="Closed"/>) in the
    /// search of that number, its cost and entry point so far and the portal it was entered by; and whether the walk to
    /// the entry is still on its way out of an obstacle's cover the agent stood in.
    /// </summary>
    private struct AreaState
    {
        public int Visited;
        public int Closed;
        public int ParentPortal;
        public float Cost;
        public Vector3 Entry;
        public bool Leaving;
    }

    /// <summary>The simple stupid funnel algorithm in plan (x, z); corners keep the heights of the portal ends.</summary>
    private void Funnel(Vector3 start, Vector3 goal, NavPath path)
    {
        var portals = _mesh.Portals;
        // The goal acts as a zero-width portal after the chain, which forces out the last corners.
        // Take one portal with left (1, 1) and right (1, −1) in x and z, start (0, 0) and goal (2,
        // 3): the goal lies beyond the left edge, so the path becomes start, (1, 1), goal.
        var count = _chain.Count + 1;
        path.Add(start);
        var apex = start;
        var left = PortalLeft(0, portals, goal);
        var right = PortalRight(0, portals, goal);
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i <= count; i++)
        {
            var newLeft = i < count ? PortalLeft(i, portals, goal) : goal;
            var newRight = i < count ? PortalRight(i, portals, goal) : goal;

            if (Cross(apex, right, newRight) >= 0f)
            {
                // A side may only move inward. After a corner both sides sit on the apex, and Same
                // lets the next portal open the funnel again.
                if (Same(apex, right) || Cross(apex, left, newRight) < 0f)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    path.Add(left);
                    apex = left;
                    apexIndex = leftIndex;
                    right = apex;
                    left = apex;
                    leftIndex = rightIndex = apexIndex;
                    // Scanning resumes at the portal after the one that gave the corner, because
                    // sides found beyond it were measured from the old apex.
                    i = apexIndex;
                    continue;
                }
            }

            if (Cross(apex, left, newLeft) <= 0f)
            {
                if (Same(apex, left) || Cross(apex, right, newLeft) > 0f)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    path.Add(right);
                    apex = right;
                    apexIndex = rightIndex;
                    right = apex;
                    left = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }

        // The loop can already have added the goal as a corner; NavPath.Add drops the repeat.
        path.Add(goal);
    }

    private Vector3 PortalLeft(int i, NavPortal[] portals, Vector3 goal) => i < _chain.Count ? portals[_chain[i]].Left : goal;

    private Vector3 PortalRight(int i, NavPortal[] portals, Vector3 goal) => i < _chain.Count ? portals[_chain[i]].Right : goal;

    /// <summary>Positive when <paramref name="c"/> lies to the left of the line from a through b, seen from above.</summary>
    private static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    /// <summary>
    /// Compares plan positions to within 0.00001 units and ignores height, as Cross does.
    /// </summary>
    private static bool Same(Vector3 a, Vector3 b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z) < 1e-10f;

    /// <summary>
    /// Projects p onto the segment and clamps to its ends: from (0, 0, 0) to (0, 0, 2), p = (1, 0,
    /// 3) gives t = 1.5, clamped to 1. A segment of almost no length returns a, which avoids
    /// dividing by zero.
    /// </summary>
    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }
}
