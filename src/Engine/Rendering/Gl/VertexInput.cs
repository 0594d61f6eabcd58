namespace Tarnvale.Engine.Rendering;

/// <summary>The attribute locations of vertex.glsl.</summary>
enum VertexInput : uint
{
    Position,
    Color,
    Uv,
    Normal,
    Extra,
    Extra2,
    Bones,
    Weights,
    SmoothNormal,
}
