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

    // The shapes made for this size, bare and padded: a collider switched off and on again, or a body switched
    // between kinematic and dynamic, takes them up again rather than making new ones mid-play.
    private RigidBodyShape? _bareShape;
    private RigidBodyShape? _paddedShape;
    private Vector3 _bareScale;
    private Vector3 _paddedScale;
    private float _paddedBy;

    /// <summary>The body this collider had when it was last switched off, kept out of play to be taken up again.</summary>
    internal RigidBody? ParkedBody { get; set; }

    /// <summary>This collider's shape at the scale and padding, made once for each until its size changes.</summary>
    internal RigidBodyShape ShapeFor(Vector3 scale, float padding)
    {
        if (padding == 0f)
        {
            if (_bareShape == null || _bareScale != scale)
            {
                _bareShape = CreateShape(scale, 0f);
                _bareScale = scale;
            }

            return _bareShape;
        }

        if (_paddedShape == null || _paddedScale != scale || _paddedBy != padding)
        {
            _paddedShape = CreateShape(scale, padding);
            _paddedScale = scale;
            _paddedBy = padding;
        }

        return _paddedShape;
    }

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

    protected void ShapeChanged()
    {
        _bareShape = null;
        _paddedShape = null;
        World?.RebuildShape(this);
    }

    protected override void OnEnable() => Scene.GetSystem<PhysicsWorld>().Add(this);

    protected override void OnDisable() => World?.Remove(this);

    protected override void OnDestroy()
    {
        if (ParkedBody != null && Scene.TryGetSystem<PhysicsWorld>(out var world)) world.Discard(this);
    }
}
