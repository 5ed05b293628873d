using System.Numerics;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>The baked mesh's areas and portals, and the agents' paths, for the debug view.</summary>
internal static class NavMeshDebugDraw
{
    /// <summary>Lifts the outlines off the floor they lie on, so the floor does not hide them.</summary>
    private const float Lift = 0.03f;

    public static readonly Color Area = new(0.2f, 0.5f, 1f);
    public static readonly Color Portal = new(0.3f, 0.95f, 0.95f);
    public static readonly Color Path = new(1f, 0.25f, 0.85f);

    /// <summary>Each area's rectangle at its lowest height, and each portal's edge once.</summary>
    public static void DrawMesh(NavMesh mesh, DebugDrawList list)
    {
        for (var i = 0; i < mesh.AreaCount; i++)
        {
            mesh.GetAreaCorners(i, Lift, out var a, out var b, out var c, out var d);
            list.AddLine(a, b, Area);
            list.AddLine(b, c, Area);
            list.AddLine(c, d, Area);
            list.AddLine(d, a, Area);
        }

        var portals = mesh.Portals;
        var owners = mesh.PortalOwners;
        var lift = new Vector3(0f, 2f * Lift, 0f);
        for (var p = 0; p < portals.Length; p++)
        {
            // Both areas hold the edge they share; draw it from the lower-numbered side only.
            if (portals[p].To < owners[p]) continue;
            list.AddLine(portals[p].Left + lift, portals[p].Right + lift, Portal);
        }
    }

    /// <summary>From the agent's feet through the corners still ahead to its goal.</summary>
    public static void DrawPath(NavMeshAgent agent, DebugDrawList list)
    {
        var path = agent.Path;
        if (path.Count == 0) return;
        var lift = new Vector3(0f, 2f * Lift, 0f);
        var from = agent.Transform.Position + lift;
        for (var i = Math.Min(agent.NextCorner, path.Count - 1); i < path.Count; i++)
        {
            var to = path[i] + lift;
            list.AddLine(from, to, Path);
            from = to;
        }
    }
}
