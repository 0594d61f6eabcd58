namespace Tarnvale.Engine.UI;

/// <summary>How broken lines stand in a box: how many of them show, and how far they are shrunk.</summary>
internal readonly record struct TextPlacement(
    TextLayout Layout,
    Vector2 Box,
    TextAlign Align,
    int LineCount,
    float Scale = 1
)
{
    public ReadOnlySpan<TextLine> Lines => Layout.Lines[..LineCount];

    /// <summary>From the box's left edge to the start of a line of some unscaled width.</summary>
    public float Indent(float width) => (Box.X - width * Scale) * ((int)Align % 3) / 2;

    /// <summary>From the box's top edge down to an unscaled depth in the text.</summary>
    public float Depth(float depth) => (Box.Y - Lines[^1].Bottom * Scale) * ((int)Align / 3) / 2 + depth * Scale;
}
