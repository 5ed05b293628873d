using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The first car wheel: a tap puts it in the hand.</summary>
public sealed class wheel1 : HandItem
{
    public const string Slot = "wheel1";

    public override string SlotName => Slot;

    protected override void AfterTake() => HintPopup.Show(VariblesGlobalText.Text16);
}
