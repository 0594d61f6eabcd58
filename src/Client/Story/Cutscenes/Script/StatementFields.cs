using System.Globalization;

namespace Tarnvale.Client.Story;

/// <summary>A statement's keyword (field 0) and arguments. Asking for one that is absent or malformed throws.</summary>
sealed class StatementFields(string text, string filter)
{
    readonly string[] fields = text.Split(',');

    public string this[int at] =>
        Has(at) ? fields[at] : throw new FormatException($"{fields[0]} lacks its argument {at}");

    public static float ParseNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not a number");

    public bool Has(int at) => at < fields.Length;

    public string Optional(int at) => Has(at) ? fields[at] : "";

    public float Number(int at) => ParseNumber(this[at]);

    public int Integer(int at) =>
        int.TryParse(this[at], CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new FormatException($"'{this[at]}' is not a whole number");

    public Vector3 Vector(int at) => new(Number(at), Number(at + 1), Number(at + 2));

    /// <summary>The field, with the hero's letter in the place of "@P".</summary>
    public string _ParseId(int at) => this[at].Replace("@P", filter[Math.Max(0, filter.Length - 1)..]);

    /// <summary>-1 for a missing or unknown name.</summary>
    public int _ReadEmotion(int at) =>
        Array.IndexOf(Enum.GetNames<PortraitEmotion>(), Optional(at), 0, (int)PortraitEmotion.Max);
}
