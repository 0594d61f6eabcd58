namespace Tarnvale.Engine.UI;

/// <summary>A glyph of a face, with its advance in ems.</summary>
internal readonly record struct FontGlyph(FontFace Face, ushort Id, float Advance);
