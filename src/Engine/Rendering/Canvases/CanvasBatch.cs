namespace Tarnvale.Engine.Rendering;

/// <summary>A run of a canvas's triangles that takes one draw call.</summary>
public record struct CanvasBatch()
{
    public required Geometry Geometry { get; set; }
    public int FirstIndex { get; set; }
    public int IndexCount { get; set; }
    public required Material Material { get; set; }

    /// <summary>Read as _MainTex, in place of the material's.</summary>
    public Texture? Texture { get; set; }

    /// <summary>From the vertices to the world.</summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;
}
