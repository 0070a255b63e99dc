namespace DuoArcade.Game.Games.MathDuel;

/// <summary>The operators a question uses; the values are the draws of <c>randomOperation</c>.</summary>
public enum MathOperation
{
    Add = 0,
    Subtract = 1,
    Multiply = 2,
}
