/*
 * Draws a texture, or plain colour without one, as a single quad whose coordinates come from
 * UvRect. Frame places the quad, and RegionOf decides whether the texture may come from the atlas.
 */
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>Shows any texture, or a part of one.</summary>
public sealed class RawImage : PictureGraphic
{
    [Authored]
    Texture? texture;

    [Authored]
    Rect uvRect = new(0, 0, 1, 1);

    public Texture? Texture
    {
        get => texture;
        set => Remeasure(ref texture, value);
    }

    /// <summary>The part that is shown, with (0, 0) at the texture's lower left.</summary>
    public Rect UvRect
    {
        get => uvRect;
        set => Repaint(ref uvRect, value);
    }

    private protected override Vector2 NativeSize => texture ? texture.Size * Vector2.Abs(uvRect.Size) : Vector2.Zero;

    private protected override void Build(List<Quad> quads, Vector2 size, float pixelsPerUnit)
    {
        var (min, max) = Frame(size);
        // Coordinates outside 0 to 1 would reach past the texture's own place in an atlas, so
        // packing is then ruled out.
        bool staysInside = IsInside(uvRect.Min) && IsInside(uvRect.Max);
        // Scales up to the whole texture: half of it across 100 pixels asks for 200.
        var region = RegionOf(texture, (max - min) * pixelsPerUnit / Vector2.Abs(uvRect.Size), staysInside);
        quads.Add(new Quad(region.Part(uvRect.Min, uvRect.Max), min, max, ColorAt(0), ColorAt(1)));

        static bool IsInside(Vector2 uv) => uv is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };
    }
}
