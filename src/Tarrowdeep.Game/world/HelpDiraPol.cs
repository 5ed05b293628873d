using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The zone that tells the player, once, that a board mends the hole in the floor.</summary>
public sealed class HelpDiraPol : HintZone
{
    protected override void Tell() => HintPopup.Show(VariblesGlobalText.Text22);
}
