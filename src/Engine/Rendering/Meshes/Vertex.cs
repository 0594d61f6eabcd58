namespace Tarnvale.Engine.Rendering;

/// <summary>A corner of a <see cref="Geometry"/>. Shaders read it as aPosition, aColor, aUv, aExtra and aExtra2.</summary>
public record struct Vertex(
    Vector3 Position,
    Color Color,
    Vector2 Uv,
    Vector4 Extra = default,
    Vector4 Extra2 = default
);
