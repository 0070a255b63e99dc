namespace DuoArcade.Engine.Text;

/// <summary>
/// The game's fonts by role, loaded from one folder, and the choice of a font for each character:
/// the display font for Latin, Cyrillic and Vietnamese, Noto Sans where it lacks a glyph, Noto Sans Arabic for
/// Arabic, and the Japanese and Korean subsets for kana, hangul and ideographs. A missing file is reported once,
/// saying whether another loaded font covers its scripts (their characters then use it) or which scripts will show
/// as boxes because none does.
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

    /// <summary>The scripts each file is there for, with a few of their most common characters to test coverage by.</summary>
    private static readonly (string File, (string Script, string Samples)[] Scripts)[] Files =
    [
        (DisplayBold, [Latin]), (DisplayRegular, [Latin]), (SansBold, [Latin]), (SansRegular, [Latin]),
        (ArabicBold, [Arabic]), (ArabicRegular, [Arabic]),
        (Japanese, [("Japanese kana", "のはにをがでてとしたいるすかなーンスト"), ("CJK ideograph", "日本人一大中上年")]),
        (Korean, [("Korean hangul", "이의는하기게임다")]),
    ];

    private static readonly (string, string) Latin = ("Latin", "aeAE");
    private static readonly (string, string) Arabic = ("Arabic", "البع");

    public FontCatalog(string directory, List<string> warnings)
    {
        var missing = new List<(string File, string Problem)>();
        foreach (var (file, _) in Files)
        {
            var face = FontFace.Load(Path.Combine(directory, file), out var problem);
            if (face == null)
            {
                missing.Add((file, problem ?? "unreadable"));
                continue;
            }
            _faces.Add(face);
            _byFile[file] = face;
        }
        if (_faces.Count == 0)
        {
            foreach (var (file, problem) in missing) warnings.Add($"Font {file} {problem} in {directory}");
            warnings.Add($"No font could be loaded from {directory}; text is not drawn");
            return;
        }
        foreach (var (file, problem) in missing) warnings.Add($"Font {file} {problem} in {directory}; {Consequence(file)}");
    }

    /// <summary>What losing <paramref name="file"/> means now that the other fonts are loaded.</summary>
    private string Consequence(string file)
    {
        var uncovered = Files.First(f => f.File == file).Scripts
            .Where(script => !script.Samples.EnumerateRunes().Any(r => _faces.Any(face => face.Has(r.Value))))
            .Select(script => script.Script)
            .ToList();
        return uncovered.Count == 0
            ? "its characters use another font"
            : $"{string.Join(" and ", uncovered)} text will show as boxes, since no other font has those characters";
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
