using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>A screw of the workshop door "Dver": the fourth one out and the door crashes down.</summary>
public sealed class screwObject3 : Screw
{
    public const string DoorName = "Dver";

    protected override int CountOut() => ++VariblesGlobal.Wrench3;

    protected override void Free() => ScrewedDoor.Fall(Scene, DoorName, Player);
}
