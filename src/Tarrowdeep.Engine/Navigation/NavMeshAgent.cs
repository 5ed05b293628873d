using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// Walks its object over the scene's navigation mesh to a destination, once per frame: it accelerates to
/// <see cref="Speed"/>, turns at <see cref="AngularSpeed"/>, brakes to stop <see cref="StoppingDistance"/> short of
/// the goal, and keeps to the mesh. The object's position is the agent's feet. A destination off the mesh is moved
/// to the nearest point on it; one that cannot be reached leaves the agent standing. Setting a destination also
/// resumes a stopped agent, so a halted enemy walks again on its next order.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private const float CornerReach = 0.05f;

    /// <summary>The share of <see cref="Clearance"/> kept from an agent that stands still.</summary>
    private const float StandingClearance = 0.6f;

    private readonly NavPath _path = new();
    private NavMeshSystem? _system;
    private int _node = -1;
    private int _corner;
    private Vector3 _lastPosition;
    private float _speedNow;

    // The goal last asked for, and the mesh and obstacle cover its path was planned on: an enemy sent to a point off
    // the mesh asks for that point every frame, and it never matches the path's snapped end.
    private Vector3 _askedGoal;
    private NavMesh? _plannedMesh;
    private int _plannedCover;
    private bool _pathKept;

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float StoppingDistance { get; set; }

    public bool AutoBraking { get; set; } = true;

    /// <summary>Turn the object to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    public bool IsStopped { get; set; }

    /// <summary>How far apart agents keep, centre to centre, while they walk: each steers away from the others within it.</summary>
    public float Clearance { get; set; } = 0.9f;

    /// <summary>
    /// The floor under the feet is averaged over a square this wide, so stairs read as a ramp (their tread is the
    /// right width); 0 walks on the raw cell heights.
    /// </summary>
    public float HeightWindow { get; set; } = 0.3f;

    public bool HasPath => _path.Count > 0;

    public Vector3 Destination { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>The corners of the path, from where it was planned to the goal.</summary>
    public NavPath Path => _path;

    /// <summary>The index in <see cref="Path"/> of the corner the agent walks to now.</summary>
    internal int NextCorner => _corner;

    /// <summary>How many paths this agent has planned.</summary>
    internal int PlanCount { get; private set; }

    /// <summary>The distance left along the path, or 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_path.Count == 0) return 0f;
            var position = Transform.Position;
            var corner = Math.Min(_corner, _path.Count - 1);
            var remaining = Vector3.Distance(Flat(position), Flat(_path[corner]));
            for (var i = corner + 1; i < _path.Count; i++) remaining += Vector3.Distance(_path[i - 1], _path[i]);
            return remaining;
        }
    }

    /// <summary>Plans a path to <paramref name="target"/>; false, and the agent stands, if it cannot be reached.</summary>
    public bool SetDestination(Vector3 target)
    {
        IsStopped = false;
        var mesh = MeshOrNull();
        if (mesh == null) return false;
        if (_path.Count > 0 && Vector3.DistanceSquared(target, Destination) < 1e-4f) return true;
        if (KeepsPathTo(target, mesh)) return true;
        Locate(mesh);
        PlanCount++;
        if (!mesh.FindPath(Transform.Position, target, _path))
        {
            ResetPath();
            return false;
        }

        Destination = _path[_path.Count - 1];
        _corner = 1;
        _askedGoal = target;
        _plannedMesh = mesh;
        _plannedCover = _system!.CoverVersion;
        _pathKept = true;
        return true;
    }

    /// <summary>
    /// Whether the path already planned still serves <paramref name="target"/>: the same goal asked again, on the same
    /// mesh under the same obstacles, the agent not moved by code or stopped since, nor at its end.
    /// </summary>
    private bool KeepsPathTo(Vector3 target, NavMesh mesh)
    {
        if (!_pathKept || _path.Count == 0 || Vector3.DistanceSquared(target, _askedGoal) >= 1e-4f) return false;
        if (!ReferenceEquals(mesh, _plannedMesh) || _system!.CoverVersion != _plannedCover) return false;
        if (Vector3.DistanceSquared(Transform.Position, _lastPosition) >= 1e-6f) return false;
        return _corner < _path.Count - 1 || RemainingDistance > Math.Max(StoppingDistance, 1e-3f);
    }

    public void Stop()
    {
        _pathKept = false;
        IsStopped = true;
        Velocity = Vector3.Zero;
        _speedNow = 0f;
    }

    public void Resume() => IsStopped = false;

    public void ResetPath()
    {
        _pathKept = false;
        _path.Clear();
        _corner = 0;
        Velocity = Vector3.Zero;
        _speedNow = 0f;
    }

    /// <summary>Puts the agent at the point on the mesh nearest to <paramref name="position"/> and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        var mesh = MeshOrNull();
        if (mesh == null || !mesh.FindNearest(position, 5f, out var onMesh, out var node)) return false;
        ResetPath();
        _node = node;
        Transform.Position = onMesh;
        _lastPosition = onMesh;
        Destination = onMesh;
        return true;
    }

    protected override void OnEnable()
    {
        _system = Scene.GetSystem<NavMeshSystem>();
        _system.Register(this);
        _node = -1;
    }

    protected override void OnDisable() => _system?.Unregister(this);

    protected override void Update()
    {
        var mesh = MeshOrNull();
        if (mesh == null || _path.Count == 0 || IsStopped)
        {
            Velocity = Vector3.Zero;
            _speedNow = 0f;
            return;
        }

        Locate(mesh);
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var position = Transform.Position;
        while (_corner < _path.Count - 1 && Vector3.Distance(Flat(position), Flat(_path[_corner])) <= CornerReach) _corner++;
        // Two agents bound for one corner push each other round it and neither ever reaches it: near a corner that
        // another agent near it is bound for too, the next one is taken. (One who merely stands by a corner, as a
        // guard at the foot of the stairs, is passed close by and the corner kept.)
        if (_corner < _path.Count - 1 && CornerShared(position, _path[_corner])) _corner++;
        var remaining = RemainingDistance;
        if (remaining <= Math.Max(StoppingDistance, 1e-3f))
        {
            Velocity = Vector3.Zero;
            _speedNow = 0f;
            return;
        }

        var target = _speedNow < Speed ? Math.Min(Speed, _speedNow + Acceleration * dt) : Speed;
        var braking = remaining - StoppingDistance;
        if (AutoBraking && Acceleration > 0f) target = Math.Min(target, MathF.Sqrt(2f * Acceleration * Math.Max(braking, 0f)) + Acceleration * dt);
        _speedNow = Math.Max(0f, target);

        var toCorner = Flat(_path[_corner]) - Flat(position);
        var distance = toCorner.Length();
        var step = Math.Min(_speedNow * dt, Math.Min(distance, Math.Max(braking, 0f)));
        var direction = distance > 1e-6f ? toCorner / distance : Vector3.Zero;
        var heading = Steer(position, direction);
        var wanted = position + heading * step;
        var reached = position;
        _node = mesh.Walk(_node, ref reached, wanted);
        if (HeightWindow > 0f) reached.Y = mesh.SmoothHeight(_node, reached, HeightWindow);
        // Held at a cell edge short of a corner that lies on it: that corner counts as reached.
        if (step > 0f && Vector3.DistanceSquared(reached, position) < 1e-10f && distance < 2f * mesh.Settings.CellSize && _corner < _path.Count - 1) _corner++;
        Velocity = (reached - position) / dt;
        Transform.Position = reached;
        _lastPosition = reached;
        if (UpdateRotation && direction != Vector3.Zero) Turn(direction, dt);
    }

    /// <summary>The path's direction bent away from other walking agents close by, so they pass instead of merging.</summary>
    private Vector3 Steer(Vector3 position, Vector3 direction)
    {
        if (Clearance <= 0f || direction == Vector3.Zero || _system == null) return direction;
        var push = Vector3.Zero;
        var agents = _system.Agents;
        for (var i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (ReferenceEquals(other, this) || !other.IsActiveAndEnabled) continue;
            if (MathF.Abs(position.Y - other.Transform.Position.Y) > 1.5f) continue;
            var toOther = Flat(other.Transform.Position) - Flat(position);
            var gap = toOther.Length();
            // One who stands still is passed close by, so that a guard at the foot of the stairs blocks nobody.
            var keep = other.Velocity.LengthSquared() > 0.01f ? Clearance : Clearance * StandingClearance;
            if (gap >= keep * 2f || gap < 1e-4f) continue;
            // Too close: step apart.
            if (gap < keep) push -= toOther / gap * (1f - gap / keep);
            // Someone ahead on the line: sidestep, away from the side they are on, or to the right when head on.
            var ahead = Vector3.Dot(toOther, direction);
            if (ahead <= 0f) continue;
            var lateral = toOther - direction * ahead;
            var side = lateral.Length();
            if (side >= keep) continue;
            var away = side > 1e-3f ? -lateral / side : new Vector3(direction.Z, 0f, -direction.X);
            push += away * (1f - side / keep) * (1f - gap / (keep * 2f)) * 1.5f;
        }

        if (push == Vector3.Zero) return direction;
        // Never backwards along the path: only the part of the push across it and ahead counts.
        var steered = direction + push;
        if (Vector3.Dot(steered, direction) < 0.2f) steered += direction * (0.2f - Vector3.Dot(steered, direction));
        var length = steered.Length();
        return length > 1e-6f ? steered / length : direction;
    }

    private bool CornerShared(Vector3 position, Vector3 corner)
    {
        if (Clearance <= 0f || _system == null || Vector3.Distance(Flat(position), Flat(corner)) > Clearance) return false;
        var agents = _system.Agents;
        for (var i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (ReferenceEquals(other, this) || !other.IsActiveAndEnabled || other.IsStopped || other._corner >= other._path.Count) continue;
            var at = other.Transform.Position;
            if (MathF.Abs(position.Y - at.Y) > 1.5f || Vector3.Distance(Flat(at), Flat(corner)) > Clearance) continue;
            if (Vector3.Distance(Flat(other._path[other._corner]), Flat(corner)) < 0.25f) return true;
        }

        return false;
    }

    private NavMesh? MeshOrNull()
    {
        _system ??= Scene.GetSystem<NavMeshSystem>();
        var mesh = _system.Mesh;
        return mesh.AreaCount > 0 ? mesh : null;
    }

    /// <summary>Finds the node under the agent when it has none or code moved the object.</summary>
    private void Locate(NavMesh mesh)
    {
        var position = Transform.Position;
        if (_node >= 0 && Vector3.DistanceSquared(position, _lastPosition) < 1e-6f) return;
        if (mesh.FindNearest(position, 2f, out var onMesh, out var node))
        {
            _node = node;
            if (Vector3.DistanceSquared(onMesh, position) > 1e-8f) Transform.Position = onMesh;
            _lastPosition = Transform.Position;
        }
    }

    private void Turn(Vector3 direction, float dt)
    {
        var wanted = MathF.Atan2(direction.X, direction.Z) * EulerMath.RadToDeg;
        var current = Transform.EulerAngles.Y;
        var delta = ((wanted - current) % 360f + 540f) % 360f - 180f;
        var limit = AngularSpeed * dt;
        var turn = Math.Clamp(delta, -limit, limit);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (current + turn) * EulerMath.DegToRad);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
