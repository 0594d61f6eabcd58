using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Text made anew each frame or each hit, such as a counter or a damage amount, written into one buffer in place of a
/// new string. What it returns holds until the next call; give it to <see cref="Text.SetCharacters"/> at once.
/// </summary>
public static class ScratchText
{
    /// <summary>Enough for any counter or amount; a longer text doubles the buffer, which stays that long.</summary>
    static char[] buffer = new char[256];

    /// <summary>Numbers are written as the invariant culture writes them.</summary>
    public static ReadOnlySpan<char> Of(scoped ref Writer text) => buffer.AsSpan(0, text.Length);

    static Span<char> Rest(int written) => buffer.AsSpan(written);

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    static void Grow() => Array.Resize(ref buffer, 2 * buffer.Length);

    [InterpolatedStringHandler]
    public ref struct Writer
    {
        /// <summary>The literal parts alone may outgrow the buffer; the formatted ones are seen as they come.</summary>
        public Writer(int literalLength, int formattedCount)
        {
            while (literalLength + formattedCount > buffer.Length)
                Grow();
        }

        internal int Length { get; private set; }

        public void AppendLiteral(string value) => AppendFormatted(value.AsSpan());

        public void AppendFormatted(scoped ReadOnlySpan<char> value)
        {
            while (value.Length > buffer.Length - Length)
                Grow();
            value.CopyTo(Rest(Length));
            Length += value.Length;
        }

        public void AppendFormatted<T>(T value) => AppendFormatted(value, null);

        public void AppendFormatted<T>(T value, string? format)
        {
            int written;
            while (!TryFormat(value, format, Rest(Length), out written))
                Grow();
            Length += written;
        }

        /// <summary>The runtime's own handler formats, since its compiled code boxes no value it is given.</summary>
        static bool TryFormat<T>(T value, string? format, Span<char> rest, out int written)
        {
            var part = new MemoryExtensions.TryWriteInterpolatedStringHandler(0, 1, rest, Invariant, out _);
            part.AppendFormatted(value, format);
            return MemoryExtensions.TryWrite(rest, ref part, out written);
        }
    }
}
