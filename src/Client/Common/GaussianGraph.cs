namespace Tarnvale.Client.Common;

/// <summary>A bell curve of height 1 and fixed width: its value, its inverse, and samples of its distribution.</summary>
public sealed class GaussianGraph : Component
{
    public const float INV_DOUBLE_SQ_SIGMA = 3.1415925f;
    public const float DOUBLE_SQ_SIGMA = 0.3183099f;

    public static float GetProb(float average, float val) =>
        MathF.Exp(-INV_DOUBLE_SQ_SIGMA * (val - average) * (val - average));

    public static float GetProb(float val) => GetProb(0, val);

    /// <summary>Where the curve has the height y, in (0, 1], on one side of the average.</summary>
    public static float GetValue(float average, float y, bool isRight)
    {
        float distance = MathF.Sqrt(MathF.Log(y) * -DOUBLE_SQ_SIGMA);
        return isRight ? average + distance : average - distance;
    }

    public static float GetValue(float y, bool isRight) => GetValue(0, y, isRight);

    /// <summary>The curve's width is fixed, so no two points on it change its scale.</summary>
    public static Vector2 GetScale(float lValue, float lProp, float rValue, float rProp) => Vector2.One;

    /// <summary>A sample around 0, by the polar method.</summary>
    public static float GetRandom()
    {
        Vector2 point;
        do point = new(Rng.Value, Rng.Value);
        while (point.LengthSquared() is 0 or >= 1);

        float square = point.LengthSquared();
        float sample = point.X * MathF.Sqrt(MathF.Log(square) / square * -DOUBLE_SQ_SIGMA);
        return Rng.Range(0, 2) == 1 ? -sample : sample;
    }
}
