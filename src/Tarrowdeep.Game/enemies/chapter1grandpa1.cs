/*
 * Plays the grandfather's bad ending as a timed script on the camera. Each frame Update moves the
 * drag, advances StateLook through StepSequencer, and lets Act carry out the state it is in. Up to
 * state 5 the camera follows CamPos; from state 6 the thrown body moves it. Static flags cue the
 * others: chapter1grandpa1grandpa.Action starts the grandfather's walk, and BadEndDog1 is raised
 * with the whistle. The death panel is opened by chapter1dog2, not here.
 */
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The grandfather's bad ending: the view is dragged backwards for 12 s, dropped while he laughs, left lying;
/// he whistles up the dogs, and the attacking dog brings the death panel.
/// </summary>
public sealed class chapter1grandpa1 : EndingCamera
{
    public const string LookName = "LookCamera2";
    public const float DragSpeed = 0.8f;
    public const float DropForce = 600f;

    public int StateDestroy;
    public int StateSvist;

    protected override float ThrownMass => 5f;

    protected override void Start()
    {
        // Seconds spent in each StateLook, by index. The first six add up to 12, so the drop in
        // state 6 comes at 12 s and the whistle in state 8 at 12 + 1 + 2 = 15 s.
        TimerLook = new[] { 1.0f, 1.0f, 1.0f, 3.0f, 2.0f, 4.0f, 1.0f, 2.0f, 2.0f, 1.0f, 1.0f, 1.2f, 1.0f };
        // Static cues outlive a scene, so they are cleared before the early return below.
        chapter1grandpa1grandpa.Action = 0;
        VariblesGlobal.BadEndDog1 = 0;
        if (!BadEndPart.Stays(this, BadEndPart.Grandfather)) return;

        TakeStartPose(LookName);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        TimerMove -= dt;
        if (TimerMove > 0f) CamPos.Z -= DragSpeed * dt;
        StepSequencer();
        Act();
        // Writing CamPos after the throw in state 6 would pin the falling camera in place.
        if (StateLook <= 5) Transform.Position = CamPos;
        LookAtTarget();
    }

    private void Act()
    {
        switch (StateLook)
        {
            case 0: MoveLook(0f, 0f, -0.6f); break;
            case 1: MoveLook(0f, 0f, -0.2f); break;
            case 2: MoveLook(-0.2f, 0f, -0.4f); break;
            case 3: MoveLook(0.5f, 0f, -1.0f); break;
            case 4: MoveLook(-0.2f, 0f, -1.0f); break;
            case 6:
                if (Drag != null) Drag.Volume = 0f;
                // Act runs every frame of a state, so this flag keeps the sounds and the throw to
                // one go.
                if (StateAddForce != 0) break;
                StateAddForce = 1;
                Spawn(SoundBank.GrandmaLaughPath);
                Spawn(SoundBank.DropMePath);
                chapter1grandpa1grandpa.Action = 1;
                Throw(-Transform.Forward * DropForce);
                break;
            case 7:
                if (StateDestroy != 0) break;
                StateDestroy = 1;
                var body = GameObject.GetComponent<Rigidbody>();
                if (body != null) Destroy(body);
                break;
            case 8:
                if (StateSvist == 0)
                {
                    StateSvist = 1;
                    Spawn(SoundBank.WhistlePath);
                    Spawn(SoundBank.DogsPath);
                    VariblesGlobal.BadEndDog1 = 1;
                }

                MoveLook(0f, -1.0f, -22.0f);
                break;
            case 12:
                if (StateDeath != 0) break;
                StateDeath = 1;
                Spawn(SoundBank.DeadManPath);
                break;
        }
    }
}
