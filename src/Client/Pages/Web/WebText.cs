using System.Net;
using System.Text.RegularExpressions;

namespace Tarnvale.Client.Pages;

/// <summary>Reduces a web page to its headings and paragraphs.</summary>
public static partial class WebText
{
    [GeneratedRegex(@"<!--.*?-->|<(head|script|style)\b.*?</\1\s*>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Unshown { get; }

    [GeneratedRegex(@"(?=</?(?:h[1-6]|p|li|div|tr|br)\b)", RegexOptions.IgnoreCase)]
    private static partial Regex BlockStart { get; }

    [GeneratedRegex("^<h[1-6]", RegexOptions.IgnoreCase)]
    private static partial Regex Heading { get; }

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tag { get; }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks { get; }

    public static IEnumerable<(string Text, bool IsHeading)> Read(string html) =>
        from block in BlockStart.Split(Unshown.Replace(html, ""))
        let text = WebUtility.HtmlDecode(Blanks.Replace(Tag.Replace(block, ""), " ").Trim())
        where text != ""
        select (text, Heading.IsMatch(block));
}
