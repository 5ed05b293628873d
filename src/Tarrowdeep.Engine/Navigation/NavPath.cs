using System.Numerics;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>The corners of a path, start first and goal last. Reused by its owner, so it allocates once.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> _corners = new(32);

    public IReadOnlyList<Vector3> Corners => _corners;

    public int Count => _corners.Count;

    public Vector3 this[int index] => _corners[index];

    /// <summary>The length along the corners.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < _corners.Count; i++) length += Vector3.Distance(_corners[i - 1], _corners[i]);
            return length;
        }
    }

    public void Clear() => _corners.Clear();

    internal void Add(Vector3 corner)
    {
        if (_corners.Count > 0 && Vector3.DistanceSquared(_corners[^1], corner) < 1e-8f) return;
        _corners.Add(corner);
    }
}
