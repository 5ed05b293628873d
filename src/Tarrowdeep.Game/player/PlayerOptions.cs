using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.player;

/// <summary>
/// Applies the player's view options to the player's own camera every frame, so a change shows at once: the field
/// of view, and the head bob (off keeps the camera at the eyes). Cameras that take over the view keep their own.
/// It runs during a pause too, so the options page shows its changes behind it.
/// </summary>
[RunsWhilePaused]
public sealed class PlayerOptions : Component
{
    private FirstPersonController? _controller;
    private Camera? _camera;
    private bool _bobWanted;
    private System.Numerics.Vector3 _eyes;

    protected override void Start()
    {
        _controller = GameObject.GetComponent<FirstPersonController>();
        _camera = GameObject.GetComponentInChildren<Camera>();
        _bobWanted = _controller?.m_UseHeadBob ?? false;
        if (_camera != null) _eyes = _camera.Transform.LocalPosition;
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (_camera != null) _camera.FieldOfView = GameOptions.FieldOfView;
        if (_controller == null) return;
        var bob = _bobWanted && GameOptions.HeadBob;
        if (_controller.m_UseHeadBob && !bob && _camera != null) _camera.Transform.LocalPosition = _eyes;
        _controller.m_UseHeadBob = bob;
    }
}
