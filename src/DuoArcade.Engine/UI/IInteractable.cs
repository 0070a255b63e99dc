namespace DuoArcade.Engine.UI;

/// <summary>A pointer handler that can be switched off without hiding it; switched off, it gets no events.</summary>
public interface IInteractable
{
    bool Interactable { get; }
}
