/*
 * Pins the scalar helpers for angles, rounding, name hashes and splines, mostly at the edges where
 * floats or wrapping go astray.
 */
using CsCheck;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Foundation;

public sealed class MathXTests
{
    /// <summary>
    /// Results wrap and never overshoot: 2 less 5 gives 357, and 355 stops at 10 although the step
    /// of 30 exceeds the gap of 15.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 5, 355)]
    [InlineData(355, 10, 30, 10)]
    [InlineData(2, 350, 5, 357)]
    [InlineData(10, 350, 5, 5)]
    public void AnglesTurnTheShortWay(float from, float to, float step, float expected) =>
        Assert.Equal(expected, MathX.MoveTowardsAngle(from, to, step));

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.51f, 1)]
    [InlineData(1.5f, 1)]
    [InlineData(-0.5f, -1)]
    public void HalvesRoundDown(float value, int expected) => Assert.Equal(expected, MathX.RoundToInt(value));

    /// <summary>
    /// Adding 360 to -1e-9 rounds to 360 itself, which lies outside the range, so 0 is expected.
    /// </summary>
    [Theory]
    [InlineData(180, 180, -180)]
    [InlineData(360, 0, 0)]
    [InlineData(-450, 270, -90)]
    [InlineData(-1e-9f, 0, -1e-9f)]
    [InlineData(float.PositiveInfinity, 0, 0)]
    public void AnglesWrap(float angle, float from0, float fromMinus180) =>
        Assert.Equal((from0, fromMinus180), (MathX.WrapAngle360(angle), MathX.WrapAngle180(angle)));

    /// <summary>
    /// The range patterns reject NaN as well.
    /// </summary>
    [Fact]
    public void AnyFloatWrapsIntoRange() =>
        Gen.Float.Sample(angle =>
            MathX.WrapAngle360(angle) is >= 0 and < 360 && MathX.WrapAngle180(angle) is >= -180 and < 180
        );

    [Fact]
    public void HeadingsSurviveADirectionAndItsRounding()
    {
        Gen.Float[-179, 179].Sample(heading => Assert.Equal(heading, MathX.DirDegree(MathX.DegreeDir(heading)), 0.05f));
        // A unit vector's component can round to just above 1, where an arc cosine is undefined.
        Assert.Equal(0, MathX.DirDegree(0, 1.0000001f));
    }

    /// <summary>
    /// In .NET string.GetHashCode varies between processes, so it cannot replace this hash.
    /// </summary>
    [Theory]
    [InlineData("", 757602046)]
    [InlineData("abc", 536991770)]
    public void TheNameHashIsFixed(string text, int expected) => Assert.Equal(expected, Parse.GetHashCode32(text));

    [Fact]
    public void ASplineRunsBetweenItsInnerPoints()
    {
        var curve = new Catmull3(new(0, 5, 0), new(1, 2, 3), new(4, 0, 1), new(9, 9, 9));

        Near.Equal(new Vector3(1, 2, 3), curve.Get(0));
        Near.Equal(new Vector3(4, 0, 1), curve.Get(1));
        // Evenly spaced points give even motion: a quarter of the way from 1 to 2.
        Near.Equal(new Vector2(1.25f, 0), new Catmull2(new(0, 0), new(1, 0), new(2, 0), new(3, 0)).Get(0.25f));
    }
}
