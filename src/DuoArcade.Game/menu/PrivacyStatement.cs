using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace DuoArcade.Game.Menu;

/// <summary>
/// The shipped privacy statement as plain text for the in-game reader: headings and paragraphs on lines of their
/// own, list items and table rows as bullets, the page's styles and markup left out.
/// </summary>
public static partial class PrivacyStatement
{
    /// <summary>The statement's resource path under the game's assets.</summary>
    public const string ResourcePath = "privacy.html";

    public static string ToPlainText(string html)
    {
        string body = StyleOrHead().Replace(html, "");
        body = Spaces().Replace(body, " ");
        body = BlockEnd().Replace(body, "\n");
        body = ListItem().Replace(body, "\n• ");
        body = TableCell().Replace(body, "  ");
        body = Tag().Replace(body, "");
        body = WebUtility.HtmlDecode(body);
        var text = new StringBuilder();
        foreach (var raw in body.Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0) continue;
            if (text.Length > 0) text.Append(line.StartsWith('•') ? "\n" : "\n\n");
            text.Append(line);
        }
        return text.ToString();
    }

    [GeneratedRegex(@"<(style|head|script)\b[^>]*>.*?</\1>", RegexOptions.Singleline | RegexOptions.IgnoreCase)]
    private static partial Regex StyleOrHead();

    [GeneratedRegex(@"</(h1|h2|h3|p|section|header|footer|tr|table|ul)>|<br\s*/?>", RegexOptions.IgnoreCase)]
    private static partial Regex BlockEnd();

    [GeneratedRegex(@"<li\b[^>]*>|<tr\b[^>]*>", RegexOptions.IgnoreCase)]
    private static partial Regex ListItem();

    [GeneratedRegex(@"</t[dh]>", RegexOptions.IgnoreCase)]
    private static partial Regex TableCell();

    [GeneratedRegex(@"<[^>]+>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
