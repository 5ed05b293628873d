using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The steps every screw shares, on a lid or on a door: the wrench takes it out, and at the fourth screw what it
/// held falls under gravity and is gone two seconds later.
/// </summary>
public static class ScrewedPanel
{
    public const float Reach = 3.0f;
    public const string Tool = wrench01.Slot;
    public const int Screws = 4;
    public const float GoneAfter = 2.0f;

    /// <summary>The name of both screwed lids, the chest's and the toolbox's: each screw holds the nearer one.</summary>
    public const string LidName = "Krishka";

    /// <summary>Press step: the wrench records the press; anything else asks for it.</summary>
    public static float Press(GameObject? player, Transform screw, float clickTime) =>
        ToolGate.Press(player, screw, Reach, Tool, VariblesGlobalText.Text17, clickTime);

    /// <summary>Lets the panel fall: a body of its own (so it drops) and a timer that removes it.</summary>
    public static Rigidbody? Drop(GameObject? panel)
    {
        if (panel == null || panel.IsDestroyed) return null;
        var body = panel.GetComponent<Rigidbody>() ?? panel.AddComponent<Rigidbody>();
        panel.AddComponent<Destroy>().DestroyTimer = GoneAfter;
        return body;
    }

    /// <summary>
    /// The lid these screws hold: of the objects of that name, the one nearest to the screw. Two lids share the
    /// name "Krishka", and the first found by name could be the other room's.
    /// </summary>
    public static GameObject? NearestNamed(Scene scene, string name, Vector3 from)
    {
        GameObject? best = null;
        var bestDistance = float.MaxValue;
        var objects = scene.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var candidate = objects[i];
            if (candidate.Name != name || !candidate.ActiveInHierarchy || candidate.IsDestroyed) continue;
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, from);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = candidate;
        }

        return best;
    }
}
