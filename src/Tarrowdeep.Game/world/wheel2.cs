using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The second car wheel: a tap puts it in the hand.</summary>
public sealed class wheel2 : HandItem
{
    public const string Slot = "wheel2";

    public override string SlotName => Slot;

    protected override void AfterTake() => HintPopup.Show(VariblesGlobalText.Text16);
}
