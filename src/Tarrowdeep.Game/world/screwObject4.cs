using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>A screw of the crowbar closet's door "Dver2": the fourth one out and the door crashes down.</summary>
public sealed class screwObject4 : Component
{
    public const string DoorName = "Dver2";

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
        VariblesGlobal.Wrench4 += 1;
        if (VariblesGlobal.Wrench4 >= ScrewedPanel.Screws) ScrewedDoor.Fall(Scene, DoorName, Player);
        Destroy(GameObject);
    }
}
