namespace DuoArcade.Engine.UI;

/// <summary>Implemented by a component of an interface object that wants to know when a finger went down on the element (or on a child that does not take it itself).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}
