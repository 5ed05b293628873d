/*
 * Forwards casts to the physics world of the active scene, looked up again on each call, so a
 * scene change needs no handling here. Without a world, a cast returns false and a default hit.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Physics;

/// <summary>Casts against the physics of the scene being played.</summary>
public static class Physics
{
    public static PhysicsWorld? World => Scenes.Active?.GetSystem<PhysicsWorld>();

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        // Needed because the conditional call below is skipped when World is null, and would then
        // leave the out parameter unassigned.
        hit = default;
        return World?.Raycast(origin, direction, out hit, maxDistance, triggers) ?? false;
    }

    /// <inheritdoc cref="PhysicsWorld.SphereCast"/>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        hit = default;
        return World?.SphereCast(origin, radius, direction, out hit, maxDistance, triggers) ?? false;
    }
}
