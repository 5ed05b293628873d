using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.Physics;

/// <summary>
/// World taps: casts from the drawing camera (the enabled one of highest depth) through the pointer and
/// returns the object of the first solid collider. Triggers are looked through.
/// </summary>
public sealed class CameraWorldPicker : IWorldPicker
{
    private readonly PhysicsWorld _physics;

    public CameraWorldPicker(PhysicsWorld physics)
    {
        _physics = physics;
    }

    /// <summary>How far a tap reaches; items check their own, shorter, reach.</summary>
    public float MaxDistance { get; set; } = 500f;

    public GameObject? Pick(Vector2 screenPoint)
    {
        var camera = Camera.Rendering(_physics.Scene);
        if (camera == null) return null;
        var ray = camera.ScreenPointToRay(screenPoint);
        return PickAlong(ray.Origin, ray.Direction);
    }

    /// <summary>The object of the first solid collider along a ray.</summary>
    public GameObject? PickAlong(Vector3 origin, Vector3 direction) =>
        _physics.Raycast(origin, direction, out var hit, MaxDistance, QueryTriggerInteraction.Ignore) ? hit.GameObject : null;

}
