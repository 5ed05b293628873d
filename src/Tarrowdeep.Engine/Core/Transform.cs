using System.Numerics;

namespace Tarrowdeep.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Left-handed, y up, +z forward.
/// World values are derived from a cached local-to-world matrix that is rebuilt lazily after a change.
/// </summary>
public sealed class Transform
{
    /// <summary>
    /// Shared by all transforms, so a Version differs between objects as well as between changes to
    /// one object.
    /// </summary>
    private static int s_versionCounter;

    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;
    private Transform? _parent;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
        Version = ++s_versionCounter;
    }

    public GameObject GameObject { get; }

    /// <summary>Changes whenever this transform or one of its ancestors moves, turns or scales.</summary>
    public int Version { get; private set; }

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Rebuild and the inverse rotations need a unit quaternion, and normalising here stops
        // rounding drift over repeated turns.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_dirty) Rebuild();
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        // Solves parent * local = value for local; the right-hand quaternion factor is the one
        // applied first.
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>
    /// Multiplies axis by axis and ignores rotation, so it is only approximate for a rotated child
    /// of an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // A zero scale in the chain leaves the matrix without an inverse; the fallback then
        // removes only the translation.
        return Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : world - Position;
    }

    /// <summary>Turns about the object's own axes by the given degrees, z first, then x, then y.</summary>
    public void Rotate(float x, float y, float z)
    {
        LocalRotation = _localRotation * EulerMath.FromEuler(new Vector3(x, y, z));
    }

    /// <summary>Turns about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * EulerMath.DegToRad);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>Points +z at the target, keeping +y as close to world up as possible.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = EulerMath.LookRotation(Vector3.Normalize(forward), worldUp);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // A loop in the tree would make the world getters and MarkDirty recurse without end.
        // Checking before anything changes means a throw leaves the tree as it was.
        for (var p = parent; p != null; p = p._parent)
        {
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        }

        // Read before relinking, because these getters go through _parent and would otherwise mix
        // old local values with the new parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        GameObject.OnParentChanged();
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Dividing by the new parent's scale keeps the size: 6 under a parent of 2 becomes 3.
            // An axis where the parent is 0 takes the old world scale undivided.
            LocalScale = new Vector3(
                parentScale.X != 0 ? scale.X / parentScale.X : scale.X,
                parentScale.Y != 0 ? scale.Y / parentScale.Y : scale.Y,
                parentScale.Z != 0 ? scale.Z / parentScale.Z : scale.Z);
        }
        else
        {
            // The local values stay, but the world pose now hangs on another parent, so the
            // subtree's cached matrices are stale. In the other branch the setters do this.
            MarkDirty();
        }
    }

    /// <summary>A direct child by name, or a nested one by a path such as "Hand/Saw".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (var i = 0; i < current._children.Count; i++)
            {
                // Takes the first child with exactly this name and does not backtrack: with two
                // children named "Hand", "Hand/Saw" searches only the first.
                if (current._children[i].GameObject.Name == part) { next = current._children[i]; break; }
            }

            if (next == null) return null;
            current = next;
        }

        return current;
    }

    /// <summary>A pooled copy back in play, at the local pose its builder gave it.</summary>
    internal void ResetForReuse(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
        _dirty = true;
        Version = ++s_versionCounter;
    }

    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    private void MarkDirty()
    {
        // A dirty transform's subtree is dirty too, and none of it has been read since its version last moved on.
        if (_dirty) return;
        _dirty = true;
        Version = ++s_versionCounter;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Rebuild()
    {
        // System.Numerics uses row vectors, so the leftmost factor acts first: scale, rotation,
        // translation, then the parent. A child at (1, 0, 0) under an unrotated parent at (5, 0,
        // 0) with scale 2 lands at (7, 0, 0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        _localToWorld = _parent == null ? local : local * _parent.LocalToWorldMatrix;
        _dirty = false;
    }
}
