namespace Tarrowdeep.Game.world;

/// <summary>The knife: a tap puts it in the hand.</summary>
public sealed class Knife : HandItem
{
    public override string SlotName => "Knife";

    protected override bool GuardedByDropButton => true;
}
