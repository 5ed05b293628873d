using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The screwdriver: a tap puts it in the hand, and every take says what it is for.</summary>
public sealed class Screwdriver : HandItem
{
    public const string Slot = "Screwdriver";

    public override string SlotName => Slot;

    protected override bool GuardedByDropButton => true;

    protected override void AfterTake() => HintPopup.Show(VariblesGlobalText.Text21);
}
