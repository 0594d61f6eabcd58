using VirtualQorin;

namespace Tarnvale.Core.Foundation;

/// <summary>The texts of the current language, and helpers that colour text and write durations.</summary>
public static partial class STR
{
    const char POSTPOSITION_CUTTER = '{';

    static Strings strings = new();

    /// <summary>Replaces the whole table with the given string assets and ban lists.</summary>
    public static void Init(IEnumerable<NamedText> taString, string? taBanNick = null, string? taBanChat = null)
    {
        Strings table = new();
        foreach (var asset in taString)
            table.AddString(asset.Name, asset.Text);
        if (taBanNick is not null)
            table.AddBanString(taBanNick.ToUpperInvariant(), forNick: true);
        if (taBanChat is not null)
            table.AddBanString(taBanChat, forNick: false);
        strings = table;

        var counts = table.logLoaded.Select(entry => $"\n{entry.Key} has {entry.Value} strings");
        VirtualLog.Notice(YELLOW($"Load {table.logLoaded.Count} String scripts") + string.Concat(counts));
    }

    public static bool Has(string key) => strings.Has(key);

    /// <summary>The text of a key, with "_1_", "_2_" and so on filled in and Korean particles chosen to fit.</summary>
    public static string Get(string? key, params ReadOnlySpan<object?> paramList)
    {
        string text = strings.Get(key);
        for (int i = 0; i < paramList.Length; i++)
            text = text.Replace($"_{i + 1}_", paramList[i]?.ToString());
        return paramList.Length > 0 && text.Contains(POSTPOSITION_CUTTER) ? ChooseParticles(text, paramList) : text;
    }

    public static bool IsBanNick(string str) => strings.IsBanNick(str);

    public static bool IsBanChat(string str) => strings.IsBanChat(str);

    public static void ReplaceBanChat(ref string str) => strings.ReplaceBanChat(ref str);

    /// <summary>The length that name limits count: 1 for an ASCII character, 2 for any other.</summary>
    public static int GetStringLengthForUTF16(string target) => target.Sum(unit => char.IsAscii(unit) ? 1 : 2);

    /// <summary>Replaces each brace group that follows a parameter with the particle that fits that parameter.</summary>
    static string ChooseParticles(string text, ReadOnlySpan<object?> parameters)
    {
        string[] pieces = text.Split(POSTPOSITION_CUTTER);
        var korean = KoreanFormatInfo.CurrentInfo;
        string result = pieces[0];
        for (int k = 1; k < pieces.Length; k++)
        {
            int close = pieces[k].IndexOf('}');
            if (close >= 0 && LastParameterIn(pieces[k - 1], parameters) is { } word)
                result += korean.Format(pieces[k][..close], word, korean)[word.Length..] + pieces[k][(close + 1)..];
            else
                result += POSTPOSITION_CUTTER + pieces[k];
        }
        return result;
    }

    static string? LastParameterIn(string piece, ReadOnlySpan<object?> parameters)
    {
        (string? last, int lastAt) = (null, -1);
        foreach (object? value in parameters)
        {
            string? parameter = value?.ToString();
            int at = string.IsNullOrEmpty(parameter) ? -1 : piece.IndexOf(parameter, StringComparison.Ordinal);
            if (at > lastAt)
                (last, lastAt) = (parameter, at);
        }
        return last;
    }
}
