using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The chapter-one intro's actor: it walks to the hall bench under cinema bars and the blood overlay, and when
/// it is there (or its walk is over short of it, or the bench cannot be reached) it takes the bars away and
/// leaves. Its follow camera, a child, goes with it, and so does the opening crane shot if it still runs. The
/// player may cut the shots short: the first step or click ends the intro.
/// </summary>
public sealed class PromoStart : Component
{
    public const string BenchName = "benchCushion782q1";
    public const string BarsPath = "UI/CanvasBlack";
    public const string BarsName = "CanvasBlack";
    public const float ArrivalDistance = 2.0f;

    /// <summary>Standing this long without getting nearer means the walk is over.</summary>
    public const float StallTime = 3.0f;

    public const string CraneName = "CameraFilm";

    public NavMeshAgent? navMeshAgent;
    public Vector3 toPos;
    public GameObject? mCanvasBlack;

    private bool _reachable;
    private float _stalled;
    private Vector3 _lastPosition;

    protected override void Start()
    {
        navMeshAgent = GameObject.GetComponent<NavMeshAgent>();
        toPos = Find(BenchName)?.Transform.Position ?? Transform.Position;
        _reachable = navMeshAgent != null && navMeshAgent.SetDestination(toPos);
        VariblesGlobal.tCanvasBlood = 1;
        mCanvasBlack = CanvasPanel.Spawn(BarsPath, BarsName);
        _lastPosition = Transform.Position;
        Log.Info($"PromoStart: walking to {BenchName}{(_reachable ? "" : ", which cannot be reached")}");
    }

    protected override void Update()
    {
        var arrived = Vector3.Distance(toPos, Transform.Position) <= ArrivalDistance;
        var moved = Vector3.DistanceSquared(_lastPosition, Transform.Position) > 1e-8f;
        _lastPosition = Transform.Position;
        _stalled = moved ? 0f : _stalled + Time.DeltaTime;
        // An actor that cannot reach the bench, or whose walk ended short of it, would hold the bars for ever.
        var pathDone = navMeshAgent == null || !navMeshAgent.HasPath || navMeshAgent.RemainingDistance <= navMeshAgent.StoppingDistance + 0.01f;
        var stranded = !_reachable || pathDone || _stalled > StallTime;
        var skipped = PlayerActs();
        if (!arrived && !stranded && !skipped) return;
        if (skipped) Log.Info("PromoStart: the player cut the intro short");
        Destroy(Find(CraneName));
        if (!arrived) Log.Info("PromoStart: the walk ended short of the bench");
        VariblesGlobal.tCanvasBlood = 0;
        if (mCanvasBlack != null) Destroy(mCanvasBlack);
        Destroy(GameObject);
    }

    private static bool PlayerActs() =>
        Engine.Input.Input.Joystick.LengthSquared() > 0.01f || (Engine.Input.Input.TryGetPrimaryPointer(out var pointer) && pointer.PressedThisFrame);
}
