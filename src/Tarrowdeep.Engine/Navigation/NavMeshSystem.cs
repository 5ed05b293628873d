using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// The scene's navigation mesh, baked when the first agent needs it from the scene's static solid colliders:
/// not triggers, bodies, character controllers or agents (so neither the player nor the enemies), nor colliders
/// that opt out (<see cref="PhysicsCollider.BlocksNavigation"/>, as doors do). Obstacles
/// (<see cref="NavMeshObstacle"/>) cover nodes of the baked mesh while they are enabled, without a new bake.
/// </summary>
public sealed class NavMeshSystem : SceneSystem, IDebugDrawSource
{
    private readonly List<NavMeshAgent> _agents = new();
    private readonly List<NavMeshObstacle> _obstacles = new();
    private NavMesh? _mesh;

    public NavMeshSettings Settings { get; set; } = new();

    public NavMesh Mesh => _mesh ??= BakeAndCover();

    public bool IsBaked => _mesh != null;

    /// <summary>The scene's agents, for the debug view.</summary>
    public IReadOnlyList<NavMeshAgent> Agents => _agents;

    /// <summary>Bakes again from the colliders as they are now.</summary>
    public NavMesh Rebake()
    {
        _mesh = BakeAndCover();
        return _mesh;
    }

    /// <summary>Counts the times the obstacles' cover was laid anew, so an agent knows its kept path may cross one now.</summary>
    internal int CoverVersion { get; private set; }

    /// <summary>The scene's enabled obstacles.</summary>
    public IReadOnlyList<NavMeshObstacle> Obstacles => _obstacles;

    internal void AddObstacle(NavMeshObstacle obstacle)
    {
        if (!_obstacles.Contains(obstacle)) _obstacles.Add(obstacle);
        CoverObstacles();
    }

    internal void RemoveObstacle(NavMeshObstacle obstacle)
    {
        if (_obstacles.Remove(obstacle)) CoverObstacles();
    }

    internal void ObstacleMoved() => CoverObstacles();

    public static void CollectBakeBoxes(Scene scene, List<BakeBox> boxes)
    {
        if (!scene.TryGetSystem<PhysicsWorld>(out var physics)) return;
        var colliders = physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (IsStaticGeometry(collider) && BakeBox.TryFrom(collider, out var box)) boxes.Add(box);
        }
    }

    /// <summary>The baked areas and portals, and every agent's path; a mesh not yet baked is not baked for this.</summary>
    public void DrawDebug(DebugDrawList list)
    {
        if (_mesh != null) NavMeshDebugDraw.DrawMesh(_mesh, list);
        for (var i = 0; i < _agents.Count; i++) NavMeshDebugDraw.DrawPath(_agents[i], list);
    }

    internal void Register(NavMeshAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void Unregister(NavMeshAgent agent) => _agents.Remove(agent);

    protected internal override void OnSceneUnloading()
    {
        _agents.Clear();
        _obstacles.Clear();
        _mesh = null;
    }

    private static bool IsStaticGeometry(PhysicsCollider collider)
    {
        if (collider.IsTrigger || !collider.BlocksNavigation || collider.AttachedRigidbody != null) return false;
        if (collider is CharacterController) return false;
        var gameObject = collider.GameObject;
        return gameObject.GetComponent<NavMeshAgent>() == null && gameObject.GetComponent<Rigidbody>() == null;
    }

    private NavMesh BakeAndCover()
    {
        _mesh = Bake();
        CoverObstacles();
        return _mesh;
    }

    /// <summary>Covers the mesh's nodes under every obstacle as they stand now; nothing until the mesh is baked.</summary>
    private void CoverObstacles()
    {
        if (_mesh == null) return;
        CoverVersion++;
        _mesh.Blocks.Clear();
        for (var i = 0; i < _obstacles.Count; i++) _mesh.Blocks.Cover(_obstacles[i].WorldBox);
    }

    private NavMesh Bake()
    {
        var boxes = new List<BakeBox>();
        CollectBakeBoxes(Scene, boxes);
        return NavMeshBuilder.Bake(boxes, Settings);
    }
}
