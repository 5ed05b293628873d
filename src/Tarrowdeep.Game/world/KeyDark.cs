namespace Tarrowdeep.Game.world;

/// <summary>The dark key: a tap puts it in the hand.</summary>
public sealed class KeyDark : HandItem
{
    public override string SlotName => "KeyDark";

    protected override bool GuardedByDropButton => true;
}
