/*
 * Works in two passes: Outline nests the raw lines by indentation, and Expand walks the blocks,
 * obeying directives and turning the other lines into statements. Variables are filled in by Parse
 * only when a line is reached, so one block can be expanded many times with different values. The
 * scope is immutable and passed by reference where a "let" should reach the lines that follow, and
 * through Nested where it should not. Definitions and the nesting depth belong to the whole
 * reader.
 */
using System.Text.RegularExpressions;
using Scope = System.Collections.Immutable.ImmutableDictionary<string, string>;

namespace Tarnvale.ContentBuilder;

/// <summary>Reads an indented source into statements, carrying out "use", "let", "define", "each" and "if".</summary>
public sealed partial class StatementReader(
    Func<string, IEnumerable<SourceLine>> readLines,
    Func<string, string?> findFile
)
{
    const int DeepestNesting = 64;

    /// <summary>
    /// Filled as the walk meets each "define", so a definition has to come before its first call. A
    /// later one of the same name replaces it, and no scope limits it.
    /// </summary>
    readonly Dictionary<string, Block> definitions = [];
    int nesting;

    public static List<Statement> Read(ContentJob job, string path) =>
        new StatementReader(job.ReadLines, file => job.Find("", file).FirstOrDefault()).Read(path);

    public List<Statement> Read(string path)
    {
        var scope = Scope.Empty;
        return Expand(Outline(path), ref scope, []);
    }

    List<Block> Outline(string path)
    {
        List<Block> top = [];
        // The stack holds the chain of blocks that are still open. The entry at -1 is never
        // popped, since no indent is below 0, so every line finds a parent.
        var open = new Stack<(int Indent, List<Block> Children)>([(-1, top)]);
        foreach (var line in readLines(path).Where(line => !line.Text.TrimStart().StartsWith('#')))
        {
            int indent = line.Text.Length - line.Text.TrimStart().Length;
            while (open.Peek().Indent >= indent)
                open.Pop();
            var block = new Block(line, []);
            open.Peek().Children.Add(block);
            open.Push((indent, block.Children));
        }
        return top;
    }

    /// <param name="slot">What stands under the call of the definition that is being filled in.</param>
    List<Statement> Expand(List<Block> blocks, ref Scope scope, List<Statement> slot)
    {
        // Counts every level of blocks, plain nesting included. An empty list cannot recurse
        // further and has no line to blame, so it passes.
        if (++nesting > DeepestNesting && blocks.Count > 0)
            throw blocks[0].Line.Fault("This uses itself without end.");
        List<Statement> statements = [];
        foreach (var block in blocks)
            statements.AddRange(Expand(block, ref scope, slot));
        nesting--;
        return statements;
    }

    List<Statement> Expand(Block block, ref Scope scope, List<Statement> slot)
    {
        // Caught before Parse, because the line may refer to variables that get their value only
        // at the call.
        if (block.Line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is ["define", var name, ..])
        {
            definitions[name] = block;
            return [];
        }
        var head = Parse(block.Line, scope);
        switch (head.Verb)
        {
            case "let":
                scope = scope.SetItems(head.Options);
                return [];
            case "use":
                string path = findFile(head.Name + ".shared") ?? throw head.Fault($"There is no '{head.Name}.shared'.");
                // The scope goes in by reference, so variables set in the shared source hold for
                // the lines after "use".
                return Expand(Outline(path), ref scope, slot);
            case "slot":
                return slot;
            case "if":
                // "if {kind} a b" holds when the value of kind is a or b. A "let" under it also
                // reaches the lines after it.
                return head.Words.Skip(1).Contains(head.Name) ? Expand(block.Children, ref scope, slot) : [];
            case "each":
                return Repeat(head, block.Children, slot);
        }
        // The lines under a call are expanded here, with the caller's variables and slot, before
        // the definition's own scope exists.
        var children = Nested(block.Children, scope, slot);
        return definitions.TryGetValue(head.Verb, out var definition)
            ? Call(head, definition, children)
            : [head with { Children = children }];
    }

    List<Statement> Nested(List<Block> blocks, Scope scope, List<Statement> slot) => Expand(blocks, ref scope, slot);

    /// <summary>Several lists are walked side by side.</summary>
    List<Statement> Repeat(Statement head, List<Block> body, List<Statement> slot)
    {
        var lists = head.Options.Keys.ToDictionary(key => key, head.List);
        // "each x=1,2 y=3,4" runs with x=1, y=3 and then x=2, y=4. Without any list there is no
        // length, which is a fault too; empty lists run zero times.
        if (lists.Values.Select(list => list.Length).Distinct().ToArray() is not [int count])
            throw head.Fault("'each' needs lists of one length.");
        return [.. Enumerable.Range(0, count).SelectMany(i => Nested(body, head.Scope.SetItems(Values(i)), slot))];

        Dictionary<string, string> Values(int i) => lists.ToDictionary(list => list.Key, list => list.Value[i]);
    }

    /// <summary>The call's words fill the definition's bare parameters; its options set any variable.</summary>
    List<Statement> Call(Statement call, Block definition, List<Statement> children)
    {
        var signature = Parse(definition.Line, call.Scope);
        string[] parameters = signature.Words[1..];
        if (call.Words.Length != parameters.Length)
            throw call.Fault($"'{call.Verb}' takes these words: {string.Join(' ', parameters)}.");
        // Later entries win: defaults, then words, then options. With "define post h w=0.1", the
        // call "post 2 w=0.3" sets h to 2 and w to 0.3. Everything else comes from the scope of
        // the call, not from where the definition stands.
        var scope = call
            .Scope.SetItems(signature.Options)
            .SetItems(parameters.Zip(call.Words, KeyValuePair.Create))
            .SetItems(call.Options);
        return Nested(definition.Children, scope, children);
    }

    static Statement Parse(SourceLine line, Scope scope)
    {
        // Values go in as plain text before the line is split, so "{w}*2" with w=1+2 reads as
        // 1+2*2, which is 5.
        string text = Variable().Replace(line.Text, match => ValueOf(match.Groups[1].Value));
        string[] tokens = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        OrderedDictionary<string, string> options = [];
        foreach (string[] pair in tokens.Where(token => token.Contains('=')).Select(token => token.Split('=', 2)))
            options[pair[0]] = pair[1];
        string[] words = [.. tokens.Skip(1).Where(token => !token.Contains('='))];
        return new(line, tokens.FirstOrDefault(""), words, options) { Scope = scope };

        string ValueOf(string name) => scope.GetValueOrDefault(name) ?? throw line.Fault($"'{name}' has no value.");
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Variable();

    /// <summary>
    /// The list of children is still empty when the block is created; Outline fills it through its
    /// stack.
    /// </summary>
    sealed record Block(SourceLine Line, List<Block> Children);
}
