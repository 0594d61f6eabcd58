/*
 * Splits text at spaces and reads it by position through the indexer or by name through Option;
 * ToTone uses both to build a Tone. A missing word or an unreadable number throws a fault made by
 * the source line.
 */
using System.Globalization;

namespace Tarnvale.ContentBuilder;

/// <summary>A part of a recipe's line: plain words first, then options written "name=number".</summary>
sealed class RecipeWords(SourceLine line, string text)
{
    readonly string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public string this[int index] =>
        index < words.Length ? words[index] : throw line.Fault($"'{text.Trim()}' is too short.");

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine.
    /// </summary>
    public float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw line.Fault($"'{word}' is not a number.");

    /// <summary>
    /// The first match wins if a name is repeated.
    /// </summary>
    public float Option(string name, float fallback) =>
        Array.Find(words, word => word.StartsWith($"{name}=", StringComparison.Ordinal)) is { } option
            ? Number(option[(name.Length + 1)..])
            : fallback;

    /// <summary>Reads "timbre pitch[>pitch] seconds" and the options of a tone.</summary>
    public Tone ToTone()
    {
        if (!Enum.TryParse(this[0], ignoreCase: true, out Timbre timbre))
            throw line.Fault($"'{this[0]}' is not a timbre.");
        // A single pitch is both first and last piece: "440" holds 440, while "440>880" runs from
        // 440 to 880.
        var pitches = this[1].Split('>');
        var tone = new Tone(timbre, Number(pitches[0]), Number(pitches[^1]), Number(this[2]));
        // Options left out keep the values that the new Tone already has.
        return tone with
        {
            Gain = Option("gain", tone.Gain),
            Attack = Option("attack", tone.Attack),
            Decay = Option("decay", tone.Decay),
            Vibrato = Option("vibrato", tone.Vibrato),
        };
    }
}
