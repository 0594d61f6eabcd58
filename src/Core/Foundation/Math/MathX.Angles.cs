namespace VirtualQorin;

public static partial class MathX
{
    /// <summary>The same angle in [0, 360); 0 for one that is not finite.</summary>
    public static float WrapAngle360(float angle) => WrapAngle(angle, 0);

    /// <summary>The same angle in [-180, 180); 0 for one that is not finite.</summary>
    public static float WrapAngle180(float angle) => WrapAngle(angle, -180);

    public static float DeltaAngle(float current, float target) => NearestTurn(current, target) - current;

    /// <summary>Turns the short way by at most delta degrees, between angles in [0, 360].</summary>
    public static float MoveTowardsAngle(float current, float target, float delta)
    {
        target = NearestTurn(current, target);
        current += current < target ? Min(delta, target - current) : -Min(delta, current - target);
        return current switch
        {
            < 0 => current + 360,
            > 360 => current - 360,
            _ => current,
        };
    }

    public static bool GreaterAngle(float current, float compare) => current > compare;

    public static bool LessAngle(float current, float compare) => current < compare;

    public static bool GEqualAngle(float current, float compare) => current >= compare;

    public static bool LEqualAngle(float current, float compare) => current <= compare;

    /// <summary>Clips [min, max] to [minClip, maxClip] and tells whether anything is left.</summary>
    public static bool ClampAngleRange(ref float min, ref float max, float minClip, float maxClip)
    {
        if (LessAngle(min, minClip))
        {
            if (LessAngle(max, minClip))
                return false;
            min = minClip;
        }
        if (GreaterAngle(max, maxClip))
        {
            if (GreaterAngle(min, maxClip))
                return false;
            max = maxClip;
        }
        return true;
    }

    static float WrapAngle(float angle, float lowest)
    {
        if (!float.IsFinite(angle))
            return 0;
        angle %= 360;
        if (angle < lowest)
            angle += 360;
        return angle >= lowest + 360 ? angle - 360 : angle;
    }

    static float NearestTurn(float current, float target)
    {
        if (target > current + 180)
            return target - 360;
        return target < current - 180 ? target + 360 : target;
    }
}
