using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A power cable the wire cutters cut. In the house it feeds the surveillance camera, whose zones fall silent;
/// in the village it electrifies the gate: cut, the gate's red lamp goes out and its green light comes on. Any other
/// item does nothing.
/// </summary>
public sealed class RedCabel : Component
{
    public const float Reach = 3.0f;
    public const string Tool = Kusachki.Slot;
    public const string GateLightName = "CodeDoorGreen";
    public const string GateDangerLightName = "gateRedLamp";

    private GameObject? Player;
    private GameObject? CodeDoorGreen;
    private GameObject? gateRedLamp;
    private float clickTime;
    private string sceneName = "";

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        sceneName = Scene.Name;
        if (sceneName == SceneNames.Game2)
        {
            CodeDoorGreen = Find(GateLightName);
            CodeDoorGreen?.SetActive(false);
            gateRedLamp = Find(GateDangerLightName);
        }
    }

    protected override void OnPointerDown()
    {
        if (VariblesGlobal.SelectObject != Tool) return;
        clickTime = TapProtocol.Press(Player, Transform, Reach, clickTime);
    }

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        if (sceneName == SceneNames.Game) VariblesGlobal.Camera01 = 1;
        if (sceneName == SceneNames.Game2)
        {
            VariblesGlobal.game2_OpenDoor = 1;
            Spawn(SoundBank.PowerOffPath, Transform.Position, Quaternion.Identity);
            CodeDoorGreen?.SetActive(true);
            // Both lit would read as a gate still live.
            gateRedLamp?.SetActive(false);
        }

        Destroy(GameObject);
    }
}
