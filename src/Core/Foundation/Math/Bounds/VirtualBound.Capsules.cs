/*
 * Tests two capsules by finding the closest points of their segments and comparing that gap with
 * the sum of the radii. ClosestRates gives the rates of those points, carried as Fractions so that
 * clamping needs no division before the end. Both capsules must have been refreshed, as
 * VirtualCapsule.Check does, because s and u are read as they stand.
 */
using static VirtualQorin.Vector3;

namespace VirtualQorin;

public abstract partial class VirtualBound
{
    /// <summary>The contact lies midway between the segments; the direction points from target to attacker.</summary>
    public static bool IsHitCapsules(VirtualCapsule atk, VirtualCapsule tar, out Vector3 hitPos, out Vector3 hitDir)
    {
        (hitPos, hitDir) = (zero, up);
        var between = atk.s - tar.s;
        var (alongAttacker, alongTarget) = ClosestRates(atk.u, tar.u, between);
        var gap = between + atk.u * alongAttacker - tar.u * alongTarget;
        float reach = atk.data.radius + tar.data.radius;
        // Comparing squares spares a root; capsules that just touch count as a hit.
        if (gap.sqrMagnitude > reach * reach)
            return false;

        hitPos = tar.s + tar.u * alongTarget + gap * 0.5f;
        // Where the segments cross, the gap has no direction and hitDir stays up.
        if (gap.sqrMagnitude > 0)
            hitDir = gap.normalized;
        return true;
    }

    /// <summary>Where the segments u and v, whose starts lie w apart, come closest, each from 0 to 1.</summary>
    static (float OnU, float OnV) ClosestRates(Vector3 u, Vector3 v, Vector3 w)
    {
        var (a, b, c, d, e) = (Dot(u, u), Dot(u, v), Dot(v, v), Dot(u, w), Dot(v, w));
        float determinant = a * c - b * b;
        // For u = (2,0,0), v = (0,2,0), w = (-1,1,0) the determinant is 16 and both numerators are
        // 8, so the segments meet at 0.5 and 0.5.
        var onU = new Fraction(b * e - c * d, determinant);
        var onV = new Fraction(a * e - b * d, determinant);
        // Parallel segments have no single closest pair, so the attacker's start is taken; when
        // either rate is clamped, the other is solved anew.
        if (determinant < Tolerance || onU.Numerator < 0)
            (onU, onV) = (Fraction.Zero, new(e, c));
        else if (onU.Numerator > determinant)
            (onU, onV) = (Fraction.One, new(e + b, c));

        // A target without length is a sphere around its start.
        if (onV.Numerator < 0 || c == 0)
            (onU, onV) = (Fraction.Clamped(-d, a), Fraction.Zero);
        else if (onV.Numerator > onV.Denominator)
            (onU, onV) = (Fraction.Clamped(b - d, a), onV with { Numerator = onV.Denominator });
        return (onU.Value, onV.Value);
    }

    readonly record struct Fraction(float Numerator, float Denominator)
    {
        public static Fraction Zero => new(0, 1);
        public static Fraction One => new(1, 1);

        /// <summary>
        /// The test on the numerator turns 0/0, from an attacker without length, into 0.
        /// </summary>
        public float Value => MathX.Abs(Numerator) < Tolerance ? 0 : Numerator / Denominator;

        public static Fraction Clamped(float numerator, float denominator) =>
            numerator > denominator ? One : new(MathX.Max(numerator, 0), denominator);
    }
}
