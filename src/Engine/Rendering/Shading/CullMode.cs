namespace Tarnvale.Engine.Rendering;

/// <summary>Which side of its triangles a pass leaves out. The front is the side from which they run clockwise.</summary>
enum CullMode
{
    Back,
    Front,
    Off,
}
