namespace Tarnvale.Core.Rules;

/// <summary>
/// Arithmetic on the figures of the tables that stops at the ends of an int rather than wrapping, so that no figure,
/// however large, turns a price, a count or an experience negative.
/// </summary>
public static class Saturating
{
    public static int ToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public static int Add(int a, int b) => ToInt((long)a + b);

    public static int Multiply(int a, int b) => ToInt((long)a * b);
}
