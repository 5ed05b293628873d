namespace Tarrowdeep.Engine.UI;

/// <summary>Receives every movement of a pointer that went down on the element, until it is released.</summary>
public interface IDragHandler
{
    void OnDrag(UiPointerEvent pointer);
}
