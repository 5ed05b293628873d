using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The petrol can: a tap puts it in the hand.</summary>
public sealed class jerrycan : HandItem
{
    public const string Slot = "jerrycan";

    public override string SlotName => Slot;

    protected override void AfterTake() => HintPopup.Show(VariblesGlobalText.Text16);
}
