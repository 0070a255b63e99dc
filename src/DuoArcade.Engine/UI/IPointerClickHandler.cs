namespace DuoArcade.Engine.UI;

/// <summary>Implemented by a component of an interface object that wants to know when a finger went down and up on the element without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
