namespace Tarnvale.Engine.Rendering;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Linear,
    Nearest,

    /// <summary>Linear, from smaller copies when the texture is drawn small.</summary>
    Mipmapped,
}
