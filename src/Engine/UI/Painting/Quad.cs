using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>A convex piece of a graphic. Two of its corners may coincide, which makes a triangle.</summary>
internal readonly record struct Quad(Texture Texture, Corner A, Corner B, Corner C, Corner D)
{
    /// <summary>An upright box showing a whole region, shaded from its bottom to its top.</summary>
    public Quad(in TextureRegion region, Vector2 min, Vector2 max, Color bottom, Color top)
        : this(
            region.Texture,
            new(min, region.Min, bottom),
            new(min with { Y = max.Y }, region.Min with { Y = region.Max.Y }, top),
            new(max, region.Max, top),
            new(max with { Y = min.Y }, region.Max with { Y = region.Min.Y }, bottom)
        ) { }
}
