namespace Tarnvale.Sandbox;

/// <summary>A running sandbox: its servers, and what they share.</summary>
public sealed class SandboxHost : IAsyncDisposable
{
    readonly Stack<ISandboxServer> running = [];
    readonly Realm realm;

    /// <summary>What the servers share, for a look inside a running sandbox.</summary>
    internal Realm Realm => realm;

    SandboxHost(SandboxOptions options, TextWriter log, TimeProvider? clock)
    {
        Options = options;
        Log = TextWriter.Synchronized(log);
        Clock = clock ?? new ShiftedClock(options.ClockShift, options.ClockPace);
        CipherKey = options.CipherKey ?? CipherKeyFile.ReadOrCreate(options.DataFolder);
        VUtil.SetKey(CipherKey);
        realm = new Realm(options, Clock, Log);
        Task.Run(() => AccountPreparer.MakeModels(options.NewAccounts));
    }

    public SandboxOptions Options { get; }
    public TextWriter Log { get; }
    public TimeProvider Clock { get; }
    public string CipherKey { get; }

    /// <summary>Ends once every server listens.</summary>
    /// <param name="clock">The realm's clock in place of the real one shifted and paced as the options say.</param>
    /// <exception cref="SandboxException">An option is wrong, or a port is taken.</exception>
    public static async Task<SandboxHost> StartAsync(SandboxOptions options, TextWriter log, TimeProvider? clock = null)
    {
        Verify(options);
        var host = new SandboxHost(options, log, clock);
        try
        {
            foreach (var server in host.CreateServers())
            {
                host.running.Push(server);
                await server.StartAsync();
            }
            return host;
        }
        catch
        {
            await host.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        while (running.TryPop(out var server))
            await server.DisposeAsync();
        realm.Dispose();
    }

    /// <summary>The servers start in this order and stop in the reverse.</summary>
    IEnumerable<ISandboxServer> CreateServers()
    {
        yield return new GameServer(realm);
        yield return new BattleServer(realm);
        yield return new ChatServer(realm);
        yield return new TownServer(realm);
        yield return new WebService(Options, Log, Clock, realm.Descriptors);
    }

    static void Verify(SandboxOptions options)
    {
        CipherKeyFile.Verify(options.CipherKey);
        if (!Directory.Exists(options.WebRoot))
            throw new SandboxException(
                $"There is no built content in {options.ContentFolder}; build it with ./run content."
            );
        options.Ports.Verify();
    }
}
