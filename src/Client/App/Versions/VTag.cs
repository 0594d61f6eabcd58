using System.Globalization;

namespace Tarnvale.Client.App;

/// <summary>One value of the version file, a number or a text, written "Tag&lt;value&gt;".</summary>
public sealed class VTag(string tag, string text)
{
    readonly bool isInteger;

    public VTag(string tag, int integer)
        : this(tag, "") => (isInteger, IntVal) = (true, integer);

    public string Tag => tag;
    public int IntVal { get; private set; }
    public string fileStream => $"{tag}<{Value}>";

    /// <exception cref="FormatException">The tag holds a number, and the text is none.</exception>
    public string Value
    {
        get => isInteger ? IntVal.ToString(CultureInfo.InvariantCulture) : text;
        set
        {
            if (!isInteger)
                text = value;
            else if (int.TryParse(value, CultureInfo.InvariantCulture, out var number))
                IntVal = number;
            else
                throw new FormatException($"{tag} is not a number: '{value}'");
        }
    }

    /// <summary>The number as a version text.</summary>
    public string AppVersion
    {
        get => new VVersion(IntVal).m_strVersion;
        set => IntVal = new VVersion(IntVal) { m_strVersion = value }.nVersion;
    }

    /// <summary>Takes the line's value if the line is this tag's.</summary>
    /// <exception cref="FormatException">It is, and the value is not closed or not of the tag's kind.</exception>
    public bool Parse(string line)
    {
        if (tag == "" || !line.StartsWith(tag + "<", StringComparison.Ordinal))
            return false;
        var (open, close) = (line.LastIndexOf('<'), line.LastIndexOf('>'));
        Value = close > open ? line[(open + 1)..close] : throw new FormatException($"The value is not closed: {line}");
        return true;
    }
}
