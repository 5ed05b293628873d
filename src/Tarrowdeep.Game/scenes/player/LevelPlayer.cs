using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.scenes.player;

/// <summary>
/// What every level puts around its player: the rig, the drop point "FPSimpulse", the stun gun's muzzle "BulletPos",
/// the HUD with its "PanelBlock", the level's camera that the level start restarts, and the level start itself.
/// </summary>
public static class LevelPlayer
{
    /// <summary>Where dropped items appear, just ahead of the player's feet.</summary>
    public const string DropPointName = "FPSimpulse";
    /// <summary>Where the stun gun's charge leaves the camera.</summary>
    public const string MuzzleName = "BulletPos";
    /// <summary>The HUD's cover that, while it exists, holds all play input (the village's fly-over).</summary>
    public const string PanelBlockName = "PanelBlock";

    /// <summary>
    /// The player standing with his feet at <paramref name="feet"/>, facing <paramref name="yawDegrees"/>. A level
    /// whose start must come before its other components' starts makes the level start itself, first, and passes
    /// <paramref name="levelStart"/> false.
    /// </summary>
    public static GameObject Build(Scene scene, Vector3 feet, float yawDegrees, bool levelStart = true)
    {
        var player = PlayerRig.Build(scene, feet, yawDegrees);
        // Dropped items have no body to fall with: they appear on the floor just ahead of the player's feet.
        scene.CreateObject(DropPointName, player.Transform).Transform.LocalPosition = new Vector3(0f, 0.05f - PlayerRig.Height * 0.5f, 0.7f);
        scene.CreateObject(MuzzleName, PlayerRig.Camera(player)).Transform.LocalPosition = new Vector3(0.2f, -0.2f, 0.6f);
        var canvas = LevelHud.Build(scene);
        scene.CreateObject(PanelBlockName, canvas.Transform);
        // The level start switches this camera off and on; it sits below the player's own and never draws.
        var cameraFps = scene.CreateObject(PlayerRig.LevelCameraName, PlayerRig.Camera(player));
        cameraFps.AddComponent<Camera>().Depth = -10f;
        if (levelStart) scene.CreateObject("GameLoad").AddComponent<GameLoad>();
        return player;
    }
}
