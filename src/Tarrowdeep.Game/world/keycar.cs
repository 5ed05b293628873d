namespace Tarrowdeep.Game.world;

/// <summary>The car key: a tap puts it in the hand.</summary>
public sealed class keycar : HandItem
{
    public const string Slot = "keycar";

    public override string SlotName => Slot;
}
