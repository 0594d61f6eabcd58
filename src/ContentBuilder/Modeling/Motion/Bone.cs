using System.Numerics;

namespace Tarnvale.ContentBuilder;

/// <summary>A joint at rest, unturned, at a position in the figure's space. The root's parent is -1.</summary>
public sealed record Bone(string Name, int Parent, Vector3 Position);
