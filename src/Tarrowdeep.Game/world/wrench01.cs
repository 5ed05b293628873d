namespace Tarrowdeep.Game.world;

/// <summary>The wrench: a tap puts it in the hand.</summary>
public sealed class wrench01 : HandItem
{
    public const string Slot = "wrench01";

    public override string SlotName => Slot;

    protected override bool GuardedByDropButton => true;
}
