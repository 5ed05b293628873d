using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Physics;

/// <summary>
/// The engine's own trigger and contact events. Each step every moving collider is tested for overlap with the
/// colliders near it; a pair that overlaps now and did not last step enters, one that did and no longer does
/// exits. Pairs of a collider that leaves the world are forgotten without an exit. Solid contacts are reported
/// here only for pairs that Jitter2 does not solve (no dynamic body, no character controller): an enemy
/// walking into a closed door.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld _physics;
    // Room for a busy scene's overlaps and events from the start, so that a new high never grows a set mid-play.
    private const int Capacity = 128;

    private HashSet<long> _previous = new(Capacity);
    private HashSet<long> _current = new(Capacity);
    private List<long> _previousList = new(Capacity);
    private List<long> _currentList = new(Capacity);
    private readonly List<PendingEvent> _events = new(Capacity);
    private readonly List<PendingCollision> _collisions = new(Capacity);
    private Collision? _collision;

    public ContactTracker(PhysicsWorld physics)
    {
        _physics = physics;
    }

    /// <summary>
    /// Room for as many overlapping pairs as the world has colliders (a mover is seldom in more than one zone), and
    /// as many events in a step.
    /// </summary>
    public void EnsureCapacity(int pairs)
    {
        _previous.EnsureCapacity(pairs);
        _current.EnsureCapacity(pairs);
        _previousList.EnsureCapacity(pairs);
        _currentList.EnsureCapacity(pairs);
        _events.EnsureCapacity(pairs);
        _collisions.EnsureCapacity(pairs);
    }

    /// <summary>Overlapping pairs as (id, id) keys, for tests and the debug view.</summary>
    public int OverlapCount => _previousList.Count;

    public void Update()
    {
        _current.Clear();
        _currentList.Clear();
        var movers = _physics.Movers;
        for (var i = 0; i < movers.Count; i++) TestMover(movers[i]);

        for (var i = 0; i < _currentList.Count; i++)
        {
            var key = _currentList[i];
            if (!_previous.Contains(key)) _events.Add(new PendingEvent(key, Entered: true));
        }

        for (var i = 0; i < _previousList.Count; i++)
        {
            var key = _previousList[i];
            if (!_current.Contains(key)) _events.Add(new PendingEvent(key, Entered: false));
        }

        (_previous, _current) = (_current, _previous);
        (_previousList, _currentList) = (_currentList, _previousList);
    }

    public void QueueCollision(PhysicsCollider self, PhysicsCollider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity) =>
        _collisions.Add(new PendingCollision(self.Id, other.Id, point, normal, relativeVelocity));

    /// <summary>Sends the queued events; a collider that left the world meanwhile gets none.</summary>
    public void Deliver()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var pending = _events[i];
            var idA = (int)(pending.Key >> 32);
            var idB = (int)(pending.Key & 0xffffffff);
            if (!_physics.TryGetCollider(idA, out var a) || !_physics.TryGetCollider(idB, out var b)) continue;
            if (a.IsTrigger || b.IsTrigger)
            {
                SendTrigger(a, b, pending.Entered);
                if (_physics.TryGetCollider(idA, out _) && _physics.TryGetCollider(idB, out _)) SendTrigger(b, a, pending.Entered);
            }
            else if (pending.Entered)
            {
                var center = (a.Bounds.Center + b.Bounds.Center) * 0.5f;
                SendCollision(a, b, center, Vector3.Normalize(a.Bounds.Center - b.Bounds.Center), Vector3.Zero);
                SendCollision(b, a, center, Vector3.Normalize(b.Bounds.Center - a.Bounds.Center), Vector3.Zero);
            }
        }

        _events.Clear();
        for (var i = 0; i < _collisions.Count; i++)
        {
            var pending = _collisions[i];
            if (!_physics.TryGetCollider(pending.Self, out var self) || !_physics.TryGetCollider(pending.Other, out var other)) continue;
            SendCollision(self, other, pending.Point, pending.Normal, pending.RelativeVelocity);
            SendCollision(other, self, pending.Point, -pending.Normal, -pending.RelativeVelocity);
        }

        _collisions.Clear();
    }

    public void Forget(int id)
    {
        for (var i = _previousList.Count - 1; i >= 0; i--)
        {
            var key = _previousList[i];
            if ((int)(key >> 32) != id && (int)(key & 0xffffffff) != id) continue;
            _previous.Remove(key);
            _previousList.RemoveAt(i);
        }
    }

    public bool AreTouching(PhysicsCollider a, PhysicsCollider b) => _previous.Contains(Key(a.Id, b.Id));

    private void TestMover(PhysicsCollider mover)
    {
        if (mover.Body == null) return;
        if (MeetsOnlyTriggers(mover))
        {
            TestAgainstTriggers(mover);
            return;
        }

        var candidates = _physics.Queries.Query(mover.Bounds);
        for (var i = 0; i < candidates.Count; i++)
        {
            var other = WorldQueries.ColliderOf(candidates[i]);
            if (other == null || ReferenceEquals(other, mover) || other.Body == null) continue;
            if (!mover.IsTrigger && !other.IsTrigger && !IsUnsolvedSolidPair(mover, other)) continue;
            TestPair(mover, other);
        }
    }

    /// <summary>
    /// A controller or a dynamic body has all its solid contacts from the solver, so only the few triggers need
    /// testing: a walk over them beats a query of the whole tree.
    /// </summary>
    private static bool MeetsOnlyTriggers(PhysicsCollider mover) =>
        !mover.IsTrigger && (mover is CharacterController || mover.AttachedRigidbody is { IsKinematic: false });

    private void TestAgainstTriggers(PhysicsCollider mover)
    {
        var box = mover.Body!.Shapes[0].WorldBoundingBox;
        var triggers = _physics.Triggers;
        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            if (ReferenceEquals(trigger, mover) || trigger.Body == null || !trigger.IsTrigger) continue;
            var other = trigger.Body.Shapes[0].WorldBoundingBox;
            if (box.Max.X < other.Min.X || box.Min.X > other.Max.X || box.Max.Y < other.Min.Y || box.Min.Y > other.Max.Y ||
                box.Max.Z < other.Min.Z || box.Min.Z > other.Max.Z) continue;
            TestPair(mover, trigger);
        }
    }

    private void TestPair(PhysicsCollider mover, PhysicsCollider other)
    {
        var key = Key(mover.Id, other.Id);
        if (_current.Contains(key)) return;
        if (!WorldQueries.Overlap(mover, other)) return;
        _current.Add(key);
        _currentList.Add(key);
    }

    private static bool IsUnsolvedSolidPair(PhysicsCollider a, PhysicsCollider b)
    {
        if (a is CharacterController || b is CharacterController) return false;
        return a.AttachedRigidbody is not { IsKinematic: false } && b.AttachedRigidbody is not { IsKinematic: false };
    }

    private static long Key(int a, int b)
    {
        var low = Math.Min(a, b);
        var high = Math.Max(a, b);
        return ((long)low << 32) | (uint)high;
    }

    private static void SendTrigger(PhysicsCollider target, PhysicsCollider other, bool entered)
    {
        var components = target.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            if (entered) component.InvokeOnTriggerEnter(other);
            else component.InvokeOnTriggerExit(other);
        }
    }

    /// <summary>One reused event object: contacts come and go all the time, and each would otherwise be garbage.</summary>
    private void SendCollision(PhysicsCollider target, PhysicsCollider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        var collision = _collision ??= new Collision(other, point, normal, relativeVelocity);
        collision.Set(other, point, normal, relativeVelocity);
        var components = target.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled) components[i].InvokeOnCollisionEnter(collision);
        }
    }

    private readonly record struct PendingEvent(long Key, bool Entered);

    private readonly record struct PendingCollision(int Self, int Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
}
