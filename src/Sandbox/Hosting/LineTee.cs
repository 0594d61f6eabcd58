/*
 * Passes each character straight to the console and gathers it in a buffer, which every '\n' hands
 * to the callback and empties.
 */
using System.Text;

namespace Tarnvale.Sandbox;

/// <summary>Writes to a console stream and hands each whole line to a log file as well.</summary>
sealed class LineTee(TextWriter console, Action<string> keep) : TextWriter
{
    readonly StringBuilder line = new();

    public override Encoding Encoding => console.Encoding;

    public override void Write(char value)
    {
        console.Write(value);
        if (value != '\n')
            line.Append(value);
        else
            Keep();
    }

    public override void Write(string? value)
    {
        foreach (char character in value ?? "")
            Write(character);
    }

    public override void WriteLine(string? value)
    {
        Write(value);
        Write('\n');
    }

    /// <summary>
    /// An unfinished line stays in the buffer, since only '\n' hands it on.
    /// </summary>
    public override void Flush() => console.Flush();

    void Keep()
    {
        // Drops one '\r' before the '\n', so "ab\r\n" is kept as "ab".
        if (line.Length > 0 && line[^1] == '\r')
            line.Length--;
        keep(line.ToString());
        line.Clear();
    }
}
