using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Physics;

/// <summary>
/// Ray casts, sweeps and overlap tests on the world's tree. The filters are made once and read the query's
/// settings from fields, so a query allocates nothing.
/// </summary>
internal sealed class WorldQueries
{
    private readonly PhysicsWorld _physics;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private bool _ignoreTriggers;
    private PhysicsCollider? _ignore;
    private string? _triggerTag;

    public WorldQueries(PhysicsWorld physics)
    {
        _physics = physics;
        _rayPre = AcceptProxy;
        // Rejects a hit at the ray's very start, which is what a shape around the origin gives, so
        // the search goes on to surfaces farther along.
        _rayPost = static result => result.Lambda > 1e-5f;
        _sweepPre = AcceptProxy;
        // A shape the sweep already touches at its start comes back with lambda 0 and is passed
        // over.
        _sweepPost = static result => result.Lambda > 0f;
    }

    private DynamicTree Tree => _physics.JitterWorld.DynamicTree;

    /// <summary>
    /// Sweeps a sphere and a capsule once into the first solid collider: the sweeps' code for each kind of swept
    /// shape is left by the ahead-compiled image for the runtime to compile, which cost the level's second frame 3 to
    /// 5 ms at the player's first step. Done as the scene's first frame ends, it is compiled behind the loading panel.
    /// </summary>
    public void WarmSweeps()
    {
        var colliders = _physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsTrigger || !collider.IsActiveAndEnabled) continue;
            var above = collider.Bounds.Center + new Vector3(0f, 5f, 0f);
            SphereCast(above, 0.2f, -Vector3.UnitY, 10f, QueryTriggerInteraction.Ignore, null, out _);
            CapsuleCast(above, 0.3f, 0.6f, -Vector3.UnitY, 10f, null, out _);
            return;
        }
    }

    /// <summary>Room for a query's answer of <paramref name="colliders"/>, so that a crowded box grows nothing.</summary>
    public void EnsureCapacity(int colliders) => _candidates.EnsureCapacity(colliders);

    public static PhysicsCollider? ColliderOf(IDynamicTreeProxy? proxy) =>
        proxy is RigidBodyShape shape ? shape.RigidBody.Tag as PhysicsCollider : null;

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, QueryTriggerInteraction triggers,
        PhysicsCollider? ignore, out RaycastHit hit, string? triggerTag = null)
    {
        hit = default;
        if (!Normalize(ref direction) || !(maxDistance > 0f)) return false;
        _ignoreTriggers = triggers == QueryTriggerInteraction.Ignore;
        _ignore = ignore;
        _triggerTag = triggerTag;
        // With nothing to skip, the per-leaf filter call is wasted work on every box the ray reaches.
        var pre = _ignoreTriggers || ignore != null || triggerTag != null ? _rayPre : null;
        var found = Tree.RayCast(origin, direction, Limit(maxDistance), pre, _rayPost, out var proxy, out var normal, out var lambda);
        _ignore = null;
        _triggerTag = null;
        var collider = ColliderOf(proxy);
        if (!found || collider == null) return false;
        hit.Collider = collider;
        hit.Distance = lambda;
        hit.Point = origin + direction * lambda;
        hit.Normal = normal;
        return true;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, QueryTriggerInteraction triggers,
        PhysicsCollider? ignore, out RaycastHit hit)
    {
        hit = default;
        if (!Normalize(ref direction) || !(maxDistance > 0f) || !(radius > 0f)) return false;
        _ignoreTriggers = triggers == QueryTriggerInteraction.Ignore;
        _ignore = ignore;
        JVector position = origin;
        JVector sweep = direction;
        var found = Tree.SweepCastSphere(radius, position, sweep, Limit(maxDistance), _sweepPre, _sweepPost,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        _ignore = null;
        return SweepHit(found, proxy, pointB, normal, lambda, out hit);
    }

    /// <summary>Sweeps an upright capsule; <paramref name="halfLength"/> is half its straight part. Solid colliders only.</summary>
    public bool CapsuleCast(Vector3 center, float radius, float halfLength, Vector3 direction, float maxDistance,
        PhysicsCollider? ignore, out RaycastHit hit)
    {
        hit = default;
        if (!Normalize(ref direction) || !(maxDistance > 0f)) return false;
        // AcceptProxy reads this and drops triggers, so a moving capsule passes through them.
        _ignoreTriggers = true;
        _ignore = ignore;
        JQuaternion orientation = JQuaternion.Identity;
        JVector position = center;
        JVector sweep = direction;
        var found = Tree.SweepCastCapsule(radius, halfLength, orientation, position, sweep, maxDistance, _sweepPre, _sweepPost,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        _ignore = null;
        return SweepHit(found, proxy, pointB, normal, lambda, out hit);
    }

    /// <summary>A sweep's result as a hit on one of our colliders; false when it hit nothing of ours.</summary>
    private static bool SweepHit(bool found, IDynamicTreeProxy? proxy, JVector pointB, JVector normal, float lambda, out RaycastHit hit)
    {
        hit = default;
        var collider = ColliderOf(proxy);
        if (!found || collider == null) return false;
        hit.Collider = collider;
        hit.Distance = lambda;
        hit.Point = pointB;
        // The sweep's normal points the opposite way to the ray cast's, so it is flipped here to
        // face the caster.
        hit.Normal = -(Vector3)normal;
        return true;
    }

    public void OverlapSphere(Vector3 center, float radius, QueryTriggerInteraction triggers, List<Collider> results)
    {
        // The box only narrows the search: with radius 1 its corners lie about 1.73 from the
        // centre, so a candidate may still miss the sphere.
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        _candidates.Clear();
        Tree.Query(_candidates, box);
        var sphere = new SphereSupport(radius);
        JQuaternion identity = JQuaternion.Identity;
        JVector position = center;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var collider = ColliderOf(_candidates[i]);
            if (collider == null || (collider.IsTrigger && triggers == QueryTriggerInteraction.Ignore)) continue;
            var body = collider.Body!;
            var shape = (RigidBodyShape)_candidates[i];
            JQuaternion orientation = body.Orientation;
            JVector bodyPosition = body.Position;
            // Hits are appended and the caller's list isn't cleared, so earlier entries stay in
            // it.
            if (NarrowPhase.Overlap(sphere, shape, identity, orientation, position, bodyPosition)) results.Add(collider);
        }

        _candidates.Clear();
    }

    /// <summary>The solid colliders near a box, for the controller's unstick pass and the contact tests.</summary>
    public List<IDynamicTreeProxy> Query(Bounds bounds)
    {
        // The returned list is the shared one: the next Query or OverlapSphere empties it, so
        // callers must finish with it first. Nothing is filtered out here, triggers included.
        _candidates.Clear();
        var box = new JBoundingBox(bounds.Min, bounds.Max);
        Tree.Query(_candidates, box);
        return _candidates;
    }

    /// <summary>
    /// Tests the exact shapes of two colliders in their bodies' current poses. Both need a body;
    /// the first shape is enough because the world attaches one shape per body.
    /// </summary>
    public static bool Overlap(PhysicsCollider a, PhysicsCollider b)
    {
        var shapeA = a.Body!.Shapes[0];
        var shapeB = b.Body!.Shapes[0];
        JQuaternion orientationA = a.Body.Orientation;
        JQuaternion orientationB = b.Body.Orientation;
        JVector positionA = a.Body.Position;
        JVector positionB = b.Body.Position;
        return NarrowPhase.Overlap(shapeA, shapeB, orientationA, orientationB, positionA, positionB);
    }

    /// <summary>
    /// Keeps infinity out of the tree's arithmetic, where infinity times a zero direction component
    /// would be NaN.
    /// </summary>
    private static float Limit(float distance) => float.IsPositiveInfinity(distance) ? float.MaxValue : distance;

    private static bool Normalize(ref Vector3 direction)
    {
        var length = direction.Length();
        // Zero, NaN and infinite lengths all fail here, and the cast then reports no hit. A
        // direction of (0, 3, 4) has length 5 and becomes (0, 0.6, 0.8).
        if (!(length > 1e-8f) || float.IsInfinity(length)) return false;
        direction /= length;
        return true;
    }

    private bool AcceptProxy(IDynamicTreeProxy proxy)
    {
        var collider = ColliderOf(proxy);
        if (collider == null || ReferenceEquals(collider, _ignore)) return false;
        if (!collider.IsTrigger) return true;
        if (_triggerTag != null) return collider.Tag == _triggerTag;
        return !_ignoreTriggers;
    }
}
