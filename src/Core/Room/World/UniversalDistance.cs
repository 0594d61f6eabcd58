using VirtualQorin;

namespace Universal;

/// <summary>How far apart two units are, measured a few times a second and shared by both.</summary>
public sealed class UniversalDistance(UniversalUnit aUnit, UniversalUnit bUnit)
{
    public const float GAP = 0.15f;
    public const float LIMIT_FAR = 13;
    public const float LIMIT_TOO_FAR = 20;
    public const float SQR_FAR = LIMIT_FAR * LIMIT_FAR;
    public const float SQR_TOO_FAR = LIMIT_TOO_FAR * LIMIT_TOO_FAR;

    private readonly Time timer = aUnit.time;
    private double nextCheck = -1;
    private Result lastResult = Result.Unknown;

    /// <summary>The class of a distance. Expired: one of the two units has left the room.</summary>
    public enum Result
    {
        Unknown = -1,
        Near,
        Far,
        TooFar,
        Expired,
    }

    public UniversalUnit Other(UniversalUnit unit) => unit == aUnit ? bUnit : aUnit;

    public Result Get()
    {
        if (aUnit.expired || bUnit.expired)
            return Result.Expired;
        if (timer.timeSinceLevelLoad <= nextCheck)
            return lastResult;

        nextCheck = timer.timeSinceLevelLoad + GAP;
        lastResult = aUnit.SqrDistanceTo(bUnit) switch
        {
            < SQR_FAR => Result.Near,
            < SQR_TOO_FAR => Result.Far,
            _ => Result.TooFar,
        };
        return lastResult;
    }
}
