/*
 * Finds a text file under a root folder; a refused path, a missing file and an unreadable one all
 * come back as null.
 */
namespace DuoArcade.Engine.Platform;

/// <summary>Reads packaged text resources: "Languages/ENG" is the file assets/Languages/ENG.txt (or without extension).</summary>
public static class ResourceReader
{
    public static string? ReadText(string root, string path)
    {
        if (path.Contains("..") || Path.IsPathRooted(path)) return null;
        // The .txt name wins when both exist, and a failed read ends the search.
        foreach (var candidate in new[] { path + ".txt", path })
        {
            var full = Path.Combine(root, candidate);
            try
            {
                if (File.Exists(full)) return File.ReadAllText(full);
            }
            catch (IOException) { return null; }
            catch (UnauthorizedAccessException) { return null; }
        }
        return null;
    }
}
