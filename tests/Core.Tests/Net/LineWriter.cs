using System.Text;

namespace Tarnvale.Core.Tests.Net;

/// <summary>A log that hands on each line written to it; a line from <see cref="WriteLine(string)"/> from any thread.</summary>
internal sealed class LineWriter(Action<string> take) : TextWriter
{
    private readonly StringBuilder line = new();

    public override Encoding Encoding => Encoding.UTF8;

    public override void WriteLine(string? value) => take(value ?? "");

    public override void Write(char value)
    {
        if (value != '\n')
        {
            line.Append(value);
            return;
        }
        take(line.ToString());
        line.Clear();
    }
}
