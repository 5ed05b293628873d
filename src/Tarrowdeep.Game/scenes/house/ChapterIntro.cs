using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The chapter's opening shots: a film camera craning up in front of the house for a moment, then a camera
/// behind the grandmother as she shuffles up the hall to the bench; both go when she gets there.
/// </summary>
public static class ChapterIntro
{
    /// <summary>Above the player's and the cabinets' cameras, below the kill-cams (20): a catch always shows.</summary>
    public const float IntroCameraDepth = 15f;

    public const float CraneSeconds = 2.4f;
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

        // Over her right shoulder, low, looking past her up the hall.
        var follow = scene.CreateObject("IntroCamera", actor.Transform);
        follow.Transform.LocalPosition = new Vector3(0.75f, 1.45f, -1.9f);
        follow.Transform.LocalRotation = EulerMath.LookRotation(Vector3.Normalize(new Vector3(-0.35f, -0.22f, 2.2f)), Vector3.UnitY);
        Lens(follow, IntroCameraDepth);

        // The establishing shot: from the front garden, rising while it keeps the house in the middle.
        scene.CreateObject(CameraFilm.SphereName).Transform.Position = new Vector3(8.5f, 2.5f, 7f);
        var crane = scene.CreateObject("CameraFilm");
        crane.Transform.Position = new Vector3(6.5f, 1.2f, -9f);
        Lens(crane, IntroCameraDepth + 1f);
        crane.AddComponent<CameraFilm>();
        crane.AddComponent<Destroy>().DestroyTimer = CraneSeconds;
    }

    private static void Lens(GameObject holder, float depth)
    {
        var lens = holder.AddComponent<Camera>();
        lens.Depth = depth;
        lens.FieldOfView = 55f;
        lens.DrawOverlay = false;
    }
}
