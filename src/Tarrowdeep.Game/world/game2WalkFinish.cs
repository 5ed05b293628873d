using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Game.scenes.endings;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The bridge ending: the player walks off the bridge towards "SphereWalk"; the camera's look-at point sweeps up
/// and along for 2 s and then follows the police car. Removes itself after the boat.
/// </summary>
public sealed class game2WalkFinish : Component
{
    public const int ChosenEnding = 1;

    public GameObject? CameraLookWalk;
    public GameObject? CameraWalk;
    public GameObject? CopCar;
    public float Timer1 = 2.0f;
    public float CamX1;
    public float CamY1;
    public int State1;
    public int State2 = 1;
    private NavMeshAgent? _agent;

    protected override void Start()
    {
        if (VariblesGlobal.game2_Final != ChosenEnding)
        {
            Destroy(GameObject);
            return;
        }

        _agent = GameObject.GetComponent<NavMeshAgent>();
        var goal = Find(Final2Scene.WalkGoalName);
        if (_agent != null && goal != null) _agent.SetDestination(goal.Transform.Position);
        CameraLookWalk = Find(Final2Scene.WalkLookName);
        CameraWalk = Find(Final2Scene.WalkCameraName);
        CopCar = Find(Final2Scene.PoliceCarName);
        if (CameraLookWalk != null)
        {
            CamX1 = CameraLookWalk.Transform.Position.X;
            CamY1 = CameraLookWalk.Transform.Position.Y;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (CameraLookWalk != null)
        {
            if (State1 == 0)
            {
                CamX1 -= 30f * dt;
                CamY1 += 1f * dt;
                var z = CameraLookWalk.Transform.Position.Z;
                CameraLookWalk.Transform.Position = new Vector3(CamX1, CamY1, z);
                Timer1 -= dt;
                if (Timer1 <= 0f)
                {
                    State1 = 1;
                    State2 = 0;
                }
            }
            else if (CopCar != null)
            {
                CameraLookWalk.Transform.Position = CopCar.Transform.Position;
            }
        }

        if (CameraWalk != null && CameraLookWalk != null) CameraWalk.Transform.LookAt(CameraLookWalk.Transform.Position);
    }
}
