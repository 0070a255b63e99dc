using System.Globalization;
using System.Text;
using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>
/// The arithmetic of a question, on integers: how its elements reduce with the usual precedence (every product
/// first, the rightmost one each time, then sums and differences from the left), the four values offered for an
/// answer and their shuffle, and how a question and a value are written on screen.
/// </summary>
public static class MathQuestion
{
    /// <summary>How far the second offered value lies above the answer.</summary>
    public const int FarOffset = 10;

    /// <summary>
    /// One reduction of <paramref name="elements"/>: the rightmost product, else the leftmost sum or difference,
    /// replaced by its value. False when there was nothing left to reduce (a single operand, or a malformed list).
    /// </summary>
    public static bool ReduceOnce(List<MathToken> elements)
    {
        int sign = LastIndexOf(elements, MathOperation.Multiply);
        if (sign < 0) sign = FirstSumOrDifference(elements);
        if (sign <= 0 || sign >= elements.Count - 1) return false;
        var left = elements[sign - 1];
        var right = elements[sign + 1];
        if (!left.IsOperand || !right.IsOperand) return false;
        elements[sign - 1] = MathToken.Operand(Apply(elements[sign].Operation!.Value, left.Value, right.Value));
        elements.RemoveRange(sign, 2);
        return true;
    }

    /// <summary>The value of a whole question (the elements are used up: one operand is left).</summary>
    public static int Evaluate(List<MathToken> elements)
    {
        while (ReduceOnce(elements)) { }
        return elements.Count > 0 && elements[0].IsOperand ? elements[0].Value : 0;
    }

    /// <summary>The four offered values in their first order: the answer, ten more, one less, one more.</summary>
    public static void OfferedAnswers(int answer, List<int> into)
    {
        into.Clear();
        into.Add(answer);
        into.Add(answer + FarOffset);
        into.Add(answer - 1);
        into.Add(answer + 1);
    }

    /// <summary>One shuffle pass: each position in turn swaps with a random position at or after it.</summary>
    public static void Shuffle(List<int> values, GameRandom random)
    {
        for (int i = 0; i < values.Count; i++)
        {
            int j = random.Range(i, values.Count);
            (values[i], values[j]) = (values[j], values[i]);
        }
    }

    /// <summary>An operator as the question shows it.</summary>
    public static string SignText(MathOperation operation) => operation switch
    {
        MathOperation.Add => "+",
        MathOperation.Subtract => "\u2212",
        _ => "\u00D7",
    };

    /// <summary>
    /// A value as a button shows it: digits of the invariant culture, with a true minus sign, so no machine's culture
    /// and no translation changes it (the button keeps the value itself; the label only shows it).
    /// </summary>
    public static string ValueText(int value) =>
        value < 0 ? "\u2212" + (-(long)value).ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The question written out: operands and signs with a blank between each, for example "7 + 3 × 4".</summary>
    public static string Text(IReadOnlyList<MathToken> elements)
    {
        var text = new StringBuilder();
        foreach (var e in elements)
        {
            if (text.Length > 0) text.Append(' ');
            text.Append(e.IsOperand ? ValueText(e.Value) : SignText(e.Operation!.Value));
        }
        return text.ToString();
    }

    private static int Apply(MathOperation operation, int a, int b) => operation switch
    {
        MathOperation.Add => a + b,
        MathOperation.Subtract => a - b,
        _ => a * b,
    };

    private static int LastIndexOf(List<MathToken> elements, MathOperation operation)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
            if (elements[i].Operation == operation) return i;
        return -1;
    }

    private static int FirstSumOrDifference(List<MathToken> elements)
    {
        for (int i = 0; i < elements.Count; i++)
            if (elements[i].Operation is MathOperation.Add or MathOperation.Subtract) return i;
        return -1;
    }
}
