namespace Tarnvale.Client.Story;

/// <summary>A stretch of a cutscene script without its blanks, which still knows the line that it came from.</summary>
public sealed class ScriptText
{
    readonly ArraySegment<int> lines;
    readonly Action<int, string> report;

    ScriptText(string text, ArraySegment<int> lines, int line, Action<int, string> report) =>
        (Text, this.lines, Line, this.report) = (text, lines, line, report);

    public string Text { get; }
    public int Line { get; }

    /// <param name="report">Hears each fault that the readers find, with its line.</param>
    public static ScriptText Strip(string source, Action<int, string> report)
    {
        List<char> kept = [];
        List<int> lines = [];
        int line = 1;
        foreach (char letter in source)
        {
            line += letter == '\n' ? 1 : 0;
            if (letter is ' ' or '\t' or '\r' or '\n')
                continue;
            kept.Add(letter);
            lines.Add(line);
        }
        return new(new string([.. kept]), lines.ToArray(), 1, report);
    }

    public void Report(string fault) => report(Line, fault);

    public ScriptText From(int start) => Slice(start, Text.Length);

    /// <summary>What stands between the semicolons.</summary>
    public IEnumerable<ScriptText> Pieces()
    {
        for (int start = 0, end; start < Text.Length; start = end + 1)
        {
            end = Text.IndexOf(';', start) is var found and >= 0 ? found : Text.Length;
            if (end > start)
                yield return Slice(start, end);
        }
    }

    /// <summary>The outermost blocks, each written name{body}. Comments may stand between them.</summary>
    public IEnumerable<(ScriptText Name, ScriptText Body)> Blocks()
    {
        for (int from = 0; from < Text.Length && Text.IndexOf('{', from) is var open and >= 0; )
        {
            int nameStart = Math.Max(from, Text.LastIndexOf(';', open) + 1);
            int close = ClosingBrace(open);
            yield return (Slice(nameStart, open), Slice(open + 1, close));
            from = close + 1;
        }
    }

    /// <summary>The body of the first block of exactly that name. A missing one is reported, and reads as empty.</summary>
    public ScriptText _Pick(string key)
    {
        foreach (var (name, body) in Blocks())
            if (name.Text == key)
                return body;
        Report($"Can not found Block '{key}'");
        return Slice(0, 0);
    }

    int ClosingBrace(int open)
    {
        for (int at = open, depth = 0; at < Text.Length; at++)
        {
            if (Text[at] == '{')
                depth++;
            else if (Text[at] == '}' && --depth == 0)
                return at;
        }
        return Text.Length;
    }

    ScriptText Slice(int start, int end) =>
        new(Text[start..end], lines[start..end], start < lines.Count ? lines[start] : Line, report);
}
