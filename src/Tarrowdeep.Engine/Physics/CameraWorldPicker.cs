using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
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
        var ray = ScreenPointToRay(camera, screenPoint, Input.Input.ScreenSize);
        return PickAlong(ray.Origin, ray.Direction);
    }

    /// <summary>The object of the first solid collider along a ray.</summary>
    public GameObject? PickAlong(Vector3 origin, Vector3 direction) =>
        _physics.Raycast(origin, direction, out var hit, MaxDistance, QueryTriggerInteraction.Ignore) ? hit.GameObject : null;

    /// <summary>The ray from the camera through a screen point (pixels, origin top-left).</summary>
    public static (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Camera camera, Vector2 screenPoint, Vector2 screenSize)
    {
        var transform = camera.Transform;
        var width = screenSize.X > 0f ? screenSize.X : 1f;
        var height = screenSize.Y > 0f ? screenSize.Y : 1f;
        var x = 2f * screenPoint.X / width - 1f;
        var y = 1f - 2f * screenPoint.Y / height;
        var tan = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var direction = transform.Forward + transform.Right * (x * tan * width / height) + transform.Up * (y * tan);
        return (transform.Position, Vector3.Normalize(direction));
    }
}
