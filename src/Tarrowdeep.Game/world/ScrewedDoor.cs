using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Game.scenes.sounds;

namespace Tarrowdeep.Game.world;

/// <summary>A door held only by its screws: with the last one out it is pushed away from the player and crashes down.</summary>
public static class ScrewedDoor
{
    public const float Push = 100f;

    public static void Fall(Scene scene, string doorName, GameObject? player)
    {
        var door = scene.Find(doorName);
        if (door == null) return;
        var obstacle = door.GetComponent<NavMeshObstacle>();
        if (obstacle != null) obstacle.Enabled = false;
        var body = ScrewedPanel.Drop(door);
        if (body != null && player != null) body.AddForce(player.Transform.Forward * Push);
        Resources.Spawn(SoundBank.DoorCrashPath, door.Transform.Position, Quaternion.Identity);
    }
}
