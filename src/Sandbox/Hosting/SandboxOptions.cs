namespace Tarnvale.Sandbox;

/// <summary>Everything that tells one sandbox from another.</summary>
/// <param name="DataFolder">Where it keeps its accounts and its cipher key.</param>
/// <param name="ContentFolder">The root of the built content.</param>
public sealed record SandboxOptions(string DataFolder, string ContentFolder, SandboxPorts Ports)
{
    /// <summary>The key to use in place of the one in the data folder.</summary>
    public string? CipherKey { get; init; }

    /// <summary>The game, chat and room ports that clients are told: its own, unless a proxy stands before it.</summary>
    public SandboxPorts PublicPorts
    {
        get => field.IsValid ? field : Ports;
        init;
    }

    /// <summary>How long a frame may take to arrive whole, from its first byte, before its connection is closed.</summary>
    public TimeSpan FrameTime { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>How long a connection to the game, chat, town or battle server may stay open without a login.</summary>
    public TimeSpan LoginTime { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>
    /// How long a logged-in connection may send nothing before it is closed: well above the client's heartbeat, which
    /// comes every ten minutes however quiet the player is, and the robots, who never wait more than a few minutes.
    /// </summary>
    public TimeSpan SilenceTime { get; init; } = TimeSpan.FromMinutes(30);

    /// <summary>
    /// How many bytes of frames begun and not finished each server holds for all its clients together; past them the
    /// connections whose frames began longest ago are closed.
    /// </summary>
    public int MostHalfSentBytes { get; init; } = 32 << 20;

    /// <summary>
    /// How many bytes of frames all the servers together hold for clients that read nothing; past them the connections
    /// that have proved nothing and read nothing for longest are closed. A client that reads holds a frame or two of it.
    /// </summary>
    public int MostUnsentBytes { get; init; } = 64 << 20;

    /// <summary>
    /// How many new accounts the sign-ins from one address may make in an hour; one more is refused. A thousand robots,
    /// each a new account, sign up from one address in a load test.
    /// </summary>
    public int MostSignUpsPerAddressHourly { get; init; } = 2000;

    /// <summary>How fast the wrong tries at an account's auth code and reconnection value are checked.</summary>
    public LoginBounds Logins { get; init; } = new();

    /// <summary>
    /// How many connections one address may hold open to each server before their login, those whose logins wait their
    /// turn among them; one more puts out the address's oldest that has shown no login, or else that has sent nothing.
    /// A player needs one, and one more while it reconnects; a crowd behind one address, such as a school's, may sign
    /// up at once.
    /// </summary>
    public int MostConnectionsBeforeLogin { get; init; } = 1000;

    /// <summary>
    /// How many logins from one address each server serves at once before their connections have logged in; the
    /// others wait their turn, so that a crowd signing up at once behind one address keeps nobody elsewhere waiting
    /// behind all of it.
    /// </summary>
    public int MostLoginsUnderWayPerAddress { get; init; } = 32;

    /// <summary>
    /// How many new connections one address may open to each server in a second, as many at once; one more is on trial,
    /// and must send its login first. The load test starts at most fifty robots a second, each with one connection to each server, and every
    /// login that a guesser tries needs a connection of its own.
    /// </summary>
    public int MostNewConnectionsPerSecond { get; init; } = 100;

    /// <summary>
    /// How many logged-in connections one address may hold open to each server, as many as the accounts that it may
    /// make in an hour; one more login puts out the address's connection that has been silent longest.
    /// </summary>
    public int MostLoggedInPerAddress { get; init; } = 2000;

    /// <summary>
    /// How many connections one address may hold open to the web server, which has no login; one more puts out the
    /// address's oldest. A client fetches a few files at a time, on connections that it keeps for the next.
    /// </summary>
    public int MostWebConnectionsPerAddress { get; init; } = DefaultMostWebConnectionsPerAddress;

    public const int DefaultMostWebConnectionsPerAddress = 32;

    /// <summary>
    /// How long the web server waits for a request's head, from the connection's start or its last answer, before it
    /// closes the connection.
    /// </summary>
    public TimeSpan WebRequestTime { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>How far its clock runs ahead of the real one.</summary>
    public TimeSpan ClockShift { get; init; }

    /// <summary>How many seconds of its clock pass in a real one; above 1 only in tests, which so play rooms faster.</summary>
    public double ClockPace { get; init; } = 1;

    /// <summary>How long the battle rooms wait for their players and between the phases of a war.</summary>
    public RoomTimings Rooms { get; init; } = new();

    /// <summary>
    /// The most battle rooms that one account may hold at once, found for it and not decided yet, whether or not it
    /// entered them: each is a thread that ticks sixty times a second, and two accounts that search by one code again
    /// and again would otherwise open a room for each search. A player who lost its game between a search and its
    /// room, and searched again, holds two.
    /// </summary>
    public int MostRoomsHeld { get; init; } = 4;

    /// <summary>
    /// The most battle rooms, of all accounts together, that were found and that nobody has entered yet: each is a
    /// thread that ticks sixty times a second for as long as it waits for its players, and a stranger with many
    /// accounts could otherwise keep as many rooms waiting as it has accounts to search with. One more gives up the
    /// waiting room of the accounts that hold the most rooms, the oldest first, as its wait for them running out would.
    /// </summary>
    public int MostRoomsAwaitingEntry { get; init; } = 256;

    /// <summary>
    /// The most guilds that one account may wait on at once, as many as a list of recommended guilds shows, so that a
    /// crowd of new accounts cannot fill the applicant lists of every guild.
    /// </summary>
    public int MostGuildApplications { get; init; } = GuildRequests.RecommendedCount;

    /// <summary>
    /// How many times one account may enter its town in ten seconds. Everybody in the channel is told of each entry and
    /// makes the hero anew, so an account that entered without pause on new connections flooded all of them; a player
    /// enters its town once for each trip there, and again when its connection is lost.
    /// </summary>
    public int MostTownEntries { get; init; } = 10;

    /// <summary>
    /// How long an account that a guild turned down waits before it may apply to that guild again, so that a rejected
    /// applicant cannot fill its managers' list anew at once. Other guilds take its applications meanwhile.
    /// </summary>
    public TimeSpan GuildReapplyWait { get; init; } = DefaultGuildReapplyWait;

    public static readonly TimeSpan DefaultGuildReapplyWait = TimeSpan.FromDays(1);

    /// <summary>
    /// How long an account that a player turned down waits before it may ask that player for friendship again, so that a
    /// crowd of strangers cannot keep the player's list of requests full. Others' requests reach the player meanwhile.
    /// </summary>
    public TimeSpan FriendReapplyWait { get; init; } = TimeSpan.FromDays(1);

    /// <summary>What a sign-in that it has not seen before finds in its account.</summary>
    public PreparedAccount NewAccounts { get; init; }

    /// <summary>The hero that a prepared account played last.</summary>
    public short PreparedHero { get; init; } = 1;

    /// <summary>
    /// What the realm's chances start from: drops, boxes, wheels and the shop's draws. With one, a player who does the
    /// same gets the same; without, each run draws its own.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>If it exists, every player is shown its text on joining the chat: "{English}…{/English}{French}…".</summary>
    public string NoticeFile => Path.Combine(DataFolder, "notice.txt");

    /// <summary>The coupons that can be redeemed: a code, then item type, id and amount for each reward, by tabs.</summary>
    public string CouponFile => Path.Combine(DataFolder, "coupons.tsv");

    /// <summary>The tables ("tables/xls.NAME.txt"), strings and room binaries.</summary>
    public string ServerData => Path.Combine(ContentFolder, "server");

    public string WebRoot => Path.Combine(ContentFolder, "web");

    /// <summary>Files here are served in place of the built ones, for instance to announce maintenance.</summary>
    public string WebOverrides => Path.Combine(DataFolder, "web");

    /// <summary>Keeps the key out of logs.</summary>
    public override string ToString() => $"{DataFolder} on port {Ports.Base}";
}
