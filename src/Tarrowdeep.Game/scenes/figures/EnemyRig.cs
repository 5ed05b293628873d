using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.figures;

/// <summary>
/// Puts the grandmother "GrandMA" and the grandfather "GrandPA" into a level: the body, the navigation agent, the
/// animation parameters, the looping spatial footsteps, the trigger volume the stun gun's shot meets, the tag "Bot"
/// and the kill-cam in front of the face, which takes over the view during a catch. Levels place the grandfather's
/// post "PosGrandPA" themselves.
/// </summary>
public static class EnemyRig
{
    public const string GrandmotherName = "GrandMA";
    public const string GrandfatherName = "GrandPA";
    /// <summary>The tag of every enemy: doors open for it, and the navigation bake leaves it out.</summary>
    public const string BotTag = "Bot";

    /// <summary>Above the cabinet's and the climbing camera's views: a catch always shows.</summary>
    public const float KillCamDepth = 20f;

    /// <summary>Classic and Ghost speeds; Easy and Hard set their own when the enemy starts.</summary>
    public const float GrandmotherSpeed = 2.7f;
    public const float GrandfatherSpeed = 2.5f;

    /// <summary>Well under the grandfather's post radius (1.0), so that he counts as guarding when he stops.</summary>
    public const float StoppingDistance = 0.3f;
    public const float Acceleration = 10f;
    public const float TurnSpeed = 400f;

    /// <summary>Where each kill-cam hangs, in front of the face and looking back at it, and how far it looks down.</summary>
    private static readonly Vector3 s_grandmotherCam = new(0f, 1.55f, 0.8f);
    private static readonly Vector3 s_grandfatherCam = new(0f, 1.95f, 1.15f);
    private const float GrandmotherCamPitch = 14f;
    private const float GrandfatherCamPitch = 16f;

    /// <summary>The catch's sounds, made while the level loads rather than in the middle of the first catch.</summary>
    private static readonly string[] s_catchSounds =
    {
        SoundBank.KickPath, SoundBank.DeadManPath, SoundBank.GrandmaLaugh2Path, SoundBank.GrandpaLaughPath, SoundBank.GrandmaLaughPath,
    };

    public static GameObject Grandmother(Scene scene, Vector3 feet, float yaw)
    {
        var body = Enemy(scene, GrandmotherName, feet, yaw, GrandmotherSpeed, HumanMa.KillCamName, s_grandmotherCam, GrandmotherCamPitch,
            Figures.Grandmother);
        body.AddComponent<HumanMa>();
        return body;
    }

    public static GameObject Grandfather(Scene scene, Vector3 feet, float yaw)
    {
        var body = Enemy(scene, GrandfatherName, feet, yaw, GrandfatherSpeed, HumanPa.KillCamName, s_grandfatherCam, GrandfatherCamPitch,
            Figures.Grandfather);
        body.AddComponent<HumanPa>();
        return body;
    }

    private static GameObject Enemy(Scene scene, string name, Vector3 feet, float yaw, float speed, string killCamName,
        Vector3 killCamAt, float killCamPitch, Func<GameObject, Engine.Animation.PoseAnimator> figure)
    {
        foreach (var path in s_catchSounds)
        {
            if (SoundBank.Paths.Contains(path)) SoundBank.Clip(path);
        }

        var enemy = Body(scene, name, feet, yaw, speed, Acceleration, TurnSpeed, StoppingDistance);

        var animator = enemy.AddComponent<Animator>();
        foreach (var parameter in new[] { EnemyPoseNames.Walk, EnemyPoseNames.Search, EnemyPoseNames.Idle, EnemyPoseNames.Attack, EnemyPoseNames.Die })
        {
            animator.AddParameter(parameter);
        }

        figure(enemy);

        Steps(enemy, SoundBank.EnemySteps, 18f).CaptionKey = CaptionTexts.Footsteps;
        ChargeVolume(enemy, 0.35f, 1.8f);

        KillCam(enemy, killCamName, killCamAt, killCamPitch, 4f);
        return enemy;
    }

    /// <summary>An enemy's object: tagged, standing at <paramref name="feet"/>, with its navigation agent.</summary>
    internal static GameObject Body(Scene scene, string name, Vector3 feet, float yaw, float speed, float acceleration,
        float turnSpeed, float stoppingDistance)
    {
        var enemy = scene.CreateObject(name);
        enemy.Tag = BotTag;
        enemy.Transform.Position = feet;
        enemy.Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);

        var agent = enemy.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        agent.Acceleration = acceleration;
        agent.AngularSpeed = turnSpeed;
        agent.StoppingDistance = stoppingDistance;
        return enemy;
    }

    /// <summary>The looping steps the enemy is heard by, near or far.</summary>
    internal static AudioSource Steps(GameObject enemy, AudioClip clip, float maxDistance)
    {
        var steps = enemy.AddComponent<AudioSource>();
        steps.Clip = clip;
        steps.Loop = true;
        steps.Spatial = true;
        steps.MinDistance = 2f;
        steps.MaxDistance = maxDistance;
        steps.PlayOnStart = true;
        return steps;
    }

    /// <summary>
    /// The catch's kill-cam under the enemy, looking back at the player it caught: above the player's camera,
    /// switched on by the catch, and a kinematic body that the kick's fall throws with <paramref name="mass"/>.
    /// </summary>
    internal static void KillCam(GameObject enemy, string name, Vector3 at, float pitch, float mass)
    {
        var cam = enemy.Scene.CreateObject(name, enemy.Transform);
        cam.Transform.LocalPosition = at;
        cam.Transform.LocalRotation = EulerMath.FromEuler(pitch, 180f, 0f);
        var lens = cam.AddComponent<Camera>();
        lens.Depth = KillCamDepth;
        lens.FieldOfView = 70f;
        lens.NearPlane = 0.05f;
        lens.DrawOverlay = false;
        var body = cam.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = mass;
        body.Drag = 1.5f;
    }

    /// <summary>The trigger volume the stun gun's charge meets, standing on the enemy's feet.</summary>
    internal static void ChargeVolume(GameObject enemy, float radius, float height)
    {
        var volume = enemy.AddComponent<CapsuleCollider>();
        volume.IsTrigger = true;
        volume.Radius = radius;
        volume.Height = height;
        volume.Center = new Vector3(0f, height * 0.5f, 0f);
    }
}
