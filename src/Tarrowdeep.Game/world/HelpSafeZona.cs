using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The zone that tells the player, once, that the attic is safe from them.</summary>
public sealed class HelpSafeZona : HintZone
{
    protected override void Tell() => HintPopup.Show(VariblesGlobalText.Text28);
}
