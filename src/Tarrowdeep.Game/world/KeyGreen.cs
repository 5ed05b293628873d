namespace Tarrowdeep.Game.world;

/// <summary>The green key: a tap puts it in the hand.</summary>
public sealed class KeyGreen : HandItem
{
    public override string SlotName => "KeyGreen";

    protected override bool GuardedByDropButton => true;
}
