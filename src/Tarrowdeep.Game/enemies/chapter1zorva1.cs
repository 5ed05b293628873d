/*
 * Plays the grandmother's bad ending as a timed script on the camera. Update drags CamPos along X,
 * StepSequencer advances StateLook, and Act moves the look target or fires that state's event. The
 * camera follows CamPos through state 9, then the kick in state 10 hands it to physics. The
 * grandmother is cued through the static chapter1zorva1zorva.Action, and the last state opens the
 * death panel itself.
 */
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The grandmother's bad ending: the view is dragged along the ground for 17.5 s, lifted to her face, kicked
/// over while she laughs, and the death panel follows at 22.34 s.
/// </summary>
public sealed class chapter1zorva1 : EndingCamera
{
    public const string LookName = "LookCamera1";
    public const float DragSpeed = 2.0f;
    public const float KickForce = 100f;

    protected override float ThrownMass => 1f;

    protected override void Start()
    {
        // Seconds spent in each StateLook, by index. The first ten add up to 20.14, when the kick
        // comes; adding 1.0 and 1.2 gives 22.34 for state 12 and the death panel.
        TimerLook = new[] { 3.0f, 3.0f, 3.0f, 3.0f, 4.0f, 1.0f, 1.0f, 1.1f, 0.04f, 1.0f, 1.0f, 1.2f, 1.0f };
        if (!BadEndPart.Stays(this, BadEndPart.Grandmother)) return;

        TakeStartPose(LookName);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        TimerMove -= dt;
        if (TimerMove > 0f) CamPos.X += DragSpeed * dt;
        LookAtTarget();
        StepSequencer();
        Act();
        if (StateLook <= 9) Transform.Position = CamPos;
    }

    private void Act()
    {
        switch (StateLook)
        {
            case 0: MoveLook(2.0f, 0f, 0f); break;
            case 1: MoveLook(3.0f, 0f, 0f); break;
            case 2: MoveLook(2.0f, 0f, -0.15f); break;
            case 3: MoveLook(1.6f, 0f, 0.3f); break;
            case 4: MoveLook(2.0f, 0f, -0.15f); break;
            case 6:
                if (Drag != null) Drag.Volume = 0f;
                MoveLook(0f, -1.2f, -5.0f);
                break;
            case 7:
                MoveLook(7.0f, 0.003f, 6.2f);
                // The lift to her face: 0.8 a second over the state's 1.1 s raises the view by
                // about 0.88.
                CamPos.Y += 0.8f * Time.DeltaTime;
                break;
            // Set one state before the kick, so her attack pose has a second to play first.
            case 9: chapter1zorva1zorva.Action = 1; break;
            case 10:
                if (StateAddForce != 0) break;
                StateAddForce = 1;
                Spawn(SoundBank.KickPath);
                Spawn(SoundBank.GrandmaLaugh2Path);
                Throw(Transform.Right * KickForce);
                break;
            case 12:
                // Without this flag the sound and the panel would be started again every frame.
                if (StateDeath != 0) break;
                StateDeath = 1;
                Spawn(SoundBank.DeadManPath);
                PanelDeath.Show();
                break;
        }
    }
}
