namespace Tarrowdeep.Game.world;

/// <summary>The piece of meat, bait for the dog: a tap puts it in the hand, which hides and parks its world object.</summary>
public sealed class meat : HandItem
{
    public const string Slot = "meat";

    public override string SlotName => Slot;

    protected override bool HiddenByHand => true;
}
