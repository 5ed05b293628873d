namespace Tarrowdeep.Game.world;

/// <summary>The saw: a tap puts it in the hand.</summary>
public sealed class Saw : HandItem
{
    public const string Slot = "Saw";

    public override string SlotName => Slot;
}
