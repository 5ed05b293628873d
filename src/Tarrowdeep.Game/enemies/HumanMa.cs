using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The grandmother: she patrols her anchors, follows noises and sightings, searches where she arrives, and catches
/// the player. Her goal and last position are class-wide: noisy things call her by writing <see cref="PositionGo"/>.
/// </summary>
[ProcessState]
public sealed class HumanMa : EnemyController
{
    public const float AngleClassic = 130.0f;
    public const float AngleEasy = 90.0f;
    public const float SpeedEasy = 1.8f;
    public const float AngleHard = 160.0f;
    public const float SpeedHard = 3.5f;
    public const float StunTime = 120.0f;
    public const float GrabDuration = 1.0f;
    public const string KillCamName = "CameraGrandMA";

    /// <summary>The patrol anchors of each level, by the index a draw picks; the first goal of each level.</summary>
    // The grandmother's haunts, which the house's and the village's builders name so.
    public const string TableAnchor = "table45";
    public const string ChairAnchor = "ChairMainRoom";
    public const string PumpkinAnchor = "pumpkin371";
    public const string FridgeAnchor = "kitchenFridge";
    public const string SideTableAnchor = "sideTable_4";
    public const string CampfireAnchor = "campfireStones";
    public const string Stump1Anchor = "treeStump1";
    public const string StairsAnchor = "Stairs758";
    public const string Stump2Anchor = "treeStump2";

    public static readonly string[] HouseAnchors = { TableAnchor, ChairAnchor, PumpkinAnchor, FridgeAnchor, SideTableAnchor };
    public static readonly string[] VillageAnchors = { CampfireAnchor, Stump1Anchor, StairsAnchor, Stump2Anchor };
    public const string HouseFirstGoal = TableAnchor;
    public const string VillageFirstGoal = StairsAnchor;
    private const int LaughChance = 3;

    /// <summary>Her goal point. Anything that makes a noise writes the player's position here to call her.</summary>
    public static Vector3 PositionGo = Vector3.Zero;

    /// <summary>Her position at the end of the previous frame (the stuck check).</summary>
    public static Vector3 PositionOld = Vector3.Zero;

    public GameObject? CameraGrandMA;
    public Vector3 CameraGrandMApos;
    public Vector3 CameraGrandMArot;
    public Vector3 HumanMaPos;
    public string sceneName = "";

    public HumanMa()
    {
        AngleSee = AngleClassic;
        TimerAttack = GrabDuration;
    }

    protected override GameObject? KillCam => CameraGrandMA;
    protected override Vector3 KillCamPos => CameraGrandMApos;
    protected override Vector3 KillCamRot => CameraGrandMArot;
    protected override Vector3 HomePosition => HumanMaPos;
    protected override int BadEndVersion => BadEndPart.Grandmother;
    protected override float GrabTime => GrabDuration;
    protected override float StunDuration => StunTime;
    protected override Vector3 PositionOldValue => PositionOld;

    protected override int SeeFlag
    {
        get => VariblesGlobal.MaSee;
        set => VariblesGlobal.MaSee = value;
    }

    protected override Vector3 Goal
    {
        get => PositionGo;
        set => PositionGo = value;
    }

    protected override void Start()
    {
        sceneName = Scene.Name;
        CameraGrandMA = Find(KillCamName);
        StartCommon(AngleEasy, SpeedEasy, AngleHard, SpeedHard);
        var first = sceneName == ui.SceneNames.Game ? HouseFirstGoal : sceneName == ui.SceneNames.Game2 ? VillageFirstGoal : null;
        var firstGoal = first != null ? Find(first) : null;
        if (firstGoal != null) PositionGo = firstGoal.Transform.Position;
        HumanMaPos = Transform.Position;
        SetAnimate(EnemyPoseNames.Walk);
        StoreKillCam(CameraGrandMA, out CameraGrandMApos, out CameraGrandMArot);
    }

    protected override void Update()
    {
        SenseStep();
        switch (State)
        {
            case StateWalk:
                SetAnimate(EnemyPoseNames.Walk);
                GoDefault();
                break;
            case StateSearch:
                SetAnimate(EnemyPoseNames.Search);
                TimerSearch -= Time.DeltaTime;
                if (TimerSearch <= 0)
                {
                    GeneratePosition();
                    ChangeState(StateWalk, "search over");
                }

                break;
            default:
                SharedStateStep();
                break;
        }

        if (StuckCheck()) GeneratePosition();
        PositionOld = Transform.Position;
        HoldIfPaused();
    }

    /// <summary>Heads for the goal, or starts the search when she is there.</summary>
    public void GoDefault()
    {
        if (Vector3.Distance(PositionGo, Transform.Position) <= ArrivalDistance)
        {
            TimerSearch = SearchDuration;
            ChangeState(StateSearch, "arrived");
            return;
        }

        navMeshAgent?.SetDestination(PositionGo);
    }

    /// <summary>Draws one of the level's anchors as her next goal; the one she came from may come again.</summary>
    public void GeneratePosition()
    {
        SetAnimate(EnemyPoseNames.Walk);
        var anchors = sceneName == ui.SceneNames.Game ? HouseAnchors : sceneName == ui.SceneNames.Game2 ? VillageAnchors : null;
        if (anchors == null) return;
        var anchor = Find(anchors[GameRandom.Range(0, anchors.Length)]);
        if (anchor != null) PositionGo = anchor.Transform.Position;
    }

    /// <summary>Back at her start she walks on to one of her anchors, as after a search.</summary>
    protected override void ChooseGoalAfterCatch()
    {
        base.ChooseGoalAfterCatch();
        GeneratePosition();
    }

    protected override void PlayKickSounds()
    {
        PlaySound(SoundBank.KickPath);
        PlaySound(SoundBank.DeadManPath);
        if (GameRandom.Range(0, LaughChance) == 0) PlaySound(SoundBank.GrandmaLaugh2Path);
    }
}
