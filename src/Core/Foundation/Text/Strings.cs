using VirtualQorin;

namespace Tarnvale.Core.Foundation;

/// <summary>The texts of one language by key, with its lists of banned words.</summary>
public sealed class Strings
{
    const string CommentStart = "<<!";
    const string LineBreakMark = @"\\r";

    readonly Dictionary<string, string> dicString = [];
    readonly HashSet<string> setBanNick = [];
    readonly HashSet<string> setBanChat = [];
    readonly Dictionary<int, string> dicReplaceWord = [];

    /// <summary>How many entries each asset gave, under its label.</summary>
    internal OrderedDictionary<string, int> logLoaded { get; } = [];

    public static string NameForLog(string? taName) => string.IsNullOrEmpty(taName) ? "" : $"'{taName}' ";

    public bool Has(string key) => dicString.ContainsKey(key);

    /// <summary>The text of a key. A missing key stands for itself, so that it shows on screen.</summary>
    public string Get(string? key) => string.IsNullOrEmpty(key) ? "" : dicString.GetValueOrDefault(key, key);

    /// <summary>Reads rows of key, tab, text. A bad row or a repeated key ends the asset and gives false.</summary>
    public bool AddString(string taName, string strAll)
    {
        string label = NameForLog(taName);
        int count = 0;
        foreach (string row in Rows(strAll).Where(row => !row.StartsWith(CommentStart, StringComparison.Ordinal)))
        {
            count++;
            if (row.Split('\t') is not [string key, string value])
                return Refuse($"{label}Invalid length (Line:{count})");
            if (value.Length == 0)
                VirtualLog.Error($"{label}{key} : size = 0");
            if (!dicString.TryAdd(key, Unescape(value)))
                return Refuse($"{label}Same Key String is founded ({key})");
        }
        logLoaded[label] = count;
        return true;
    }

    /// <summary>Reads one banned word or phrase from each row.</summary>
    public bool AddBanString(string strAll, bool forNick)
    {
        var words = forNick ? setBanNick : setBanChat;
        string maskUnit = Get("REPLACE_BAN_WORD");
        foreach (string word in Rows(strAll))
            if (words.Add(word) && !forNick)
                dicReplaceWord.TryAdd(word.Length, string.Concat(Enumerable.Repeat(maskUnit, word.Length)));
        logLoaded[NameForLog(forNick ? "BanNick" : "BanChat")] = words.Count;
        return true;
    }

    public bool IsBanNick(string text) => CheckBan(setBanNick, text);

    public bool IsBanChat(string text) => CheckBan(setBanChat, text);

    /// <summary>Masks the banned chat words in any case, as <see cref="IsBanChat"/> finds them.</summary>
    public void ReplaceBanChat(ref string text)
    {
        foreach (string word in setBanChat)
            text = text.Replace(word, dicReplaceWord[word.Length], StringComparison.OrdinalIgnoreCase);
    }

    static bool CheckBan(HashSet<string> words, string text) =>
        words.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The rows before the first empty one, with either kind of line end. The line end is taken off before a row is
    /// judged empty, so that the empty row that ends a file written with CR LF ends it quietly, as it would with LF,
    /// rather than as a row of one cell.
    /// </summary>
    static IEnumerable<string> Rows(string text) =>
        text.Split('\n').Select(row => row.EndsWith('\r') ? row[..^1] : row).TakeWhile(row => row.Length > 0);

    static string Unescape(string value)
    {
        value = value.Replace(LineBreakMark, "\n");
        return value is ['"', .. var quoted, '"'] ? quoted : value;
    }

    static bool Refuse(string error)
    {
        VirtualLog.Error(error);
        return false;
    }
}
