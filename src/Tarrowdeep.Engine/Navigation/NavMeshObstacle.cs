using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// A box that enemies cannot walk through while it is enabled, though it is not baked into the mesh: a door that
/// no enemy opens, a grate. It follows its object when that moves, and stops blocking when it is switched off,
/// deactivated or destroyed. Agents do not step into it and paths go round it, or fail.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    private NavMeshSystem? _system;
    private int _version = -1;

    /// <summary>The box's centre in the object's own frame.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's size in the object's own frame.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box in the world, as it stands now.</summary>
    public BakeBox WorldBox => new(Transform.TransformPoint(Center), Vector3.Abs(Size * Transform.LossyScale) * 0.5f, Transform.Rotation);

    protected override void OnEnable()
    {
        _system = Scene.GetSystem<NavMeshSystem>();
        _version = Transform.Version;
        _system.AddObstacle(this);
    }

    protected override void OnDisable() => _system?.RemoveObstacle(this);

    protected override void LateUpdate()
    {
        if (Transform.Version == _version) return;
        _version = Transform.Version;
        _system?.ObstacleMoved();
    }
}
