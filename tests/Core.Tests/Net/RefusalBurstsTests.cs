using Tarnvale.Core.Net;
using Tarnvale.Core.Tests.Room;

namespace Tarnvale.Core.Tests.Net;

/// <summary>Which refusals of a flood are logged, on a clock that the test steps.</summary>
public sealed class RefusalBurstsTests
{
    /// <summary>Refusals at these seconds, and those that are logged, with the count passed over before each.</summary>
    public static TheoryData<bool, int[], string> Floods =>
        new()
        {
            // A burst takes one line, however long it lasts, while its refusals come less than 10 s apart.
            { false, [0, 1, 2, 9, 18, 27], "0:0" },
            { false, [0, 1, 11, 12], "0:0 11:1" },
            { false, [0, 10, 19, 29], "0:0 10:0 29:1" },
            // One that repeats tells of a long burst again each 10 s, counting those between.
            { true, [0, 1, 2, 9, 18, 27, 28], "0:0 18:3 28:1" },
            { true, [0, 3, 6, 9, 12, 15, 18, 21, 24], "0:0 12:3 24:3" },
            { true, [0, 1, 11, 12], "0:0 11:1" },
        };

    [Theory]
    [MemberData(nameof(Floods))]
    public void LogsTheFirstOfABurst(bool repeats, int[] seconds, string logged)
    {
        var clock = new ManualClock();
        var bursts = new RefusalBursts(clock) { Repeats = repeats };
        var keyed = new RefusalBursts<string>(clock) { Repeats = repeats };
        var (lines, keyedLines) = (new List<string>(), new List<string>());
        int at = 0;
        foreach (int second in seconds)
        {
            clock.Advance((second - at) * 1000);
            at = second;
            if (bursts.Begins(out int passedOver))
                lines.Add($"{second}:{passedOver}");
            if (keyed.Begins("stranger"))
                keyedLines.Add($"{second}");
        }
        Assert.Equal(logged, string.Join(' ', lines));
        Assert.Equal(lines.Select(line => line.Split(':')[0]), keyedLines);
    }

    [Fact]
    public void EachKeyHasBurstsOfItsOwnAndAnEndedOneBeginsAgainAtOnce()
    {
        var keyed = new RefusalBursts<long>(new ManualClock());
        Assert.True(keyed.Begins(7));
        Assert.True(keyed.Begins(8));
        Assert.False(keyed.Begins(7));
        keyed.End(7);
        Assert.True(keyed.Begins(7));
        Assert.False(keyed.Begins(8));
    }

    /// <summary>
    /// Senders refused many kinds of thing each: the first meets its own bound; the others' further lines stop once half
    /// the server's lines are spent, but a newcomer's first line still comes, until the server's bound, which the next
    /// quiet time lifts.
    /// </summary>
    [Fact]
    public void AFloodMeetsItsSendersBoundFirstAndLeavesOthersTheirFirstLine()
    {
        var clock = new ManualClock();
        var lines = new RefusalLines<string, int>(clock);
        int Logged(string sender, int kinds) =>
            Enumerable.Range(0, kinds).Count(kind => lines.Takes(sender, kind, out _));

        Assert.Equal(RefusalLines<string, int>.MostPerSender, Logged("stranger", 1000));
        // Nine more senders take five lines each, which spends half the server's; the other 21 take one each.
        Assert.Equal(9 * 5 + 21, Enumerable.Range(0, 30).Sum(other => Logged($"other {other}", 10)));
        Assert.True(lines.Takes("player", 0, out int passedOver));
        // Those of the last other after its first line, which took none of their own.
        Assert.Equal(9, passedOver);

        Assert.Equal(28, Enumerable.Range(0, 40).Sum(late => Logged($"late {late}", 1)));
        Assert.False(lines.Takes("last", 0, out _));
        clock.Advance(RefusalBursts.DefaultQuiet);
        Assert.True(lines.Takes("last", 1, out _));
    }
}
