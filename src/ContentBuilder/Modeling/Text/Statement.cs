/*
 * Holds one parsed line and turns its text into numbers, vectors, colours and enum values on
 * demand. The readers that take a key return the fallback, null or an empty array when the option
 * is missing, but text that is present and malformed throws a fault tied to the line. ParseNumber
 * underlies the vectors and the brightness of colours, so sums and products work in all of them.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>A line of a model source, "verb word word key=value", with the lines indented under it.</summary>
public sealed record Statement(SourceLine Line, string Verb, string[] Words, OrderedDictionary<string, string> Options)
{
    public List<Statement> Children { get; init; } = [];

    /// <summary>The variables in force here, which also serve as the palette.</summary>
    public ImmutableDictionary<string, string> Scope { get; init; } = ImmutableDictionary<string, string>.Empty;

    public string Name => Word(0);

    /// <summary>
    /// Only creates the exception; the caller has to throw it.
    /// </summary>
    public ContentException Fault(string message) => Line.Fault(message);

    public string Word(int index) => index < Words.Length ? Words[index] : throw Fault($"'{Verb}' lacks a word.");

    public bool Has(string flag) => Words.Contains(flag);

    public string? Text(string key) => Options.GetValueOrDefault(key);

    /// <summary>
    /// Empty entries vanish here, so "a,,b" has two items, whereas ParseVector keeps them and fails
    /// on "1,,2".
    /// </summary>
    public string[] List(string key) => Text(key)?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];

    public float Number(string key, float fallback = 0) => Text(key) is { } text ? ParseNumber(text) : fallback;

    public float[] Numbers(string key) => Array.ConvertAll(List(key), ParseNumber);

    public Vector3 Vector(string key, float fallback = 0) => Text(key) is { } text ? ParseVector(text) : new(fallback);

    public T Choice<T>(string key, T fallback)
        where T : struct, Enum => Text(key) is { } text ? ParseChoice<T>(text) : fallback;

    public IEnumerable<Statement> All(string verb) => Children.Where(child => child.Verb == verb);

    /// <summary>Refuses any other option.</summary>
    public void Allow(params ReadOnlySpan<string> keys)
    {
        foreach (string key in Options.Keys)
            if (!keys.Contains(key))
                throw Fault($"'{Verb}' has no option '{key}'.");
    }

    /// <summary>Refuses any other line under this one.</summary>
    public void AllowLines(params string[] verbs)
    {
        if (Children.Find(child => !verbs.Contains(child.Verb)) is { } stray)
            throw stray.Fault($"'{stray.Verb}' cannot stand under '{Verb}'.");
    }

    /// <summary>A sum of products, such as "0.2*1.5+-0.1".</summary>
    public float ParseNumber(string text) =>
        text.Split('+').Sum(term => term.Split('*').Aggregate(1f, (product, factor) => product * ParseFactor(factor)));

    /// <summary>One number stands for all three; a missing z is 0.</summary>
    public Vector3 ParseVector(string text) =>
        Array.ConvertAll(text.Split(','), ParseNumber) switch
        {
            [var all] => new(all),
            [var x, var y] => new(x, y, 0),
            [var x, var y, var z] => new(x, y, z),
            _ => throw Fault($"'{text}' is not a vector."),
        };

    /// <summary>"#rrggbb" or a variable, with an optional brightness: "cloth*0.8".</summary>
    public Color ParseColor(string text)
    {
        // Splits at the first '*' only, so "cloth*0.8*0.5" is cloth at a brightness of 0.4.
        // Channels stop at 1, and alpha is set back to 1 because the factor scaled it too.
        if (text.Split('*', 2) is [var name, var factor])
            return Color.FromVector(Vector4.Min(ParseColor(name).ToVector() * ParseNumber(factor), Vector4.One)) with
            {
                A = 1,
            };
        // The value may name another variable or carry a brightness of its own. Taking the name
        // out of the copy's scope makes a circle such as a=b, b=a end in a fault instead of
        // endless recursion.
        if (Scope.TryGetValue(text, out string? value))
            return (this with { Scope = Scope.Remove(text) }).ParseColor(value);
        return text.StartsWith('#') && Color.TryParse(text, out var color)
            ? color
            : throw Fault($"'{text}' is not a colour.");
    }

    /// <summary>
    /// TryParse also accepts bare numbers, so IsDefined is needed to refuse those that match no
    /// member.
    /// </summary>
    public T ParseChoice<T>(string text)
        where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out T value) && Enum.IsDefined(value)
            ? value
            : throw Fault($"'{text}' is none of {string.Join(", ", Enum.GetNames<T>())}.");

    /// <summary>
    /// "--" arises when a negative value is filled in after a minus sign: "-{x}" with x=-0.3
    /// becomes "--0.3" and reads as 0.3. There is no minus operator, so "2-1" is a fault and has to
    /// be written "2+-1".
    /// </summary>
    float ParseFactor(string text) =>
        float.TryParse(text.Replace("--", ""), CultureInfo.InvariantCulture, out float value)
            ? value
            : throw Fault($"'{text}' is not a number.");
}
