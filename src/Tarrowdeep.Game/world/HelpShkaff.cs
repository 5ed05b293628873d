using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The zone that tells the player, once, that cabinets can be hidden in.</summary>
public sealed class HelpShkaff : HintZone
{
    protected override void Tell() => HintPopup.Show(VariblesGlobalText.Text13);
}
