using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Game.scenes.endings;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The boat ending: the boat glides off towards "SphereCanoe" while the camera's look-at point sweeps out over the
/// river and up (4 s), holds (3 s) and comes back and down (3 s). Removes itself after the bridge.
/// </summary>
public sealed class Game2Canoe : Component
{
    public const int ChosenEnding = 0;

    public GameObject? CameraCanoe;
    public GameObject? CameraLookCanoe;
    public float Timer1 = 4.0f;
    public float Timer2 = 3.0f;
    public float Timer3 = 3.0f;
    public float CamX1;
    public float CamY1;
    public int State1;
    public int State2 = 1;
    public int State3 = 1;
    private NavMeshAgent? _agent;

    protected override void Start()
    {
        if (VariblesGlobal.game2_Final != ChosenEnding)
        {
            Destroy(GameObject);
            return;
        }

        _agent = GameObject.GetComponent<NavMeshAgent>();
        var goal = Find(Final2Scene.CanoeGoalName);
        if (_agent != null && goal != null) _agent.SetDestination(goal.Transform.Position);
        CameraCanoe = Find(Final2Scene.CanoeCameraName);
        CameraLookCanoe = Find(Final2Scene.CanoeLookName);
        if (CameraLookCanoe != null)
        {
            CamX1 = CameraLookCanoe.Transform.Position.X;
            CamY1 = CameraLookCanoe.Transform.Position.Y;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (State1 == 0)
        {
            CamX1 -= 40f * dt;
            CamY1 += 1f * dt;
            MoveLook();
            Timer1 -= dt;
            if (Timer1 <= 0f)
            {
                State1 = 1;
                State2 = 0;
            }
        }
        else if (State2 == 0)
        {
            Timer2 -= dt;
            if (Timer2 < 0f)
            {
                State2 = 1;
                State3 = 0;
            }
        }
        else if (State3 == 0)
        {
            CamX1 += 48f * dt;
            CamY1 -= 2f * dt;
            MoveLook();
            Timer3 -= dt;
            if (Timer3 <= 0f) State3 = 1;
        }

        if (CameraCanoe != null && CameraLookCanoe != null) CameraCanoe.Transform.LookAt(CameraLookCanoe.Transform.Position);
    }

    private void MoveLook()
    {
        if (CameraLookCanoe == null) return;
        var z = CameraLookCanoe.Transform.Position.Z;
        CameraLookCanoe.Transform.Position = new Vector3(CamX1, CamY1, z);
    }
}
