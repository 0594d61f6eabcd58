namespace Tarnvale.Engine.UI;

/// <summary>A character that is shown, as opposed to one of a tag.</summary>
internal struct Letter(int code, int index, TextStyle style)
{
    public readonly int Code = code;

    /// <summary>Its place in the source string.</summary>
    public readonly int Index = index;
    public readonly TextStyle Style = style;
    public FontGlyph Glyph;

    /// <summary>From this letter to the next, with kerning and letter spacing.</summary>
    public float Advance;

    public readonly bool IsBlank => Code is ' ' or '\t' or '\n' or '\r';
}
