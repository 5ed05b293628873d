using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Input;

namespace Tarrowdeep.Engine.UI;

/// <summary>
/// The screen-space UI of a scene: lays the canvases out for the screen, routes pointer down, drag, up and click
/// to the top-most element under each pointer (a handler on the element or the nearest parent that has one),
/// answers the pointer-over-UI test, keeps the selected element (the last pressed button, cleared by a press
/// elsewhere), and lets keys press shown buttons by name. It runs before world taps, which still reach the world.
/// </summary>
public sealed class UiSystem : SceneSystem
{
    private const int MaxTracked = 12;

    /// <summary>
    /// Room for more graphics than a level's HUD and its largest panel show together, so that a pop-up shown in play
    /// does not grow the drawing order's lists.
    /// </summary>
    private const int DrawListRoom = 256;

    private readonly List<Canvas> _canvases = new();
    private readonly List<UiGraphic> _drawList = new(DrawListRoom);
    private readonly List<float> _drawScales = new(DrawListRoom);
    private readonly UiPointerEvent _event = new();
    private readonly Tracked[] _tracked = new Tracked[MaxTracked];
    private readonly GameObject?[] _keyPressed = new GameObject?[InputState.KeyCount];
    private UiButton? _hovered;
    private Vector2? _hoverPointer;
    private UiButton? _focused;
    private readonly List<UiButton> _candidates = new();
    private int _modalPanels;

    /// <summary>The UI system of the scene being played, made on first use; null before any scene.</summary>
    public static UiSystem? Current => Scenes.Active?.GetSystem<UiSystem>();

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Whether a <see cref="ModalPanel"/> is shown.</summary>
    public bool ModalPanelOpen => _modalPanels > 0;

    /// <summary>Graphics in drawing order (bottom first) from the last layout.</summary>
    public IReadOnlyList<UiGraphic> DrawList => _drawList;

    /// <summary>The selected element: the last button pressed, until a press lands anywhere else.</summary>
    public GameObject? SelectedObject { get; private set; }

    /// <summary>The screen size the last layout used.</summary>
    public Vector2 ScreenSize { get; private set; }

    public override int Order => -100;

    /// <summary>Pixels per reference unit of the canvas a graphic was laid out on (for font sizes).</summary>
    public float ScaleOf(int drawIndex) => _drawScales[drawIndex];

    /// <summary>Whether the mouse (or the last pointer) is over an element that catches the pointer.</summary>
    public bool IsPointerOverUi() => IsPointerOverUi(Input.Input.PointerPosition);

    public bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint) != null;

    /// <summary>The top-most graphic that catches the pointer at a screen point, from the last layout.</summary>
    public UiGraphic? Raycast(Vector2 screenPoint)
    {
        for (var i = _drawList.Count - 1; i >= 0; i--)
        {
            var graphic = _drawList[i];
            if (graphic.RaycastTarget && graphic.IsActiveAndEnabled && graphic.Rect.ScreenRect.Contains(screenPoint)) return graphic;
        }

        return null;
    }

    /// <summary>Lays out every active canvas for a screen size and rebuilds the drawing order.</summary>
    public void LayOut(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        _drawList.Clear();
        _drawScales.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var scale = canvas.ScaleFor(screenSize);
            var rect = new UiRect(0, 0, screenSize.X, screenSize.Y);
            var own = canvas.GameObject.GetComponent<RectTransform>();
            if (own != null) own.ScreenRect = rect;
            LayOutChildren(canvas.GameObject, rect, scale);
        }
    }

    protected internal override void RoutePointers(PointerRouting routing)
    {
        var input = routing.Input;
        LayOut(input.ScreenSize);
        PressButtonsByKey(input);
        Navigate(input);
        for (var i = 0; i < input.PointerCount; i++) Route(input.GetPointer(i), input);
        ForgetVanishedPointers(input);
        routing.OverUi |= Raycast(routing.Position) != null;
        UpdateHover(input.PointerPosition);
    }

    protected internal override void LateFrame()
    {
        LayOut(Input.Input.ScreenSize);
        // Read by the next frame's input and by the desktop's cursor.
        Input.Input.State.ModalPanelOpen = ModalPanelOpen;
    }

    internal void AddModalPanel()
    {
        _modalPanels++;
        Input.Input.State.ModalPanelOpen = true;
    }

    internal void RemoveModalPanel() => _modalPanels = Math.Max(0, _modalPanels - 1);

    /// <summary>A menu or panel is up whose buttons the pad can reach (the level's own controls do not count).</summary>
    public bool HasNavigableButtons()
    {
        CollectCandidates();
        return _candidates.Count > 0;
    }

    /// <summary>The button the pad's focus rests on, if any.</summary>
    public UiButton? Focused => _focused;

    protected internal override void OnSceneUnloading()
    {
        _focused = null;
        _modalPanels = 0;
        Input.Input.State.ModalPanelOpen = false;
        _canvases.Clear();
        _drawList.Clear();
        SelectedObject = null;
    }

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        // Stable by sort order: equal canvases keep the order they were enabled in.
        for (var i = _canvases.Count - 1; i > 0 && _canvases[i - 1].SortOrder > canvas.SortOrder; i--)
        {
            (_canvases[i - 1], _canvases[i]) = (_canvases[i], _canvases[i - 1]);
        }
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    private void LayOutChildren(GameObject parent, UiRect parentRect, float scale)
    {
        var transform = parent.Transform;
        for (var c = 0; c < transform.ChildCount; c++)
        {
            var child = transform.GetChild(c).GameObject;
            if (!child.ActiveInHierarchy) continue;
            var rectTransform = child.GetComponent<RectTransform>();
            var rect = parentRect;
            if (rectTransform != null)
            {
                child.GetComponent<UiJoystick>()?.PlaceHandle(scale);
                rect = rectTransform.LayOut(parentRect, scale);
            }

            var components = child.Components;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is UiGraphic graphic && graphic.IsActiveAndEnabled)
                {
                    _drawList.Add(graphic);
                    _drawScales.Add(scale);
                }
            }

            LayOutChildren(child, rect, scale);
        }
    }

    private void Route(Pointer pointer, InputState input)
    {
        var slot = SlotOf(pointer.Id);
        _event.PointerId = pointer.Id;
        _event.Position = pointer.Position;
        _event.Delta = pointer.Delta;
        if (pointer.PressedThisFrame && slot < 0)
        {
            slot = FreeSlot();
            if (slot < 0) return;
            var hit = Raycast(pointer.Position)?.GameObject;
            ref var t = ref _tracked[slot];
            t.Id = pointer.Id;
            t.InUse = true;
            t.PressPosition = pointer.Position;
            t.Down = FindHandler<IPointerDownHandler>(hit);
            t.Up = FindHandler<IPointerUpHandler>(hit);
            t.Click = FindHandler<IPointerClickHandler>(hit);
            t.Drag = FindHandler<IDragHandler>(hit);
            if (input.TryGetPrimary(out var primary) && primary.Id == pointer.Id) SelectedObject = FindButton(hit);
            _event.PressPosition = pointer.Position;
            Send(t.Down, UiEvent.Down);
        }

        if (slot < 0) return;
        ref var tracked = ref _tracked[slot];
        _event.PressPosition = tracked.PressPosition;
        if (pointer.Phase == PointerPhase.Moved && !pointer.PressedThisFrame) Send(tracked.Drag, UiEvent.Drag);
        if (!pointer.ReleasedThisFrame) return;
        Send(tracked.Up, UiEvent.Up);
        var click = tracked.Click;
        if (click != null && FindHandler<IPointerClickHandler>(Raycast(pointer.Position)?.GameObject) == click) Send(click, UiEvent.Click);
        tracked = default;
    }

    private void ForgetVanishedPointers(InputState input)
    {
        // A pointer lost without a release (a scene load, a cleared input) must not keep a button held.
        for (var s = 0; s < MaxTracked; s++)
        {
            if (!_tracked[s].InUse) continue;
            var found = false;
            for (var i = 0; i < input.PointerCount; i++) found |= input.GetPointer(i).Id == _tracked[s].Id;
            if (found) continue;
            Send(_tracked[s].Up, UiEvent.Up);
            _tracked[s] = default;
        }
    }

    private void PressButtonsByKey(InputState input)
    {
        var bindings = GameHost.Current?.ButtonKeyTable ?? Array.Empty<ButtonKey>();
        for (var k = 0; k < _keyPressed.Length; k++)
        {
            var key = (Key)k;
            if (input.GetKeyDown(key) && _keyPressed[k] == null)
            {
                for (var b = 0; b < bindings.Length; b++)
                {
                    if (bindings[b].Key != key) continue;
                    var target = Scene.Find(bindings[b].ObjectName);
                    if (target == null || !IsShown(target)) continue;
                    PressByKey(target);
                    _keyPressed[k] = target;
                    // One button per key and frame: crouching swaps "IcoDown" for "IcoUp" at once.
                    break;
                }
            }

            if (input.GetKeyUp(key) && _keyPressed[k] != null)
            {
                ReleaseByKey(_keyPressed[k]!);
                _keyPressed[k] = null;
            }
        }
    }

    private void PressByKey(GameObject target)
    {
        _event.PointerId = UiPointerEvent.KeyPointerId;
        _event.Position = target.GetComponent<RectTransform>()?.ScreenRect.Centre ?? Vector2.Zero;
        _event.PressPosition = _event.Position;
        _event.Delta = Vector2.Zero;
        SelectedObject = FindButton(target);
        Send(FindHandler<IPointerDownHandler>(target), UiEvent.Down);
    }

    private void ReleaseByKey(GameObject target)
    {
        if (target.IsDestroyed) return;
        _event.PointerId = UiPointerEvent.KeyPointerId;
        _event.Position = target.GetComponent<RectTransform>()?.ScreenRect.Centre ?? Vector2.Zero;
        Send(FindHandler<IPointerUpHandler>(target), UiEvent.Up);
        if (target.ActiveInHierarchy) Send(FindHandler<IPointerClickHandler>(target), UiEvent.Click);
    }

    /// <summary>
    /// The pad in menus: the d-pad (or the stick, which the desktop turns into d-pad presses) moves the focus to the
    /// nearest shown, uncovered, navigable button that way; the south button presses the focused one. The first move
    /// in a menu focuses its top-left button.
    /// </summary>
    private void Navigate(InputState input)
    {
        if (_focused != null && !IsReachable(_focused)) SetFocus(null);
        var direction = input.GetKeyDown(Key.PadUp) ? new Vector2(0, -1)
            : input.GetKeyDown(Key.PadDown) ? new Vector2(0, 1)
            : input.GetKeyDown(Key.PadLeft) ? new Vector2(-1, 0)
            : input.GetKeyDown(Key.PadRight) ? new Vector2(1, 0)
            : Vector2.Zero;
        if (direction != Vector2.Zero) MoveFocus(direction);
        if (input.GetKeyDown(Key.PadSouth) && _focused != null)
        {
            SelectedObject = _focused.GameObject;
            _focused.Click();
        }
    }

    private void MoveFocus(Vector2 direction)
    {
        CollectCandidates();
        if (_candidates.Count == 0) return;
        if (_focused == null)
        {
            var first = _candidates[0];
            for (var i = 1; i < _candidates.Count; i++)
            {
                var a = Centre(_candidates[i]);
                var b = Centre(first);
                if (a.Y < b.Y - 1f || (MathF.Abs(a.Y - b.Y) <= 1f && a.X < b.X)) first = _candidates[i];
            }

            SetFocus(first);
            return;
        }

        var from = Centre(_focused);
        UiButton? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var candidate = _candidates[i];
            if (candidate == _focused) continue;
            var offset = Centre(candidate) - from;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            // Straight ahead beats diagonal: a step across costs twice a step along.
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        if (best != null) SetFocus(best);
    }

    private void CollectCandidates()
    {
        _candidates.Clear();
        for (var i = 0; i < _drawList.Count; i++)
        {
            var button = _drawList[i].GameObject.GetComponent<UiButton>();
            if (button != null && !_candidates.Contains(button) && IsReachable(button)) _candidates.Add(button);
        }
    }

    private bool IsReachable(UiButton button) =>
        button.Navigable && button.Interactable && button.IsActiveAndEnabled && IsShown(button.GameObject);

    private void SetFocus(UiButton? button)
    {
        if (_focused != null) _focused.IsFocused = false;
        _focused = button;
        if (button != null) button.IsFocused = true;
    }

    private static Vector2 Centre(UiButton button) => button.GameObject.GetComponent<RectTransform>()?.ScreenRect.Centre ?? Vector2.Zero;

    /// <summary>
    /// Shown: active, under an active canvas, drawing or catching the pointer, and not covered at its centre by a
    /// panel over it (a pause menu over the HUD keeps the HUD's keys from pressing its buttons).
    /// </summary>
    private bool IsShown(GameObject target)
    {
        for (var i = 0; i < _drawList.Count; i++)
        {
            if (_drawList[i].GameObject != target) continue;
            var rect = target.GetComponent<RectTransform>();
            var top = rect != null ? Raycast(rect.ScreenRect.Centre) : null;
            return top == null || IsSelfOrDescendant(top.GameObject, target);
        }

        return false;
    }

    private static bool IsSelfOrDescendant(GameObject candidate, GameObject root)
    {
        for (var o = candidate; o != null; o = o.Transform.Parent?.GameObject)
        {
            if (o == root) return true;
        }

        return false;
    }

    private void UpdateHover(Vector2 position)
    {
        var button = FindButton(Raycast(position)?.GameObject)?.GetComponent<UiButton>();
        // A button that comes under a pointer standing still (it opened there, or the freed mouse was put there) is
        // lit only once the pointer moves: lit at once, it would look chosen by a hand that never went to it.
        var moved = _hoverPointer.HasValue && position != _hoverPointer.Value;
        _hoverPointer = position;
        if (!moved && button != _hovered) button = null;
        if (button == _hovered) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = button;
        if (button != null) button.IsHovered = true;
    }

    private static GameObject? FindButton(GameObject? start) => FindHandler<UiButton>(start)?.GameObject;

    /// <summary>The first enabled component of that kind on the object or its nearest ancestor that has one.</summary>
    private static Component? FindHandler<T>(GameObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Transform.Parent?.GameObject)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled) return components[i];
            }
        }

        return null;
    }

    private void Send(Component? target, UiEvent kind)
    {
        if (target == null || !target.IsActiveAndEnabled) return;
        switch (kind)
        {
            case UiEvent.Down: ((IPointerDownHandler)target).OnPointerDown(_event); break;
            case UiEvent.Drag: ((IDragHandler)target).OnDrag(_event); break;
            case UiEvent.Up: ((IPointerUpHandler)target).OnPointerUp(_event); break;
            default: ((IPointerClickHandler)target).OnPointerClick(_event); break;
        }
    }

    private int SlotOf(int id)
    {
        for (var s = 0; s < MaxTracked; s++) if (_tracked[s].InUse && _tracked[s].Id == id) return s;
        return -1;
    }

    private int FreeSlot()
    {
        for (var s = 0; s < MaxTracked; s++) if (!_tracked[s].InUse) return s;
        return -1;
    }

    private enum UiEvent
    {
        Down,
        Drag,
        Up,
        Click,
    }

    private struct Tracked
    {
        public int Id;
        public bool InUse;
        public Vector2 PressPosition;
        public Component? Down;
        public Component? Up;
        public Component? Click;
        public Component? Drag;
    }
}
