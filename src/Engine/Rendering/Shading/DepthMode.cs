namespace Tarnvale.Engine.Rendering;

/// <summary>What a pass does with the depth buffer.</summary>
enum DepthMode
{
    Write,
    Test,
    Off,
}
