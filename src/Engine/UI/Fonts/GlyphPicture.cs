namespace Tarnvale.Engine.UI;

/// <summary>A glyph in the atlas, with its lower left corner in pixels from the pen. A blank has no size.</summary>
internal readonly record struct GlyphPicture(TextureRegion Region, Vector2 Offset, Vector2 Size);
