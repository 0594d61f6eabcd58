using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>One thing that a canvas shows in a frame. While all its items stay equal, a canvas keeps its geometry.</summary>
/// <param name="Source">A graphic, or a renderer of particles or trails.</param>
/// <param name="MaskEdges">The lines that cut it, in the canvas's list of them.</param>
internal readonly record struct PaintItem(
    Component Source,
    int Version,
    Material? Material,
    Matrix4x4 ToCanvas,
    Color Tint,
    Range MaskEdges
);
