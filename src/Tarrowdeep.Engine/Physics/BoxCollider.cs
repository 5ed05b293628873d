/*
 * Holds a box's unscaled size and builds the physics shape from it; navigation reads Size only
 * while baking, so a later change needs a Rebake to show there.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tarrowdeep.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="PhysicsCollider.Center"/>, turning with its object.</summary>
public sealed class BoxCollider : PhysicsCollider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, float padding)
    {
        // Padding is added after scaling, once per face. Abs allows mirrored scales, and the 0.001
        // minimum keeps a flat box from having zero thickness.
        var size = Vector3.Abs(_size * scale) + new Vector3(2f * padding);
        return new BoxShape(Math.Max(size.X, 1e-3f), Math.Max(size.Y, 1e-3f), Math.Max(size.Z, 1e-3f));
    }
}
