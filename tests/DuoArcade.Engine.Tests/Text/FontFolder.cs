/*
 * Builds a throwaway font directory for tests that need a TextEngine with certain fonts present or
 * absent. The constructor fills it, tests may then delete or replace files through Path, and
 * Dispose removes it. Declare it before the engine that reads it, so that the engine is disposed
 * first.
 */
using DuoArcade.Engine.Text;

namespace DuoArcade.Engine.Tests.Text;

/// <summary>A temporary font folder holding a chosen set of the shipped fonts and the small CJK samples.</summary>
internal sealed class FontFolder : IDisposable
{
    private static readonly string Fixtures = System.IO.Path.Combine(AppContext.BaseDirectory, "Text", "Fixtures");

    /// <summary>
    /// With no names and no CJK samples the folder stays empty. The samples are stored under the
    /// catalogue's names, because the engine finds fonts by file name.
    /// </summary>
    public FontFolder(bool withCjk, params string[] shipped)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "duo-fonts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        foreach (var file in shipped) File.Copy(System.IO.Path.Combine(TextEngine.DefaultFontDirectory, file), System.IO.Path.Combine(Path, file));
        if (withCjk)
        {
            File.Copy(System.IO.Path.Combine(Fixtures, "cjk-jp-sample.otf"), System.IO.Path.Combine(Path, FontCatalog.Japanese));
            File.Copy(System.IO.Path.Combine(Fixtures, "cjk-kr-sample.otf"), System.IO.Path.Combine(Path, FontCatalog.Korean));
        }
    }

    /// <summary>Every shipped Latin and Arabic font.</summary>
    public static readonly string[] AllShipped =
    {
        FontCatalog.DisplayBold, FontCatalog.DisplayRegular, FontCatalog.SansBold, FontCatalog.SansRegular,
        FontCatalog.ArabicBold, FontCatalog.ArabicRegular,
    };

    public string Path { get; }

    public void Dispose()
    {
        // A file still in use leaves the folder behind instead of failing the test.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
