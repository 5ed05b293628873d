using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// What the grandmother, the grandfather and the dog share: the animation switch, the halt in place, the sight test
/// with its memory, the stun gun's hit, the stuck check, the pause hold, and the catch (grab, kick, recovery,
/// respawn). Each enemy's own frame calls these in its order; every change of state is logged with its reason.
/// Where one differs (the dog's poses, its all-round sight, its longer memory, its own catch ending) it overrides
/// the hook below, and the rule itself stays written once.
/// </summary>
[ProcessState]
public abstract class EnemyController : Component
{
    public const int StateWalk = 0;
    public const int StateSearch = 1;
    public const int StateStunned = 2;
    public const int StateGrab = 3;
    public const int StateKicked = 4;

    public const float EyeHeight = 1.7f;
    public const float AimHeight = 0.8f;
    public const float SightRange = 50.0f;
    public const float SightRangeAllRound = 7.0f;
    public const float CatchDistance = 2.0f;
    public const float ArrivalDistance = 2.0f;
    public const float SearchDuration = 5.0f;
    public const float SightMemory = 1.0f;

    /// <summary>
    /// Slower than this counts as standing still: 0.01 a frame at 60 frames a second, taken per second so that a
    /// fast frame rate does not make a walking enemy look stuck.
    /// </summary>
    public const float StuckSpeed = 0.6f;
    public const float StuckTime = 6.0f;

    public const float RecoveryDuration = 4.0f;
    /// <summary>The interstitial's flags go up this long before the respawn.</summary>
    public const float AdvertLead = 1.0f;
    /// <summary>The view tilts this far when the kick lands.</summary>
    public const float KickTilt = 45f;

    public GameObject? Player;
    public AudioSource? StepSound;
    public NavMeshAgent? navMeshAgent;
    public string? AnimT2;
    public int State = 0;
    public int StateAD = 0;
    public float TimerSearch = 0;
    public float TimerDie = 0;
    public float TimerZastryala = 0;
    public float TimerAttack = 1.0f;
    public float TimerAttackOfftime = RecoveryDuration;
    public float TimerSee = 0;
    public float AngleSee;

    private Animator? _animator;

    /// <summary>Set on the first paused frame, when the enemy was halted, and cleared on the first frame after the pause.</summary>
    private bool _heldByPause;

    /// <summary>The animation parameters switched off before one is switched on.</summary>
    private static readonly string[] s_poseParameters = { EnemyPoseNames.Die, EnemyPoseNames.Search, EnemyPoseNames.Idle, EnemyPoseNames.Attack, EnemyPoseNames.Walk };

    /// <summary>The catch's kill-cam, found by name when the enemy starts.</summary>
    protected abstract GameObject? KillCam { get; }

    protected abstract Vector3 KillCamPos { get; }

    protected abstract Vector3 KillCamRot { get; }

    /// <summary>Where the enemy is put back after a catch.</summary>
    protected abstract Vector3 HomePosition { get; }

    /// <summary>The enemy's "sees the player" flag in the shared record (MaSee, PaSee).</summary>
    protected abstract int SeeFlag { get; set; }

    /// <summary>The enemy's goal (its class-wide PositionGo).</summary>
    protected abstract Vector3 Goal { get; set; }

    /// <summary>Which version of the bad ending a Hard-mode catch by this enemy plays, or -1 for none.</summary>
    protected abstract int BadEndVersion { get; }

    protected abstract float GrabTime { get; }

    /// <summary>The animation parameters <see cref="SetAnimate"/> clears; all of the enemy's poses.</summary>
    protected virtual string[] PoseParameters => s_poseParameters;

    /// <summary>The poses in which the footsteps sound.</summary>
    protected virtual bool IsStepPose(string pose) => pose == EnemyPoseNames.Walk;

    /// <summary>Called when the pose changes, after the animator and the footsteps.</summary>
    protected virtual void OnPoseChanged(string pose)
    {
    }

    protected virtual string IdlePose => EnemyPoseNames.Idle;

    protected virtual string AttackPose => EnemyPoseNames.Attack;

    /// <summary>Nearer than this the player is noticed from any side.</summary>
    protected virtual float AllRoundRange => SightRangeAllRound;

    /// <summary>How long after the last sighting the goal moves once more, to where the player went.</summary>
    protected virtual float MemoryTime => SightMemory;

    /// <summary>True while the enemy cannot see at all.</summary>
    protected virtual bool Blind => State == StateStunned;

    /// <summary>Called on every sighting, before the goal moves onto the player.</summary>
    protected virtual void OnSighted()
    {
    }

    /// <summary>Called when a sighting close enough starts the catch.</summary>
    protected virtual void OnCatchStarted()
    {
    }

    /// <summary>Counts one give-up of the stuck check, in the enemy's own class-wide counter.</summary>
    protected virtual void CountStuckRecovery() => StuckRecoveries++;

    /// <summary>True when the screen runs red from the first moment of the grab, not only from the kick.</summary>
    protected virtual bool BleedsDuringGrab => false;

    /// <summary>The push the kick gives the kill-cam.</summary>
    protected virtual float KickForce => VariblesGlobal.SpeedKick;

    protected virtual string KickReason => "kicked";

    /// <summary>The pose taken after the kick, or null to hold the attack.</summary>
    protected virtual string? PoseAfterKick => null;

    /// <summary>True when the recovery may raise the interstitial's flags.</summary>
    protected virtual bool AdvertAllowed => true;

    /// <summary>The distance of the last sight test to the player, for the catch rule and the tests.</summary>
    public float LastSightDistance { get; private set; }

    /// <summary>Sets one animation parameter, clears the others, and lets the footsteps sound only while walking.</summary>
    public void SetAnimate(string AnimT)
    {
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        _animator ??= GameObject.GetComponent<Animator>();
        _animator?.SetOnly(PoseParameters, AnimT);

        if (StepSound != null) StepSound.Volume = IsStepPose(AnimT) ? 1.0f : 0.0f;
        OnPoseChanged(AnimT);
    }

    /// <summary>Puts the enemy at <paramref name="PosTeleport"/> and halts it there; the next destination walks it again.</summary>
    public void TeleporteT(Vector3 PosTeleport)
    {
        if (navMeshAgent != null)
        {
            navMeshAgent.Stop();
            navMeshAgent.ResetPath();
            navMeshAgent.Warp(PosTeleport);
            navMeshAgent.SetDestination(PosTeleport);
            // Only a later order walks her again: the destination above must not.
            navMeshAgent.IsStopped = true;
        }

        Transform.Position = PosTeleport;
    }

    /// <summary>Finds the scene content every enemy needs and applies the mode's sight angle and speed.</summary>
    protected void StartCommon(float angleEasy, float speedEasy, float angleHard, float speedHard)
    {
        FindCommon();
        if (StepSound != null)
        {
            StepSound.Loop = true;
            if (!StepSound.IsPlaying) StepSound.Play();
        }

        if (VariblesGlobal.GameMode == 3)
        {
            AngleSee = angleEasy;
            if (navMeshAgent != null) navMeshAgent.Speed = speedEasy;
        }
        else if (VariblesGlobal.GameMode == 2)
        {
            AngleSee = angleHard;
            if (navMeshAgent != null) navMeshAgent.Speed = speedHard;
        }
    }

    /// <summary>The start of every enemy's frame: halted where it stands as a pause begins, then the sight test and its memory.</summary>
    protected void SenseStep()
    {
        HoldAtPauseStart();
        SightTest();
        SightMemoryStep();
    }

    /// <summary>
    /// The first paused frame halts the enemy where it stands, once; the rest of the pause the orders its state step
    /// gives are held by <see cref="HoldIfPaused"/>. Halting it again each frame dropped its path, and the state
    /// step's next order planned it afresh: a plan across the level every paused frame.
    /// </summary>
    private void HoldAtPauseStart()
    {
        if (!VariblesGlobal.PauseGame)
        {
            _heldByPause = false;
            return;
        }

        if (_heldByPause) return;
        _heldByPause = true;
        TeleporteT(Transform.Position);
    }

    /// <summary>The states every enemy plays alike: lying stunned until the timer runs out, the grab, and the recovery.</summary>
    protected void SharedStateStep()
    {
        switch (State)
        {
            case StateStunned:
                TeleporteT(Transform.Position);
                SetAnimate(EnemyPoseNames.Die);
                TimerDie -= Time.DeltaTime;
                if (TimerDie <= 0) ChangeState(StateWalk, "stun over");
                break;
            case StateGrab:
                GrabStep();
                break;
            case StateKicked:
                RecoveryStep();
                break;
        }
    }

    /// <summary>Finds the footsteps, the player, the agent and the animator.</summary>
    protected void FindCommon()
    {
        StepSound = GameObject.GetComponent<AudioSource>();
        Player = Find(PlayerRig.PlayerName);
        navMeshAgent = GameObject.GetComponent<NavMeshAgent>();
        _animator = GameObject.GetComponent<Animator>();
    }

    /// <summary>
    /// The sight test: the ray from the eyes to the player's chest must meet his head first (it passes through
    /// every other trigger, such as the watched zones), he must not be hidden, and he must be within range and in
    /// the cone, or near enough to be noticed from any side. A sighting moves the goal onto him and, close enough,
    /// starts the catch.
    /// </summary>
    protected internal void SightTest()
    {
        if (Player == null || Player.IsDestroyed) return;
        var position = Transform.Position;
        var playerPosition = Player.Transform.Position;
        var origin = position + new Vector3(0f, EyeHeight, 0f);
        var aim = playerPosition + new Vector3(0f, AimHeight, 0f);
        var world = Physics.World;
        var hitSomething = false;
        RaycastHit hit = default;
        if (world != null) hitSomething = world.Raycast(origin, aim - origin, out hit, float.PositiveInfinity, PlayerRig.HeadName);
        var flat = new Vector3(playerPosition.X, position.Y, playerPosition.Z) - position;
        var angle = UnsignedAngle(flat, Transform.Forward);
        var distance = Vector3.Distance(playerPosition, position);
        LastSightDistance = distance;

        if (!hitSomething) return;
        if (VariblesGlobal.PlayerHide != 0) return;
        if (Blind) return;
        if (hit.Collider.Tag != PlayerRig.HeadName) return;
        if (VariblesGlobal.GameMode < 1) return;
        if (distance > SightRange) return;
        if (!(angle < AngleSee || distance <= AllRoundRange)) return;

        OnSighted();
        SeeFlag = 1;
        TimerSearch = 0;
        TimerSee = 0;
        if (distance <= CatchDistance && State != StateGrab && State != StateKicked)
        {
            ChangeState(StateGrab, "caught the player");
            OnCatchStarted();
        }

        Goal = playerPosition;
    }

    /// <summary>Just over the memory time after the last sighting the goal moves once more, to where the player went.</summary>
    protected void SightMemoryStep()
    {
        if (SeeFlag != 1) return;
        TimerSee += Time.DeltaTime;
        if (TimerSee > MemoryTime)
        {
            SeeFlag = 0;
            if (Player != null) Goal = Player.Transform.Position;
        }
    }

    /// <summary>True, after resetting the timer, when the enemy has stood still in state 0 for longer than the stuck time.</summary>
    protected bool StuckCheck()
    {
        var moved = (PositionOldValue - Transform.Position).Length();
        // Held by a pause (the village's fly-over) is not stuck.
        if (moved >= StuckSpeed * Time.DeltaTime || State != StateWalk || VariblesGlobal.PauseGame)
        {
            TimerZastryala = 0;
            return false;
        }

        SetAnimate(IdlePose);
        TimerZastryala += Time.DeltaTime;
        if (TimerZastryala <= StuckTime) return false;
        TimerZastryala = 0;
        CountStuckRecovery();
        var at = Transform.Position;
        var goal = Goal;
        Log.Info($"{Name}: stuck at <{at.X}, {at.Y}, {at.Z}> on the way to <{goal.X}, {goal.Y}, {goal.Z}>, frame {Time.FrameCount}");
        return true;
    }

    /// <summary>The enemy's class-wide PositionOld.</summary>
    protected abstract Vector3 PositionOldValue { get; }

    /// <summary>How often the old couple's stuck check gave up on a goal since the process started; the benchmarks read it.</summary>
    public static int StuckRecoveries;

    /// <summary>
    /// Held while the game is paused: a destination given during the frame must not walk the enemy. Only the agent's
    /// stop flag is set, so the path planned to the goal is kept: the same order next frame plans nothing, and the
    /// first order after the pause walks the enemy on along it.
    /// </summary>
    protected void HoldIfPaused()
    {
        if (VariblesGlobal.PauseGame && navMeshAgent != null) navMeshAgent.IsStopped = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != PlayerResources.BulletPath || State == StateGrab || State == StateKicked) return;
        TimerDie = StunDuration;
        ChangeState(StateStunned, "stunned");
    }

    protected abstract float StunDuration { get; }

    /// <summary>The grab: the enemy freezes, its kill-cam takes the view, and when the grab time is over the kick lands.</summary>
    protected void GrabStep()
    {
        VariblesGlobal.PlayerHide = 1;
        VariblesGlobal.BankaEnergyTime = 0;
        if (BleedsDuringGrab) VariblesGlobal.tCanvasBlood = 1;
        TeleporteT(Transform.Position);
        KillCam?.SetActive(true);
        SetAnimate(AttackPose);
        TimerAttack -= Time.DeltaTime;
        if (TimerAttack > 0) return;

        VariblesGlobal.SelectObject = "";
        VariblesGlobal.ActionDropDown = 1;
        VariblesGlobal.tCanvasBlood = 1;
        var cam = KillCam;
        // Without camera shake the view holds still; without head bob as well, it fades out instead of falling.
        if (!GameOptions.CameraShake) cam = null;
        if (GameOptions.ReducedMotion) CatchFade.Begin();
        if (cam != null)
        {
            var euler = cam.Transform.EulerAngles;
            cam.Transform.Rotation = EulerMath.FromEuler(euler.X, euler.Y, euler.Z - KickTilt);
        }

        TimerAttack = GrabTime;
        var body = cam?.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = false;
            body.AddForce(cam!.Transform.Right * KickForce);
        }

        ChangeState(StateKicked, KickReason);
        StateAD = 0;
        PlayKickSounds();
        if (PoseAfterKick != null) SetAnimate(PoseAfterKick);
    }

    protected abstract void PlayKickSounds();

    /// <summary>Spawns a one-shot sound; a level without that sound plays nothing rather than failing the catch.</summary>
    protected static void PlaySound(string path)
    {
        if (Resources.Exists(path)) Resources.Spawn(path);
    }

    /// <summary>The recovery after the kick: the advert flags a second before the end, then the respawn or the bad ending.</summary>
    protected void RecoveryStep()
    {
        TimerAttackOfftime -= Time.DeltaTime;
        if (TimerAttackOfftime <= AdvertLead && StateAD == 0 && AdvertAllowed)
        {
            VariblesGlobal.ADcounter = 1;
            StateAD = 1;
            VariblesGlobal.ShowADinter = true;
        }

        if (TimerAttackOfftime > 0) return;

        VariblesGlobal.tCanvasUpDown = 0;
        VariblesGlobal.PlayerHide = 0;
        VariblesGlobal.Death += 1;
        var counter = Find(LevelHud.DeathCounterName)?.GetComponent<Engine.UI.UiText>();
        if (counter != null) counter.Text = VariblesGlobal.Death.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var cam = KillCam;
        if (cam != null)
        {
            var body = cam.GetComponent<Rigidbody>();
            if (body != null) body.IsKinematic = true;
            cam.Transform.LocalRotation = EulerMath.FromEuler(KillCamRot.X, KillCamRot.Y, KillCamRot.Z);
            cam.Transform.LocalPosition = KillCamPos;
        }

        TimerAttackOfftime = RecoveryDuration;
        VariblesGlobal.tCanvasBlood = 0;
        CatchFade.End();
        cam?.SetActive(false);
        ReleasePlayer();
    }

    /// <summary>The end of the catch: the player wakes on the spawn, the enemy starts again from home, and in Hard mode the bad ending plays.</summary>
    protected virtual void ReleasePlayer()
    {
        ChangeState(StateWalk, "respawned the player");
        RespawnPlayer();
        TeleporteT(HomePosition);
        // The sight memory ran out during the catch and left the goal where he was caught, which is often beside
        // the spawn: the enemy would walk straight back and catch him again as he wakes. It starts from home.
        SeeFlag = 0;
        TimerSee = 0;
        ChooseGoalAfterCatch();

        if (VariblesGlobal.GameMode == 2 && BadEndVersion >= 0)
        {
            VariblesGlobal.BadEndNumber = BadEndVersion;
            Log.Info(Name + ": Hard mode, the bad ending " + BadEndVersion);
            Scenes.Load(SceneNames.BadEnd);
        }
    }

    /// <summary>The goal the enemy takes up when the caught player wakes: its home.</summary>
    protected virtual void ChooseGoalAfterCatch() => Goal = HomePosition;

    /// <summary>Puts the player's feet on the spawn marker, with his controller off while he is moved.</summary>
    protected void RespawnPlayer()
    {
        var spawn = Find(PlayerRig.SpawnPointName);
        if (Player == null || spawn == null) return;
        var controller = Player.GetComponent<CharacterController>();
        var feetToCentre = controller != null ? Player.Transform.Position.Y - controller.Feet.Y : 0f;
        if (controller != null) controller.Enabled = false;
        Player.Transform.Position = spawn.Transform.Position + new Vector3(0f, feetToCentre, 0f);
        if (controller != null) controller.Enabled = true;
    }

    /// <summary>Stores the kill-cam's pose, as the catch restores it, and switches it off until a catch.</summary>
    protected static void StoreKillCam(GameObject? cam, out Vector3 localPosition, out Vector3 localEuler)
    {
        localPosition = cam?.Transform.LocalPosition ?? Vector3.Zero;
        localEuler = cam?.Transform.LocalEulerAngles ?? Vector3.Zero;
        cam?.SetActive(false);
    }

    protected void ChangeState(int next, string reason)
    {
        if (next != State) Log.Info($"{Name}: state {State} -> {next} ({reason}) at frame {Time.FrameCount}");

        State = next;
    }

    /// <summary>The unsigned angle between two directions, 0 to 180 degrees; 0 for a zero vector.</summary>
    public static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        // In doubles and rounded, so that a player placed exactly on the cone's edge is on it, not a hair inside.
        double ax = a.X, ay = a.Y, az = a.Z, bx = b.X, by = b.Y, bz = b.Z;
        var lengths = Math.Sqrt((ax * ax + ay * ay + az * az) * (bx * bx + by * by + bz * bz));
        if (lengths < 1e-12) return 0f;
        var cos = Math.Clamp((ax * bx + ay * by + az * bz) / lengths, -1.0, 1.0);
        return (float)Math.Round(Math.Acos(cos) * 180.0 / Math.PI, 3);
    }
}
