using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using EngineInput = Tarrowdeep.Engine.Input.Input;

namespace Tarrowdeep.Game.player;

/// <summary>
/// The invisible look field: while a finger holds it, <see cref="TouchDist"/> is how far that finger moved since
/// the previous frame. With the desktop cursor captured, the mouse's motion counts as a drag too.
/// Positions are kept with y upwards (the screen's height minus the engine's top-down y), so dragging up looks up.
/// </summary>
// First of the look chain: the field, then MoveScript, then the controller, all in one frame.
[ExecutionOrder(-200)]
public class FixedTouchField : Component, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 TouchDist = Vector2.Zero;
    public Vector2 PointerOld = Vector2.Zero;
    protected int PointerId = 0;
    public bool Pressed = false;
    public float TimeLeft = 5.0f;

    protected override void Start()
    {
        // Invisible, yet still catching the fingers.
        var image = GameObject.GetComponent<UiImage>();
        if (image != null) image.Color = image.Color.WithAlpha(0f);
    }

    public void OnPointerDown(UiPointerEvent pointer)
    {
        Pressed = true;
        PointerId = pointer.PointerId;
        PointerOld = ToUpwards(pointer.Position);
    }

    public void OnPointerUp(UiPointerEvent pointer) => Pressed = false;

    protected override void Update()
    {
        if (Pressed)
        {
            var p = ToUpwards(FindPointer(PointerId, out var position) ? position : EngineInput.PointerPosition);
            TouchDist = p - PointerOld;
            PointerOld = p;
        }
        else
        {
            TouchDist = Vector2.Zero;
        }

        if (EngineInput.CursorCaptured)
        {
            var look = EngineInput.LookDelta;
            TouchDist += new Vector2(look.X, -look.Y);
        }
    }

    /// <summary>The touch with this pointer id, so a second finger never steers the view.</summary>
    private static bool FindPointer(int pointerId, out Vector2 position)
    {
        for (var i = 0; i < EngineInput.PointerCount; i++)
        {
            var pointer = EngineInput.GetPointer(i);
            if (pointer.Id != pointerId) continue;
            position = pointer.Position;
            return true;
        }

        position = default;
        return false;
    }

    private static Vector2 ToUpwards(Vector2 screen) => new(screen.X, EngineInput.ScreenSize.Y - screen.Y);
}
