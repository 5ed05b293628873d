using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// An item that goes into the hand slot. Its world object is deactivated, not destroyed, so that the hand can put
/// it back into the world when it is dropped or swapped.
/// </summary>
public abstract class HandItem : PickUpItem
{
    /// <summary>The hand-slot name this item writes.</summary>
    public abstract string SlotName { get; }

    /// <summary>The meat and the board stay active: the hand hides them itself.</summary>
    protected virtual bool HiddenByHand => false;

    public override void TakeObject()
    {
        VariblesGlobal.SelectObject = SlotName;
        if (!HiddenByHand) GameObject.SetActive(false);
        AfterTake();
    }

    /// <summary>The item's hint, if it has one.</summary>
    protected virtual void AfterTake() { }
}
