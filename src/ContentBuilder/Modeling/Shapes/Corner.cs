using System.Numerics;

namespace Tarnvale.ContentBuilder;

/// <summary>A corner of a face. It follows the named bone, or several in equal shares: "ArmL+ForearmL".</summary>
public readonly record struct Corner(Vector3 Position, string? Bones = null);
