using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>A stun-gun charge: raises the ammunition and its label, and is consumed.</summary>
public sealed class Battery : PickUpItem
{
    public override void TakeObject()
    {
        VariblesGlobal.Ammo += 1;
        var label = Find(LevelHud.BulletCountName);
        if (label != null) UiLabel.Set(label, Counter.Text(VariblesGlobal.Ammo));
        HintPopup.Show(VariblesGlobalText.Text2);
        Destroy(GameObject);
    }
}
