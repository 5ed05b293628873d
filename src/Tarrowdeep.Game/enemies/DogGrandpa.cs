using System.Numerics;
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
public sealed class DogGrandpa : EnemyController
{
    /// <summary>At a goal it stands (for the patrol's pause, or at once on to the next while following).</summary>
    public const int StatePause = 1;
    public const int StateEating = 5;

    public const float StartSpeed = 3.6f;
    public const float RunSpeed = 9.0f;
    public const float BaitSpeed = 3.0f;
    public const float AngleClassic = 210.0f;
    public const float AngleHard = 240.0f;
    public const float AngleEasy = 140.0f;
    public new const float SightRangeAllRound = 12.0f;
    public new const float SightMemory = 4.0f;
    public new const float ArrivalDistance = 2.5f;

    /// <summary>
    /// While it follows, it stays at the grandfather's heel until he is this far from it: wider than the arrival
    /// distance, so that a dog beside him does not start and stop on alternate frames.
    /// </summary>
    public const float HeelDistance = 4.0f;

    public const float PatrolPause = 5.0f;
    public const float StunTime = 5.0f;
    public const float BaitRange = 7.0f;
    public const float EatingTime = 60.0f;
    public const float EatingDistance = 2.0f;
    public const float HintRange = 10.0f;
    public const float GrabDuration = 1.5f;
    public const float DogKickForce = 40.0f;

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

    /// <summary>How often its stuck check gave up on a goal since the process started; the village benchmark reads it.</summary>
    public static new int StuckRecoveries;

    public GameObject? CameraGrandMA;
    public GameObject? GrandPA;
    public GameObject? gm_meat;
    public GameObject? doorKeyDark;
    public Vector3 DogPos1;
    public Vector3 DogPos2;
    public Vector3 DogPos3;
    public Vector3 DogPos0;

    /// <summary>The sound of its meal, on the child <see cref="MouthName"/>; silent unless it eats.</summary>
    public AudioSource? EatSound;
    public Vector3 CameraGrandMApos;
    public Vector3 CameraGrandMArot;
    public Vector3 HumanMaPos;
    public float TimerEat = 0;

    private Door? _darkDoor;

    /// <summary>Its goal is the grandfather himself, so it moves with him; a sighting gives it a goal of its own.</summary>
    private bool _goalIsGrandfather;

    public DogGrandpa()
    {
        AngleSee = AngleClassic;
        TimerAttack = GrabDuration;
    }

    protected override GameObject? KillCam => CameraGrandMA;
    protected override Vector3 KillCamPos => CameraGrandMApos;
    protected override Vector3 KillCamRot => CameraGrandMArot;
    protected override Vector3 HomePosition => HumanMaPos;

    /// <summary>Its catch ends in the village itself, never in the bad ending.</summary>
    protected override int BadEndVersion => -1;
    protected override float GrabTime => GrabDuration;
    protected override float StunDuration => StunTime;
    protected override Vector3 PositionOldValue => PositionOld;
    protected override string[] PoseParameters => s_parameters;
    protected override string IdlePose => EnemyPoseNames.DogIdle;
    protected override string AttackPose => EnemyPoseNames.DogAttack;
    protected override float AllRoundRange => SightRangeAllRound;
    protected override float MemoryTime => SightMemory;
    protected override bool Blind => State == StateStunned || State == StateEating;
    protected override bool BleedsDuringGrab => true;
    protected override float KickForce => DogKickForce;
    protected override string KickReason => "knocked the player down";
    protected override string? PoseAfterKick => EnemyPoseNames.DogIdle;

    /// <summary>One advert per knock-down: none while one is already counted.</summary>
    protected override bool AdvertAllowed => VariblesGlobal.ADcounter == 0;

    protected override int SeeFlag
    {
        get => VariblesGlobal.DogSee;
        set => VariblesGlobal.DogSee = value;
    }

    protected override Vector3 Goal
    {
        get => PositionGo;
        set
        {
            PositionGo = value;
            _goalIsGrandfather = false;
        }
    }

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
        FindCommon();
        EatSound = Transform.Find(MouthName)?.GameObject.GetComponent<AudioSource>();
        CameraGrandMA = Find(KillCamName);
        SetSpeed(StartSpeed);
        if (GrandPA != null) PositionGo = GrandPA.Transform.Position;
        HumanMaPos = Transform.Position;
        StoreKillCam(CameraGrandMA, out CameraGrandMApos, out CameraGrandMArot);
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
        SenseStep();
        switch (State)
        {
            case StateWalk:
                SetAnimate(EnemyPoseNames.DogRun);
                GoDefault();
                break;
            case StatePause:
                SetAnimate(EnemyPoseNames.DogIdle);
                TimerSearch -= Time.DeltaTime;
                if (TimerSearch <= 0 && !AtHeel())
                {
                    GeneratePosition();
                    ChangeState(StateWalk, Following ? "the grandfather walked on" : "paused long enough");
                }

                break;
            case StateEating:
                EatStep();
                break;
            default:
                SharedStateStep();
                break;
        }

        HoldIfPaused();
        if (StuckCheck()) GeneratePosition();
        PositionOld = Transform.Position;
        BaitCheck();
    }

    /// <summary>The paws sound while it walks or runs.</summary>
    protected override bool IsStepPose(string pose) => pose == EnemyPoseNames.DogRun || pose == EnemyPoseNames.DogWalk;

    /// <summary>Its meal sounds only while it eats.</summary>
    protected override void OnPoseChanged(string pose)
    {
        if (EatSound != null) EatSound.Volume = pose == EnemyPoseNames.DogEat ? 1.0f : 0.0f;
    }

    /// <summary>A sighting sends it running at him.</summary>
    protected override void OnSighted() => SetSpeed(RunSpeed);

    /// <summary>Close enough, it barks as the catch begins.</summary>
    protected override void OnCatchStarted() => PlaySound(SoundBank.DogAttackPath);

    protected override void CountStuckRecovery() => StuckRecoveries++;

    protected override void PlayKickSounds() => PlaySound(SoundBank.DeadManPath);

    /// <summary>The player wakes in the barn, or, while the dark door is locked, the level starts again; the dog stands where it is until its next goal.</summary>
    protected override void ReleasePlayer()
    {
        ChangeState(StatePause, "let the player go");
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

    /// <summary>
    /// At the goal it pauses: 5 s on patrol; while following, for as long as it is at the grandfather's heel (if he
    /// has walked on, it heads straight after him). Otherwise it heads for the goal, which moves with the
    /// grandfather while he is the goal.
    /// </summary>
    public void GoDefault()
    {
        if (_goalIsGrandfather && Following) PositionGo = GrandPA!.Transform.Position;
        if (Vector3.Distance(PositionGo, Transform.Position) <= ArrivalDistance)
        {
            if (Following && !AtHeel())
            {
                GeneratePosition();
                Walk(PositionGo);
                return;
            }

            ChangeState(StatePause, "reached its goal");
            if (VariblesGlobal.game2_PosGrandPA != 0)
            {
                TimerSearch = PatrolPause;
                SetSpeed(RunSpeed);
            }
            else
            {
                TimerSearch = 0;
                // It stands where it caught up with him rather than sliding on into his heels.
                if (Following) navMeshAgent?.Stop();
            }

            return;
        }

        Walk(PositionGo);
    }

    /// <summary>It follows the grandfather until an enemy crosses the trigger on his way (and only while he is there).</summary>
    private bool Following => VariblesGlobal.game2_PosGrandPA == 0 && GrandPA != null && !GrandPA.IsDestroyed;

    /// <summary>Following, and the grandfather not yet out of <see cref="HeelDistance"/>.</summary>
    private bool AtHeel() => Following && Vector3.Distance(GrandPA!.Transform.Position, Transform.Position) <= HeelDistance;

    /// <summary>The next goal: the grandfather while following; on patrol a point, or the one the carried item draws it to.</summary>
    public void GeneratePosition()
    {
        SetAnimate(EnemyPoseNames.DogRun);
        _goalIsGrandfather = Following;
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
}
