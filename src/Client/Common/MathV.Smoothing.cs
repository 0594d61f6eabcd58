/*
 * Moves a value toward a target by one spring step per call; the caller keeps the velocity between
 * frames and hands it back by reference.
 */
namespace Tarnvale.Client.Common;

public static partial class MathV
{
    /// <summary>Critically damped smoothing toward a target over a frame of <paramref name="delta"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        float omega = 2 / smoothTime;
        float x = omega * delta;
        // Approximates exp(-x): 0.368 at x = 1.
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * delta;
        velocity = (velocity - omega * temp) * decay;
        float next = target + (change + temp) * decay;
        // Holds once the step reaches or passes the target from either side, as 10.2 does on the
        // way from 0 to 10.
        if (target - current > 0 == next > target)
            (next, velocity) = (target, 0);
        return next;
    }
}
