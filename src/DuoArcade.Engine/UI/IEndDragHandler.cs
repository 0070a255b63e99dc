namespace DuoArcade.Engine.UI;

/// <summary>Implemented by a component of an interface object that wants to know when the dragging finger lifted or was cancelled.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData pointer);
}
