using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Tarrowdeep.Engine.Physics;

/// <summary>Keeps triggers out of Jitter2's contact solving: the engine reports their overlaps itself.</summary>
internal sealed class SolidPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        if (a.RigidBody.Tag is PhysicsCollider colliderA && colliderA.IsTrigger) return false;
        if (b.RigidBody.Tag is PhysicsCollider colliderB && colliderB.IsTrigger) return false;
        return true;
    }
}
