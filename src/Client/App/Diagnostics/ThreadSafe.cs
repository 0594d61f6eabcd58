/*
 * Reads C# source as plain text and judges it by the words in it. Validate goes through the files,
 * _Validate cuts out one class after another, and _ValidateClass splits a class body into
 * statements, which IsSafe accepts or refuses. The first refusal ends the whole run with false.
 */
namespace Tarnvale.Client.App;

/// <summary>A developer's check that the table classes in a source folder declare no field that threads could change.</summary>
public static class ThreadSafe
{
    const string ClassWord = " class ";

    /// <summary>
    /// Set before each file is read, so that the error in _IndexOfClose can name the file being
    /// checked.
    /// </summary>
    public static string recentFileName = "Unknown.cs";

    /// <summary>Stops at the first file that fails, and logs why.</summary>
    public static bool Validate(string folder = "Assets/Script/Common/Dict") =>
        Directory
            .EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith("Dict.cs", StringComparison.Ordinal))
            .All(path => _Validate(File.ReadAllText(recentFileName = path), isStaticTable: path.Contains("Static")));

    static bool _Validate(string text, bool isStaticTable)
    {
        if (!text.Contains(ClassWord))
            return false;
        while (text.IndexOf(ClassWord, StringComparison.Ordinal) is >= 0 and var word)
        {
            // Looks only at the part of the line before the class word, where the modifiers stand.
            var isInternal = text[(text.LastIndexOf('\n', word) + 1)..word].Contains("internal");
            text = text[(text.IndexOf('{', word) + 1)..];
            var close = _IndexOfClose(text);
            if (close < 0 || !_ValidateClass(text[..close], isStaticTable, isInternal))
                return false;
            text = text[(close + 1)..];
        }
        return true;
    }

    static bool _ValidateClass(string body, bool isStaticTable, bool isInternal)
    {
        while (body.IndexOfAny([';', '{']) is >= 0 and var end)
        {
            var (statement, opensBlock) = (body[..end].Trim('\t', '\r', '\n'), body[end] == '{');
            body = body[(end + 1)..];
            // A block is skipped whole, so in "int a; void F() { b = 1; }" only "int a" is
            // checked. A ';' right after a block leaves an empty statement, which passes.
            if (opensBlock)
                body = body[(_IndexOfClose(body) + 1)..];
            else if (!string.IsNullOrWhiteSpace(statement) && !IsSafe(statement, isStaticTable, isInternal))
            {
                Log.Error($"Can not use '{statement}'");
                return false;
            }
        }
        return true;
    }

    static bool IsSafe(string statement, bool isStaticTable, bool isInternal)
    {
        bool Says(string word) => statement.Contains(word);

        if (Says("const"))
            return true;
        // In a static table "static int x" is refused for want of "public"; elsewhere it passes,
        // while "public int x" does not.
        return isStaticTable
            ? Says("static") && Says("public")
            : Says("static") || Says("readonly") || (isInternal && Says("internal"));
    }

    /// <summary>Where the block that the text is inside of ends; -1 if it never does.</summary>
    static int _IndexOfClose(string text)
    {
        // The opening brace is already cut off, so the depth starts at 1: in "a { b } c }" it goes
        // to 2, back to 1, and reaches 0 at index 10.
        for (int i = 0, depth = 1; i < text.Length; i++)
        {
            depth += text[i] switch
            {
                '{' => 1,
                '}' => -1,
                _ => 0,
            };
            if (depth == 0)
                return i;
        }
        Log.Error("Start with '{', but can not found '}' " + recentFileName);
        return -1;
    }
}
