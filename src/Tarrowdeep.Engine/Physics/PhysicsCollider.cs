using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Physics;

/// <summary>
/// A collider backed by one body of the scene's physics world. It joins the world when it is enabled on an
/// active object and leaves it at once when it is disabled, its object deactivated or destroyed.
/// Shape sizes and <see cref="Center"/> are in the object's own space, scaled by its lossy scale.
/// </summary>
public abstract class PhysicsCollider : Collider
{
    private Vector3 _center;

    /// <summary>The centre of the shape in the object's space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Whether the navigation bake treats this collider as solid. Doors say no: enemies walk into doorways and
    /// open a closed door by touching it.
    /// </summary>
    public bool BlocksNavigation { get; set; } = true;

    /// <summary>The rigid body that moves this collider, or null for a collider that follows its transform.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The world-space box around the shape, for queries and the debug view.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Body == null) return default;
            var box = Body.Shapes[0].WorldBoundingBox;
            return new Bounds(box.Min, box.Max);
        }
    }

    internal RigidBody? Body { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal int Id { get; set; }

    /// <summary>The object's transform, held here so the per-step check of every collider is one step shorter.</summary>
    internal Transform? SyncTransform { get; set; }

    /// <summary>The transform version the body was last placed from; a different one means code moved the object.</summary>
    internal int SyncedVersion { get; set; } = -1;

    /// <summary>Moves with time (a controller, a body, or code moved it): it is tested against triggers each step.</summary>
    internal bool IsMover { get; set; }

    internal Vector3 ShapeScale { get; set; }

    /// <summary>Extra thickness for dynamic bodies, so they rest on a surface instead of sinking into it.</summary>
    internal float Padding { get; set; }

    /// <summary>A Jitter2 shape of this collider at the given scale, centred on its body.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale, float padding);

    /// <summary>The world pose of the shape's centre.</summary>
    internal void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        rotation = Transform.Rotation;
        position = Transform.TransformPoint(_center);
    }

    /// <summary>The object's position that puts the shape's centre at <paramref name="bodyPosition"/>.</summary>
    internal Vector3 ObjectPositionFor(Vector3 bodyPosition, Quaternion rotation)
    {
        var offset = Vector3.Transform(_center * Transform.LossyScale, rotation);
        return bodyPosition - offset;
    }

    protected void ShapeChanged() => World?.RebuildShape(this);

    protected override void OnEnable() => Scene.GetSystem<PhysicsWorld>().Add(this);

    protected override void OnDisable() => World?.Remove(this);
}
