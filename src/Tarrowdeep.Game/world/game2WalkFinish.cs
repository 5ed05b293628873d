using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.endings;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The bridge ending: the player walks off the bridge towards "SphereWalk"; the camera's look-at point sweeps up
/// and along for 2 s and then follows the police car. Removes itself after the boat.
/// </summary>
public sealed class game2WalkFinish : Chapter2EndingShot
{
    public const int ChosenEnding = 1;

    public GameObject? CameraLookWalk;
    public GameObject? CameraWalk;
    public GameObject? CopCar;
    public float Timer1 = 2.0f;

    protected override void Start()
    {
        if (!BeginIfPlayed(ChosenEnding, Final2Scene.WalkGoalName)) return;
        CameraLookWalk = Find(Final2Scene.WalkLookName);
        CameraWalk = Find(Final2Scene.WalkCameraName);
        CopCar = Find(Final2Scene.PoliceCarName);
        NoteLookStart(CameraLookWalk);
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
                MoveLook(CameraLookWalk);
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

        Watch(CameraWalk, CameraLookWalk);
    }
}
