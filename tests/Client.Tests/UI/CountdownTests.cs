/*
 * Checks two countdowns: TimeExpress, which writes a time in a chosen form and changes its frame
 * near the end, and TimeLimit, which is set through static calls and writes into the label it sits
 * on. Pass moves the time for both, and a counter in the callback shows how often the end is
 * reported.
 */
using static Tarnvale.Client.UI.TimeExpress.Unit;

namespace Tarnvale.Client.Tests;

public sealed class CountdownTests : PageTest
{
    /// <summary>
    /// Hundredths appear only below maxSecShowMillisec, so 9.5 shows them. Bigest1Unit goes no
    /// lower than minutes, which makes 45 s 0m.
    /// </summary>
    [Theory]
    [InlineData(HHMMSS, false, 3725, "1:02:05")]
    [InlineData(HHMMSS, false, 9.5f, "0:09.<size='16'>50</size>")]
    [InlineData(Bigest1Unit, false, 3725, "1")]
    [InlineData(Bigest1Unit, true, 45, "0m")]
    [InlineData(Bigest2Unit, false, 3725, "1:02")]
    [InlineData(Bigest2Unit, false, 125, "2:05")]
    [InlineData(OnlySecond, false, 3725, "3725")]
    [InlineData(HHMMSS, true, 45, "45s")]
    [InlineData(HHMMSS, true, 3605, "1h 0m 5s")]
    public void TheTimeIsWrittenInItsForm(TimeExpress.Unit unit, bool useWord, float seconds, string text)
    {
        GameTables.Load();
        Assert.Equal(
            text,
            new TimeExpress
            {
                unit = unit,
                useWord = useWord,
                maxSecShowMillisec = 10,
            }.GetString(seconds)
        );
    }

    [Fact]
    public void ANewCountLeavesTheFinalPhaseAndItsRedLook()
    {
        int zeroes = 0;
        var label = Place<TimeExpress>("<FramedCountdown />");
        var frame = label.GetComponentInChildren<Image>(includeInactive: true)!;
        var normal = frame.Sprite;
        Assert.False(label.SceneObject.ActiveSelf);

        label.onZero = () => zeroes++;
        // A time already past counts as zero at once and is reported a single time.
        label.RemainTime(-5);
        Pass(0.5f);
        Assert.Equal((1, "kit-danger"), (zeroes, frame.Sprite!.Name));

        label.Stop();
        Pass(0.1f);
        label.RemainTime(5);
        Pass(0.1f);
        label.RemainTime(100);
        Pass(1.5f);
        // 100 - 1.5 leaves 98.5 s, written as 1:38 with the fraction dropped.
        Assert.Equal(("1:38", normal, true), (label.text.Value, frame.Sprite, label.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ATimeLimitGrowsUrgentStandsStillInAPauseAndEndsOnce()
    {
        int ends = 0;
        var label = Place<Text>("<Label><TimeLimit txtTime='.' /></Label>");
        TimeLimit.SetTime(12, () => ends++, TimeLimit.EType.eSS);
        Pass(2.75f);
        // 12 - 2.75 leaves 9.25; the pattern also takes 24 hundredths because the frames need not
        // add up exactly.
        Assert.Matches(@"^09<size=20>\.2[45]</size>$", label.Value);
        Assert.Equal(80, label.FontSize);

        Clock.Scale = 0;
        Pass(10);
        // Ten seconds of frames at scale 0 use up nothing of the 9.25, which is returned as 9.
        Assert.Equal(9, TimeLimit.GetRestTime());
        Clock.Scale = 1;
        Pass(10);
        // The second ten seconds run well past the end, yet the callback is called once and the
        // label is emptied.
        Assert.Equal((1, ""), (ends, label.Value));
    }
}
