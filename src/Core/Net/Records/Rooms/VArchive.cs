/*
 * Converts floats to small integers and back in To/From pairs, which VHitInfo and VLocatedUnit use
 * around their buffer calls. The To methods scale, cut the fraction and clamp through Truncate,
 * except the angle one, which shifts by a turn instead.
 */
namespace Kestrano;

/// <summary>Lossy packers that shrink hit data to a byte or two. They truncate, and pack NaN as 0.</summary>
public static class VArchive
{
    /// <summary>How far a relative position reaches from its centre, in world units.</summary>
    public const float RELATIVE_MAX = 4f;
    public const float UShortMax360 = 65535f / 360f;
    public const float InvUShortMax360 = 360f / 65535f;
    public const float SByteMax = 127f;
    public const float InvSByteMax = 1f / SByteMax;
    public const float InvSByteMaxRelativeMax = RELATIVE_MAX / SByteMax;

    private const byte NoBounce = 255;

    public static byte ToRateByte(float rate) => (byte)Truncate(rate * 255f, 0, byte.MaxValue);

    public static float FromRateByte(byte rate) => rate / 255f;

    public static ushort ToRateUShort(float rate) => (ushort)Truncate(rate * 65535f, 0, ushort.MaxValue);

    public static float FromRateUShort(ushort rate) => rate / 65535f;

    /// <summary>
    /// A negative bounce becomes the marker 255 and returns as -1. Others are stored in steps of
    /// 0.02, so 1.5 packs to 75.
    /// </summary>
    public static byte ToBounceByte(float bounce) =>
        bounce < 0 ? NoBounce : (byte)Truncate(bounce * 50f, 0, NoBounce - 1);

    public static float FromBounceByte(byte bounce) => bounce == NoBounce ? -1f : bounce * 0.02f;

    /// <summary>
    /// Adds or removes one turn only, so angles must lie from -360 to 720; -90 becomes 270 and
    /// packs to 49151.
    /// </summary>
    public static ushort ToAngleUShort(float angle)
    {
        float shifted = angle switch
        {
            < 0 => angle + 360f,
            > 360f => angle - 360f,
            _ => angle,
        };
        return (ushort)(long)(shifted * UShortMax360);
    }

    public static float FromAngleUShort(ushort angle) => angle * InvUShortMax360;

    /// <summary>
    /// A point 1 unit from the centre packs to 31 and returns as about 0.976 units.
    /// </summary>
    public static sbyte ToRelativeSByte(float pos, float center) => ToDirByte((pos - center) / RELATIVE_MAX);

    public static float FromRelativeSByte(sbyte pos, float center) => pos * InvSByteMaxRelativeMax + center;

    public static sbyte ToDirByte(float dir) => (sbyte)Truncate(dir * SByteMax, -sbyte.MaxValue, sbyte.MaxValue);

    public static float FromDirByte(sbyte dir) => dir * InvSByteMax;

    private static int Truncate(float value, int min, int max) => Math.Clamp((int)value, min, max);
}
