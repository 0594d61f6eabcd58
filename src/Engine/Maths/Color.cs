/*
 * Carries colours as floats and converts them to and from packed integers, hex text and vectors.
 * Arithmetic goes through Vector4, so alpha is added, subtracted and scaled like the other
 * channels, and results may leave the 0 to 1 range. Clamping waits until ToByte, which ToRgba32
 * and ToHex share. TryParse tries hex digits first, then the names in Named.
 */
using System.Globalization;

namespace Tarnvale.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or a common colour's name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Other lengths and bad digits fall through to the name lookup, where no name starts with
        // '#', so they fail too.
        if (
            text is ['#', .. var digits]
            && digits.Length is 6 or 8
            && uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint bits)
        )
        {
            // With eight digits alpha is the lowest byte: #ff800040 shifts down to ff8000 and
            // leaves hex 40, which is 64 / 255 or about 0.25.
            color = digits.Length == 6 ? FromRgb(bits) : FromRgb(bits >> 8).WithAlpha((byte)bits / 255f);
            return true;
        }
        var named = Named(text);
        // A failed parse still hands out white, so only the return value tells it from a real
        // white.
        color = named ?? White;
        return named.HasValue;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Red in the lowest byte, as vertex and pixel buffers want it.</summary>
    public readonly uint ToRgba32() => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>"RRGGBB", without alpha.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color operator *(Color a, float factor) => FromVector(a.ToVector() * factor);

    /// <summary>
    /// Adding a half rounds to nearest, since the cast truncates: 0.5 gives 127.5, then 128.
    /// Clamping first keeps a channel from spilling into its neighbours when ToRgba32 shifts it.
    /// </summary>
    static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);

    /// <summary>
    /// Matching is case-sensitive.
    /// </summary>
    static Color? Named(ReadOnlySpan<char> name) =>
        name switch
        {
            "white" => White,
            "black" => Black,
            "clear" => Clear,
            "gray" or "grey" => Gray,
            "red" => Red,
            "green" => Green,
            "lime" => Green,
            "blue" => Blue,
            "yellow" => Yellow,
            "cyan" => Cyan,
            "magenta" => Magenta,
            "orange" => FromRgb(0xffa500),
            _ => null,
        };
}
