namespace DuoArcade.Engine.Net;

/// <summary>The media type sent for a clip, from its file extension.</summary>
internal static class ClipContentType
{
    public static string Of(string fileName) => Path.GetExtension(fileName).ToLowerInvariant() switch
    {
        ".webp" => "image/webp",
        ".gif" => "image/gif",
        ".png" => "image/png",
        ".jpg" or ".jpeg" => "image/jpeg",
        _ => "application/octet-stream",
    };
}
