namespace Tarnvale.Sandbox;

/// <summary>
/// A server that also does something on a period, under the gate, between its inputs: before the next of them, however
/// many wait, so that a crowd that keeps the gate busy holds no room's tick back.
/// </summary>
abstract class TickingServer(Realm realm, int port, TimeSpan period) : ProtocolServer(realm, port, offersUdp: true)
{
    readonly PeriodicTimer timer = new(period);
    readonly AnswerTimes ticks = new();
    Task ticking = Task.CompletedTask;

    public override async Task StartAsync()
    {
        await base.StartAsync();
        ticking = Task.Run(TickAsync);
    }

    public override async ValueTask DisposeAsync()
    {
        timer.Dispose();
        await ticking;
        await base.DisposeAsync();
    }

    protected override string TimingsOfOwnWork()
    {
        string line =
            $"; {ticks.Count} ticks took {ticks.Percentile(0.99)} ms at the 99th, {ticks.Longest} ms at the longest";
        ticks.Clear();
        return line;
    }

    /// <summary>Runs under the gate.</summary>
    protected abstract void Tick();

    async Task TickAsync()
    {
        while (await timer.WaitForNextTickAsync())
            await RunFirstAsync(TimedTick);
    }

    void TimedTick()
    {
        // The work's own length, in real seconds, whatever pace the realm's clock keeps.
        long start = TimeProvider.System.GetTimestamp();
        Tick();
        ticks.Add((float)TimeProvider.System.GetElapsedTime(start).TotalSeconds);
    }
}
