using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.player;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// Makes a piece of furniture a place to hide: <see cref="CameraHide"/> on it and, inside, its own camera that takes
/// over the view while the player hides (above the player's camera, below the ladder's). The furniture needs a
/// solid collider so that a tap finds it.
/// </summary>
public static class HidingPlace
{
    public const float ViewDepth = 5f;

    /// <param name="cabinet">The wardrobe or cabinet, already with its collider.</param>
    /// <param name="viewLocal">Where the eye sits inside, in the cabinet's own space.</param>
    /// <param name="viewEuler">Which way the eye looks (through the gap of the doors), in the cabinet's own space.</param>
    public static CameraHide Add(GameObject cabinet, Vector3 viewLocal, Vector3 viewEuler, bool callsGrandmother = true)
    {
        var hide = cabinet.AddComponent<CameraHide>();
        hide.CallGrandMA = callsGrandmother;
        var view = cabinet.Scene.CreateObject(cabinet.Name + "View", cabinet.Transform);
        view.Transform.LocalPosition = viewLocal;
        view.Transform.LocalEulerAngles = viewEuler;
        var camera = view.AddComponent<Camera>();
        camera.Depth = ViewDepth;
        camera.FieldOfView = 50f;
        camera.NearPlane = 0.02f;
        // The hand stays with the player, outside.
        camera.DrawOverlay = false;
        return hide;
    }
}
