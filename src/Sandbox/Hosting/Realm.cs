namespace Tarnvale.Sandbox;

/// <summary>What the game, chat and room servers share. All of it is used under <see cref="Gate"/>.</summary>
sealed class Realm(SandboxOptions options, TimeProvider clock, TextWriter log) : IDisposable
{
    public Lock Gate { get; } = new();
    public SandboxOptions Options { get; } = options;
    public TimeProvider Clock { get; } = clock;
    public TextWriter Log { get; } = log;
    public GameData Data { get; } = new(options.ServerData);
    public Database Database { get; } = new(options.DataFolder);
    public Random Random { get; } = options.Seed is { } seed ? new(seed) : new();
    public Presence Presence { get; } = new();
    public Towns Towns => field ??= new Towns(Clock);
    public LoginGuard Logins => field ??= new LoginGuard(Options.Logins, Clock, Log);

    /// <summary>The file descriptors that all the servers keep free, the web server's too; safe on any thread.</summary>
    public DescriptorReserve Descriptors { get; } = new(log, clock);

    /// <summary>The frames that wait for clients to read them, all the servers' together; safe on any thread.</summary>
    public UnsentFrames Unsent { get; } = new(options.MostUnsentBytes, log, clock);
    public Battles Battles =>
        field ??= new Battles(
            Options.MostRoomsAwaitingEntry,
            account => Presence.PeerOf(account)?.RemoteEndPoint.Address,
            Log,
            Clock
        );

    /// <summary>The log's lines of the requests that the battle rooms refuse; safe on any thread.</summary>
    public RefusalLog RoomRefusals { get; } = new(clock, log);

    /// <summary>The sign-ups of each address; safe on any thread.</summary>
    public SignUps SignUps { get; } = new(options.MostSignUpsPerAddressHourly, log, clock);
    public Matchmaking Matching => field ??= new Matchmaking(this) { CompanyWait = Options.Rooms.CompanyWait };

    /// <summary>The accounts whose applications to guilds are refused for waiting on too many, logged once a run.</summary>
    public HashSet<long> GuildApplicationsRefused { get; } = [];

    /// <summary>How long every event of every server has taken since the start, from its arrival to its answer.</summary>
    public AnswerTimes Answers { get; } = new();

    /// <summary>Told of every event as it arrives, outside the gate, before its server is given it.</summary>
    public Action<NetPeer, VEvent>? Arrived { get; set; }

    /// <summary>
    /// Told of every event as it takes its place among the turns at the gate, before any turn served after it, outside
    /// the gate: with <see cref="Served"/>, a look at which turns the gate chose over it.
    /// </summary>
    public Action<NetPeer, VEvent>? TookItsPlace { get; set; }

    /// <summary>
    /// Told, under the gate, of every event that a server has served, its answer sent and not yet counted in
    /// <see cref="Answers"/>: with <see cref="TookItsPlace"/>, a look at the order in which the servers take their clients'
    /// turns, whatever the machine's speed.
    /// </summary>
    public Action<NetPeer, VEvent>? Served { get; set; }

    /// <summary>
    /// Told, on a battle room's thread, of every message that the room sends to its players, with the room's time then:
    /// a look at the room's own timing, whenever its clients wake to read what it said.
    /// </summary>
    public Action<BattleRoom, VEvent, TimeSpan>? Told { get; set; }

    /// <summary>
    /// Lets a login to another server go on if the account is signed in to the game server with that code, which is
    /// read alone: a stranger's guesses read nothing more of the account. A refused login ends its connection, and
    /// wrong tries are paced (<see cref="LoginGuard"/>); while nobody holds the account no code holds, and a try then
    /// costs it nothing.
    /// </summary>
    public void Admit(NetPeer peer, long accountUid, short authCode)
    {
        Logins.Admit(
            accountUid,
            peer.RemoteEndPoint.Address,
            LoginKey.AuthCode,
            () =>
                !Presence.IsOnline(accountUid) ? LoginProof.NothingToHold
                : AuthCodeOf(accountUid) == authCode ? LoginProof.Holds
                : LoginProof.Wrong
        );
        // The code came back from the client that the game server gave it to, which so proves its game connection too,
        // one that signed up a new account among them.
        peer.NoteProven();
        Presence.PeerOf(accountUid)?.NoteProven();
    }

    short? AuthCodeOf(long uid)
    {
        using var store = Database.Begin();
        return store.AuthCodeOf(uid);
    }

    public void Dispose()
    {
        lock (Gate)
            Database.Dispose();
    }
}
