using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>Characters cut from a picture. A text draws those it lacks with the ordinary font.</summary>
public sealed class BitmapFont : Asset
{
    Dictionary<int, BitmapGlyph> glyphs = [];

    [Authored]
    public Texture? Texture { get; set; }

    /// <summary>The font size at which a pixel of the picture is one unit.</summary>
    [Authored]
    public float NativeSize { get; set; } = 32;

    /// <summary>Replaces the glyph table. A text shows the new one once it is set or enabled again.</summary>
    public void SetGlyphs(IEnumerable<BitmapGlyph> table) =>
        glyphs = table.DistinctBy(glyph => glyph.Code).ToDictionary(glyph => glyph.Code);

    public bool TryGetGlyph(int code, out BitmapGlyph glyph) => glyphs.TryGetValue(code, out glyph);
}
