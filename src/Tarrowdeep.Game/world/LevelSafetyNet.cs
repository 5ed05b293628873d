using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.player;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A fall out of the world is never the end of a run: a player whose feet leave the level's bounds, or sink
/// below its lowest floor, is put back with his feet on "SpawnPoint". The level's builder sets the bounds.
/// </summary>
public sealed class LevelSafetyNet : Component
{

    /// <summary>How far below the lowest floor the feet may go (a step down, a hole being crossed) before the net catches.</summary>
    public const float FallMargin = 1.5f;

    /// <summary>The corners of the box the player's feet must stay in.</summary>
    public Vector3 BoundsMin;
    public Vector3 BoundsMax;

    /// <summary>The height of the level's lowest walkable floor.</summary>
    public float LowestFloor;

    /// <summary>Puts a net with these bounds and this lowest floor into a level.</summary>
    public static LevelSafetyNet AddTo(Scene scene, Vector3 boundsMin, Vector3 boundsMax, float lowestFloor)
    {
        var net = scene.CreateObject(nameof(LevelSafetyNet)).AddComponent<LevelSafetyNet>();
        net.BoundsMin = boundsMin;
        net.BoundsMax = boundsMax;
        net.LowestFloor = lowestFloor;
        return net;
    }

    private GameObject? _player;
    private GameObject? _spawn;

    /// <summary>How many times the player was put back, for the debug view and tests.</summary>
    public int Rescues { get; private set; }

    protected override void Start()
    {
        _player = Find(PlayerRig.PlayerName);
        _spawn = Find(PlayerRig.SpawnPointName);
    }

    protected override void LateUpdate()
    {
        if (_player == null || _player.IsDestroyed) _player = Find(PlayerRig.PlayerName);
        if (_player == null || _spawn == null) return;
        var controller = _player.GetComponent<CharacterController>();
        var feet = controller != null ? controller.Feet : _player.Transform.Position;
        if (Inside(feet)) return;
        PutBack(controller);
    }

    /// <summary>Whether feet at this place are still in the level.</summary>
    public bool Inside(Vector3 feet) =>
        float.IsFinite(feet.X) && float.IsFinite(feet.Y) && float.IsFinite(feet.Z)
        && feet.Y >= LowestFloor - FallMargin
        && feet.X >= BoundsMin.X && feet.X <= BoundsMax.X
        && feet.Y <= BoundsMax.Y
        && feet.Z >= BoundsMin.Z && feet.Z <= BoundsMax.Z;

    private void PutBack(CharacterController? controller)
    {
        Rescues++;
        Log.Info($"{PlayerRig.PlayerName} left the level; put back at {PlayerRig.SpawnPointName}.");
        var target = _spawn!.Transform.Position;
        var wasEnabled = controller?.Enabled ?? false;
        if (controller != null) controller.Enabled = false;
        // The marker stands on the floor; the player's position is his capsule's centre.
        var feetToCentre = controller != null ? _player!.Transform.Position - controller.Feet : Vector3.Zero;
        _player!.Transform.Position = target + feetToCentre;
        if (controller != null) controller.Enabled = wasEnabled;
        _player.GetComponent<FirstPersonController>()?.StopFalling();
    }
}
