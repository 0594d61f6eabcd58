namespace Tarnvale.Engine.Rendering;

/// <summary>The depth buffer of a render texture. Shaders read the depth, 0 to 1, as red.</summary>
sealed class DepthTexture : Texture
{
    public DepthTexture(int width, int height)
        : base(width, height) => (Filter, Wrap) = (TextureFilter.Nearest, TextureWrap.Clamp);
}
