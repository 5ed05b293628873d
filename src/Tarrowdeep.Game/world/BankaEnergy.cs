using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>An energy drink: counted, and the first one brings the drink button onto the screen.</summary>
public sealed class BankaEnergy : PickUpItem
{
    public override void TakeObject()
    {
        VariblesGlobal.BankaEnergy += 1;
        var label = Find(PlayerResources.DrinkCountName);
        if (label != null) UiLabel.Set(label, Counter.Text(VariblesGlobal.BankaEnergy));
        HintPopup.Show(VariblesGlobalText.Text57);
        if (Find(PlayerResources.DrinkButtonName) == null) CanvasPanel.Spawn(PlayerResources.DrinkButtonPath, PlayerResources.DrinkButtonName);

        Destroy(GameObject);
    }
}
