using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>A screw of the workshop door "Dver": the fourth one out and the door crashes down.</summary>
public sealed class screwObject3 : Component
{
    public const string DoorName = "Dver";

    private GameObject? Player;
    private float clickTime;

    protected override void Start() => Player = Find(PlayerRig.PlayerName);

    protected override void OnPointerDown() => clickTime = ScrewedPanel.Press(Player, Transform, clickTime);

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, ScrewedPanel.Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        VariblesGlobal.Wrench3 += 1;
        if (VariblesGlobal.Wrench3 >= ScrewedPanel.Screws) ScrewedDoor.Fall(Scene, DoorName, Player);
        Destroy(GameObject);
    }
}
