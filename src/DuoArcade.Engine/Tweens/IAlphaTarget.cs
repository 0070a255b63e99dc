namespace DuoArcade.Engine.Tweens;

/// <summary>Something with an opacity (0 transparent .. 1 opaque) that fade tweens can drive.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
