using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.player;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// Makes a piece of furniture a place to hide: <see cref="CameraHide"/> on it and, just inside its doors, the camera
/// "CameraCabinet" that shows the view from inside while the player hides (above the player's camera, below the
/// ladder's). The furniture needs a solid collider so that a tap finds it.
/// </summary>
public static class HidingPlace
{
    public const string ViewName = "CameraCabinet";
    public const float ViewDepth = 5f;

    /// <summary>Where the eye sits in a wardrobe of the house, in its own space: at standing height, behind the doors.</summary>
    public static readonly Vector3 WardrobeEye = new(0f, 1.55f, -0.34f);

    /// <param name="cabinet">The wardrobe or cabinet, already with its collider.</param>
    /// <param name="eyeLocal">Where the eye sits inside, in the cabinet's own space; it looks out through the doors, along the cabinet's -Z.</param>
    public static CameraHide Add(GameObject cabinet, Vector3 eyeLocal)
    {
        var view = cabinet.Scene.CreateObject(ViewName, cabinet.Transform);
        view.Transform.LocalPosition = eyeLocal;
        view.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var camera = view.AddComponent<Camera>();
        camera.Depth = ViewDepth;
        camera.FieldOfView = 70f;
        // The player's hand stays out of the view from inside.
        camera.DrawOverlay = false;
        return cabinet.AddComponent<CameraHide>();
    }
}
