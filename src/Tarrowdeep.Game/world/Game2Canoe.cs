using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.endings;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The boat ending: the boat glides off towards "SphereCanoe" while the camera's look-at point sweeps out over the
/// river and up (4 s), holds (3 s) and comes back and down (3 s). Removes itself after the bridge.
/// </summary>
public sealed class Game2Canoe : Chapter2EndingShot
{
    public const int ChosenEnding = 0;

    public GameObject? CameraCanoe;
    public GameObject? CameraLookCanoe;
    public float Timer1 = 4.0f;
    public float Timer2 = 3.0f;
    public float Timer3 = 3.0f;
    public int State3 = 1;

    protected override void Start()
    {
        if (!BeginIfPlayed(ChosenEnding, Final2Scene.CanoeGoalName)) return;
        CameraCanoe = Find(Final2Scene.CanoeCameraName);
        CameraLookCanoe = Find(Final2Scene.CanoeLookName);
        NoteLookStart(CameraLookCanoe);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (State1 == 0)
        {
            CamX1 -= 40f * dt;
            CamY1 += 1f * dt;
            MoveLook(CameraLookCanoe);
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
            MoveLook(CameraLookCanoe);
            Timer3 -= dt;
            if (Timer3 <= 0f) State3 = 1;
        }

        Watch(CameraCanoe, CameraLookCanoe);
    }
}
