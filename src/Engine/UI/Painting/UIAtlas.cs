using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Scenes;

namespace Tarnvale.Engine.UI;

/// <summary>The textures that glyphs, small pictures and plain colour share, so that a page is drawn in a call or two.</summary>
internal static class UIAtlas
{
    const int LargestPicture = 320;

    static readonly List<AtlasPage> Pages = [];
    static readonly Dictionary<(Texture, int Halvings), TextureRegion> Pictures = [];
    static readonly Dictionary<GlyphKey, GlyphPicture> Glyphs = [];
    static TextureRegion? solid;
    static int pagesInUse;
    static int pagesNeeded = 1;
    static bool wasJustCleared;

    /// <summary>Changes when the atlas is emptied, which voids every region that it gave out.</summary>
    public static int Generation { get; private set; }

    public static TextureRegion Solid => solid ??= Add(new Bitmap(1, 1, [255, 255, 255, 255]));

    /// <summary>A texture as it is best drawn at a size in pixels: from the atlas, if it is a small and unchanging one.</summary>
    public static TextureRegion Picture(Texture texture, Vector2 drawnSize)
    {
        float reduction = Math.Min(texture.Width / Math.Max(1, drawnSize.X), texture.Height / Math.Max(1, drawnSize.Y));
        int halvings = Math.Clamp((int)MathF.Log2(reduction * 1.01f), 0, 4);
        if (!texture.IsFromFile || Math.Max(texture.Width, texture.Height) >> halvings > LargestPicture)
            return new TextureRegion(texture, Vector2.Zero, Vector2.One);
        if (!Pictures.TryGetValue((texture, halvings), out var region))
            Pictures[(texture, halvings)] = region = AddReduced(texture, halvings);
        return region;
    }

    public static GlyphPicture Glyph(in GlyphKey key)
    {
        if (Glyphs.TryGetValue(key, out var glyph))
            return glyph;
        var bitmap = key.Rasterize(out var offset);
        var size = new Vector2(bitmap.Width, bitmap.Height);
        return Glyphs[key] = size == Vector2.Zero ? default : new GlyphPicture(Add(bitmap), offset, size);
    }

    /// <summary>
    /// Between frames: starts afresh once it has spilt onto more pages than what is on screen needs, or once the
    /// graphics context that held the pages is gone.
    /// </summary>
    public static void Tidy()
    {
        if (wasJustCleared)
            pagesNeeded = Math.Max(1, pagesInUse);
        wasJustCleared = pagesInUse > pagesNeeded;
        // A new graphics context has none of what the pages held.
        if (!wasJustCleared && !Pages.Exists(static page => page.Texture.LostItsCopy))
            return;
        DropSurplusPages();
        Pages.ForEach(static page => page.Clear());
        Pictures.Clear();
        Glyphs.Clear();
        (solid, pagesInUse) = (null, 0);
        Generation++;
    }

    static void DropSurplusPages()
    {
        for (; Pages.Count > pagesNeeded; Pages.RemoveAt(Pages.Count - 1))
            EngineObject.DestroyNow(Pages[^1].Texture);
    }

    static TextureRegion AddReduced(Texture texture, int halvings)
    {
        using var pixels = texture.ReadPixels();
        var bitmap = new Bitmap(texture.Width, texture.Height, pixels.Rows);
        for (int i = 0; i < halvings; i++)
            bitmap = bitmap.Halved();
        return Add(bitmap);
    }

    static TextureRegion Add(in Bitmap picture)
    {
        for (int index = 0; ; index++)
        {
            if (index == Pages.Count)
                Pages.Add(new AtlasPage());
            pagesInUse = Math.Max(pagesInUse, index + 1);
            if (Pages[index].TryAdd(picture) is { } region)
                return region;
        }
    }
}
