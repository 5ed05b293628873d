namespace Tarrowdeep.Engine.UI;

/// <summary>Receives a click: a press and a release both on the element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointerEvent pointer);
}
