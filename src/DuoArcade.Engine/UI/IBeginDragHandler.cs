namespace DuoArcade.Engine.UI;

/// <summary>Implemented by a component of an interface object that wants to know when the finger pressed on the element moved farther than the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
}
