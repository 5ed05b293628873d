using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The bad ending's last shot: when the death panel opens, the film camera takes over from the view lying on
/// the ground. It starts just behind and above that spot and cranes up and away from it, keeping it in the
/// middle of the shot, until the yard is lost in the night under the panel.
/// </summary>
public sealed class DeathPanelCrane : Component
{
    public const float StartHeight = 0.5f;
    public const float StartBack = 3.0f;

    /// <summary>The film camera, kept inactive until the panel opens.</summary>
    public GameObject? Crane;

    protected override void Update()
    {
        if (Crane == null || Find(PanelDeath.ObjectName) == null) return;
        var view = Camera.Rendering(Scene)?.Transform;
        var spot = view?.Position ?? Transform.Position;
        var back = view != null ? Vector3.Normalize(new Vector3(view.Forward.X, 0f, view.Forward.Z) + new Vector3(0f, 0f, 1e-4f)) : Vector3.UnitZ;
        var sphere = Find(CameraFilm.SphereName);
        if (sphere != null) sphere.Transform.Position = spot;
        Crane.Transform.Position = spot - back * StartBack + new Vector3(0f, StartHeight, 0f);
        Crane.Transform.LookAt(spot);
        Crane.SetActive(true);
        Log.Info("DeathPanelCrane: the film camera rises from the body");
        Destroy(GameObject);
    }
}
