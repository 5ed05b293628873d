namespace Tarrowdeep.Game.world;

/// <summary>The green key: a tap puts it in the hand.</summary>
public sealed class KeyGreen : HandItem
{
    public const string Slot = "KeyGreen";

    public override string SlotName => Slot;

    protected override bool GuardedByDropButton => true;
}
