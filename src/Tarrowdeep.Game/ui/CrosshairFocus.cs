using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.world;
using EngineInput = Tarrowdeep.Engine.Input.Input;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The crosshair tells what a click would do: faint over what cannot be used, bright and larger over something
/// that takes a tap and is within reach. It shows over the player's own view only.
/// </summary>
public sealed class CrosshairFocus : Component
{
    /// <summary>The reach of most of what can be tapped; farther, a tap does nothing.</summary>
    public const float Reach = TapProtocol.ItemReach;

    private const float GrowOnTarget = 1.6f;
    private static readonly Color s_idle = new(1f, 1f, 1f, 0.45f);
    private static readonly Color s_onTarget = new(1f, 0.86f, 0.55f, 1f);

    private UiImage? _image;
    private RectTransform? _rect;
    private Vector2 _size;
    private GameObject? _player;

    /// <summary>Whether the crosshair is on something a tap would use.</summary>
    public bool OnTarget { get; private set; }

    protected override void Start()
    {
        _image = GameObject.GetComponent<UiImage>();
        _rect = GameObject.GetComponent<RectTransform>();
        _size = _rect?.Size ?? Vector2.Zero;
        _player = Find(PlayerRig.PlayerName);
        Show(false);
    }

    protected override void LateUpdate()
    {
        // Only over the player's own view: a kill-cam, a hiding place or the opening flight has none.
        var ownView = Camera.Rendering(Scene)?.DrawOverlay ?? true;
        if (_image != null && _image.Enabled != ownView) _image.Enabled = ownView;
        if (_player == null || _player.IsDestroyed) _player = Find(PlayerRig.PlayerName);
        var target = Scene.WorldPicker?.Pick(EngineInput.ScreenSize * 0.5f);
        var onTarget = target != null && _player != null && target.TakesTaps
            && Vector3.Distance(_player.Transform.Position, target.Transform.Position) <= Reach;
        if (onTarget != OnTarget) Show(onTarget);
    }

    private void Show(bool onTarget)
    {
        OnTarget = onTarget;
        if (_image != null) _image.Color = onTarget ? s_onTarget : s_idle;
        if (_rect != null) _rect.Size = onTarget ? _size * GrowOnTarget : _size;
    }
}
