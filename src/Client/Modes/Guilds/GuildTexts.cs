namespace Tarnvale.Client.Modes;

/// <summary>The checks of the texts that managers type for the guild.</summary>
public static class GuildTexts
{
    /// <summary>The first check that the text fails, or null.</summary>
    public static string? Refusal(string text, int most, bool mayBeEmpty)
    {
        int length = STR.GetStringLengthForUTF16(text);
        return !mayBeEmpty && length == 0 ? STR.Get("UI0440")
            : length > most ? STR.Get("UI0970", $"{most}")
            : length > 0 && STR.IsBanNick(text) ? STR.Get("TEXT_BAN_WORD")
            : null;
    }

    /// <summary>Cuts what was typed to the limit, and shows its length.</summary>
    public static void Limit(InputField input, Text counter, int most)
    {
        if (input.Value.Length > most)
            input.Value = input.Value[..most];
        counter.Value = $"{STR.GetStringLengthForUTF16(input.Value)}/{most}";
    }
}
