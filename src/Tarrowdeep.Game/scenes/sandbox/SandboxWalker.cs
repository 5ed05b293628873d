/*
 * Start seeds yaw and pitch from the transform so the first captured frame doesn't snap the view;
 * Update then turns them by the mouse and moves along the levelled facing.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;

namespace Tarrowdeep.Game.scenes.sandbox;

/// <summary>Walks the showcase camera with the on-screen joystick (or WASD) and turns it with the captured mouse.</summary>
public sealed class SandboxWalker : Component
{
    private const float Speed = 2.5f;
    private const float TurnPerPixel = 0.15f;

    private UiJoystick? _stick;
    private float _yaw;
    private float _pitch;

    protected override void Start()
    {
        _stick = Find(LevelHud.JoystickName)?.GetComponent<UiJoystick>();
        var euler = Transform.EulerAngles;
        _yaw = euler.Y;
        // Signed pitch suits the clamp in Update: 350 becomes -10, while a raw 350 would jump to
        // 80.
        _pitch = euler.X > 180f ? euler.X - 360f : euler.X;
    }

    protected override void Update()
    {
        // Input.Joystick is read only when Start found no stick.
        var move = _stick?.Direction ?? Input.Joystick;
        if (Input.CursorCaptured)
        {
            _yaw += Input.LookDelta.X * TurnPerPixel;
            _pitch = Math.Clamp(_pitch + Input.LookDelta.Y * TurnPerPixel, -80f, 80f);
            Transform.EulerAngles = new Vector3(_pitch, _yaw, 0);
        }

        var forward = Transform.Forward with { Y = 0 };
        var right = Transform.Right with { Y = 0 };
        // Normalizing keeps a tilted view from slowing the walk; the length test avoids dividing
        // by a near-zero length.
        if (forward.LengthSquared() > 1e-6f) forward = Vector3.Normalize(forward);
        if (right.LengthSquared() > 1e-6f) right = Vector3.Normalize(right);
        Transform.Position += (forward * move.Y + right * move.X) * Speed * Time.DeltaTime;
    }
}
