/*
 * Maps progress to eased progress, by a key curve if one was given and otherwise by family. Punch,
 * Shake and Spring have formulas of their own; the others define only a slow start in SlowStart,
 * which Directed mirrors or halves to suit the direction.
 */
namespace Tarnvale.Engine.Animation;

/// <summary>Turns even progress from 0 to 1 into a movement's, which may overshoot. The default is linear.</summary>
public readonly record struct Ease(EaseFamily Family, EaseDirection Direction = EaseDirection.Out)
{
    const float Overshoot = 1.70158f;

    readonly KeyCurve? curve;

    public Ease(KeyCurve curve)
        : this(EaseFamily.Linear) => this.curve = curve;

    public float Evaluate(float t) =>
        curve?.Evaluate(t)
        ?? Family switch
        {
            EaseFamily.Punch => MathF.Sin(t * 5 * MathF.PI) * MathF.Pow(1 - t, 3) / 0.74f,
            EaseFamily.Shake => MathF.Sin(t * 8 * MathF.PI) * (1 - t),
            EaseFamily.Spring => 1 - MathF.Cos(t * t * 5 * MathF.PI) * MathF.Pow(1 - t, 2.2f),
            _ => Directed(t),
        };

    /// <summary>
    /// Quadratic at 0.25 gives 0.0625 for In, 1 - 0.75² = 0.4375 for Out and 0.5² / 2 = 0.125 for
    /// InOut.
    /// </summary>
    float Directed(float t) =>
        Direction switch
        {
            EaseDirection.In => SlowStart(t),
            EaseDirection.Out => 1 - SlowStart(1 - t),
            _ => t < 0.5f ? SlowStart(2 * t) / 2 : 1 - SlowStart(2 - 2 * t) / 2,
        };

    /// <summary>
    /// The ends are pinned because Exponential would start at 2^-10 rather than 0. The powers 2 to
    /// 5 come from the order of the enum, so those four families must stay adjacent and in order.
    /// </summary>
    float SlowStart(float t) =>
        t is <= 0 or >= 1
            ? Maths.Clamp01(t)
            : Family switch
            {
                EaseFamily.Sine => 1 - MathF.Cos(t * MathF.PI / 2),
                >= EaseFamily.Quadratic and <= EaseFamily.Quintic => MathF.Pow(t, 2 + (Family - EaseFamily.Quadratic)),
                EaseFamily.Exponential => MathF.Pow(2, 10 * (t - 1)),
                EaseFamily.Circular => 1 - MathF.Sqrt(1 - t * t),
                EaseFamily.Back => t * t * ((Overshoot + 1) * t - Overshoot),
                EaseFamily.Elastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
                EaseFamily.Bounce => BallHeight(1 - t),
                _ => t,
            };

    /// <summary>A ball dropped from 1, each of whose three bounces is half as long as the one before.</summary>
    static float BallHeight(float t)
    {
        // The flight times 1, 1, 0.5 and 0.25 add up to 2.75, the first being only a fall.
        float time = t * 2.75f;
        var (peakTime, halfFlight) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return halfFlight * halfFlight - (time - peakTime) * (time - peakTime);
    }
}
