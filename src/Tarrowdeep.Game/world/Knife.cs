namespace Tarrowdeep.Game.world;

/// <summary>The knife: a tap puts it in the hand.</summary>
public sealed class Knife : HandItem
{
    public const string Slot = "Knife";

    public override string SlotName => Slot;

    protected override bool GuardedByDropButton => true;
}
