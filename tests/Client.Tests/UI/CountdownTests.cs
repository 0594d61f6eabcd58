namespace Tarnvale.Client.Tests;

public sealed class CountdownTests
{
    const RemainTime.EType Timer = RemainTime.EType.eRefreshGuildList;

    public CountdownTests() => Stage.Reset();

    [Fact]
    public void ACountdownRoundsUpAndStartsAgainWhenChecked()
    {
        RemainTime.Set(Timer, 10);

        FrameLoop.Run(9.25f);
        Assert.Equal((1, false), (RemainTime.Get(Timer), RemainTime.Check(Timer)));

        FrameLoop.Run(5);
        Assert.Equal((0, true, 10), (RemainTime.Get(Timer), RemainTime.Check(Timer), RemainTime.Get(Timer)));
    }

    [Theory]
    [InlineData(100, 250, 1, 1650)]
    [InlineData(100, 4600, 3, 900)]
    [InlineData(2000, 0, -1, 2000)]
    public void ALoopKeepsItsBegunPeriod(int first, float elapsed, int periods, int left)
    {
        RemainTime.SetLoop(Timer, first, 1800);

        FrameLoop.Run(elapsed);

        Assert.Equal((periods, left), (RemainTime.GetLoop(Timer), RemainTime.Get(Timer)));
    }

    [Theory]
    [InlineData(90_000, "1 DAY")]
    [InlineData(3726, "1:02")]
    [InlineData(66, "1:05")]
    [InlineData(60, "59.7")]
    [InlineData(0, "NOW")]
    public void TheLabelShowsTheTwoLargestUnits(int seconds, string expected)
    {
        var owner = Any.NewUISceneObject(null, "Timer");
        var label = owner.AddComponent<SimpleRemainTime>();
        label.text = owner.AddComponent<Text>();
        label.remainSec = seconds;

        FrameLoop.Run(0.25f);

        Assert.Equal(expected, label.text.Value);
    }
}
