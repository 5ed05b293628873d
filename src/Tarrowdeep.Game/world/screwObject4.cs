using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>A screw of the crowbar closet's door "Dver2": the fourth one out and the door crashes down.</summary>
public sealed class screwObject4 : Screw
{
    public const string DoorName = "Dver2";

    protected override int CountOut() => ++VariblesGlobal.Wrench4;

    protected override void Free() => ScrewedDoor.Fall(Scene, DoorName, Player);
}
