using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The petrol can: a tap puts it in the hand.</summary>
public sealed class jerrycan : HandItem
{
    public override string SlotName => "jerrycan";

    protected override void AfterTake() => HintPopup.Show(VariblesGlobalText.Text16);
}
