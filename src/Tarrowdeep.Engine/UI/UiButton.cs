using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.UI;

/// <summary>
/// A pressable element: tints its image by state (normal, hovered, pressed, disabled) and runs
/// <see cref="OnClick"/> on a click. Pressing it makes it the UI's selected element.
/// </summary>
public sealed class UiButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private UiImage? _image;

    /// <summary>Bound by the scene builder; runs on a click while the button is interactable.</summary>
    public Action? OnClick { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Reached by the pad's d-pad and stick in menus; on-screen controls of a level answer their own pad buttons instead.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The pad's focus rests on the button (set by the UI system).</summary>
    public bool IsFocused { get; internal set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.9f, 0.9f, 0.9f);

    public Color PressedTint { get; set; } = new(0.7f, 0.7f, 0.7f);

    public Color DisabledTint { get; set; } = new(0.5f, 0.5f, 0.5f, 0.6f);

    public bool IsPressed { get; private set; }

    /// <summary>The pointer rests over the button (set by the UI system each frame).</summary>
    public bool IsHovered { get; internal set; }

    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : IsFocused ? FocusTint : IsHovered ? HoverTint : NormalTint;

    /// <summary>Brighter than the hover, so the pad's choice stands out.</summary>
    public Color FocusTint { get; set; } = new(1.35f, 1.3f, 1.2f);

    public void OnPointerDown(UiPointerEvent pointer)
    {
        if (Interactable) IsPressed = true;
    }

    public void OnPointerUp(UiPointerEvent pointer) => IsPressed = false;

    public void OnPointerClick(UiPointerEvent pointer)
    {
        if (Interactable) RunClick();
    }

    /// <summary>Runs the click handler as a click would (keys, tests).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) RunClick();
    }

    // A click handler is game code: one that throws is logged as a component's handler is, and play goes on.
    private void RunClick()
    {
        try
        {
            OnClick?.Invoke();
        }
        catch (Exception e)
        {
            ReportFault(e, "OnClick");
        }
    }

    protected override void OnEnable()
    {
        _image = GameObject.GetComponent<UiImage>();
        if (_image != null) _image.Button = this;
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        IsFocused = false;
    }
}
