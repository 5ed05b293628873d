using System.Numerics;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// The nodes of a baked mesh that obstacles cover now: a shut door that enemies do not open, a grate. Agents do
/// not step into covered nodes (they may step out of them), and paths do not cross them. Rebuilt whenever an
/// obstacle comes, goes or moves; never on a steady frame.
/// </summary>
internal sealed class NavBlockMask
{
    private readonly NavMesh _mesh;
    private readonly NodeSet _nodes;
    private readonly bool[] _blocked;
    private readonly bool[] _areaTouched;

    public NavBlockMask(NavMesh mesh, NodeSet nodes, int areaCount)
    {
        _mesh = mesh;
        _nodes = nodes;
        _blocked = new bool[nodes.Count];
        _areaTouched = new bool[areaCount];
    }

    public bool Any { get; private set; }

    public bool IsBlocked(int node) => Any && node >= 0 && node < _blocked.Length && _blocked[node];

    public void Clear()
    {
        if (!Any) return;
        Array.Clear(_blocked);
        Array.Clear(_areaTouched);
        Any = false;
    }

    /// <summary>Covers every node whose cell centre lies in the box widened by an agent's radius, in plan, at the box's heights.</summary>
    public void Cover(BakeBox box)
    {
        var settings = _mesh.Settings;
        var pad = settings.AgentRadius;
        var inverse = Quaternion.Inverse(box.Rotation);
        var reach = box.HalfExtents.Length() + pad;
        var cell = settings.CellSize;
        var origin = _mesh.Origin;
        var x0 = Math.Max(0, (int)MathF.Floor((box.Center.X - reach - origin.X) / cell));
        var x1 = Math.Min(_mesh.Width - 1, (int)MathF.Floor((box.Center.X + reach - origin.X) / cell));
        var z0 = Math.Max(0, (int)MathF.Floor((box.Center.Z - reach - origin.Z) / cell));
        var z1 = Math.Min(_mesh.Depth - 1, (int)MathF.Floor((box.Center.Z + reach - origin.Z) / cell));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var column = z * _mesh.Width + x;
                for (var n = _nodes.ColumnFirst[column]; n < _nodes.ColumnFirst[column] + _nodes.ColumnCount[column]; n++)
                {
                    var centre = _mesh.NodeCenter(n);
                    // The agent's body, feet to head, against the box.
                    var local = Vector3.Transform(centre + new Vector3(0f, settings.AgentHeight * 0.5f, 0f) - box.Center, inverse);
                    var h = box.HalfExtents;
                    if (MathF.Abs(local.Y) > h.Y + settings.AgentHeight * 0.5f) continue;
                    if (MathF.Abs(local.X) > h.X + pad || MathF.Abs(local.Z) > h.Z + pad) continue;
                    _blocked[n] = true;
                    var area = _mesh.AreaOf(n);
                    if (area >= 0) _areaTouched[area] = true;
                    Any = true;
                }
            }
        }
    }

    /// <summary>
    /// True if the straight walk from <paramref name="a"/> to <paramref name="b"/>, both in <paramref name="area"/>,
    /// enters a covered node. While <paramref name="leaving"/>, the walk is still on its way out of the cover the
    /// agent stood in (a door shut on it) and may go on through it; it becomes false once the walk is out.
    /// </summary>
    public bool Crosses(int area, Vector3 a, Vector3 b, ref bool leaving)
    {
        if (!Any || area < 0 || area >= _areaTouched.Length || !_areaTouched[area])
        {
            leaving = false;
            return false;
        }

        var cell = _mesh.Settings.CellSize;
        var length = Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
        var steps = Math.Max(1, (int)MathF.Ceiling(length / (cell * 0.5f)));
        for (var i = 0; i <= steps; i++)
        {
            var point = Vector3.Lerp(a, b, i / (float)steps);
            if (!IsBlocked(_mesh.NodeAt(point))) leaving = false;
            else if (!leaving) return true;
        }

        return false;
    }
}
