namespace Tarnvale.Client.Common;

/// <summary>Selects an easing curve of <see cref="MathV"/>.</summary>
public enum Alg
{
    Lin = 0,
    Inc = 1,
    Dec = 2,
    Bnc = 3,
    Set = 4,
}
