using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.player;

/// <summary>A trigger volume inside a ventilation duct: marks the player as inside while he is in it.</summary>
public sealed class Ventilyaciya : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == PlayerRig.PlayerTag) VariblesGlobal.tCanvasUpDown = 1;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == PlayerRig.PlayerTag) VariblesGlobal.tCanvasUpDown = 0;
    }
}
