using System.Globalization;
using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The grandfather's dog "DogGrandPa" in the village. It follows the grandfather until an enemy crosses the
/// trigger on his way, then patrols four points at a run (only the yard's two while the dark door is locked, the
/// pier while the player carries the paddle, the bridge while he carries the board). It sees all round, remembers
/// the player for 4 s, gets up 5 s after a stun, and goes for meat within 7 units and eats it for 60 s, blind.
/// Its catch restarts the level while the dark door is still locked.
/// </summary>
[ProcessState]
public sealed class DogGrandpa : Component
{
    public const int StateWalk = 0;
    public const int StatePause = 1;
    public const int StateStunned = 2;
    public const int StateGrab = 3;
    public const int StateKicked = 4;
    public const int StateEating = 5;

    public const float StartSpeed = 3.6f;
    public const float RunSpeed = 9.0f;
    public const float BaitSpeed = 3.0f;
    public const float AngleClassic = 210.0f;
    public const float AngleHard = 240.0f;
    public const float AngleEasy = 140.0f;
    public const float SightRange = 50.0f;
    public const float SightRangeAllRound = 12.0f;
    public const float CatchDistance = 2.0f;
    public const float SightMemory = 4.0f;
    public const float ArrivalDistance = 2.5f;
    public const float PatrolPause = 5.0f;
    public const float StunTime = 5.0f;
    public const float BaitRange = 7.0f;
    public const float EatingTime = 60.0f;
    public const float EatingDistance = 2.0f;
    public const float HintRange = 10.0f;
    public const float GrabDuration = 1.5f;
    public const float RecoveryDuration = 4.0f;
    public const float AdvertLead = 1.0f;
    public const float KickForce = 40.0f;
    public const float KickTilt = 45f;

    public const string ObjectName = "DogGrandPa";
    public const string KillCamName = "CameraDogPA";
    public const string MouthName = "DogMouth";

    // The four points of the dog's rounds, which the village's builder lays out.
    public const string DogPos0Name = "DogPos0";
    public const string DogPos1Name = "DogPos1";
    public const string DogPos2Name = "DogPos2";
    public const string DogPos3Name = "DogPos3";
    public const string DarkDoorName = "doorKeyDark";

    /// <summary>
    /// The parameters switched off before one is switched on. "die" is among them: left on after a stun, the
    /// figure would stay down whatever it did next.
    /// </summary>
    private static readonly string[] s_parameters = { EnemyPoseNames.DogIdle, EnemyPoseNames.DogRun, EnemyPoseNames.DogWalk, EnemyPoseNames.DogAttack, EnemyPoseNames.DogEat, EnemyPoseNames.Die };

    /// <summary>Its goal point.</summary>
    public static Vector3 PositionGo = Vector3.Zero;

    /// <summary>Its position at the end of the previous frame (the stuck check).</summary>
    public static Vector3 PositionOld = Vector3.Zero;

    /// <summary>How often the stuck check gave up on a goal since the process started; the village benchmark reads it.</summary>
    public static int StuckRecoveries;

    public GameObject? Player;
    public GameObject? CameraGrandMA;
    public GameObject? GrandPA;
    public GameObject? gm_meat;
    public GameObject? doorKeyDark;
    public Vector3 DogPos1;
    public Vector3 DogPos2;
    public Vector3 DogPos3;
    public Vector3 DogPos0;
    public AudioSource? StepSound;

    /// <summary>The sound of its meal, on the child <see cref="MouthName"/>; silent unless it eats.</summary>
    public AudioSource? EatSound;
    public Vector3 CameraGrandMApos;
    public Vector3 CameraGrandMArot;
    public Vector3 HumanMaPos;
    public NavMeshAgent? navMeshAgent;
    public string? AnimT2;
    public int State = StateWalk;
    public int StateAD = 0;
    public float TimerSearch = 0;
    public float TimerDie = 0;
    public float TimerZastryala = 0;
    public float TimerAttack = GrabDuration;
    public float TimerAttackOfftime = RecoveryDuration;
    public float TimerSee = 0;
    public float TimerEat = 0;
    public float AngleSee = AngleClassic;

    private Animator? _animator;
    private Door? _darkDoor;

    /// <summary>The distance of the last sight test to the player, for the tests.</summary>
    public float LastSightDistance { get; private set; }

    protected override void Start()
    {
        TimerEat = 0;
        DogPos0 = ReadPoint(DogPos0Name);
        DogPos1 = ReadPoint(DogPos1Name);
        DogPos2 = ReadPoint(DogPos2Name);
        DogPos3 = ReadPoint(DogPos3Name);
        doorKeyDark = Find(DarkDoorName);
        _darkDoor = doorKeyDark?.GetComponent<Door>();
        GrandPA = Find(EnemyRig.GrandfatherName);
        StepSound = GameObject.GetComponent<AudioSource>();
        EatSound = Transform.Find(MouthName)?.GameObject.GetComponent<AudioSource>();
        Player = Find(PlayerRig.PlayerName);
        CameraGrandMA = Find(KillCamName);
        navMeshAgent = GameObject.GetComponent<NavMeshAgent>();
        _animator = GameObject.GetComponent<Animator>();
        SetSpeed(StartSpeed);
        if (GrandPA != null) PositionGo = GrandPA.Transform.Position;
        HumanMaPos = Transform.Position;
        CameraGrandMApos = CameraGrandMA?.Transform.LocalPosition ?? Vector3.Zero;
        CameraGrandMArot = CameraGrandMA?.Transform.LocalEulerAngles ?? Vector3.Zero;
        CameraGrandMA?.SetActive(false);
        foreach (var name in new[] { DogPos0Name, DogPos1Name, DogPos2Name, DogPos3Name })
        {
            var marker = Find(name);
            if (marker != null) Destroy(marker);
        }

        gm_meat = Find(ItemObjects.MeatName);
        AngleSee = VariblesGlobal.GameMode switch
        {
            2 => AngleHard,
            3 => AngleEasy,
            _ => AngleClassic,
        };
    }

    protected override void Update()
    {
        if (VariblesGlobal.PauseGame) TeleporteT(Transform.Position);
        SightTest();
        SightMemoryStep();
        switch (State)
        {
            case StateWalk:
                SetAnimate(EnemyPoseNames.DogRun);
                GoDefault();
                break;
            case StatePause:
                SetAnimate(EnemyPoseNames.DogIdle);
                TimerSearch -= Time.DeltaTime;
                if (TimerSearch <= 0)
                {
                    GeneratePosition();
                    ChangeState(StateWalk, "paused long enough");
                }

                break;
            case StateStunned:
                TeleporteT(Transform.Position);
                SetAnimate(EnemyPoseNames.Die);
                TimerDie -= Time.DeltaTime;
                if (TimerDie <= 0) ChangeState(StateWalk, "got up");
                break;
            case StateGrab:
                GrabStep();
                break;
            case StateKicked:
                RecoveryStep();
                break;
            case StateEating:
                EatStep();
                break;
        }

        // A destination given above must not walk it while the game is paused.
        if (VariblesGlobal.PauseGame) navMeshAgent?.Stop();
        if (StuckCheck()) GeneratePosition();
        PositionOld = Transform.Position;
        BaitCheck();
    }

    /// <summary>Sets one animation parameter, clears the others, and lets the paws sound only while it walks or runs.</summary>
    public void SetAnimate(string AnimT)
    {
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        _animator ??= GameObject.GetComponent<Animator>();
        if (_animator != null)
        {
            foreach (var parameter in s_parameters) _animator.SetBool(parameter, false);
            _animator.SetBool(AnimT, true);
        }

        if (StepSound != null) StepSound.Volume = AnimT == EnemyPoseNames.DogRun || AnimT == EnemyPoseNames.DogWalk ? 1.0f : 0.0f;
        if (EatSound != null) EatSound.Volume = AnimT == EnemyPoseNames.DogEat ? 1.0f : 0.0f;
    }

    /// <summary>Puts the dog at <paramref name="PosTeleport"/> and halts it there; the next destination walks it again.</summary>
    public void TeleporteT(Vector3 PosTeleport)
    {
        if (navMeshAgent != null)
        {
            navMeshAgent.Stop();
            navMeshAgent.ResetPath();
            navMeshAgent.Warp(PosTeleport);
            navMeshAgent.SetDestination(PosTeleport);
            navMeshAgent.IsStopped = true;
        }

        Transform.Position = PosTeleport;
    }

    /// <summary>At the goal it pauses (5 s on patrol, not at all while following); otherwise it heads there.</summary>
    public void GoDefault()
    {
        if (Vector3.Distance(PositionGo, Transform.Position) <= ArrivalDistance)
        {
            ChangeState(StatePause, "reached its goal");
            if (VariblesGlobal.game2_PosGrandPA != 0)
            {
                TimerSearch = PatrolPause;
                SetSpeed(RunSpeed);
            }
            else
            {
                TimerSearch = 0;
            }

            return;
        }

        Walk(PositionGo);
    }

    /// <summary>The next goal: the grandfather while following; on patrol a point, or the one the carried item draws it to.</summary>
    public void GeneratePosition()
    {
        SetAnimate(EnemyPoseNames.DogRun);
        if (VariblesGlobal.game2_PosGrandPA == 0)
        {
            if (GrandPA != null && !GrandPA.IsDestroyed) PositionGo = GrandPA.Transform.Position;
            return;
        }

        var count = DarkDoorLocked ? 2 : 4;
        PositionGo = GameRandom.Range(0, count) switch
        {
            0 => DogPos0,
            1 => DogPos1,
            2 => DogPos2,
            _ => DogPos3,
        };
        if (VariblesGlobal.SelectObject == canoePaddle.Slot) PositionGo = DogPos2;
        if (VariblesGlobal.SelectObject == WoodGM.Slot) PositionGo = DogPos3;
    }

    /// <summary>The dark door still holds its lock (a missing door counts as open).</summary>
    public bool DarkDoorLocked => _darkDoor != null && _darkDoor.Lock;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != PlayerResources.BulletPath || State == StateGrab || State == StateKicked) return;
        TimerDie = StunTime;
        ChangeState(StateStunned, "stunned");
    }

    /// <summary>
    /// Sees the player in every direction in Classic and Hard (Easy: a cone, or within 12 units), never while
    /// stunned or eating. A sighting sends it running at him; close enough, it barks and the catch begins.
    /// </summary>
    private void SightTest()
    {
        if (Player == null || Player.IsDestroyed) return;
        var position = Transform.Position;
        var playerPosition = Player.Transform.Position;
        var origin = position + new Vector3(0f, EnemyController.EyeHeight, 0f);
        var aim = playerPosition + new Vector3(0f, EnemyController.AimHeight, 0f);
        var world = Physics.World;
        RaycastHit hit = default;
        var hitSomething = world != null && world.Raycast(origin, aim - origin, out hit, float.PositiveInfinity, PlayerRig.HeadName);
        var flat = new Vector3(playerPosition.X, position.Y, playerPosition.Z) - position;
        var angle = EnemyController.UnsignedAngle(flat, Transform.Forward);
        var distance = Vector3.Distance(playerPosition, position);
        LastSightDistance = distance;

        if (!hitSomething) return;
        if (VariblesGlobal.PlayerHide != 0) return;
        if (State == StateStunned || State == StateEating) return;
        if (hit.Collider.Tag != PlayerRig.HeadName) return;
        if (VariblesGlobal.GameMode < 1) return;
        if (distance > SightRange) return;
        if (!(angle < AngleSee || distance <= SightRangeAllRound)) return;

        SetSpeed(RunSpeed);
        VariblesGlobal.DogSee = 1;
        TimerSearch = 0;
        TimerSee = 0;
        if (distance <= CatchDistance && State != StateGrab && State != StateKicked)
        {
            ChangeState(StateGrab, "caught the player");
            PlaySound(SoundBank.DogAttackPath);
        }

        PositionGo = playerPosition;
    }

    /// <summary>Four seconds after the last sighting the goal moves once more, to where the player went.</summary>
    private void SightMemoryStep()
    {
        if (VariblesGlobal.DogSee != 1) return;
        TimerSee += Time.DeltaTime;
        if (TimerSee <= SightMemory) return;
        VariblesGlobal.DogSee = 0;
        if (Player != null) PositionGo = Player.Transform.Position;
    }

    /// <summary>Walks to the meat at a trot, eats it beside it, and when the time is up puts it back home and runs on.</summary>
    private void EatStep()
    {
        TimerEat -= Time.DeltaTime;
        if (TimerEat > 0)
        {
            if (gm_meat == null) return;
            Walk(gm_meat.Transform.Position);
            if (Vector3.Distance(gm_meat.Transform.Position, Transform.Position) <= EatingDistance) SetAnimate(EnemyPoseNames.DogEat);
            return;
        }

        SetSpeed(RunSpeed);
        if (gm_meat != null) gm_meat.Transform.Position = VariblesGlobal.game2_meatCoor;
        ChangeState(StateWalk, "finished eating");
    }

    /// <summary>Meat within reach lures it from walking, pausing or lying stunned; meat taken away ends the meal.</summary>
    private void BaitCheck()
    {
        if (gm_meat == null) return;
        var distance = Vector3.Distance(gm_meat.Transform.Position, Transform.Position);
        if (distance > BaitRange)
        {
            TimerEat = 0;
            return;
        }

        if (State == StateGrab || State == StateKicked || State == StateEating) return;
        SetSpeed(BaitSpeed);
        ChangeState(StateEating, "smelled the meat");
        TimerEat = EatingTime;
        if (Player != null && Vector3.Distance(Player.Transform.Position, Transform.Position) <= HintRange) HintPopup.Show(VariblesGlobalText.Text51);
    }

    /// <summary>True, after resetting the timer, when it has stood still while walking for longer than 6 s.</summary>
    private bool StuckCheck()
    {
        var moved = (PositionOld - Transform.Position).Length();
        // Held by a pause (the fly-over) is not stuck.
        if (moved >= EnemyController.StuckSpeed * Time.DeltaTime || State != StateWalk || VariblesGlobal.PauseGame)
        {
            TimerZastryala = 0;
            return false;
        }

        SetAnimate(EnemyPoseNames.DogIdle);
        TimerZastryala += Time.DeltaTime;
        if (TimerZastryala <= EnemyController.StuckTime) return false;
        TimerZastryala = 0;
        StuckRecoveries++;
        return true;
    }

    /// <summary>The grab: the bark has sounded, the dog holds on, the screen runs red, and after 1.5 s it knocks the view over.</summary>
    private void GrabStep()
    {
        VariblesGlobal.PlayerHide = 1;
        VariblesGlobal.BankaEnergyTime = 0;
        VariblesGlobal.tCanvasBlood = 1;
        TeleporteT(Transform.Position);
        CameraGrandMA?.SetActive(true);
        TimerAttack -= Time.DeltaTime;
        if (TimerAttack > 0)
        {
            SetAnimate(EnemyPoseNames.DogAttack);
            return;
        }

        VariblesGlobal.SelectObject = "";
        VariblesGlobal.ActionDropDown = 1;
        var cam = CameraGrandMA;
        // Without camera shake the view holds still; without head bob as well, it fades out instead of falling.
        if (!GameOptions.CameraShake) cam = null;
        if (GameOptions.ReducedMotion) CatchFade.Begin();
        if (cam != null)
        {
            var euler = cam.Transform.EulerAngles;
            cam.Transform.Rotation = EulerMath.FromEuler(euler.X, euler.Y, euler.Z - KickTilt);
        }

        TimerAttack = GrabDuration;
        var body = cam?.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = false;
            body.AddForce(cam!.Transform.Right * KickForce);
        }

        ChangeState(StateKicked, "knocked the player down");
        StateAD = 0;
        PlaySound(SoundBank.DeadManPath);
        SetAnimate(EnemyPoseNames.DogIdle);
    }

    /// <summary>After the knock-down: the advert flags once, then either the level starts again (dark door locked) or the player wakes in the barn.</summary>
    private void RecoveryStep()
    {
        TimerAttackOfftime -= Time.DeltaTime;
        if (TimerAttackOfftime <= AdvertLead && StateAD == 0 && VariblesGlobal.ADcounter == 0)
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
        if (counter != null) counter.Text = VariblesGlobal.Death.ToString(CultureInfo.InvariantCulture);
        var cam = CameraGrandMA;
        if (cam != null)
        {
            var body = cam.GetComponent<Rigidbody>();
            if (body != null) body.IsKinematic = true;
            cam.Transform.LocalRotation = EulerMath.FromEuler(CameraGrandMArot.X, CameraGrandMArot.Y, CameraGrandMArot.Z);
            cam.Transform.LocalPosition = CameraGrandMApos;
        }

        TimerAttackOfftime = RecoveryDuration;
        VariblesGlobal.tCanvasBlood = 0;
        CatchFade.End();
        ChangeState(StatePause, "let the player go");
        cam?.SetActive(false);

        if (DarkDoorLocked)
        {
            PanelLoad.Show();
            Log.Info(Name + ": caught before the dark door was opened, the village starts again");
            Scenes.Load(SceneNames.Game2);
            return;
        }

        RespawnPlayer();
        TeleporteT(HumanMaPos);
    }

    /// <summary>Puts the player's feet on the spawn marker, with his controller off while he is moved.</summary>
    private void RespawnPlayer()
    {
        var spawn = Find(PlayerRig.SpawnPointName);
        if (Player == null || spawn == null) return;
        var controller = Player.GetComponent<CharacterController>();
        var feetToCentre = controller != null ? Player.Transform.Position.Y - controller.Feet.Y : 0f;
        if (controller != null) controller.Enabled = false;
        Player.Transform.Position = spawn.Transform.Position + new Vector3(0f, feetToCentre, 0f);
        if (controller != null) controller.Enabled = true;
    }

    private void Walk(Vector3 destination)
    {
        // A new destination also sets a halted agent walking again.
        navMeshAgent?.SetDestination(destination);
    }

    private void SetSpeed(float speed)
    {
        if (navMeshAgent != null) navMeshAgent.Speed = speed;
    }

    private Vector3 ReadPoint(string name) => Find(name)?.Transform.Position ?? Transform.Position;

    private static void PlaySound(string path)
    {
        if (Resources.Exists(path)) Resources.Spawn(path, Vector3.Zero, Quaternion.Identity);
    }

    private void ChangeState(int next, string reason)
    {
        if (Log.Sink != null && next != State) Log.Info(Name + ": state " + State + " -> " + next + " (" + reason + ") at frame " + Time.FrameCount);
        State = next;
    }
}
