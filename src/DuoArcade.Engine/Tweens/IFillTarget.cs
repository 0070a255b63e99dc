namespace DuoArcade.Engine.Tweens;

/// <summary>Something drawn partly filled (0 empty .. 1 full), such as a bar image, that fill tweens can drive.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
