namespace Tarnvale.Engine.Rendering;

/// <summary>How a pass combines its colour with what is already drawn.</summary>
enum BlendMode
{
    Off,
    Alpha,
    Add,
    Premultiplied,
    Multiply,
}
