namespace Tarnvale.Engine.Rendering;

/// <summary>What each pixel of a texture holds.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes, with straight alpha.</summary>
    Rgba,

    /// <summary>One byte, which shaders see as white with that alpha.</summary>
    Alpha,
}
