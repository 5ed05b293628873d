/*
 * Walks the four sides of a rectangular area and turns each unbroken run of cells linked into one
 * other area into a portal. AddPortals finds the runs through SideCell and the node links, and
 * MakePortal places the segment and orders its ends. Node links, area numbers and the cell table
 * must be complete before the first call, since they are only read here.
 */
using System.Numerics;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>Finds where each area meets its neighbours: runs of boundary cells linked into the same other area.</summary>
internal sealed class PortalBuilder
{
    private readonly NavMeshSettings _settings;
    private readonly Vector3 _origin;
    private readonly NodeSet _nodes;
    private readonly int[] _areaOf;
    private readonly int[] _cells;

    public PortalBuilder(NavMeshSettings settings, Vector3 origin, NodeSet nodes, int[] areaOf, int[] cells)
    {
        _settings = settings;
        _origin = origin;
        _nodes = nodes;
        _areaOf = areaOf;
        _cells = cells;
    }

    public void AddPortals(NavArea area, List<NavPortal> portals)
    {
        for (var dir = 0; dir < 4; dir++)
        {
            var length = dir == 0 || dir == 2 ? area.Depth : area.Width;
            var runStart = 0;
            var runArea = -1;
            // The extra step at i == length reads as −1 and so closes a run that reaches the
            // corner. Neighbour areas 4, 4, −1, 7 give two portals: cells [0, 2) into 4 and [3, 4)
            // into 7.
            for (var i = 0; i <= length; i++)
            {
                var other = -1;
                if (i < length)
                {
                    var node = SideCell(area, dir, i);
                    var neighbour = _nodes.Links[node * 4 + dir];
                    other = neighbour >= 0 ? _areaOf[neighbour] : -1;
                }

                if (other == runArea) continue;
                if (runArea >= 0) portals.Add(MakePortal(area, dir, runStart, i, runArea));
                runArea = other;
                runStart = i;
            }
        }
    }

    /// <summary>
    /// An area's cells lie row by row along z, Width to a row, and i grows with z or x. With
    /// FirstCell 100, Width 4 and Depth 3, i = 1 is cell 107 on the +x side and 109 on the +z side.
    /// </summary>
    private int SideCell(NavArea area, int dir, int i) => dir switch
    {
        0 => _cells[area.FirstCell + i * area.Width + area.Width - 1],
        1 => _cells[area.FirstCell + (area.Depth - 1) * area.Width + i],
        2 => _cells[area.FirstCell + i * area.Width],
        _ => _cells[area.FirstCell + i],
    };

    /// <summary>The run of side cells [from, to) as a segment on the area's edge, shrunk by half a cell at each end.</summary>
    private NavPortal MakePortal(NavArea area, int dir, int from, int to, int other)
    {
        var cell = _settings.CellSize;
        // The second term keeps a one-cell run from shrinking to a point: with cells of 0.1 the
        // inset is 0.0499, leaving about 0.0002, so a stays below b and the left/right test still
        // has an order to read.
        var inset = Math.Min(cell * 0.5f, (to - from) * cell * 0.5f - 1e-4f);
        var yA = EdgeHeight(area, dir, from);
        var yB = EdgeHeight(area, dir, to - 1);
        Vector3 a, b;
        if (dir == 0 || dir == 2)
        {
            var x = _origin.X + (dir == 0 ? area.X + area.Width : area.X) * cell;
            a = new Vector3(x, yA, _origin.Z + (area.Z + from) * cell + inset);
            b = new Vector3(x, yB, _origin.Z + (area.Z + to) * cell - inset);
        }
        else
        {
            var z = _origin.Z + (dir == 1 ? area.Z + area.Depth : area.Z) * cell;
            a = new Vector3(_origin.X + (area.X + from) * cell + inset, yA, z);
            b = new Vector3(_origin.X + (area.X + to) * cell - inset, yB, z);
        }

        // Seen crossing the edge: +x has +z on its left, +z has −x, −x has −z, −z has +x.
        var aIsLeft = dir switch
        {
            0 => a.Z > b.Z,
            1 => a.X < b.X,
            2 => a.Z < b.Z,
            _ => a.X > b.X,
        };
        return aIsLeft ? new NavPortal(other, a, b) : new NavPortal(other, b, a);
    }

    /// <summary>
    /// Averages the heights on both sides of the edge, so the same pair of cells gives the same
    /// height when read from the neighbour.
    /// </summary>
    private float EdgeHeight(NavArea area, int dir, int i)
    {
        var node = SideCell(area, dir, i);
        var neighbour = _nodes.Links[node * 4 + dir];
        return neighbour >= 0 ? (_nodes.Y[node] + _nodes.Y[neighbour]) * 0.5f : _nodes.Y[node];
    }
}
