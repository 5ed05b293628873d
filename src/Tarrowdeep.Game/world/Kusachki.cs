namespace Tarrowdeep.Game.world;

/// <summary>The wire cutters: a tap puts it in the hand.</summary>
public sealed class Kusachki : HandItem
{
    public override string SlotName => "Kusachki";

    protected override bool GuardedByDropButton => true;
}
