using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.ui;
using Tarrowdeep.TestScenes;
using Tarrowdeep.Tests.Support;

namespace Tarrowdeep.Tests.Game.Enemies;

/// <summary>
/// A wide flat floor with the real player rig and HUD, the grandmother standing at the origin facing +z and, when
/// asked, the grandfather at his post. The scene is called "game" only when the house's anchors are wanted.
/// </summary>
internal sealed class EnemyStage
{
    public static readonly Vector3 SpawnPoint = new(-30f, 0f, -30f);
    public static readonly Vector3 Post = new(20f, 0f, 0f);

    /// <summary>One physics step a frame, so that a player put somewhere is there for the next sight ray.</summary>
    public const float Step = 0.02f;

    public GameObject Player { get; private set; } = null!;

    public HumanMa? Ma { get; private set; }

    public HumanPa? Pa { get; private set; }

    public static EnemyStage Load(TestHost t, bool grandmother = true, bool grandfather = false, string name = "stage",
        Action<Scene>? extra = null)
    {
        var stage = new EnemyStage();
        t.Load(scene =>
        {
            scene.CreateObject("texts").AddComponent<VariblesGlobalText>();
            Primitives.Block(scene, "floor", new Vector3(-70, -1, -70), new Vector3(70, 0, 70));
            scene.CreateObject("SpawnPoint").Transform.Position = SpawnPoint;
            stage.Player = PlayerRig.Build(scene, new Vector3(0f, 0f, -40f));
            scene.CreateObject("FPSimpulse", stage.Player.Transform).Transform.LocalPosition = new Vector3(0f, 0.05f - PlayerRig.Height * 0.5f, 0.7f);
            LevelHud.Build(scene);
            if (grandmother) stage.Ma = EnemyRig.Grandmother(scene, Vector3.Zero, 0f).GetComponent<HumanMa>();
            if (grandfather)
            {
                scene.CreateObject("PosGrandPA").Transform.Position = Post;
                stage.Pa = EnemyRig.Grandfather(scene, Post, 0f).GetComponent<HumanPa>();
            }

            extra?.Invoke(scene);
        }, name);
        t.Seconds(0.2f);
        return stage;
    }

    /// <summary>Puts the player's feet at <paramref name="feet"/>, as the respawn does.</summary>
    public void PlaceFeet(Vector3 feet)
    {
        var controller = Player.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        Player.Transform.Position = feet + new Vector3(0f, PlayerRig.Height * 0.5f, 0f);
        controller.Enabled = true;
    }

    /// <summary>
    /// Puts the player at distance <paramref name="distance"/> (centre to feet, as the sight test measures) from
    /// <paramref name="enemy"/>, <paramref name="angle"/> degrees off its facing.
    /// </summary>
    public void PlaceFrom(Component enemy, float distance, float angle)
    {
        var rise = PlayerRig.Height * 0.5f;
        var flat = MathF.Sqrt(distance * distance - rise * rise);
        var forward = enemy.Transform.Forward;
        var facing = MathF.Atan2(forward.X, forward.Z);
        var a = facing + angle * EulerMath.DegToRad;
        PlaceFeet(enemy.Transform.Position + new Vector3(MathF.Sin(a) * flat, 0f, MathF.Cos(a) * flat));
    }
}
