/*
 * Turns the text of an attribute into a value of a given type. Parse tries lists first, then
 * enums, primitives and strings, then the engine's numeric types, and last a Parse method of the
 * type itself. Lists and vectors call back into Parse for their parts, so the same number format
 * holds throughout.
 */
using System.Globalization;
using System.Reflection;

namespace Tarnvale.Engine.Templates;

/// <summary>Reads the plain values of templates. Any other type takes part by a <c>public static Parse(string)</c>.</summary>
public static class ValueText
{
    const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    public static T Parse<T>(string text) => (T)Parse(typeof(T), text);

    /// <exception cref="FormatException">The text is not a value of the type.</exception>
    public static object Parse(Type type, string text)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (TypeShape.ItemTypeOf(type) is { } itemType)
            return TypeShape.MakeList(type, SplitList(itemType, text).Select(item => Parse(itemType, item)));
        if (type.IsEnum)
            return ParseEnum(type, text);
        // The invariant culture makes "0.5" read the same on every machine.
        if (type.IsPrimitive || type == typeof(string))
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        return ParseNumeric(type, text) ?? ParseByMethod(type, text);
    }

    /// <summary>Items are separated by commas; those that are a single word may be separated by spaces instead.</summary>
    internal static string[] SplitList(Type itemType, string text)
    {
        // Items of several words, such as vectors, need the commas: "1 2 3, 4 5 6" is two Vector3.
        // A comma also lets strings hold spaces, so "New Game, Quit" is two items.
        bool isOneWord =
            itemType.IsPrimitive
            || itemType.IsEnum
            || itemType == typeof(Color)
            || itemType == typeof(string)
            || typeof(EngineObject).IsAssignableFrom(itemType);
        return text.Split(isOneWord && !text.Contains(',') ? ' ' : ',', Tidy);
    }

    /// <summary>
    /// Hyphens are dropped and case is ignored, so "top-left" matches TopLeft, and "bold|italic" or
    /// "bold italic" combines two flags. A leading minus is kept, as it begins a negative number.
    /// </summary>
    static object ParseEnum(Type type, string text) =>
        Enum.TryParse(
            type,
            text.StartsWith('-') ? text : text.Replace("-", "").Replace('|', ',').Replace(' ', ','),
            ignoreCase: true,
            out var value
        )
            ? value
            : throw new FormatException($"'{text}' is none of {string.Join(", ", Enum.GetNames(type).Take(24))}");

    /// <summary>
    /// Null means that the type is not handled here, which sends Parse on to ParseByMethod. The "is
    /// var" patterns always match and only name the array. Six numbers for a Box3 are split into
    /// the first three and the last three.
    /// </summary>
    static object? ParseNumeric(Type type, string text) =>
        type == typeof(Vector2) ? new Vector2(Numbers(text, 2))
        : type == typeof(Vector3) ? new Vector3(Numbers(text, 3))
        : type == typeof(Vector4) ? new Vector4(Numbers(text, 4))
        : type == typeof(Quaternion) ? Quaternion.Euler(Parse<Vector3>(text))
        : type == typeof(Color) ? ParseColor(text)
        : type == typeof(Rect) && Numbers(text, 4) is var r ? new Rect(r[0], r[1], r[2], r[3])
        : type == typeof(Box3) && Numbers(text, 6) is var b ? new Box3(new(b), new(b.AsSpan(3)))
        : null;

    /// <summary>One number stands for all components.</summary>
    static float[] Numbers(string text, int count) =>
        Parse<float[]>(text) switch
        {
            [var all] => [.. Enumerable.Repeat(all, count)],
            var numbers when numbers.Length == count => numbers,
            _ => throw new FormatException($"'{text}' is not {count} numbers"),
        };

    /// <summary>"#rrggbb", a kit colour, either with "/0.5" for alpha, or three or four numbers.</summary>
    static Color ParseColor(string text)
    {
        // The part before the slash is parsed as a colour by itself, so "/0.5" works after a kit
        // colour as well.
        if (text.Split('/') is [var opaque, var alpha])
            return ParseColor(opaque).WithAlpha(Parse<float>(alpha));
        if (Color.TryParse(text, out var color) && text.StartsWith('#'))
            return color;
        // The kit is asked first, so its colours hide built-in ones of the same name.
        if (Kit.Current.Colors.TryGetValue(text, out color) || Color.TryParse(text, out color))
            return color;
        // Only text with a space is tried as numbers, so a misspelt name is reported as no colour
        // rather than as a bad number.
        return (text.Contains(' ') ? Parse<float[]>(text) : []) switch
        {
            [var r, var g, var b] => new(r, g, b),
            [var r, var g, var b, var a] => new(r, g, b, a),
            _ => throw new FormatException($"'{text}' is not a colour"),
        };
    }

    /// <summary>
    /// DoNotWrapExceptions lets the type's own exception through, so its message reaches the error
    /// list instead of that of a reflection wrapper.
    /// </summary>
    static object ParseByMethod(Type type, string text) =>
        type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)])
            ?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)
        ?? throw new FormatException($"a {type.Name} is written as a child element, not as an attribute");
}
