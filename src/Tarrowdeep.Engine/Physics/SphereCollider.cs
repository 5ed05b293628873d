/*
 * Gives the physics world a sphere for this object, sized by its radius and the largest absolute
 * axis of its scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarrowdeep.Engine.Physics;

public sealed class SphereCollider : PhysicsCollider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, float padding)
    {
        // Scale (1, -3, 2) with radius 0.5 gives 1.5 before padding.
        var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return new SphereShape(MathF.Max(_radius * largest + padding, 1e-3f));
    }
}
