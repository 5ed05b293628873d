using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;

namespace Tarrowdeep.Tests.Game.Village;

/// <summary>
/// The real village with the fly-over skipped, and helpers to stand the player and the dog where a case needs
/// them. The old couple can be sent away so that only the dog acts.
/// </summary>
internal sealed class VillageStage : IDisposable
{
    /// <summary>A stretch of the barn lane with no tree, wall or fence in the way.</summary>
    public static readonly Vector3 OpenGround = new(43f, 0f, -55f);

    public VillageStage(int seed = 7, int gameMode = 1, bool coupleAway = true)
    {
        T = new TestHost(seed, withGameContent: true);
        VariblesGlobal.GameMode = gameMode;
        T.Host.LoadSceneNow(VillageScene.Name);
        T.Frames();
        Scene.Find("CameraPromo")!.Destroy();
        Scene.Find("PanelBlock")!.Destroy();
        VariblesGlobal.PauseGame = false;
        if (coupleAway)
        {
            Scene.Find("GrandMA")!.SetActive(false);
            Scene.Find("GrandPA")!.SetActive(false);
        }

        T.Frames();
        VariblesGlobal.PauseGame = false;
        Dog = Scene.Find(DogGrandpa.ObjectName)!.GetComponent<DogGrandpa>()!;
        Player = Scene.Find(PlayerRig.PlayerName)!;
    }

    public TestHost T { get; }

    public Scene Scene => T.Scene;

    public DogGrandpa Dog { get; private set; }

    public GameObject Player { get; private set; }

    /// <summary>Finds the dog and the player again, after a reload of the level.</summary>
    public void Refind()
    {
        Dog = Scene.Find(DogGrandpa.ObjectName)!.GetComponent<DogGrandpa>()!;
        Player = Scene.Find(PlayerRig.PlayerName)!;
    }

    /// <summary>Stands the player with his feet on a point.</summary>
    public void PlacePlayer(Vector3 feet)
    {
        var controller = Player.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        Player.Transform.Position = feet + new Vector3(0f, PlayerRig.Height * 0.5f, 0f);
        controller.Enabled = true;
    }

    /// <summary>Stands the dog on a point, facing the yaw given.</summary>
    public void PlaceDog(Vector3 feet, float yaw = 0f)
    {
        Dog.TeleporteT(feet);
        Dog.Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        DogGrandpa.PositionOld = feet;
    }

    public void Frames(int count = 1) => T.Frames(count);

    public void Seconds(float seconds) => T.Seconds(seconds);

    public void Dispose() => T.Dispose();
}
