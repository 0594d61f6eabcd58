namespace Tarnvale.Engine.UI;

/// <summary>
/// One character of a <see cref="BitmapFont"/>. <paramref name="Box"/> is in pixels from the pen, which runs along the
/// middle of the line; a negative height in it or in <paramref name="Uv"/> runs downwards.
/// </summary>
public readonly record struct BitmapGlyph(int Code, Rect Box, Rect Uv, float Advance);
