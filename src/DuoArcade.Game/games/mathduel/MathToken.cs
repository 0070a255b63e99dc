namespace DuoArcade.Game.Games.MathDuel;

/// <summary>One element of a question: an operand (<see cref="Operation"/> null) or an operator sign.</summary>
public readonly record struct MathToken(int Value, MathOperation? Operation)
{
    public static MathToken Operand(int value) => new(value, null);

    public static MathToken Sign(MathOperation operation) => new(0, operation);

    public bool IsOperand => Operation == null;
}
