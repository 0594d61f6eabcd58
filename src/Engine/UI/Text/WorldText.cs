/*
 * Lays out and paints a text at one fixed glyph size, then lets the world matrix bring it to the
 * wanted font size. Shaped measures again only when the value changes, and both Bounds and Build
 * go through it. Build repaints the quads and copies them into the geometry only when something
 * that affects them has changed.
 */
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>A text that stands in the scene around its object's origin, facing a camera that looks along +z.</summary>
public sealed class WorldText : GeometryRenderer
{
    /// <summary>The size in pixels at which its glyphs are drawn.</summary>
    const float GlyphSize = 64;

    readonly TextLayout layout = new();
    readonly List<Quad> quads = [];
    string? shapedValue;
    (string, Color, float, Color, int Atlas) builtFor;

    [Authored]
    public string Value { get; set; } = "";

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>In the object's units.</summary>
    [Authored]
    public float FontSize { get; set; } = 1;

    /// <summary>The outline's width as a part of the font size.</summary>
    [Authored]
    public float Outline { get; set; }

    [Authored]
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// Uses the diagonal on all three axes, so the box does not depend on how the text is turned. A
    /// layout of 192 by 256 has a diagonal of 320, which is 5 at font size 1, before the world
    /// scale.
    /// </summary>
    public override Box3 Bounds
    {
        get
        {
            float width = new Vector2(Shaped.Width, Shaped.Height).Length() * FontSize / GlyphSize;
            return new Box3(Transform.Position, new Vector3(width * Transform.WorldScale.Length()));
        }
    }

    /// <summary>
    /// Font size acts only here and in Bounds, so changing it needs no new layout or quads.
    /// </summary>
    protected override Matrix4x4 GeometryToWorld =>
        Matrix4x4.CreateScale(FontSize / GlyphSize) * Transform.LocalToWorld;

    protected override Texture? Texture => quads.Count > 0 ? quads[0].Texture : null;

    TextLayout Shaped
    {
        get
        {
            if (shapedValue != Value)
                layout.Shape(shapedValue = Value, rich: true, new TextStyle(GlyphSize, FontWeight.Bold, Italic: false));
            return layout.Break(float.PositiveInfinity);
        }
    }

    protected override void OnCreated() => Material ??= new Material(Shader.Find("UI/Default"));

    protected override void Build(Geometry geometry, in Viewpoint viewpoint)
    {
        // The quads hold regions of the atlas, so a new atlas generation calls for a rebuild even
        // when the text is the same.
        var look = (Value, Color, Outline, OutlineColor, UIAtlas.Generation);
        if (look == builtFor)
            return;
        // Holds the generation read before painting; if painting itself raises it, the next call
        // builds again.
        builtFor = look;
        quads.Clear();
        var painter = new TextPainter(
            quads,
            new TextPlacement(Shaped, Vector2.Zero, TextAlign.Center, Shaped.Lines.Length),
            1
        );
        // Painted first so that the letters cover it, and faded by the text's own alpha.
        if (Outline > 0)
            painter.Paint(
                new TextInk(OutlineColor.WithAlpha(OutlineColor.A * Color.A), Thickening: Outline * GlyphSize)
            );
        painter.Paint(new TextInk(Color, TakesTags: true));
        geometry.Clear();
        foreach (var (_, a, b, c, d) in quads)
            geometry.AddQuad(ToVertex(a), ToVertex(b), ToVertex(c), ToVertex(d));

        static Vertex ToVertex(Corner corner) => new(new Vector3(corner.Position, 0), corner.Color, corner.Uv);
    }
}
