namespace Tarrowdeep.Game.world;

/// <summary>The hammer: a tap puts it in the hand.</summary>
public sealed class Molotok : HandItem
{
    public const string Slot = "Molotok";

    public override string SlotName => Slot;
}
