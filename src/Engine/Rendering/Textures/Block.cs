namespace Tarnvale.Engine.Rendering;

/// <summary>Rows on their way to a part of a texture on the graphics card.</summary>
internal readonly record struct Block(int X, int Y, int Width, int Height, byte[] Rows);
