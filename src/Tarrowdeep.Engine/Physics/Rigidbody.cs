using System.Numerics;
using Jitter2.Dynamics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Physics;

/// <summary>
/// Lets the physics world move the object's collider: gravity, forces, impulses and contacts, on Jitter2.
/// It takes the collider on its own object; an object without one gets a small sphere, so that a falling camera
/// still lands. A kinematic body follows its transform instead. Removing the component leaves the collider static
/// where the body came to rest.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float DefaultColliderRadius = 0.15f;

    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _pendingVelocityChange;
    private PhysicsCollider? _collider;
    private Action<Arbiter>? _onBeginCollide;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 1e-4f ? value : 1e-4f;
            ApplyMass();
        }
    }

    /// <summary>A kinematic body is moved by its transform and pushes dynamic ones; it ignores forces.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (_collider != null) Configure();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_collider?.Body != null) _collider.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear damping per second; 0 (the default) keeps a projectile's speed.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = Math.Max(0f, value);
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = Math.Max(0f, value);
            ApplyDamping();
        }
    }

    public Vector3 Velocity
    {
        get => _collider?.Body?.Velocity ?? Vector3.Zero;
        set
        {
            if (_collider?.Body is { } body && IsDynamic) body.Velocity = value;
        }
    }

    public Vector3 AngularVelocity
    {
        get => _collider?.Body?.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (_collider?.Body is { } body && IsDynamic) body.AngularVelocity = value;
        }
    }

    public Vector3 Position => _collider?.Body?.Position ?? Transform.Position;

    /// <summary>True while the body rests and the solver leaves it alone.</summary>
    public bool IsSleeping => _collider?.Body is { } body && IsDynamic && !body.IsActive;

    public PhysicsCollider? Collider => _collider;

    private bool IsDynamic => !_isKinematic && _collider?.Body != null;

    /// <summary>A dynamic body the solver still moves: not asleep, or with a push waiting for the next step.</summary>
    internal bool IsAwake => IsDynamic && (_collider!.Body!.IsActive || _pendingVelocityChange != Vector3.Zero);

    /// <summary>Changes the body's motion; forces act over the next fixed step, as the default engine mode does.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic || !VectorMath.IsFinite(force)) return;
        var body = _collider!.Body!;
        switch (mode)
        {
            case ForceMode.Force: _pendingVelocityChange += force / _mass * Time.FixedDeltaTime; break;
            case ForceMode.Acceleration: _pendingVelocityChange += force * Time.FixedDeltaTime; break;
            case ForceMode.Impulse: body.Velocity += force / _mass; break;
            default: body.Velocity += force; break;
        }

        body.SetActivationState(true);
    }

    /// <summary>A force or impulse at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic || !VectorMath.IsFinite(force) || !VectorMath.IsFinite(position)) return;
        var body = _collider!.Body!;
        Jitter2.LinearMath.JVector impulse = mode switch
        {
            ForceMode.Force => force * Time.FixedDeltaTime,
            ForceMode.Acceleration => force * (_mass * Time.FixedDeltaTime),
            ForceMode.VelocityChange => force * _mass,
            _ => force,
        };
        Jitter2.LinearMath.JVector at = position;
        body.ApplyImpulse(impulse, at, true);
    }

    protected override void OnEnable()
    {
        var collider = GameObject.GetComponent<PhysicsCollider>();
        if (collider == null)
        {
            var sphere = GameObject.AddComponent<SphereCollider>();
            sphere.Radius = DefaultColliderRadius;
            collider = sphere;
        }

        if (collider.Body != null) Attach(collider);
        else collider.AttachedRigidbody = this;
    }

    protected override void OnDisable() => Detach();

    internal void Attach(PhysicsCollider collider)
    {
        if (ReferenceEquals(_collider, collider) && collider.AttachedRigidbody == this) return;
        _collider = collider;
        collider.AttachedRigidbody = this;
        var world = collider.World!;
        world.RegisterBody(this, collider);
        world.MarkMover(collider);
        _onBeginCollide ??= OnBeginCollide;
        collider.Body!.BeginCollide += _onBeginCollide;
        Configure();
    }

    internal void Detach()
    {
        var collider = _collider;
        if (collider == null) return;
        _collider = null;
        collider.AttachedRigidbody = null;
        if (collider.Body == null) return;
        collider.Body.BeginCollide -= _onBeginCollide;
        // A body added at run time is disabled after its world when the scene unloads.
        if (collider.World is { IsDisposed: true }) return;
        collider.Body.MotionType = MotionType.Static;
        collider.World?.UnregisterBody(this);
        if (collider.Padding != PhysicsWorld.PaddingFor(null))
        {
            collider.Padding = PhysicsWorld.PaddingFor(null);
            collider.World?.RebuildShape(collider);
        }
    }

    internal void ApplyMass()
    {
        if (_collider?.Body is { } body && IsDynamic) body.SetMassInertia(_mass);
    }

    /// <summary>Called by the world before it steps: the forces of this step, and a pose that code changed.</summary>
    internal void BeforeStep(float dt)
    {
        var collider = _collider;
        if (collider?.Body == null || !IsDynamic) return;
        if (_pendingVelocityChange != Vector3.Zero)
        {
            collider.Body.Velocity += _pendingVelocityChange;
            _pendingVelocityChange = Vector3.Zero;
        }
    }

    /// <summary>Called after the step: the object takes the body's pose.</summary>
    internal void AfterStep()
    {
        var collider = _collider;
        if (collider?.Body == null || !IsDynamic) return;
        var body = collider.Body;
        if (!body.IsActive && collider.SyncedVersion == collider.Transform.Version) return;
        Quaternion rotation = body.Orientation;
        Vector3 position = body.Position;
        var transform = collider.Transform;
        transform.Rotation = rotation;
        transform.Position = collider.ObjectPositionFor(position, rotation);
        collider.SyncedVersion = transform.Version;
    }

    private void Configure()
    {
        var collider = _collider!;
        var body = collider.Body!;
        var padding = PhysicsWorld.PaddingFor(this);
        if (collider.Padding != padding)
        {
            collider.Padding = padding;
            collider.World!.RebuildShape(collider);
        }

        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        if (!_isKinematic)
        {
            body.SetMassInertia(_mass);
            body.SetActivationState(true);
        }
        else
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        ApplyDamping();
    }

    private void ApplyDamping()
    {
        if (_collider?.Body is not { } body) return;
        var step = Time.FixedDeltaTime;
        body.Damping = (Math.Clamp(_drag * step, 0f, 1f), Math.Clamp(_angularDrag * step, 0f, 1f));
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        var self = _collider;
        if (self == null) return;
        var otherBody = ReferenceEquals(arbiter.Body1.Tag, self) ? arbiter.Body2 : arbiter.Body1;
        if (otherBody.Tag is not PhysicsCollider other || other.IsTrigger) return;
        // Two dynamic bodies both hear the contact; the lower id reports it for both.
        if (other.AttachedRigidbody is { IsKinematic: false } && other.Id < self.Id) return;
        ref var data = ref arbiter.Handle.Data;
        Vector3 point = arbiter.Body1.Position + data.Contact0.RelativePosition1;
        Vector3 normal = data.Contact0.Normal;
        if (ReferenceEquals(arbiter.Body2.Tag, self)) normal = -normal;
        Vector3 relative = self.Body!.Velocity - otherBody.Velocity;
        self.World!.Contacts.QueueCollision(self, other, point, normal, relative);
    }

}
