namespace Tarrowdeep.Game.world;

/// <summary>The wire cutters: a tap puts it in the hand.</summary>
public sealed class Kusachki : HandItem
{
    public const string Slot = "Kusachki";

    public override string SlotName => Slot;

    protected override bool GuardedByDropButton => true;
}
