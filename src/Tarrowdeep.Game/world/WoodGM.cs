namespace Tarrowdeep.Game.world;

/// <summary>The sawn board: long, so it is reached from farther away; the hand hides its world object.</summary>
public sealed class WoodGM : HandItem
{
    public const float WoodReach = 5.0f;

    public const string Slot = "Wood";

    public override string SlotName => Slot;

    protected override float Reach => WoodReach;

    protected override bool HiddenByHand => true;
}
