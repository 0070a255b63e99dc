namespace DuoArcade.Engine.UI;

/// <summary>Implemented by a component of an interface object that wants to know when the dragging finger moved (once per frame in which it moved).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}
