namespace Tarrowdeep.Game.world;

/// <summary>The map of the house: a tap puts it in the hand.</summary>
public sealed class map : HandItem
{
    public const string Slot = "map";

    public override string SlotName => Slot;
}
