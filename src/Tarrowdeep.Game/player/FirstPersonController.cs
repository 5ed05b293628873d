/*
 * Drives the player's walking, view, footsteps and head bob. Update sets the run speed, turns the
 * view and detects landings; FixedUpdate turns the input into a velocity, moves the capsule, then
 * advances the step cycle and the camera from the velocity that results. The two share m_MoveDir,
 * whose Y lasts from step to step while X and Z are rebuilt, and the jump flags. Start must have
 * found the CharacterController, or FixedUpdate does nothing.
 */
using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.CameraMotion;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.player;

/// <summary>
/// Moves the player's capsule from <see cref="RunAxis"/> in the physics step, turns the view through
/// <see cref="m_MouseLook"/> every frame, plays footsteps along the step cycle and bobs the camera.
/// The run speed follows the posture and the energy drink: standing 4 + bonus, crouching 2 + half the bonus.
/// </summary>
public sealed class FirstPersonController : Component
{
    private const float StandingBaseSpeed = 4.0f;
    private const float CrouchingBaseSpeed = 2.0f;
    private const float CrouchingDrinkShare = 0.5f;
    /// <summary>
    /// Measured in step cycle units, not seconds: with the cycle growing by 8 a second, 0.5 passes
    /// in about 0.06 s.
    /// </summary>
    private const float LandingStepDelay = 0.5f;
    private const float PushFactor = 0.1f;

    public bool m_IsWalking = false;
    public float m_WalkSpeed;
    public float m_RunSpeed;
    public float m_RunstepLenghten;
    public float m_JumpSpeed;
    public float m_StickToGroundForce;
    public float m_GravityMultiplier;
    public MouseLook m_MouseLook = new();
    public bool m_UseFovKick;
    public FovKick m_FovKick = new();
    public bool m_UseHeadBob;
    public HeadBob m_HeadBob = new();
    public LandingBob m_JumpBob = new();
    public float m_StepInterval;

    /// <summary>At least two, so that no footstep plays twice in a row.</summary>
    public List<AudioClip> m_FootstepSounds = new();
    public AudioClip? m_JumpSound;
    public AudioClip? m_LandSound;
    public float TimeLeftenergy;

    private Camera? m_Camera;
    private bool m_Jump;
#pragma warning disable IDE0052, CS0414 // kept with the controller's fields; nothing reads it
    private float m_YRotation = 0;
#pragma warning restore IDE0052, CS0414
    private Vector2 m_Input;
    /// <summary>
    /// Velocity in units per second; it is multiplied by the step time only when passed to Move.
    /// </summary>
    private Vector3 m_MoveDir = Vector3.Zero;
    private CharacterController? m_CharacterController;
    /// <summary>
    /// Result of the last finished Move. A hit reported while Move is still running sees the flags
    /// of the step before.
    /// </summary>
    private CollisionFlags m_CollisionFlags;
    private bool m_PreviouslyGrounded;
    /// <summary>
    /// The camera's local place at Start; its Y is the rest height the view returns to when the bob
    /// stops.
    /// </summary>
    private Vector3 m_OriginalCameraPosition;
    private float m_StepCycle;
    private float m_NextStep;
    private bool m_Jumping;
    private AudioSource? m_AudioSource;

    /// <summary>Movement input from the joystick, each axis −1..1; written by the input bridge every frame.</summary>
    public Vector2 RunAxis;

    /// <summary>Jump input. Nothing sets it, so the player does not jump.</summary>
    public bool JumpAxis;

    public Vector3 MoveDir => m_MoveDir;

    public float StepCycle => m_StepCycle;

    /// <summary>Forgets the speed of a fall, for a player put back on his feet somewhere else.</summary>
    public void StopFalling() => m_MoveDir.Y = 0f;

    protected override void Start()
    {
        m_CharacterController = GameObject.GetComponent<CharacterController>();
        m_Camera = FindMainCamera();
        if (m_Camera != null)
        {
            m_OriginalCameraPosition = m_Camera.Transform.LocalPosition;
            m_FovKick.Setup(m_Camera);
            m_HeadBob.Setup(m_Camera.Transform, m_StepInterval);
            m_MouseLook.Init(Transform, m_Camera.Transform);
        }

        m_StepCycle = 0f;
        m_NextStep = 0f;
        m_Jumping = false;
        m_AudioSource = GameObject.GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        // Worked out every frame, so a change of posture or drink counts at once. With a bonus of
        // 2, standing gives 6 and crouching 3.
        m_RunSpeed = VariblesGlobal.PositionUP
            ? VariblesGlobal.EnergySpeed + StandingBaseSpeed
            : CrouchingBaseSpeed + CrouchingDrinkShare * VariblesGlobal.EnergySpeed;

        if (m_Camera != null) m_MouseLook.LookRotation(Transform, m_Camera.Transform);
        // Copied afresh each frame, so clearing m_Jump in FixedUpdate holds only until the next
        // Update.
        m_Jump = JumpAxis;

        m_JumpBob.Advance(Time.DeltaTime);
        if (m_UseFovKick) m_FovKick.Advance(Time.DeltaTime);

        var grounded = m_CharacterController != null && m_CharacterController.IsGrounded;
        // Touching down. m_PreviouslyGrounded begins as false, so the first grounded frame after
        // Start also counts as a landing, with its bob and sound.
        if (!m_PreviouslyGrounded && grounded)
        {
            m_JumpBob.Begin();
            PlayLandingSound();
            m_MoveDir.Y = 0f;
            m_Jumping = false;
        }

        // Walking off an edge: drops the downward stick force so the fall starts from rest. A jump
        // is left out, since this would wipe its upward speed.
        if (!grounded && !m_Jumping && m_PreviouslyGrounded) m_MoveDir.Y = 0f;
        m_PreviouslyGrounded = grounded;
    }

    protected override void FixedUpdate()
    {
        var controller = m_CharacterController;
        // A controller can be switched off while the player is moved elsewhere, as
        // CameraLadderDefaultPos does. The helpers called below rely on this null check.
        if (controller == null || !controller.IsActiveAndEnabled) return;

        var speed = GetInput();
        var desiredMove = Transform.Forward * m_Input.Y + Transform.Right * m_Input.X;

        // Follow the slope under the capsule, so walking down a ramp does not bounce.
        if (Physics.SphereCast(Transform.Position, controller.Radius, -Vector3.UnitY, out var hitInfo,
                controller.Height / 2f, QueryTriggerInteraction.Ignore))
        {
            // Removes the part of the move that points into or out of the ground, leaving it
            // parallel to the surface.
            desiredMove -= hitInfo.Normal * Vector3.Dot(desiredMove, hitInfo.Normal);
        }

        // Only the direction survives, so a half-tilted stick moves at full speed. The length
        // check keeps a zero vector from being normalised into NaN. On a 30 degree slope taken
        // straight up, the horizontal part is 0.87 of the speed.
        desiredMove = desiredMove.LengthSquared() > 1e-12f ? Vector3.Normalize(desiredMove) : Vector3.Zero;

        m_MoveDir.X = desiredMove.X * speed;
        m_MoveDir.Z = desiredMove.Z * speed;

        if (controller.IsGrounded)
        {
            // A steady downward push keeps the capsule in contact with the floor instead of
            // letting it hover between steps; a jump replaces it.
            m_MoveDir.Y = -m_StickToGroundForce;
            if (m_Jump)
            {
                // The jump flag before and after the jump, a trace line the game's design keeps; nothing reads it.
                Log.Info(m_Jump ? "#True" : "#False");
                m_MoveDir.Y = m_JumpSpeed;
                PlayJumpSound();
                m_Jump = false;
                m_Jumping = true;
                Log.Info(m_Jump ? "#True" : "#False");
            }
        }
        else
        {
            var gravity = Physics.World?.Gravity ?? new Vector3(0f, -PhysicsWorld.StandardGravity, 0f);
            // Adds to the velocity already there, so a fall gets faster with each step.
            m_MoveDir += gravity * m_GravityMultiplier * Time.FixedDeltaTime;
        }

        m_CollisionFlags = controller.Move(m_MoveDir * Time.FixedDeltaTime);

        ProgressStepCycle(speed);
        UpdateCameraPosition(speed);
        m_MouseLook.UpdateCursorLock();
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        // Dragging along the floor pushes nothing.
        if (m_CollisionFlags == CollisionFlags.Below) return;
        // Other kinds of collider give null here and are left alone, as are kinematic bodies,
        // which forces do not move.
        var body = (hit.Collider as PhysicsCollider)?.AttachedRigidbody;
        if (body == null || body.IsKinematic || m_CharacterController == null) return;
        // At 4 units a second the impulse is 0.4, which gives a body of mass 2 a speed of 0.2.
        // Applied at the hit point, it can also spin the body.
        body.AddForceAtPosition(m_CharacterController.Velocity * PushFactor, hit.Point, ForceMode.Impulse);
    }

    private float GetInput()
    {
        var speed = m_IsWalking ? m_WalkSpeed : m_RunSpeed;
        m_Input = RunAxis;
        if (m_Input.LengthSquared() > 1f) m_Input = Vector2.Normalize(m_Input);
        return speed;
    }

    /// <summary>
    /// Shared by the footsteps and the head bob, so both respond to the same pace.
    /// </summary>
    private float StepSpeedFactor => m_IsWalking ? 1f : m_RunstepLenghten;

    private void ProgressStepCycle(float speed)
    {
        var velocity = m_CharacterController!.Velocity;
        // Needs both real motion and input: pushing against a wall or falling with the stick at
        // rest does not advance the cycle.
        if (velocity.LengthSquared() > 0f && m_Input != Vector2.Zero)
        {
            m_StepCycle += (velocity.Length() + speed * StepSpeedFactor) * Time.FixedDeltaTime;
        }

        if (!(m_StepCycle > m_NextStep)) return;
        // With an interval of 5 and the cycle at 5.1, the next step is due past 10.1. The
        // threshold moves on even in the air, where the sound itself is skipped.
        m_NextStep = m_StepCycle + m_StepInterval;
        PlayFootStepAudio();
    }

    private void PlayFootStepAudio()
    {
        if (!m_CharacterController!.IsGrounded) return;
        m_AudioSource?.PlayOneShot(FootstepPicker.PickAndSwap(m_FootstepSounds));
    }

    private void UpdateCameraPosition(float speed)
    {
        if (!m_UseHeadBob || m_Camera == null) return;
        var cameraTransform = m_Camera.Transform;
        var velocity = m_CharacterController!.Velocity;
        Vector3 newCameraPosition;
        if (velocity.LengthSquared() > 0f && m_CharacterController.IsGrounded)
        {
            // Takes the fixed step time because this runs from FixedUpdate.
            newCameraPosition = m_HeadBob.DoHeadBob(velocity.Length() + speed * StepSpeedFactor, Time.FixedDeltaTime);
            newCameraPosition.Y -= m_JumpBob.Offset;
        }
        else
        {
            newCameraPosition = cameraTransform.LocalPosition;
            // Standing or airborne, only the height is reset; X and Z stay where the bob left
            // them. The landing dip still applies.
            newCameraPosition.Y = m_OriginalCameraPosition.Y - m_JumpBob.Offset;
        }

        cameraTransform.LocalPosition = newCameraPosition;
    }

    private void PlayLandingSound()
    {
        if (m_AudioSource != null)
        {
            m_AudioSource.Clip = m_LandSound;
            m_AudioSource.Play();
        }

        // Pushes the next footstep back so that it does not sound on top of the landing.
        m_NextStep = m_StepCycle + LandingStepDelay;
    }

    private void PlayJumpSound()
    {
        if (m_AudioSource == null) return;
        m_AudioSource.Clip = m_JumpSound;
        m_AudioSource.Play();
    }

    /// <summary>The main camera the player carries; failing that, the scene's camera tagged as the main one.</summary>
    private Camera? FindMainCamera()
    {
        var carried = GameObject.GetComponentInChildren<Camera>();
        return carried ?? FindWithTag(PlayerRig.MainCameraTag)?.GetComponent<Camera>();
    }
}
