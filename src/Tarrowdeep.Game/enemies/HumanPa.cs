using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The grandfather: he guards his post ("PosGrandPA") and leaves it only when he sees the player or a watched zone
/// calls him; he walks to the place, searches there and goes back. His call request and his "at the post" flag are
/// class-wide, for the zones.
/// </summary>
[ProcessState]
public sealed class HumanPa : EnemyController
{
    public const float AngleClassic = 150.0f;
    public const float AngleEasy = 100.0f;
    public const float SpeedEasy = 2.0f;
    public const float AngleHard = 180.0f;
    public const float SpeedHard = 3.8f;
    public const float StunTime = 200.0f;
    public const float GrabDuration = 1.0f;
    /// <summary>Within this of his post he guards it.</summary>
    public const float PostRadius = 1.0f;
    public const string KillCamName = "CameraGrandPA";
    public const string PostName = "PosGrandPA";
    private const int LaughDraw = 4;

    /// <summary>His goal point.</summary>
    public static Vector3 PositionGo = Vector3.Zero;

    /// <summary>His position at the end of the previous frame (the stuck check).</summary>
    public static Vector3 PositionOld = Vector3.Zero;

    /// <summary>True while he stands at his post; the watched zones call him only then.</summary>
    public static bool CameraPosition = true;

    /// <summary>A call request: 1 sends him to the player's current position; he clears it when he takes it.</summary>
    public static int State2 = 0;

    public GameObject? CameraGrandPA;
    public Vector3 CameraGrandPApos;
    public Vector3 CameraGrandPArot;
    public Vector3 HumanPAPos;
    public Vector3 DefaultPosition;

    public HumanPa()
    {
        AngleSee = AngleClassic;
        TimerAttack = GrabDuration;
    }

    protected override GameObject? KillCam => CameraGrandPA;
    protected override Vector3 KillCamPos => CameraGrandPApos;
    protected override Vector3 KillCamRot => CameraGrandPArot;
    protected override Vector3 HomePosition => HumanPAPos;
    protected override int BadEndVersion => BadEndPart.Grandfather;
    protected override float GrabTime => GrabDuration;
    protected override float StunDuration => StunTime;
    protected override Vector3 PositionOldValue => PositionOld;

    protected override int SeeFlag
    {
        get => VariblesGlobal.PaSee;
        set => VariblesGlobal.PaSee = value;
    }

    protected override Vector3 Goal
    {
        get => PositionGo;
        set => PositionGo = value;
    }

    protected override void Start()
    {
        CameraGrandPA = Find(KillCamName);
        StartCommon(AngleEasy, SpeedEasy, AngleHard, SpeedHard);
        var post = Find(PostName);
        if (post != null)
        {
            PositionGo = post.Transform.Position;
            DefaultPosition = PositionGo;
            HumanPAPos = PositionGo;
        }
        else
        {
            Log.Warning(Name + ": no \"" + PostName + "\" in the scene; he guards where he stands.");
            PositionGo = DefaultPosition = HumanPAPos = Transform.Position;
        }

        SetAnimate(EnemyPoseNames.Idle);
        StoreKillCam(CameraGrandPA, out CameraGrandPApos, out CameraGrandPArot);
        if (post != null) Destroy(post);
    }

    protected override void Update()
    {
        SenseStep();
        if (State2 == 1)
        {
            State2 = 0;
            if (Player != null) PositionGo = Player.Transform.Position;
            LogCall();
        }

        switch (State)
        {
            case StateWalk:
                var atPost = Vector3.Distance(DefaultPosition, Transform.Position) <= PostRadius;
                CameraPosition = atPost;
                if (atPost) SetAnimate(EnemyPoseNames.Idle);
                GoDefault();
                break;
            case StateSearch:
                SetAnimate(EnemyPoseNames.Search);
                TimerSearch -= Time.DeltaTime;
                if (TimerSearch <= 0)
                {
                    ChangeState(StateWalk, "search over, back to the post");
                    PositionGo = DefaultPosition;
                }

                break;
            default:
                SharedStateStep();
                break;
        }

        // Guarding his post is standing still on purpose, not being stuck on the way somewhere.
        if (State == StateWalk && CameraPosition && PositionGo == DefaultPosition) TimerZastryala = 0;
        else if (StuckCheck()) PositionGo = DefaultPosition;
        PositionOld = Transform.Position;
        HoldIfPaused();
    }

    /// <summary>Goes to his goal; there, he searches, unless the goal is at his post, where he simply guards.</summary>
    public void GoDefault()
    {
        if (Vector3.Distance(PositionGo, Transform.Position) <= ArrivalDistance)
        {
            if (CameraPosition) PositionGo = DefaultPosition;
            else
            {
                TimerSearch = SearchDuration;
                ChangeState(StateSearch, "arrived");
            }
        }
        else
        {
            SetAnimate(EnemyPoseNames.Walk);
        }

        navMeshAgent?.SetDestination(PositionGo);
    }

    protected override void PlayKickSounds()
    {
        PlaySound(SoundBank.KickPath);
        PlaySound(SoundBank.DeadManPath);
        var draw = GameRandom.Range(0, LaughDraw);
        if (draw == 0) PlaySound(SoundBank.GrandpaLaughPath);
        else if (draw == 1) PlaySound(SoundBank.GrandmaLaughPath);
    }

    private void LogCall()
    {
        var to = PositionGo;
        Log.Info($"{Name}: called to <{to.X}, {to.Y}, {to.Z}> at frame {Time.FrameCount}");
    }
}
