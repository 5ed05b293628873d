namespace Tarrowdeep.Game.world;

/// <summary>The tablet that shows the door code: a tap puts it in the hand.</summary>
public sealed class tabcode : HandItem
{
    public const string Slot = "Code";

    public override string SlotName => Slot;
}
