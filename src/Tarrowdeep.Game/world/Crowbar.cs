namespace Tarrowdeep.Game.world;

/// <summary>The crowbar: a tap puts it in the hand.</summary>
public sealed class Crowbar : HandItem
{
    public const string Slot = "Crowbar";

    public override string SlotName => Slot;
}
