using System.Text;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Tweens;

/// <summary>
/// Reveals a new text left to right over the old one: at progress p the first p × (length of the new text)
/// characters are the new text's, the rest is the old text's remainder or, when scrambling, random stand-ins
/// for each character still hidden. With rich text, markup tags (<c>&lt;b&gt;</c>) are copied whole and not counted.
/// </summary>
internal sealed class TextTween : Tween
{
    private const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lower = "abcdefghijklmnopqrstuvwxyz";
    private const string Digits = "0123456789";

    private readonly ITextTarget _target;
    private readonly string _endText;
    private readonly bool _richText;
    private readonly ScrambleMode _scramble;
    private readonly string _scrambleChars;
    private readonly GameRandom _random;
    private readonly StringBuilder _builder = new();
    private string _startText = "";
    private int _endVisible;
    private int _shown = -1;

    public TextTween(ITextTarget target, string endText, float duration, bool richText, ScrambleMode scramble, string? scrambleChars, GameRandom random)
        : base(target, duration)
    {
        _target = target;
        _endText = endText;
        _richText = richText;
        _random = random;
        _scrambleChars = scramble switch
        {
            ScrambleMode.None => "",
            ScrambleMode.Uppercase => Upper,
            ScrambleMode.Lowercase => Lower,
            ScrambleMode.Numerals => Digits,
            ScrambleMode.Custom when !string.IsNullOrEmpty(scrambleChars) => scrambleChars,
            _ => Upper + Lower + Digits,
        };
        _scramble = scramble;
    }

    protected override Ease? PreferredEase => Ease.Linear;

    protected override bool CanIncrement => false;

    protected override void Capture()
    {
        _startText = _target.Text ?? "";
        _endVisible = CountVisible(_endText);
        _shown = -1;
    }

    protected override float Distance() => _endVisible;

    protected override void Apply(float progress)
    {
        int revealed = (int)MathF.Floor(_endVisible * Math.Clamp(progress, 0f, 1f));
        bool scrambling = _scramble != ScrambleMode.None && revealed < _endVisible;
        if (revealed == _shown && !scrambling) return;
        _shown = revealed;
        _builder.Clear();
        int cut = AppendVisible(_endText, revealed);
        if (scrambling)
        {
            for (int i = revealed; i < _endVisible; i++) _builder.Append(_scrambleChars[_random.Range(0, _scrambleChars.Length)]);
        }
        else if (revealed < _endVisible)
        {
            int from = SkipVisible(_startText, revealed);
            _builder.Append(_startText, from, _startText.Length - from);
        }
        else
        {
            _builder.Append(_endText, cut, _endText.Length - cut);
        }
        _target.Text = _builder.ToString();
    }

    /// <summary>Appends characters of <paramref name="text"/> up to <paramref name="count"/> visible ones; returns where it stopped.</summary>
    private int AppendVisible(string text, int count)
    {
        int i = 0;
        int visible = 0;
        while (i < text.Length && visible < count)
        {
            int tag = TagLength(text, i);
            _builder.Append(text, i, tag > 0 ? tag : 1);
            if (tag == 0) visible++;
            i += tag > 0 ? tag : 1;
        }
        return i;
    }

    private int SkipVisible(string text, int count)
    {
        int i = 0;
        int visible = 0;
        while (i < text.Length && visible < count)
        {
            int tag = TagLength(text, i);
            if (tag == 0) visible++;
            i += tag > 0 ? tag : 1;
        }
        return i;
    }

    private int CountVisible(string text)
    {
        int visible = 0;
        for (int i = 0; i < text.Length;)
        {
            int tag = TagLength(text, i);
            if (tag == 0) visible++;
            i += tag > 0 ? tag : 1;
        }
        return visible;
    }

    /// <summary>Length of the markup tag starting at <paramref name="i"/>, or 0 when there is none.</summary>
    private int TagLength(string text, int i)
    {
        if (!_richText || text[i] != '<') return 0;
        int close = text.IndexOf('>', i + 1);
        if (close < 0) return 0;
        int reopen = text.IndexOf('<', i + 1, close - i - 1);
        return reopen >= 0 ? 0 : close - i + 1;
    }
}
