namespace Tarrowdeep.Game.world;

/// <summary>The red key: a tap puts it in the hand.</summary>
public sealed class KeyRed : HandItem
{
    public override string SlotName => "KeyRed";

    protected override bool GuardedByDropButton => true;
}
