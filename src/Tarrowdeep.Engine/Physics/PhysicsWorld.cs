using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.Physics;

/// <summary>
/// The scene's physics: a Jitter2 world holding one body per enabled collider, the ray and shape casts, the
/// engine's own trigger and contact events, and the world picker for taps. Made on first use by a collider.
/// Each fixed step: colliders that code moved follow their transforms, the world steps, dynamic bodies write
/// their poses back, then trigger and contact events are delivered.
/// </summary>
public sealed class PhysicsWorld : SceneSystem, IDebugDrawSource
{
    private readonly List<PhysicsCollider> _colliders = new();
    private readonly List<PhysicsCollider> _movers = new();
    private readonly List<PhysicsCollider> _triggers = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Rigidbody> _bodySnapshot = new();
    private readonly Dictionary<int, PhysicsCollider> _byId = new();
    private World _world = null!;
    private System.Collections.ICollection? _islandPool;
    private ContactTracker _contacts = null!;
    private int _nextId = 1;
    private int _addedSinceOptimize;
    private int _roomForMovingBodies;
    private int _roomForColliders;
    private int _rigidbodiesAtLoad = -1;
    private int _expectedBodies;
    private bool _sweepsWarmed;

    /// <summary>The pull of the earth, in units (metres) per second squared: the world's gravity unless set.</summary>
    public const float StandardGravity = 9.81f;

    /// <summary>How many colliders added since the last rebuild make the broadphase tree worth rebuilding.</summary>
    private const int BulkAddsBeforeOptimize = 64;

    private const int OptimizeSweeps = 2;

    /// <summary>
    /// Room is made in steps with some to spare, so that an item dropped or a door knocked down fits in what the
    /// scene made, and only a heap nobody expected makes more.
    /// </summary>
    private const int MovingBodiesStep = 32;
    private const int MovingBodiesSpare = 16;
    private const int CollidersStep = 128;

    public override int Order => -100;

    /// <summary>Gravity of the dynamic bodies, in units per second squared.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>Every collider in the world, for the debug view and tests.</summary>
    public IReadOnlyList<PhysicsCollider> Colliders => _colliders;

    internal World JitterWorld => _world;

    /// <summary>Bodies in the world, a switched-off collider's kept one included; for tests.</summary>
    internal int BodyCount => _world.RigidBodies.Count;

    /// <summary>The most bodies one body touches now (a floor under a heap), for tests.</summary>
    internal int MostContactsOfOneBody
    {
        get
        {
            var most = 0;
            var bodies = _world.RigidBodies;
            for (var i = 0; i < bodies.Count; i++) most = Math.Max(most, bodies[i].Contacts.Count);
            return most;
        }
    }

    internal WorldQueries Queries { get; private set; } = null!;

    internal ContactTracker Contacts => _contacts;

    protected internal override void OnAttached()
    {
        // The broad phase files its pairs by a hash seeded afresh in every process, and the regular solver takes
        // the contacts in that order: a falling door would land a little differently from one run to the next, and a
        // replay or a seeded game would part from its recording. The repeatable order costs little at this game's
        // handful of moving bodies.
        _world = new World { SolveMode = SolveMode.Deterministic };
        JitterPools.PrepareWorld(_world);
        _islandPool = JitterPools.IslandPoolOf(_world);
        _world.Gravity = new Vector3(0f, -StandardGravity, 0f);
        _world.BroadPhaseFilter = new SolidPairFilter();
        Queries = new WorldQueries(this);
        _contacts = new ContactTracker(this);
        Scene.WorldPicker ??= new CameraWorldPicker(this);
    }

    /// <summary>
    /// The first collider along the ray, with its point, normal and distance. A collider the ray starts inside is
    /// skipped, and the next surface is reported. Triggers count unless <paramref name="triggers"/> says Ignore.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Queries.Raycast(origin, direction, maxDistance, triggers, null, out hit);

    /// <summary>
    /// The first collider along the ray, passing through every trigger but those tagged <paramref name="triggerTag"/>:
    /// a line of sight that invisible volumes must not block, while a trigger marks what is looked for.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, string triggerTag)
        => Queries.Raycast(origin, direction, maxDistance, QueryTriggerInteraction.Collide, null, out hit, triggerTag);

    /// <summary>Sweeps a sphere along the direction; colliders it starts in are skipped, as for rays.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Queries.SphereCast(origin, radius, direction, maxDistance, triggers, null, out hit);

    /// <summary>Adds to <paramref name="results"/> the colliders whose shapes overlap the sphere.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
        => Queries.OverlapSphere(center, radius, triggers, results);

    /// <summary>Every collider in the world: triggers green, rigid bodies orange, controllers yellow, the rest grey.</summary>
    public void DrawDebug(DebugDrawList list)
    {
        for (var i = 0; i < _colliders.Count; i++) ColliderDebugDraw.Draw(_colliders[i], list);
    }

    protected internal override void FixedStep(float dt)
    {
        // The scene's bodies took their islands from the pool as they were added; parting bodies need more.
        TopUpIslandsIfLow();
        MakeRoomForNewHighs();
        OptimizeAfterBulkAdds();
        SyncMovedColliders();
        _bodySnapshot.Clear();
        _bodySnapshot.AddRange(_bodies);
        var awake = false;
        for (var i = 0; i < _bodySnapshot.Count; i++)
        {
            _bodySnapshot[i].BeforeStep(dt);
            awake |= _bodySnapshot[i].IsAwake;
        }

        // Only moving bodies need the solver; colliders moved by code are filed in the tree as they move, and the
        // engine's own tracker finds their contacts. A step with every body asleep would only scan the pair table.
        if (awake)
        {
            _world.Step(dt, false);
            for (var i = 0; i < _bodySnapshot.Count; i++) _bodySnapshot[i].AfterStep();
        }
        _contacts.Update();
        _contacts.Deliver();
    }

    /// <summary>Objects moved in Update (a door turned, an item carried) are where casts see them by the next frame.</summary>
    protected internal override void LateFrame()
    {
        MakeRoomForNewHighs();
        OptimizeAfterBulkAdds();
        SyncMovedColliders();
        if (_sweepsWarmed) return;
        _sweepsWarmed = true;
        Queries.WarmSweeps();
    }

    /// <summary>
    /// Bodies that spawns will bring into this scene, a breakable's pieces: room is made for them with the scene's
    /// own when its colliders are in, so that the spawn and the heap it makes grow nothing. Called as the scene is
    /// built (a component's Awake).
    /// </summary>
    public void ExpectMovingBodies(int count) => _expectedBodies += Math.Max(0, count);

    /// <summary>
    /// Sizes the world's and the engine's containers for the scene once its colliders are in: for every body that
    /// can move (the scene's rigid bodies, switched off or not, and the bodies its spawns are expected to bring) all
    /// touching at once, and for every collider moving, in a zone or in a query's answer. More bodies than that make
    /// more room, with as much again to spare, in the frame that brought them.
    /// </summary>
    private void TopUpIslandsIfLow()
    {
        if (_islandPool != null && _islandPool.Count < JitterPools.IslandLowWater) JitterPools.TopUpIslands(_world, _roomForMovingBodies);
    }

    private void MakeRoomForNewHighs()
    {
        if (_bodies.Count <= _roomForMovingBodies && _colliders.Count <= _roomForColliders && _roomForMovingBodies > 0) return;
        if (_colliders.Count == 0) return;
        if (_rigidbodiesAtLoad < 0) _rigidbodiesAtLoad = RigidbodiesInScene();
        var moving = Math.Max(_bodies.Count, _rigidbodiesAtLoad + _expectedBodies);
        // Past the expected room (an unforeseen spawn) the room doubles, as a list does, so that it seldom grows again.
        if (_roomForMovingBodies > 0 && _bodies.Count > _roomForMovingBodies) moving = 2 * _bodies.Count;
        _roomForMovingBodies = Math.Max(_roomForMovingBodies, RoundUp(moving + MovingBodiesSpare, MovingBodiesStep));
        _roomForColliders = Math.Max(_roomForColliders, RoundUp(_colliders.Count + CollidersStep / 2, CollidersStep));
        JitterPools.MakeRoom(_world, _roomForMovingBodies, _roomForColliders);
        _bodies.EnsureCapacity(_roomForMovingBodies);
        _bodySnapshot.EnsureCapacity(_roomForMovingBodies);
        _colliders.EnsureCapacity(_roomForColliders);
        _movers.EnsureCapacity(_roomForColliders);
        _triggers.EnsureCapacity(_roomForColliders);
        _byId.EnsureCapacity(_roomForColliders);
        Queries.EnsureCapacity(_roomForColliders);
        _contacts.EnsureCapacity(_roomForColliders);
    }

    private int RigidbodiesInScene()
    {
        var count = 0;
        var objects = Scene.AllObjects;
        for (var i = 0; i < objects.Count; i++) count += objects[i].GetComponent<Rigidbody>() != null ? 1 : 0;
        return count;
    }

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    /// <summary>A scene adds its level all at once, which leaves the tree unbalanced; rebuilding it halves ray costs.</summary>
    private void OptimizeAfterBulkAdds()
    {
        if (_addedSinceOptimize < BulkAddsBeforeOptimize) return;
        _addedSinceOptimize = 0;
        _world.DynamicTree.Optimize(OptimizeSweeps, chance: 1f, incremental: false);
    }

    protected internal override void OnSceneUnloading()
    {
        _colliders.Clear();
        _movers.Clear();
        _triggers.Clear();
        _bodies.Clear();
        _byId.Clear();
        _world.Dispose();
    }

    /// <summary>The scene is gone: bodies left over from its objects are not touched again.</summary>
    internal bool IsDisposed => _world.IsDisposed;

    internal bool TryGetCollider(int id, out PhysicsCollider collider) => _byId.TryGetValue(id, out collider!);

    internal IReadOnlyList<PhysicsCollider> Movers => _movers;

    /// <summary>The trigger colliders as of the last sync; a collider may become a trigger at any time.</summary>
    internal List<PhysicsCollider> Triggers => _triggers;

    internal void Add(PhysicsCollider collider)
    {
        if (collider.Body != null || _world.IsDisposed) return;
        var body = collider.ParkedBody;
        collider.ParkedBody = null;
        if (body == null)
        {
            // Every body takes a spare island: a level's hundreds of walls take them all as they are added.
            TopUpIslandsIfLow();
            body = _world.CreateRigidBody();
            // A kept body was sized when it was made or since; a new one is sized for the room made so far.
            JitterPools.PrepareBody(body, _roomForMovingBodies, JitterPools.CanMove(collider));
        }

        body.Tag = collider;
        collider.Body = body;
        collider.World = this;
        collider.SyncTransform = collider.Transform;
        collider.Id = _nextId++;
        collider.Padding = PaddingFor(collider.AttachedRigidbody);
        AttachShape(collider);
        body.MotionType = MotionType.Static;
        PlaceBody(collider);
        _colliders.Add(collider);
        _byId[collider.Id] = collider;
        _addedSinceOptimize++;
        if (collider.IsMover || collider is CharacterController) MarkMover(collider);
        var rigidbody = collider.AttachedRigidbody ?? collider.GameObject.GetComponent<Rigidbody>();
        if (rigidbody != null && rigidbody.IsActiveAndEnabled) rigidbody.Attach(collider);
    }

    internal void Remove(PhysicsCollider collider)
    {
        var body = collider.Body;
        if (body == null) return;
        collider.AttachedRigidbody?.Detach();
        _contacts.Forget(collider.Id);
        _colliders.Remove(collider);
        _movers.Remove(collider);
        _byId.Remove(collider.Id);
        collider.Body = null;
        collider.World = null;
        collider.SyncedVersion = -1;
        if (_world.IsDisposed) return;
        // Without its shapes the body meets nothing and no query finds it; it waits for the collider to come back.
        DetachShapes(body);
        if (body.MotionType != MotionType.Static)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.MotionType = MotionType.Static;
        }

        collider.ParkedBody = body;
    }

    /// <summary>A collider that is destroyed while switched off takes its kept body out of the world.</summary>
    internal void Discard(PhysicsCollider collider)
    {
        var body = collider.ParkedBody;
        collider.ParkedBody = null;
        if (body != null && !_world.IsDisposed) JitterPools.Remove(_world, body, _roomForMovingBodies);
    }

    /// <summary>Takes the shapes off one by one: clearing them all at once makes a list each time.</summary>
    private static void DetachShapes(RigidBody body)
    {
        for (var i = body.Shapes.Count - 1; i >= 0; i--) body.RemoveShape(body.Shapes[i], MassInertiaUpdateMode.Preserve);
    }

    internal void RebuildShape(PhysicsCollider collider)
    {
        var body = collider.Body;
        if (body == null) return;
        DetachShapes(body);
        AttachShape(collider);
        PlaceBody(collider);
        collider.AttachedRigidbody?.ApplyMass();
    }

    internal void MarkMover(PhysicsCollider collider)
    {
        if (collider.IsMover && _movers.Contains(collider)) return;
        collider.IsMover = true;
        if (!_movers.Contains(collider)) _movers.Add(collider);
    }

    internal void RegisterBody(Rigidbody rigidbody, PhysicsCollider collider)
    {
        if (!_bodies.Contains(rigidbody)) _bodies.Add(rigidbody);
        // A rigid body added in play to what was a wall (a panel knocked down): its body gets a moving body's room.
        if (collider.Body is { } body) JitterPools.PrepareBody(body, _roomForMovingBodies, canMove: true);
    }

    internal void UnregisterBody(Rigidbody rigidbody) => _bodies.Remove(rigidbody);

    /// <summary>Puts the body where the collider's transform says, and remembers the transform version.</summary>
    internal void PlaceBody(PhysicsCollider collider)
    {
        var body = collider.Body!;
        if (collider.ShapeScale != collider.Transform.LossyScale)
        {
            body.ClearShapes();
            AttachShape(collider);
        }

        collider.GetWorldPose(out var position, out var rotation);
        // Each assignment re-files the body in the broadphase tree; a walking controller seldom turns its capsule.
        if ((Vector3)body.Position != position) body.Position = position;
        if ((Quaternion)body.Orientation != rotation) body.Orientation = rotation;
        collider.SyncedVersion = collider.Transform.Version;
    }

    /// <summary>A dynamic body's shapes are padded, so that it rests on a surface instead of sinking into it.</summary>
    private const float DynamicPadding = 0.01f;

    internal static float PaddingFor(Rigidbody? body) => body is { IsKinematic: false } ? DynamicPadding : 0f;

    private static void AttachShape(PhysicsCollider collider)
    {
        var scale = collider.Transform.LossyScale;
        collider.ShapeScale = scale;
        collider.Body!.AddShape(collider.ShapeFor(scale, collider.Padding), MassInertiaUpdateMode.Preserve);
    }

    private void SyncMovedColliders()
    {
        _triggers.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.IsTrigger) _triggers.Add(collider);
            if (collider.SyncedVersion == collider.SyncTransform!.Version) continue;
            PlaceBody(collider);
            if (!collider.IsMover) MarkMover(collider);
        }
    }
}
