namespace DuoArcade.Engine.Tweens;

/// <summary>Which random characters stand in for the part of a text that is not revealed yet.</summary>
public enum ScrambleMode
{
    /// <summary>No stand-ins: the rest of the old text shows until the new text covers it.</summary>
    None,

    /// <summary>Upper- and lower-case letters and digits.</summary>
    All,

    Uppercase,
    Lowercase,
    Numerals,

    /// <summary>Characters taken from the tween's own set.</summary>
    Custom,
}
