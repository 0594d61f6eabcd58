/*
 * Checks which timed events an EventRunner fires in a frame, and in what order. Answer binds a
 * handler that records the place of each fired event, and RunUntil plays one frame by calling Run
 * until it returns false. index is the place of the last event marked as done, with -1 for none.
 * The runner has events at 0, 0.2, 0.2 and 0.6 s, places 0 to 3.
 */
namespace Tarnvale.Client.Tests;

public sealed class EventRunnerTests
{
    readonly EventRunner runner = new()
    {
        events = [.. new[] { 0, 0.2f, 0.2f, 0.6f }.Select(time => new OneEvent(EventCategory.Quake, time))],
    };
    readonly EventData data = new(null!);
    readonly List<int> fired = [];
    int index = -1;

    [Fact]
    public void AHandlerThatAnswersFalseLeavesTheNextEventForTheNextFrame()
    {
        Answer(place => place != 1);
        // Places 1 and 2 are both due at 0.2, but the false answer for 1 ends the frame before 2.
        Assert.Equal([0, 1], RunUntil(0.5f));
        Assert.Equal([2], RunUntil(0.5f));
        Assert.Empty(RunUntil(0.5f));
    }

    [Fact]
    public void ARepeatingEventFiresOnceAFrameAndHoldsTheLaterOnesBack()
    {
        // At 0.2 and 0.3 place 1 asks to repeat and answers false. At 0.4 it stops, so place 2
        // follows in the same frame.
        Answer(place => !(data.repeat = place == 1 && data.elapsed < 0.4f));
        Assert.Equal([0, 1], RunUntil(0.2f));
        Assert.Equal([1], RunUntil(0.3f));
        Assert.Equal([1, 2], RunUntil(0.4f));
    }

    [Fact]
    public void ARepeatThatStartsAnotherClipLeavesTheNewListAtItsStart()
    {
        Answer(place =>
        {
            if (place == 2)
                (index, data.repeat) = (-1, true);
            return true;
        });
        Assert.Equal([0, 1, 2], RunUntil(0.2f));
        Assert.Equal(-1, index);
    }

    [Fact]
    public void CatchingUpFiresEventsThatAreNotDue()
    {
        Answer(_ => false);
        // 9 lies beyond the last place, and neither the due time nor a false answer holds an event
        // back here.
        runner.RunTo(ref index, 9, data);
        Assert.Equal([0, 1, 2, 3], fired);
    }

    /// <summary>
    /// An event at exactly the elapsed time counts as ahead, so 0.2 stops at place 0. atLeast
    /// overrides this: at time 0 it still moves index to 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -1, 0)]
    [InlineData(0.3f, -1, 2)]
    [InlineData(0f, 1, 1)]
    public void SkippingStopsBeforeTheFirstEventThatIsStillAhead(float elapsed, int atLeast, int expected)
    {
        data.elapsed = elapsed;
        runner.Skip(ref index, data, atLeast);
        Assert.Equal(expected, index);
    }

    /// <summary>
    /// Events at exactly the given time are unmarked too: back to 0.2 leaves place 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0.2f, 0)]
    [InlineData(3, 0.5f, 2)]
    [InlineData(3, 0f, 0)]
    [InlineData(-1, 0f, -1)]
    public void RewindingNeverUnmarksTheFirstEvent(int from, float time, int expected)
    {
        runner.Rewind(ref from, time);
        Assert.Equal(expected, from);
    }

    void Answer(Func<int, bool> handler) =>
        data.Bind(
            EventCategory.Quake,
            (evt, _) =>
            {
                fired.Add(runner.events.IndexOf(evt));
                return handler(fired[^1]);
            }
        );

    List<int> RunUntil(float elapsed)
    {
        fired.Clear();
        data.elapsed = elapsed;
        while (runner.Run(ref index, data)) { }
        // The same list is returned and cleared on the next call, so check it before running
        // again.
        return fired;
    }
}
