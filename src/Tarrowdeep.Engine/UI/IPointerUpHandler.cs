namespace Tarrowdeep.Engine.UI;

/// <summary>Receives the release of a pointer that went down on the element, wherever the pointer now is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiPointerEvent pointer);
}
