using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// An invisible volume near the grandfather's gate in the village: the player walking in while the grandfather
/// guards his post calls him to the player's position.
/// </summary>
public sealed class game2PaTrigger2 : Component
{
    protected override void Start()
    {
        NoRender.Hide(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == PlayerRig.PlayerTag && HumanPa.CameraPosition) HumanPa.State2 = 1;
    }
}
