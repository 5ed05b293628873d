using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The river under the bridge: a player who falls in is put back in the barn, feet on "SpawnPoint". Nothing else
/// happens: no catch is counted, no sound plays, the enemies go on as they were.
/// </summary>
public sealed class game2MostDeathTtrigger : Component
{
    public GameObject? Player;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        NoRender.Hide(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != PlayerRig.PlayerTag || Player == null || Player.IsDestroyed) return;
        var spawn = Find(PlayerRig.SpawnPointName);
        if (spawn == null) return;
        var controller = Player.GetComponent<CharacterController>();
        // The marker stands on the floor; the player's position is his capsule's centre.
        var feetToCentre = controller != null ? Player.Transform.Position - controller.Feet : System.Numerics.Vector3.Zero;
        if (controller != null) controller.Enabled = false;
        Player.Transform.Position = spawn.Transform.Position + feetToCentre;
        if (controller != null) controller.Enabled = true;
        // The speed of the fall must not carry him through the barn's floor.
        Player.GetComponent<FirstPersonController>()?.StopFalling();
    }
}
