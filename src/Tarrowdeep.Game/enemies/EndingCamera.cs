using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// What the two cameras of the bad ending share: the caught player's view, dragged along the ground while it
/// watches a look target, through a timeline of thirteen phases, each lasting its entry of
/// <see cref="TimerLook"/>. <see cref="StateLook"/> is 13 once the last phase is over.
/// </summary>
public abstract class EndingCamera : Component
{
    public const int PhaseCount = 13;

    public Vector3 CamPos;
    public Vector3 LookPos;
    public GameObject? LookCamera1;
    public AudioSource? Drag;
    public float[] TimerLook = Array.Empty<float>();
    public float TimerMove = 17.5f;
    public int StateLook;
    public int StateAddForce;
    public int StateDeath;

    /// <summary>The mass of the body the view gets when it is kicked or dropped, which sets how far it flies.</summary>
    protected abstract float ThrownMass { get; }

    /// <summary>Starts the view where it stands, looking at <paramref name="lookName"/>, with its drag sound.</summary>
    protected void TakeStartPose(string lookName)
    {
        CamPos = Transform.Position;
        LookCamera1 = Find(lookName);
        LookPos = LookCamera1?.Transform.Position ?? CamPos;
        Drag = GameObject.GetComponent<AudioSource>();
    }

    /// <summary>Runs down the current phase and moves on when it is over; the new phase acts in the same frame.</summary>
    protected void StepSequencer()
    {
        if (StateLook > PhaseCount - 1) return;
        TimerLook[StateLook] -= Time.DeltaTime;
        if (TimerLook[StateLook] < 0f) StateLook++;
    }

    /// <summary>Moves the look target by rates a second.</summary>
    protected void MoveLook(float x, float y, float z)
    {
        LookPos += new Vector3(x, y, z) * Time.DeltaTime;
        if (LookCamera1 != null) LookCamera1.Transform.Position = LookPos;
    }

    protected void LookAtTarget()
    {
        if (LookCamera1 != null) Transform.LookAt(LookCamera1.Transform.Position);
    }

    protected void Throw(Vector3 force)
    {
        var body = GameObject.GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.Mass = ThrownMass;
        body.AddForce(force);
    }
}
