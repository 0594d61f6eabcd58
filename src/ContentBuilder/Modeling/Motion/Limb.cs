using System.Numerics;

namespace Tarnvale.ContentBuilder;

/// <summary>Three bones that are posed by where the last one should be. The middle joint bends toward the pole.</summary>
public sealed record Limb(int Upper, int Lower, int End, Vector3 Pole, bool IsArm);
