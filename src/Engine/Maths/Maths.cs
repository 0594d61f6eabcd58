/*
 * Clamps, blends, wraps and eases floats, with vector versions of the spring. The blends pass t
 * through Clamp01, so they stop at their end values. LerpAngle and SmoothAngle add a shortest turn
 * to the starting angle, so their results are not wrapped. The Smooth methods hold no state: the
 * caller keeps a velocity for each moving value and passes it in again on the next step.
 */
namespace Tarnvale.Engine;

/// <summary>Scalar helpers. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts limits in the wrong order.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <summary>Clamps <paramref name="t"/>; <see cref="float.Lerp"/> does not.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>
    /// Equal ends give 0 rather than a division by zero. A falling range works too: from 10 to 0,
    /// the value 7.5 gives 0.25.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return from + (to - from) * t * t * (3 - 2 * t);
    }

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude, so against zero this is practically an
    /// exact test: 0 and 1e-10 are not near.
    /// </summary>
    public static bool Nearly(float a, float b) =>
        MathF.Abs(a - b) <= Math.Max(1e-6f * Math.Max(MathF.Abs(a), MathF.Abs(b)), 1e-30f);

    /// <summary>Wraps into 0..<paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>
    /// Climbs to length and comes back down: with length 3, the value 4 gives 3 - |4 - 3| = 2.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    /// <summary>The shortest turn between two angles, above -180 and up to 180.</summary>
    public static float ShortestAngle(float from, float to)
    {
        // From 350 to 10 the difference -340 wraps to 20; from 10 to 350 it stays 340 and becomes
        // -20 below.
        float turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float t) => from + ShortestAngle(from, to) * Clamp01(t);

    /// <summary>
    /// One step of a critically damped spring, which arrives in about <paramref name="smoothTime"/>. A step that would
    /// pass the target, or reach it from above, ends on it at rest.
    /// </summary>
    public static float Smooth(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float maxSpeed,
        float delta
    )
    {
        if (delta <= 0)
            return current;
        smoothTime = Math.Max(smoothTime, 1e-4f);
        float stiffness = 2 / smoothTime;
        float decay = SpringDecay(stiffness * delta);
        float limit = maxSpeed * smoothTime;
        // Capping the offset caps the speed: a farther target gives way to an anchor maxSpeed *
        // smoothTime away. Math.Clamp throws if maxSpeed is negative.
        float offset = Math.Clamp(current - target, -limit, limit);
        // A target within the limit is used as it is, because current - offset could miss it by a
        // rounding error.
        float anchor = offset == current - target ? target : current - offset;
        float drift = (velocity + stiffness * offset) * delta;
        // From 0 to 10 with smoothTime 1, delta 0.1 and no velocity, offset is -10, drift -2 and
        // decay 0.819, so next is 10 - 12 * 0.819, about 0.17, and velocity becomes about 3.3.
        float next = anchor + (offset + drift) * decay;
        velocity = (velocity - stiffness * drift) * decay;
        if (target - current > 0 ? next <= target : next > target)
            return next;
        velocity = 0;
        return target;
    }

    /// <summary>
    /// Aims at the equivalent of the target nearest to current: from 350 to 10 it heads for 370.
    /// </summary>
    public static float SmoothAngle(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float maxSpeed,
        float delta
    ) => Smooth(current, current + ShortestAngle(current, target), ref velocity, smoothTime, maxSpeed, delta);

    public static Vector2 Smooth(
        Vector2 current,
        Vector2 target,
        ref Vector2 velocity,
        float smoothTime,
        float maxSpeed,
        float delta
    )
    {
        var speed = new Vector3(velocity, 0);
        var next = Smooth(new Vector3(current, 0), new Vector3(target, 0), ref speed, smoothTime, maxSpeed, delta);
        velocity = speed.XY;
        return next.XY;
    }

    public static Vector3 Smooth(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float maxSpeed,
        float delta
    )
    {
        if (delta <= 0)
            return current;
        smoothTime = Math.Max(smoothTime, 1e-4f);
        float stiffness = 2 / smoothTime;
        float decay = SpringDecay(stiffness * delta);
        // The limit applies to the length of the whole offset, not to each axis, so the direction
        // is kept.
        var offset = (current - target).ClampLength(maxSpeed * smoothTime);
        var anchor = offset == current - target ? target : current - offset;
        var drift = (velocity + stiffness * offset) * delta;
        var next = anchor + (offset + drift) * decay;
        velocity = (velocity - stiffness * drift) * decay;
        // Passing means crossing the plane through the target at right angles to the path, so
        // sideways drift does not end the motion. When current is already the target the product
        // is 0 and the velocity carries on.
        if (Vector3.Dot(target - current, next - target) <= 0)
            return next;
        velocity = Vector3.Zero;
        return target;
    }

    /// <summary>The spring's decay over a step of x = 2 dt / smoothTime: a close and cheap fit of e^-x.</summary>
    static float SpringDecay(float x) => 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
}
