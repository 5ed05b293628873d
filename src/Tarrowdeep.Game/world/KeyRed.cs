namespace Tarrowdeep.Game.world;

/// <summary>The red key: a tap puts it in the hand.</summary>
public sealed class KeyRed : HandItem
{
    public const string Slot = "KeyRed";

    public override string SlotName => Slot;

    protected override bool GuardedByDropButton => true;
}
