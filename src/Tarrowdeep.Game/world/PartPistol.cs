using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>A part of the stun gun: counted, not held; the workbench assembles the gun from two.</summary>
public sealed class PartPistol : PickUpItem
{
    public override void TakeObject()
    {
        VariblesGlobal.PartPistol += 1;
        if (VariblesGlobal.PartPistol == 1) HintPopup.Show(VariblesGlobalText.Text9);
        else if (VariblesGlobal.PartPistol == 2) HintPopup.Show(VariblesGlobalText.Text10);
        Destroy(GameObject);
    }
}
