namespace DuoArcade.Engine.UI;

/// <summary>Implemented by a component of an interface object that wants to know when the finger that went down on the element lifted (wherever it is now), or a drag started elsewhere took it over.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}
