namespace Tarrowdeep.Game.world;

/// <summary>The boat's paddle: a tap puts it in the hand.</summary>
public sealed class canoePaddle : HandItem
{
    public const string Slot = "canoePaddle";

    public override string SlotName => Slot;
}
