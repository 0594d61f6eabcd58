using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

/// <summary>A joystick direction in one byte: 0 is at rest, 1 to 255 go once round the compass.</summary>
public static class PadByte
{
    public static byte FromHeading(float heading) =>
        (byte)(Maths.RoundToInt(MathV.WrapAngle360(heading) * Deg2Pad) + 1);

    public static float ToHeading(float pad) => (pad - 1) * Pad2Deg;
}
