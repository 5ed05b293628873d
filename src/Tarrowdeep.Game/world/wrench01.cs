namespace Tarrowdeep.Game.world;

/// <summary>The wrench: a tap puts it in the hand.</summary>
public sealed class wrench01 : HandItem
{
    public override string SlotName => "wrench01";

    protected override bool GuardedByDropButton => true;
}
