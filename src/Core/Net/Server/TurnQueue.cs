namespace Tarnvale.Core.Net;

/// <summary>
/// Serves the clients of the listeners that share one gate in turn: their work runs in the order in which they asked,
/// so that clients who send without pause cannot take the gate again and again ahead of one who waits. A client asks
/// for one turn at a time, and waits without holding a thread. Whoever finds nobody served runs its own work at once
/// and then that of those who came meanwhile, a few in a row, so that the gate stands idle for no handover.
/// </summary>
internal sealed class TurnQueue
{
    /// <summary>After this many in a row, the next in the queue serves itself and those behind it.</summary>
    private const int MostServedInARow = 32;

    private readonly Queue<(Action Work, TaskCompletionSource<bool> Turn)> waiting = [];
    private readonly Lock sync = new();
    private bool isServing;

    /// <summary>Runs the work in its turn; it must not throw.</summary>
    public async Task RunAsync(Action work)
    {
        TaskCompletionSource<bool>? turn = null;
        lock (sync)
            if (isServing)
                waiting.Enqueue((work, turn = new(TaskCreationOptions.RunContinuationsAsynchronously)));
            else
                isServing = true;

        // False: the one who served ran the work; true: the serving has passed to this caller.
        if (turn is not null && !await turn.Task.ConfigureAwait(false))
            return;

        work();
        for (int served = 1; TakeNext() is var (next, nextTurn); served++)
        {
            if (served == MostServedInARow)
            {
                nextTurn.SetResult(true);
                return;
            }
            next();
            nextTurn.SetResult(false);
        }
    }

    /// <returns>None once nobody waits, which ends the serving.</returns>
    private (Action Work, TaskCompletionSource<bool> Turn)? TakeNext()
    {
        lock (sync)
        {
            if (waiting.TryDequeue(out var next))
                return next;
            isServing = false;
            return null;
        }
    }
}
