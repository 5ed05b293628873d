/*
 * Supplies the Jitter2 capsule for an upright collider. Setting either size calls ShapeChanged,
 * which asks the physics world to rebuild the shape if the collider is in one.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarrowdeep.Engine.Physics;

/// <summary>An upright capsule (along the object's y axis): <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : PhysicsCollider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, float padding)
    {
        var radius = MathF.Max(_radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) + padding, 1e-3f);
        var height = _height * MathF.Abs(scale.Y) + 2f * padding;
        // Jitter2 takes the length between the cap centres, so both radii come off: radius 0.5 and
        // height 2 at unit scale give 1. A height below the diameter gives 0, a sphere.
        return new CapsuleShape(radius, MathF.Max(height - 2f * radius, 0f));
    }
}
