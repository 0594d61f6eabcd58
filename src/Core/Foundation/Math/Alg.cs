namespace VirtualQorin;

/// <summary>Selects an easing curve of <see cref="MathX.RATE(Alg, float)"/>.</summary>
public enum Alg
{
    Lin,
    Inc,
    Dec,
    Bnc,
    Set,
}
