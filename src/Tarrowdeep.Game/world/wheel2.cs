using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The second car wheel: a tap puts it in the hand.</summary>
public sealed class wheel2 : HandItem
{
    public override string SlotName => "wheel2";

    protected override void AfterTake() => HintPopup.Show(VariblesGlobalText.Text16);
}
