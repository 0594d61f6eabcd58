namespace Tarnvale.Sandbox;

/// <summary>A server that also does something on a period, under the gate, between its inputs.</summary>
abstract class TickingServer(Realm realm, int port, TimeSpan period) : ProtocolServer(realm, port, offersUdp: true)
{
    readonly PeriodicTimer timer = new(period);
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

    /// <summary>Runs under the gate.</summary>
    protected abstract void Tick();

    async Task TickAsync()
    {
        while (await timer.WaitForNextTickAsync())
            lock (Realm.Gate)
                Tick();
    }
}
