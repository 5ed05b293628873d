using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The zone that tells the player, once, that the car in the garage can be repaired.</summary>
public sealed class HelpCar : HintZone
{
    protected override void Tell() => HintPopup.Show(VariblesGlobalText.Text14);
}
