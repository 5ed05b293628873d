namespace Tarrowdeep.Game.world;

/// <summary>The dark key: a tap puts it in the hand.</summary>
public sealed class KeyDark : HandItem
{
    public const string Slot = "KeyDark";

    public override string SlotName => Slot;

    protected override bool GuardedByDropButton => true;
}
