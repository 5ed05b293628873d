using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The nails for the broken ladder: a flag, set rather than counted.</summary>
public sealed class Gvozi : PickUpItem
{
    public override void TakeObject()
    {
        VariblesGlobal.game2_Gvozdi = 1;
        HintPopup.Show(VariblesGlobalText.Text45);
        Destroy(GameObject);
    }
}
