namespace DuoArcade.Engine.Tweens;

/// <summary>Something that shows a text, such as a label, that text tweens can drive.</summary>
public interface ITextTarget
{
    string Text { get; set; }
}
