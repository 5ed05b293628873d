namespace Tarrowdeep.Game.world;

/// <summary>The axe: a tap puts it in the hand.</summary>
public sealed class Axe : HandItem
{
    public const string Slot = "Axe";

    public override string SlotName => Slot;
}
