using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.UI;

/// <summary>
/// The on-screen joystick: dragging inside its round base moves the handle (its first child) and gives a
/// direction of length at most 1, x to the right, y forwards (up the screen). While no finger holds it, the
/// keyboard's or gamepad's movement (<see cref="Input.Input.Joystick"/>) drives it, so every control reads one vector.
/// </summary>
public sealed class UiJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 _dragged;
    private bool _held;

    /// <summary>How far the handle travels, as a fraction of the base's half width.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Inputs shorter than this (as a fraction of full travel) count as none.</summary>
    public float DeadZone { get; set; } = 0.05f;

    public bool IsHeld => _held;

    public Vector2 Direction
    {
        get
        {
            var value = _held ? _dragged : Input.Input.Joystick;
            if (value.LengthSquared() > 1f) value = Vector2.Normalize(value);
            return value.Length() < DeadZone ? Vector2.Zero : value;
        }
    }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    public void OnPointerDown(UiPointerEvent pointer)
    {
        _held = true;
        Follow(pointer.Position);
    }

    public void OnDrag(UiPointerEvent pointer) => Follow(pointer.Position);

    public void OnPointerUp(UiPointerEvent pointer) => Release();

    /// <summary>Centres the handle on the current direction; the UI system calls this before each layout.</summary>
    internal void PlaceHandle(float canvasScale)
    {
        if (Transform.ChildCount == 0) return;
        var handle = Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
        var own = GameObject.GetComponent<RectTransform>();
        if (handle == null || own == null) return;
        var radius = own.ScreenRect.Width * 0.5f * HandleRange / MathF.Max(canvasScale, 1e-4f);
        var d = Direction;
        handle.Offset = new Vector2(d.X * radius, -d.Y * radius);
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        _held = false;
        _dragged = Vector2.Zero;
    }

    private void Follow(Vector2 position)
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        var screen = rect.ScreenRect;
        var radius = MathF.Max(1f, screen.Width * 0.5f * HandleRange);
        var offset = (position - screen.Centre) / radius;
        var value = new Vector2(offset.X, -offset.Y);
        _dragged = value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
    }
}
