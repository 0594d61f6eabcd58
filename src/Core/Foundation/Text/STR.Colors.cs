/*
 * Wraps text in rich-text colour and size tags. Each named colour method passes its own name to
 * _AddColorTag, which looks up the digits in the shared table and builds the tag. The methods only
 * return new strings and the table is not changed after it is built, so calls may come in any
 * order and may be nested.
 */
namespace Tarnvale.Core.Foundation;

public static partial class STR
{
    /// <summary>
    /// The keys come from nameof, so renaming a method with its references keeps its key in step.
    /// Lookup is case-sensitive, and an unknown name throws KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<string, string> dicColorMapper = new()
    {
        [nameof(RED)] = "ff0000",
        [nameof(YELLOW)] = "ffff00",
        [nameof(WHITE)] = "ffffff",
        [nameof(GREEN)] = "33ff33",
        [nameof(BLUE)] = "0088ff",
        [nameof(SKY)] = "33ccff",
        [nameof(PURPLE)] = "cc44ff",
        [nameof(ORANGE)] = "ff6600",
        [nameof(GRAY)] = "999999",
        [nameof(BLACK)] = "000000",
        [nameof(LIGHTGRAY)] = "cccccc",
        [nameof(LIGHTGREEN)] = "77ff77",
        [nameof(JUNK)] = "c0c0c0",
        [nameof(NORMAL)] = "f5f5f5",
        [nameof(MAGIC)] = "9aff62",
        [nameof(RARE)] = "499cff",
        [nameof(UNIQUE)] = "ffee4f",
        [nameof(LEGEND)] = "ff7cef",
        [nameof(ULTIMATE)] = "ff7c54",
        [nameof(UNLIMITED)] = "76d3dd",
        [nameof(PERSIANGREEN)] = "00a9bf",
        [nameof(LIGHTORANGE)] = "f37e04",
    };

    /// <summary>The six hexadecimal digits of a named colour.</summary>
    public static string GetHexByColorTag(string tag) => dicColorMapper[tag];

    /// <summary>
    /// The table holds bare digits, so the # is added here. The text goes in as it stands, and tags
    /// already inside it end up nested.
    /// </summary>
    public static string _AddColorTag(string colorKey, string text) =>
        $"<color='#{GetHexByColorTag(colorKey)}'>{text}</color>";

    /// <summary>
    /// Writes whatever size it is given, 0 included; the duration helpers go through Sized, which
    /// leaves the tag out unless the size is above 0.
    /// </summary>
    public static string _AddSizeTag(string text, int size) => $"<size={size}>{text}</size>";

    public static string SIZE(string text, int size) => _AddSizeTag(text, size);

    /// <summary>
    /// The words are the fixed "True" and "False" of .NET, not texts of the current language.
    /// </summary>
    public static string BOOL(bool val) => val ? GREEN(bool.TrueString) : RED(bool.FalseString);

    /// <summary>
    /// RED("x") gives &lt;color='#ff0000'&gt;x&lt;/color&gt;; the other colour methods differ only
    /// in their key.
    /// </summary>
    public static string RED(string text) => _AddColorTag(nameof(RED), text);

    /// <summary>
    /// Init colours its log headline with this, so the log sink receives the tags as part of the
    /// line.
    /// </summary>
    public static string YELLOW(string text) => _AddColorTag(nameof(YELLOW), text);

    public static string WHITE(string text) => _AddColorTag(nameof(WHITE), text);

    public static string GREEN(string text) => _AddColorTag(nameof(GREEN), text);

    public static string BLUE(string text) => _AddColorTag(nameof(BLUE), text);

    public static string SKY(string text) => _AddColorTag(nameof(SKY), text);

    public static string PURPLE(string text) => _AddColorTag(nameof(PURPLE), text);

    public static string ORANGE(string text) => _AddColorTag(nameof(ORANGE), text);

    public static string GRAY(string text) => _AddColorTag(nameof(GRAY), text);

    public static string BLACK(string text) => _AddColorTag(nameof(BLACK), text);

    public static string LIGHTGRAY(string text) => _AddColorTag(nameof(LIGHTGRAY), text);

    public static string LIGHTGREEN(string text) => _AddColorTag(nameof(LIGHTGREEN), text);

    public static string JUNK(string text) => _AddColorTag(nameof(JUNK), text);

    public static string NORMAL(string text) => _AddColorTag(nameof(NORMAL), text);

    public static string MAGIC(string text) => _AddColorTag(nameof(MAGIC), text);

    public static string RARE(string text) => _AddColorTag(nameof(RARE), text);

    public static string UNIQUE(string text) => _AddColorTag(nameof(UNIQUE), text);

    public static string LEGEND(string text) => _AddColorTag(nameof(LEGEND), text);

    public static string ULTIMATE(string text) => _AddColorTag(nameof(ULTIMATE), text);

    public static string UNLIMITED(string text) => _AddColorTag(nameof(UNLIMITED), text);

    public static string PERSIANGREEN(string text) => _AddColorTag(nameof(PERSIANGREEN), text);

    /// <summary>
    /// A further colour needs a method like this and a table entry under the same name. Without the
    /// entry the code still compiles, but the method throws when it is called.
    /// </summary>
    public static string LIGHTORANGE(string text) => _AddColorTag(nameof(LIGHTORANGE), text);
}
