namespace Tarnvale.Core.Net;

/// <summary>
/// Serves the clients of the listeners that share one gate in turn: each waits for the gate in the order in which it
/// asked, so that clients who send without pause cannot take it again and again ahead of one who waits. A client asks
/// for one turn at a time, and waits without holding a thread.
/// </summary>
internal sealed class TurnQueue
{
    private readonly Queue<TaskCompletionSource> waiting = [];
    private readonly Lock sync = new();
    private bool isTaken;

    /// <summary>Completes when it is the caller's turn, which lasts until <see cref="Pass"/>.</summary>
    public Task WaitAsync()
    {
        lock (sync)
        {
            if (!isTaken)
            {
                isTaken = true;
                return Task.CompletedTask;
            }
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            waiting.Enqueue(turn);
            return turn.Task;
        }
    }

    /// <summary>Gives the turn to the one who has waited longest.</summary>
    public void Pass()
    {
        TaskCompletionSource? next;
        lock (sync)
            if (!waiting.TryDequeue(out next))
                isTaken = false;
        next?.SetResult();
    }
}
