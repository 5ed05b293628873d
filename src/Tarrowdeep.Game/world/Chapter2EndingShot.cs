using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// What chapter two's two endings share: the one not played removes itself at start; the one played sends its
/// actor to its goal, and its camera watches a look-at point whose height and x sweep from where it was placed.
/// </summary>
public abstract class Chapter2EndingShot : Component
{
    public float CamX1;
    public float CamY1;
    public int State1;
    public int State2 = 1;

    /// <summary>False when the other ending is played: this one has removed itself.</summary>
    protected bool BeginIfPlayed(int chosenEnding, string goalName)
    {
        if (VariblesGlobal.game2_Final != chosenEnding)
        {
            Destroy(GameObject);
            return false;
        }

        var agent = GameObject.GetComponent<NavMeshAgent>();
        var goal = Find(goalName);
        if (agent != null && goal != null) agent.SetDestination(goal.Transform.Position);
        return true;
    }

    /// <summary>The sweep starts where the look-at point was placed.</summary>
    protected void NoteLookStart(GameObject? look)
    {
        if (look == null) return;
        CamX1 = look.Transform.Position.X;
        CamY1 = look.Transform.Position.Y;
    }

    /// <summary>Puts the look-at point at the sweep's x and height, keeping its depth.</summary>
    protected void MoveLook(GameObject? look)
    {
        if (look == null) return;
        var z = look.Transform.Position.Z;
        look.Transform.Position = new Vector3(CamX1, CamY1, z);
    }

    protected static void Watch(GameObject? camera, GameObject? look)
    {
        if (camera != null && look != null) camera.Transform.LookAt(look.Transform.Position);
    }
}
