namespace Tarnvale.Engine.Rendering;

/// <summary>The masks that confine a draw call.</summary>
readonly record struct Clip(Rect? Scissor, StencilUse Stencil, int StencilDepth);
