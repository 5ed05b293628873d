using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// A dog of the grandfather's bad ending: it walks slowly where it stands until he whistles, then goes to him.
/// The dogs are his: in the grandmother's ending they are not there.
/// </summary>
public abstract class EndingDog : Component
{
    public const string MasterName = "GrandPa1";

    private static readonly string[] s_animations = { EnemyPoseNames.DogIdle, EnemyPoseNames.DogRun, EnemyPoseNames.DogWalk, EnemyPoseNames.DogAttack, EnemyPoseNames.DogEat };

    public NavMeshAgent? navMeshAgent;
    public string AnimT2 = "";
    public int Action;

    protected abstract float WalkSpeed { get; }

    public void SetAnimate(string AnimT)
    {
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        GameObject.GetComponent<Animator>()?.SetOnly(s_animations, AnimT);
    }

    protected override void Start()
    {
        if (!BadEndPart.Stays(this, BadEndPart.Grandfather)) return;

        navMeshAgent = GameObject.GetComponent<NavMeshAgent>();
        if (navMeshAgent != null) navMeshAgent.Speed = WalkSpeed;
        SetAnimate(EnemyPoseNames.DogWalk);
    }

    protected override void Update()
    {
        if ((VariblesGlobal.BadEndDog1 == 1 && Action == 0) || Action == 1)
        {
            Action = 2;
            var master = Find(MasterName);
            if (master != null) navMeshAgent?.SetDestination(master.Transform.Position);
        }
    }
}
