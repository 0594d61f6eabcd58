using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>A part of a texture, between two texture coordinates.</summary>
internal readonly record struct TextureRegion(Texture Texture, Vector2 Min, Vector2 Max)
{
    public Vector2 At(Vector2 rate) => Min + (Max - Min) * rate;

    public TextureRegion Part(Vector2 from, Vector2 to) => new(Texture, At(from), At(to));
}
