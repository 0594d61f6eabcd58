using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Text made anew each frame or each hit, such as a counter or a damage amount, written into one buffer in place of a
/// new string. What it returns holds until the next call; give it to <see cref="Text.SetCharacters"/> at once.
/// </summary>
public static class ScratchText
{
    const int Longest = 256;

    static readonly char[] buffer = new char[Longest];

    /// <summary>Numbers are written as the invariant culture writes them. A text that does not fit comes out empty.</summary>
    public static ReadOnlySpan<char> Of(scoped ref Writer text) => buffer.AsSpan(0, text.Finish());

    [InterpolatedStringHandler]
    public ref struct Writer
    {
        MemoryExtensions.TryWriteInterpolatedStringHandler inner;

        public Writer(int literalLength, int formattedCount, out bool shouldAppend) =>
            inner = new(literalLength, formattedCount, buffer, CultureInfo.InvariantCulture, out shouldAppend);

        public bool AppendLiteral(string value) => inner.AppendLiteral(value);

        public bool AppendFormatted<T>(T value) => inner.AppendFormatted(value);

        public bool AppendFormatted<T>(T value, string? format) => inner.AppendFormatted(value, format);

        internal int Finish() => MemoryExtensions.TryWrite(buffer, ref inner, out int written) ? written : 0;
    }
}
