/*
 * Checks that the curve, its inverse and its random samples agree with one another.
 */
using Tarnvale.Client.Common;

namespace Tarnvale.Client.Tests.Common;

public sealed class GaussianGraphTests
{
    [Fact]
    public void TheInverseFindsBothSidesOfTheCurve()
    {
        // 2.5 lies 0.5 to the right of the centre 2, so the same height is met again at 1.5.
        float height = GaussianGraph.GetProb(2, 2.5f);

        Assert.Equal(2.5f, GaussianGraph.GetValue(2, height, isRight: true), 1e-4f);
        Assert.Equal(1.5f, GaussianGraph.GetValue(2, height, isRight: false), 1e-4f);
    }

    [Fact]
    public void SamplesSpreadLikeTheCurve()
    {
        float[] samples = [.. Enumerable.Range(0, 50_000).Select(_ => GaussianGraph.GetRandom())];

        Assert.Equal(0, samples.Average(), 0.02f);
        // The mean square is the variance: 1/(2π), about 0.159, belongs to the normal curve whose
        // peak is 1.
        Assert.Equal(1 / MathF.Tau, samples.Average(sample => sample * sample), 0.01f);
    }
}
