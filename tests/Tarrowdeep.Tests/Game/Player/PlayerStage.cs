using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.ui;
using Tarrowdeep.TestScenes;
using Tarrowdeep.Tests.Support;

namespace Tarrowdeep.Tests.Game.Player;

/// <summary>
/// A flat room with the real player rig and HUD, the hand's drop point under the player and the charge's spawn point
/// under the camera, as a level builds them. Sounds and the hint pop-up are silent stand-ins.
/// </summary>
internal sealed class PlayerStage
{
    public static readonly string[] Sounds = { "Sound/electricsound", "Sound/SoundDrink", "Sound/SoundCabinet", "Sound/SoundPut" };

    public GameObject Player { get; private set; } = null!;

    public FirstPersonController Controller => Player.GetComponent<FirstPersonController>()!;

    public CharacterController Capsule => Player.GetComponent<CharacterController>()!;

    public Transform Camera => PlayerRig.Camera(Player);

    public GameObject Canvas { get; private set; } = null!;

    public static PlayerStage Load(TestHost t, Action<Scene>? extra = null, float yaw = 0f)
    {
        var stage = new PlayerStage();
        foreach (var sound in Sounds)
        {
            if (!t.Content.HasResource(sound)) t.Content.RegisterResource(sound, _ => { });
        }

        t.Load(scene =>
        {
            scene.CreateObject("texts").AddComponent<VariblesGlobalText>();
            Primitives.Block(scene, "floor", new Vector3(-50, -1, -50), new Vector3(50, 0, 50));
            stage.Player = PlayerRig.Build(scene, Vector3.Zero, yaw);
            scene.CreateObject("FPSimpulse", stage.Player.Transform).Transform.LocalPosition = new Vector3(0f, 0.2f, 0.8f);
            scene.CreateObject("BulletPos", PlayerRig.Camera(stage.Player)).Transform.LocalPosition = new Vector3(0.2f, -0.2f, 0.6f);
            stage.Canvas = LevelHud.Build(scene);
            extra?.Invoke(scene);
        });
        // Settle onto the floor.
        t.Seconds(0.3f);
        return stage;
    }

    public GameObject Hud(string name) => Canvas.Scene.FindIncludingInactive(name)!;

    /// <summary>Taps an on-screen element through the real pointer path: down and up at its centre.</summary>
    public void TapUi(TestHost t, string name)
    {
        t.Frames();
        var centre = Hud(name).GetComponent<RectTransform>()!.ScreenRect.Centre;
        t.Host.InputState.QueuePointerDown(7, centre);
        t.Frames();
        t.Host.InputState.QueuePointerUp(7, centre);
        t.Frames();
    }

    public static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
