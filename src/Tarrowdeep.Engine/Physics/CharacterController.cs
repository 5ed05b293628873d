using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Jitter2.Collision;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/> with collide-and-slide: an up pass (the step offset), a side
/// pass sliding along walls, and a down pass that undoes the step and finds the ground. Surfaces steeper than
/// <see cref="SlopeLimit"/> act as walls. The capsule keeps <see cref="SkinWidth"/> from what it touches.
/// It ignores its object's rotation and scale. A disabled controller is out of the world and collides with
/// nothing, so the game can place the player by setting the position.
/// </summary>
public sealed class CharacterController : PhysicsCollider
{
    private const int MaxSlideIterations = 5;
    private const int MaxUnstickIterations = 4;
    private const float MinMove = 1e-5f;
    private const float MinRadius = 0.01f;

    /// <summary>A surface whose normal points at least this far down is a ceiling, not a wall.</summary>
    private const float CeilingNormalY = -0.7f;

    /// <summary>Two wall normals this close to parallel make no crease to slide along.</summary>
    private const float MinCreaseLengthSquared = 1e-6f;

    /// <summary>A normal this close to straight up or down has no horizontal part to turn into a wall's.</summary>
    private const float MinFlatLengthSquared = 1e-8f;

    /// <summary>The probe under a step's edge: how far inside the edge, from how high above, and how far down it looks.</summary>
    private const float EdgeProbeInset = 0.02f;
    private const float EdgeProbeRise = 0.05f;
    private const float EdgeProbeReach = 0.1f;

    /// <summary>The convergence tolerance of the overlap test that pushes a stuck capsule out.</summary>
    private const float UnstickTolerance = 0.1f;

    /// <summary>Overlaps shallower than this are contact, not being stuck.</summary>
    private const float MinUnstickPenetration = 1e-4f;

    /// <summary>How far the last free place may be for a refused push to return there; farther means the capsule was placed.</summary>
    private const float MaxReturnDistance = 1.0f;

    private float _radius = 0.5f;
    private float _height = 2f;
    private Vector3 _lastFree;
    private bool _hasLastFree;
    private ControllerColliderHit? _hit;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = Math.Max(MinRadius, value);
            ShapeChanged();
        }
    }

    /// <summary>
    /// Total height including the caps, as set. Below twice the radius the capsule is a sphere of that radius.
    /// Setting it keeps the feet where they are.
    /// </summary>
    public float Height
    {
        get => _height;
        set => ResizeKeepingFeet(value);
    }

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    public float SkinWidth { get; set; } = 0.02f;

    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The distance actually moved by the last <see cref="Move"/>, per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The world position of the capsule's bottom.</summary>
    public Vector3 Feet => Transform.Position + Center - new Vector3(0f, ShapeHeight * 0.5f, 0f);

    /// <summary>The height of the capsule actually used: never below its diameter.</summary>
    public float ShapeHeight => Math.Max(_height, 2f * _radius);

    /// <summary>Moves by <paramref name="motion"/>, stopping at and sliding along solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (World == null || Body == null || !VectorMath.IsFinite(motion))
        {
            CollisionFlags = CollisionFlags.None;
            return CollisionFlags.None;
        }

        var start = Transform.Position + Center;
        var position = start;
        Unstick(ref position);
        var flags = CollisionFlags.None;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var rise = Math.Max(motion.Y, 0f);
        var fall = Math.Max(-motion.Y, 0f);
        var step = horizontal.LengthSquared() > MinMove * MinMove && (IsGrounded || motion.Y <= 0f) ? StepOffset : 0f;

        var upWanted = rise + step;
        var upDone = 0f;
        if (upWanted > MinMove)
        {
            upDone = SweepStraight(ref position, Vector3.UnitY, upWanted, motion, out var hitUp);
            if (hitUp && rise > 0f && upDone < rise) flags |= CollisionFlags.Above;
        }

        var stepDone = Math.Max(0f, upDone - rise);
        if (horizontal.LengthSquared() > MinMove * MinMove) flags |= Slide(ref position, horizontal, motion);

        var downWanted = fall + stepDone;
        var startFeet = start.Y - ShapeHeight * 0.5f;
        if (downWanted > MinMove) flags |= SweepDown(ref position, downWanted, motion, startFeet);

        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        Transform.Position = position - Center;
        _lastFree = position;
        _hasLastFree = true;
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        World.PlaceBody(this);
        return flags;
    }

    /// <summary>Changes the height unless the taller capsule would overlap something; keeps the feet in place.</summary>
    public bool TrySetHeight(float height)
    {
        var grow = Math.Max(height, 2f * _radius) - ShapeHeight;
        if (grow > 0f && World != null && Body != null)
        {
            var center = Transform.Position + Center;
            if (World.Queries.CapsuleCast(center, _radius - SkinWidth * 0.5f, HalfLength(ShapeHeight), Vector3.UnitY, grow + SkinWidth, this, out _))
                return false;
        }

        ResizeKeepingFeet(height);
        return true;
    }

    /// <summary>A controller switched off is being placed somewhere else: where it was last free no longer counts.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _hasLastFree = false;
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, float padding) =>
        new CapsuleShape(_radius, 2f * HalfLength(ShapeHeight));

    private float HalfLength(float height) => Math.Max(0f, height * 0.5f - _radius);

    private void ResizeKeepingFeet(float height)
    {
        var feet = Feet;
        _height = Math.Max(height, 0f);
        Transform.Position = feet + new Vector3(0f, ShapeHeight * 0.5f, 0f) - Center;
        ShapeChanged();
    }

    private float CosSlope => MathF.Cos(SlopeLimit * EulerMath.DegToRad);

    private bool Cast(Vector3 position, Vector3 direction, float distance, out RaycastHit hit) =>
        World!.Queries.CapsuleCast(position, _radius, HalfLength(ShapeHeight), direction, distance + SkinWidth, this, out hit);

    /// <summary>One straight sweep; returns the distance travelled.</summary>
    private float SweepStraight(ref Vector3 position, Vector3 direction, float distance, Vector3 motion, out bool hit)
    {
        hit = Cast(position, direction, distance, out var info) && info.Distance - SkinWidth < distance;
        var travel = hit ? Math.Max(0f, info.Distance - SkinWidth) : distance;
        position += direction * travel;
        if (hit) ReportHit(info, motion, travel);
        return travel;
    }

    private CollisionFlags Slide(ref Vector3 position, Vector3 move, Vector3 motion)
    {
        var flags = CollisionFlags.None;
        var remaining = move;
        var previousNormal = Vector3.Zero;
        var cosSlope = CosSlope;
        for (var i = 0; i < MaxSlideIterations && remaining.LengthSquared() > MinMove * MinMove; i++)
        {
            var distance = remaining.Length();
            var direction = remaining / distance;
            if (!Cast(position, direction, distance, out var hit) || hit.Distance - SkinWidth >= distance)
            {
                position += remaining;
                break;
            }

            var travel = Math.Max(0f, hit.Distance - SkinWidth);
            position += direction * travel;
            ReportHit(hit, motion, travel);
            var normal = hit.Normal;
            if (normal.Y >= cosSlope) flags |= CollisionFlags.Below;
            else if (normal.Y <= CeilingNormalY) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;

            // Steep ground is a wall: sliding may not carry the capsule up it.
            if (normal.Y > 0f && normal.Y < cosSlope) normal = FlatNormal(normal);
            var leftover = direction * (distance - travel);
            remaining = leftover - normal * Vector3.Dot(leftover, normal);
            if (previousNormal != Vector3.Zero && Vector3.Dot(remaining, previousNormal) < 0f)
            {
                // Wedged between two surfaces: move along their crease, or stop.
                var crease = Vector3.Cross(previousNormal, normal);
                remaining = crease.LengthSquared() > MinCreaseLengthSquared
                    ? Vector3.Normalize(crease) * Vector3.Dot(remaining, Vector3.Normalize(crease))
                    : Vector3.Zero;
            }

            remaining.Y = Math.Max(remaining.Y, 0f);
            previousNormal = normal;
        }

        return flags;
    }

    private CollisionFlags SweepDown(ref Vector3 position, float distance, Vector3 motion, float startFeet)
    {
        if (!Cast(position, -Vector3.UnitY, distance, out var hit) || hit.Distance - SkinWidth >= distance)
        {
            position.Y -= distance;
            return CollisionFlags.None;
        }

        var travel = Math.Max(0f, hit.Distance - SkinWidth);
        position.Y -= travel;
        ReportHit(hit, motion, travel);
        if (hit.Normal.Y >= CosSlope || IsWalkableEdge(hit, position, startFeet)) return CollisionFlags.Below;

        // Too steep to stand on: slide down along it with what is left of the fall.
        var leftover = new Vector3(0f, -(distance - travel), 0f);
        var along = leftover - hit.Normal * Vector3.Dot(leftover, hit.Normal);
        return Slide(ref position, new Vector3(along.X, 0f, along.Z), motion) | CollisionFlags.Sides;
    }

    /// <summary>
    /// The rounded bottom meets the edge of a step at a slant; what counts is the surface under that edge, found by a
    /// short ray down just inside it.
    /// </summary>
    private bool IsWalkableEdge(in RaycastHit hit, Vector3 position, float startFeet)
    {
        // An edge higher than a step above where the move began is a ledge to stop at, not ground to stand on.
        if (hit.Normal.Y <= 0f || hit.Point.Y - startFeet > StepOffset + SkinWidth) return false;
        var inward = new Vector3(position.X - hit.Point.X, 0f, position.Z - hit.Point.Z);
        var length = inward.Length();
        if (length > MinMove) inward /= length;
        var origin = hit.Point - inward * EdgeProbeInset + new Vector3(0f, EdgeProbeRise, 0f);
        return World!.Queries.Raycast(origin, -Vector3.UnitY, EdgeProbeReach, QueryTriggerInteraction.Ignore, this, out var under)
            && under.Normal.Y >= CosSlope;
    }

    /// <summary>
    /// Pushes the capsule out of solid colliders it starts inside, as after a teleport or a height change. The
    /// shallowest way out of a thin wall can be its far side: a push that ends across a solid from the place the
    /// capsule was last free in is refused, and the capsule goes back there instead.
    /// </summary>
    private void Unstick(ref Vector3 position)
    {
        var before = position;
        PushOut(ref position);
        if (position == before || !_hasLastFree || Vector3.Distance(_lastFree, before) > MaxReturnDistance) return;
        if (Crosses(_lastFree, position)) position = _lastFree;
    }

    /// <summary>Whether a solid collider lies on the straight path between two free centres.</summary>
    private bool Crosses(Vector3 from, Vector3 to)
    {
        var path = to - from;
        var length = path.Length();
        return length > MinMove && World!.Queries.Raycast(from, path / length, length, QueryTriggerInteraction.Ignore, this, out _);
    }

    private void PushOut(ref Vector3 position)
    {
        var shape = Body!.Shapes[0];
        for (var iteration = 0; iteration < MaxUnstickIterations; iteration++)
        {
            var half = new Vector3(_radius, ShapeHeight * 0.5f, _radius);
            var candidates = World!.Queries.Query(new Bounds(position - half, position + half));
            var pushed = false;
            for (var i = 0; i < candidates.Count; i++)
            {
                var other = WorldQueries.ColliderOf(candidates[i]);
                if (other == null || ReferenceEquals(other, this) || other.IsTrigger || other.Body == null) continue;
                var otherShape = (RigidBodyShape)candidates[i];
                JQuaternion orientationA = JQuaternion.Identity;
                JQuaternion orientationB = other.Body.Orientation;
                JVector positionA = position;
                JVector positionB = other.Body.Position;
                if (!NarrowPhase.MprEpa(shape, otherShape, orientationA, orientationB, positionA, positionB,
                        out _, out _, out var normal, out var penetration, UnstickTolerance)) continue;
                if (penetration <= MinUnstickPenetration) continue;
                position -= (Vector3)normal * (penetration + SkinWidth);
                pushed = true;
                break;
            }

            if (!pushed) return;
        }
    }

    private void ReportHit(in RaycastHit hit, Vector3 motion, float travel)
    {
        var length = motion.Length();
        var direction = length > 0f ? motion / length : Vector3.Zero;
        var record = _hit ??= new ControllerColliderHit(hit.Collider, hit.Point, hit.Normal, direction, travel);
        record.Collider = hit.Collider;
        record.Point = hit.Point;
        record.Normal = hit.Normal;
        record.MoveDirection = direction;
        record.MoveLength = travel;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled) components[i].InvokeOnControllerColliderHit(record);
        }
    }

    private static Vector3 FlatNormal(Vector3 normal)
    {
        var flat = new Vector3(normal.X, 0f, normal.Z);
        return flat.LengthSquared() > MinFlatLengthSquared ? Vector3.Normalize(flat) : normal;
    }
}
