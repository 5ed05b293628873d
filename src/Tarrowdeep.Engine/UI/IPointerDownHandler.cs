namespace Tarrowdeep.Engine.UI;

/// <summary>A component of a UI element (or of one of its parents) that wants the pointer-down event.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(UiPointerEvent pointer);
}
