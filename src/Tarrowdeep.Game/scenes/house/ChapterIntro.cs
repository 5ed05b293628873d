using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The chapter's opening: the grandmother shuffles up the hall to the bench while the cinema bars and the title
/// card are over the player's view. The intro's own cameras stay out of the level: the player's camera is the
/// listener and the picker that play relies on from the first frame.
/// </summary>
public static class ChapterIntro
{
    public const float ActorSpeed = 1.3f;

    /// <summary>The front door end of the hall, some ten metres short of the bench.</summary>
    public static readonly Vector3 ActorStart = new(8.4f, HouseLayout.GroundY, 2.4f);

    public static void Build(Scene scene)
    {
        var actor = scene.CreateObject("PromoStart");
        actor.Transform.Position = ActorStart;
        var agent = actor.AddComponent<NavMeshAgent>();
        agent.Speed = ActorSpeed;
        agent.Acceleration = 4f;
        agent.AngularSpeed = 200f;
        agent.StoppingDistance = 0.3f;
        actor.AddComponent<Animator>().SetBool(EnemyPoseNames.Walk, true);
        Figures.Grandmother(actor);
        actor.AddComponent<PromoStart>();
    }
}
