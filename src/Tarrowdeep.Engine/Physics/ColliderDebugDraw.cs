/*
 * Turns a collider into coloured wire lines in a DebugDrawList. Draw reads the pose and first
 * shape from the collider's Jitter2 body, gets a colour from ColorOf and chooses an outline by
 * shape type. Boxes and spheres go to the list's own methods, while AddCapsule builds a capsule
 * from single lines.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.Physics;

/// <summary>
/// Outlines of colliders for the debug view, drawn from the bodies as the physics holds them (padding included),
/// so what is drawn is what rays and sweeps hit.
/// </summary>
internal static class ColliderDebugDraw
{
    private const int Segments = 16;

    public static readonly Color Trigger = new(0.2f, 0.9f, 0.3f);
    public static readonly Color Solid = new(0.55f, 0.6f, 0.7f);
    public static readonly Color Body = new(1f, 0.55f, 0.1f);
    public static readonly Color Controller = new(1f, 0.9f, 0.2f);

    public static Color ColorOf(PhysicsCollider collider)
    {
        // The order decides when several cases fit: a trigger moved by a rigid body shows as a
        // trigger, not as a body.
        if (collider.IsTrigger) return Trigger;
        if (collider is CharacterController) return Controller;
        return collider.AttachedRigidbody != null ? Body : Solid;
    }

    public static void Draw(PhysicsCollider collider, DebugDrawList list)
    {
        var body = collider.Body;
        // Without a body there is no pose to read, and without a shape the Shapes[0] below would
        // throw.
        if (body == null || body.Shapes.Count == 0) return;
        var color = ColorOf(collider);
        Vector3 position = body.Position;
        Quaternion rotation = body.Orientation;
        // A shape of another type matches no case and draws nothing.
        switch (body.Shapes[0])
        {
            case BoxShape box:
                list.AddBox(position, (Vector3)box.Size * 0.5f, rotation, color);
                break;
            case SphereShape sphere:
                list.AddSphere(position, sphere.Radius, color);
                break;
            case CapsuleShape capsule:
                // Length leaves out the caps, so half of it is the distance from the centre to
                // each cap's centre.
                AddCapsule(list, position, rotation, capsule.Radius, capsule.Length * 0.5f, color);
                break;
        }
    }

    /// <summary>Rings where the caps meet the side, four lines along the side, and the caps' arcs in two planes.</summary>
    private static void AddCapsule(DebugDrawList list, Vector3 centre, Quaternion rotation, float radius, float halfLength, Color color)
    {
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // The side axes carry the radius already, while up stays a unit vector because it is
        // scaled by halfLength as well as by the radius.
        var right = Vector3.Transform(Vector3.UnitX, rotation) * radius;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation) * radius;
        var top = centre + up * halfLength;
        var bottom = centre - up * halfLength;
        var cap = up * radius;
        for (var s = 0; s < Segments; s++)
        {
            // Sixteen segments make steps of 22.5 degrees; the last one ends at a full turn, which
            // closes the ring.
            var a = 2f * MathF.PI * s / Segments;
            var b = 2f * MathF.PI * (s + 1) / Segments;
            var ringA = right * MathF.Cos(a) + forward * MathF.Sin(a);
            var ringB = right * MathF.Cos(b) + forward * MathF.Sin(b);
            list.AddLine(top + ringA, top + ringB, color);
            list.AddLine(bottom + ringA, bottom + ringB, color);
        }

        list.AddLine(bottom + right, top + right, color);
        list.AddLine(bottom - right, top - right, color);
        list.AddLine(bottom + forward, top + forward, color);
        list.AddLine(bottom - forward, top - forward, color);
        // Half the segments over half a turn keep the same 22.5 degree step. Each arc starts on
        // the ring, reaches the cap's tip at 90 degrees (s = 4) and ends on the ring's far side;
        // the bottom arcs subtract cap to bulge downwards.
        for (var s = 0; s < Segments / 2; s++)
        {
            var a = MathF.PI * s / (Segments / 2);
            var b = MathF.PI * (s + 1) / (Segments / 2);
            var (ca, sa, cb, sb) = (MathF.Cos(a), MathF.Sin(a), MathF.Cos(b), MathF.Sin(b));
            list.AddLine(top + right * ca + cap * sa, top + right * cb + cap * sb, color);
            list.AddLine(top + forward * ca + cap * sa, top + forward * cb + cap * sb, color);
            list.AddLine(bottom + right * ca - cap * sa, bottom + right * cb - cap * sb, color);
            list.AddLine(bottom + forward * ca - cap * sa, bottom + forward * cb - cap * sb, color);
        }
    }
}
