using System.Numerics;

namespace Tarrowdeep.Engine.Core;

/// <summary>
/// A pooled resource's copy as its builder left it: every object of its tree, root first and each parent before its
/// children, with its name, tag, layer, activity, local pose and components. It tells a destroyed copy that is still
/// the resource from one that play has reshaped, and brings the first back as it was built.
/// </summary>
internal sealed class PoolBlueprint
{
    private readonly GameObject[] _objects;
    private readonly Node[] _nodes;
    private readonly bool[] _enabled;

    private readonly record struct Node(
        string Name, string Tag, int Layer, bool ActiveSelf, Vector3 Position, Quaternion Rotation, Vector3 Scale, int Components, int Children);

    private PoolBlueprint(GameObject[] objects, Node[] nodes, bool[] enabled)
    {
        _objects = objects;
        _nodes = nodes;
        _enabled = enabled;
    }

    /// <summary>The copy's objects, root first, in the order its builder nested them.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Notes a freshly built copy; its engine components keep their settings as built.</summary>
    public static PoolBlueprint Of(GameObject root)
    {
        var objects = new List<GameObject>();
        Collect(root.Transform, objects);
        var nodes = new Node[objects.Count];
        var enabled = new List<bool>();
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            var t = o.Transform;
            nodes[i] = new Node(o.Name, o.Tag, o.Layer, o.ActiveSelf, t.LocalPosition, t.LocalRotation, t.LocalScale, o.Components.Count, t.ChildCount);
            for (var c = 0; c < o.Components.Count; c++)
            {
                enabled.Add(o.Components[c].Enabled);
                o.Components[c].KeepBuiltSettings();
            }
        }

        return new PoolBlueprint(objects.ToArray(), nodes, enabled.ToArray());
    }

    /// <summary>True while every object of the tree is still in its place with as many components as it was built with.</summary>
    public bool Matches(GameObject root)
    {
        var next = 0;
        return Matches(root.Transform, ref next) && next == _objects.Length;
    }

    /// <summary>
    /// Every object back as built (the root at its built pose, without a parent), not yet live, each component as
    /// enabled as it was built, with its built settings and its lifecycle to run again from Awake.
    /// </summary>
    public void Revive()
    {
        var component = 0;
        for (var i = 0; i < _objects.Length; i++)
        {
            ref readonly var node = ref _nodes[i];
            var o = _objects[i];
            o.Revive(node.Name, node.Tag, node.Layer, node.ActiveSelf);
            o.Transform.ResetForReuse(node.Position, node.Rotation, node.Scale);
            for (var c = 0; c < o.Components.Count; c++, component++)
            {
                o.Components[c].ResetLifecycle(_enabled[component]);
                o.Components[c].RestoreBuiltSettings();
            }
        }
    }

    private bool Matches(Transform transform, ref int next)
    {
        if (next >= _objects.Length || !ReferenceEquals(_objects[next].Transform, transform)) return false;
        ref readonly var node = ref _nodes[next++];
        if (transform.ChildCount != node.Children || transform.GameObject.Components.Count != node.Components) return false;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (!Matches(transform.GetChild(i), ref next)) return false;
        }

        return true;
    }

    private static void Collect(Transform transform, List<GameObject> into)
    {
        into.Add(transform.GameObject);
        for (var i = 0; i < transform.ChildCount; i++) Collect(transform.GetChild(i), into);
    }
}
