using Kestrano;
using Tarnvale.Core.Net;
using Tarnvale.Core.Tests.Room;

namespace Tarnvale.Core.Tests.Net;

/// <summary>A client's events that wait for the server, on a clock that the test steps and a server that it answers for.</summary>
public sealed class PeerInboxTests
{
    private readonly ManualClock clock = new();
    private readonly List<(int Value, long ArrivedAt)> served = [];
    private readonly Queue<TaskCompletionSource> answers = [];
    private readonly PeerInbox inbox;

    public PeerInboxTests() => inbox = new PeerInbox(Serve, clock);

    [Fact]
    public void EventsAreServedInOrderWithTheMomentsThatTheyArrived()
    {
        foreach (int value in new[] { 1, 2, 3 })
        {
            inbox.Add(Events.With(TestClient.Notice, value));
            clock.Advance(5);
        }
        var serving = inbox.ServeAsync();
        AnswerAll();

        Assert.True(serving.IsCompleted);
        Assert.Equal([(1, 0L), (2, 5 * TimeSpan.TicksPerMillisecond), (3, 10 * TimeSpan.TicksPerMillisecond)], served);
    }

    /// <summary>
    /// The reader awaits the serving before it reads on, so a client's stream is read no further while an event of its
    /// waits; what arrives meanwhile, by datagram, is served by the same serving, after what came before it.
    /// </summary>
    [Fact]
    public void TheServingEndsOnlyOnceAllThatArrivedMeanwhileIsServed()
    {
        inbox.Add(Events.With(TestClient.Notice, 1));
        var serving = inbox.ServeAsync();
        Assert.Equal([1], served.Select(each => each.Value));

        inbox.Add(Events.With(TestClient.Notice, 2));
        var servingAgain = inbox.ServeAsync();
        Assert.False(serving.IsCompleted || servingAgain.IsCompleted);
        Assert.Single(served);

        AnswerAll();
        Assert.True(serving.IsCompleted && servingAgain.IsCompleted);
        Assert.Equal([1, 2], served.Select(each => each.Value));
        Assert.True(inbox.ServeAsync().IsCompleted, "nothing waits");
    }

    private Task Serve(VEvent evt, long arrivedAt)
    {
        served.Add((evt.Read().Get<int>(), arrivedAt));
        var answered = new TaskCompletionSource();
        answers.Enqueue(answered);
        return answered.Task;
    }

    /// <summary>Answers each event that waits, and those that the answers let through, which follow at once.</summary>
    private void AnswerAll()
    {
        while (answers.TryDequeue(out var answer))
            answer.SetResult();
    }
}
