using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A leaf of the village's electrified gate: while the power is on, any press (from any distance) says to follow
/// the wires and rattles; once the cable is cut it is a plain door.
/// </summary>
public sealed class DoorGame2 : Door
{
    protected override bool CanPress()
    {
        if (VariblesGlobal.game2_OpenDoor == 1) return true;
        HintPopup.Show(VariblesGlobalText.Text50);
        Spawn(SoundBank.RattlePath, Transform.Position, System.Numerics.Quaternion.Identity);
        return false;
    }
}
