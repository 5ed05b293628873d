using System.Numerics;
using Tarrowdeep.Engine.Physics;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>An oriented box of solid geometry given to the bake.</summary>
public readonly record struct BakeBox(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation)
{
    public static BakeBox FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f, Quaternion.Identity);

    /// <summary>
    /// The box a box, sphere or capsule collider stands for in the world, scale and turn included (a sphere's box
    /// is unturned); false for any other collider.
    /// </summary>
    public static bool TryFrom(PhysicsCollider collider, out BakeBox box)
    {
        var transform = collider.Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        var center = transform.TransformPoint(collider.Center);
        switch (collider)
        {
            case BoxCollider boxCollider:
                box = new BakeBox(center, Vector3.Abs(boxCollider.Size) * scale * 0.5f, transform.Rotation);
                return true;
            case SphereCollider sphere:
                box = new BakeBox(center, new Vector3(sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))), Quaternion.Identity);
                return true;
            case CapsuleCollider capsule:
                var radius = capsule.Radius * MathF.Max(scale.X, scale.Z);
                box = new BakeBox(center, new Vector3(radius, capsule.Height * scale.Y * 0.5f, radius), transform.Rotation);
                return true;
            default:
                box = default;
                return false;
        }
    }
}
