using System.Runtime.CompilerServices;

namespace Tarnvale.Client.Units;

/// <summary>The developer's log of a unit's room traffic. No line is even built while it is switched off.</summary>
static class NetLog
{
    static bool IsOn => World.showNetLog;

    public static string Channel(bool tcp) => tcp ? "TCP" : "UDP";

    public static void Sent(ref Line line)
    {
        if (IsOn)
            Log.Info(STR.ORANGE(line.Finish()));
    }

    public static void Received(ref Line line)
    {
        if (IsOn)
            Log.Info(STR.SKY(line.Finish()));
    }

    public static void Note(ref Line line)
    {
        if (IsOn)
            Note(line.Finish());
    }

    public static void Note(string text)
    {
        if (IsOn)
            Log.Info(STR.LIGHTGRAY(text));
    }

    /// <summary>An interpolated string whose holes are evaluated only while the log is on.</summary>
    [InterpolatedStringHandler]
    public ref struct Line
    {
        DefaultInterpolatedStringHandler text;

        public Line(int literalLength, int formattedCount, out bool isWanted)
        {
            isWanted = IsOn;
            if (isWanted)
                text = new(literalLength, formattedCount, System.Globalization.CultureInfo.InvariantCulture);
        }

        public void AppendLiteral(string literal) => text.AppendLiteral(literal);

        public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

        public string Finish() => text.ToStringAndClear();
    }
}
