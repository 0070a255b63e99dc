namespace DuoArcade.Engine.Text;

/// <summary>Writing systems that choose a font.</summary>
internal enum TextScript
{
    /// <summary>Spaces, digits and punctuation: they take the font of their neighbours.</summary>
    Common,
    Latin,
    Arabic,
    Hangul,
    Kana,
    Han,
    /// <summary>Chinese/Japanese punctuation and full-width forms.</summary>
    CjkSymbol,
}
