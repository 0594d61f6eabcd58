namespace Tarnvale.Engine.Rendering;

/// <summary>What in a small texture's texels adds nothing when it is laid over a picture.</summary>
public enum BlankTexel
{
    /// <summary>Added light: black adds none.</summary>
    Black,

    /// <summary>Mixed in by its alpha: a clear texel leaves the picture as it is.</summary>
    Clear,
}
