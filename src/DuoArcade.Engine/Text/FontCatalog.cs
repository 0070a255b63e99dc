namespace DuoArcade.Engine.Text;

/// <summary>
/// The game's fonts by role, loaded from one folder, and the choice of a font for each character:
/// the display font for Latin, Cyrillic and Vietnamese, Noto Sans where it lacks a glyph, Noto Sans Arabic for
/// Arabic, and the Japanese and Korean subsets for kana, hangul and ideographs. A missing file is reported once
/// and its characters fall back to whatever font has them.
/// </summary>
internal sealed class FontCatalog : IDisposable
{
    public const string DisplayBold = "Comfortaa-Bold.ttf";
    public const string DisplayRegular = "Comfortaa-Regular.ttf";
    public const string SansBold = "NotoSans-Bold.ttf";
    public const string SansRegular = "NotoSans-Regular.ttf";
    public const string ArabicBold = "NotoSansArabic-Bold.ttf";
    public const string ArabicRegular = "NotoSansArabic-Regular.ttf";
    public const string Japanese = "NotoSansCJK-JP-subset.otf";
    public const string Korean = "NotoSansCJK-KR-subset.otf";

    private readonly List<FontFace> _faces = new();
    private readonly Dictionary<string, FontFace> _byFile = new();

    public FontCatalog(string directory, List<string> warnings)
    {
        foreach (var file in new[] { DisplayBold, DisplayRegular, SansBold, SansRegular, ArabicBold, ArabicRegular, Japanese, Korean })
        {
            var face = FontFace.Load(Path.Combine(directory, file), out var problem);
            if (face == null)
            {
                warnings.Add($"Font {file} {problem} in {directory}; its characters use another font");
                continue;
            }
            _faces.Add(face);
            _byFile[file] = face;
        }
        if (_faces.Count == 0) warnings.Add($"No font could be loaded from {directory}; text is not drawn");
    }

    public IReadOnlyList<FontFace> Faces => _faces;

    public bool IsEmpty => _faces.Count == 0;

    public FontFace? Get(string file) => _byFile.GetValueOrDefault(file);

    /// <summary>The first loaded font for body text, whose metrics place every line.</summary>
    public FontFace? Primary(bool bold) => First(bold ? DisplayBold : DisplayRegular, bold ? DisplayRegular : DisplayBold, bold ? SansBold : SansRegular, bold ? SansRegular : SansBold)
        ?? (_faces.Count > 0 ? _faces[0] : null);

    /// <summary>The font preferred for a script, before checking that it has the glyph.</summary>
    public FontFace? Preferred(TextScript script, bool bold) => script switch
    {
        TextScript.Arabic => First(bold ? ArabicBold : ArabicRegular, bold ? ArabicRegular : ArabicBold),
        TextScript.Hangul => First(Korean, Japanese),
        TextScript.Kana or TextScript.Han or TextScript.CjkSymbol => First(Japanese, Korean),
        _ => Primary(bold),
    };

    /// <summary>A font that has <paramref name="codePoint"/>, trying the script's choice first; the primary one when none has it.</summary>
    public FontFace? For(int codePoint, TextScript script, bool bold)
    {
        var preferred = Preferred(script, bold);
        if (preferred != null && preferred.Has(codePoint)) return preferred;
        var chain = bold ? BoldChain : RegularChain;
        foreach (var file in chain)
        {
            var f = Get(file);
            if (f != null && f.Has(codePoint)) return f;
        }
        return Primary(bold);
    }

    private static readonly string[] BoldChain = { DisplayBold, SansBold, SansRegular, ArabicBold, Japanese, Korean, DisplayRegular, ArabicRegular };
    private static readonly string[] RegularChain = { DisplayRegular, SansRegular, SansBold, ArabicRegular, Japanese, Korean, DisplayBold, ArabicBold };

    private FontFace? First(params string[] files)
    {
        foreach (var f in files)
            if (_byFile.TryGetValue(f, out var face)) return face;
        return null;
    }

    public void Dispose()
    {
        foreach (var f in _faces) f.Dispose();
        _faces.Clear();
        _byFile.Clear();
    }
}
