/*
 * Carries a sandbox's options to and from command-line text, by pairs of functions that get and
 * set one member of an immutable record and write and parse its value. SandboxCommand starts from
 * Defaults and passes the record through the Read of each option given, in the order of All; a
 * setter for a nested member therefore copies the current Logins or Rooms, or it would drop what
 * an earlier setting put there. SandboxProcess goes the other way: Arguments writes the options
 * out, and the child reads them back. Hence what a setting writes must parse to the same value,
 * whatever the machine's culture.
 */
using System.Globalization;

namespace Tarnvale.Sandbox;

/// <summary>
/// Every setting of a sandbox, each defined once: the command reads its options from this list, a child sandbox's
/// command line is written from it, and the table of settings in the sandbox's documentation follows it (a test holds
/// the two together). A setting's default is the initial value of its member of <see cref="SandboxOptions"/>.
/// To add a setting, give <see cref="SandboxOptions"/> the member, with its default, and add one line to
/// <see cref="All"/> that names it, says what it does and reads and sets the member.
/// </summary>
public static class SandboxSettings
{
    /// <summary>The settings in the order that the command's help lists them.</summary>
    public static IReadOnlyList<SandboxSetting> All { get; } =
    [
        Text(
            "--data",
            "The folder for accounts and the cipher key.",
            o => o.DataFolder,
            (o, v) => o with { DataFolder = v }
        ),
        Text("--content", "The built content.", o => o.ContentFolder, (o, v) => o with { ContentFolder = v }),
        Number(
            "--port-base",
            "Game on N, battle N+1, chat N+2, town N+3, web N+4.",
            o => o.Ports.Base,
            (o, v) => o with { Ports = new(v) }
        ),
        Number(
            "--public-port-base",
            "Send clients to a proxy on these ports; its own unless set.",
            o => o.PublicPorts.Base,
            (o, v) => o with { PublicPorts = new(v) }
        ),
        Secret(
            "--cipher-key",
            "Use this key, not the one in the data folder. A child sandbox is given it in its data folder's key file.",
            o => o.CipherKey,
            (o, v) => o with { CipherKey = v }
        ),
        Span(
            "--frame-time",
            "How long a frame may take to arrive whole, from its first byte, before its connection is closed.",
            o => o.FrameTime,
            (o, v) => o with { FrameTime = v }
        ),
        Span(
            "--login-time",
            "How long a connection may stay open without a login.",
            o => o.LoginTime,
            (o, v) => o with { LoginTime = v }
        ),
        Number(
            "--login-burst",
            "Wrong tries at an account's key checked in a quick run from one side, its player's address or all others.",
            o => o.Logins.Burst,
            (o, v) => o with { Logins = o.Logins with { Burst = v } }
        ),
        Span(
            "--login-burst-pace",
            "How often one more wrong try is checked once a quick run is spent.",
            o => o.Logins.BurstPace,
            (o, v) => o with { Logins = o.Logins with { BurstPace = v } }
        ),
        Number(
            "--login-most-tries",
            "Wrong tries at an account's key checked from one side before the slow pace.",
            o => o.Logins.MostTries,
            (o, v) => o with { Logins = o.Logins with { MostTries = v } }
        ),
        Span(
            "--login-try-pace",
            "How often one more wrong try is checked once the slow pace holds.",
            o => o.Logins.TryPace,
            (o, v) => o with { Logins = o.Logins with { TryPace = v } }
        ),
        Number(
            "--most-before-login",
            "How many connections one address may hold open to each server before their login.",
            o => o.MostConnectionsBeforeLogin,
            (o, v) => o with { MostConnectionsBeforeLogin = v }
        ),
        Number(
            "--most-logins-under-way",
            "How many logins from one address each server serves at once before their login; the others wait their turn.",
            o => o.MostLoginsUnderWayPerAddress,
            (o, v) => o with { MostLoginsUnderWayPerAddress = v }
        ),
        Number(
            "--most-new-connections",
            "How many new connections one address may open to each server in a second.",
            o => o.MostNewConnectionsPerSecond,
            (o, v) => o with { MostNewConnectionsPerSecond = v }
        ),
        Number(
            "--most-logged-in",
            "How many logged-in connections one address may hold open to each server.",
            o => o.MostLoggedInPerAddress,
            (o, v) => o with { MostLoggedInPerAddress = v }
        ),
        Span(
            "--silence-time",
            "How long a logged-in connection may send nothing before it is closed.",
            o => o.SilenceTime,
            (o, v) => o with { SilenceTime = v }
        ),
        Number(
            "--most-half-sent-bytes",
            "How many bytes of frames begun and not finished each server holds for all its clients together.",
            o => o.MostHalfSentBytes,
            (o, v) => o with { MostHalfSentBytes = v }
        ),
        Number(
            "--most-unsent-bytes",
            "How many bytes of frames all the servers together hold for clients that do not read them.",
            o => o.MostUnsentBytes,
            (o, v) => o with { MostUnsentBytes = v }
        ),
        Number(
            "--most-sign-ups-per-address-hourly",
            "How many new accounts the sign-ins from one address may make in an hour.",
            o => o.MostSignUpsPerAddressHourly,
            (o, v) => o with { MostSignUpsPerAddressHourly = v }
        ),
        Number(
            "--most-web-connections",
            "How many connections one address may hold open to the web server.",
            o => o.MostWebConnectionsPerAddress,
            (o, v) => o with { MostWebConnectionsPerAddress = v }
        ),
        Span(
            "--web-request-time",
            "How long the web server waits for a request's head before it closes the connection.",
            o => o.WebRequestTime,
            (o, v) => o with { WebRequestTime = v }
        ),
        Span("--clock-shift", "Run the clock ahead.", o => o.ClockShift, (o, v) => o with { ClockShift = v }),
        Pace(
            "--clock-pace",
            "How many seconds of its clock pass in a real one; above 1 only in tests.",
            o => o.ClockPace,
            (o, v) => o with { ClockPace = v }
        ),
        Span(
            "--arrival-wait",
            "How long a match waits for a player that was found but has not come, and, unless the return wait is set, one that has lost its connection.",
            o => o.Rooms.ArrivalWait,
            (o, v) => o with { Rooms = o.Rooms with { ArrivalWait = v } }
        ),
        OptionalSpan(
            "--return-wait",
            "How long a match waits for a player that has lost its connection, and a room that all have left; the arrival wait unless set.",
            o => o.Rooms.ReturnWait,
            (o, v) => o with { Rooms = o.Rooms with { ReturnWait = v } }
        ),
        OptionalSpan(
            "--late-wait",
            "How long a match that a player has entered waits for the others who were found before it starts without them; the arrival wait unless set.",
            o => o.Rooms.LateWait,
            (o, v) => o with { Rooms = o.Rooms with { LateWait = v } }
        ),
        Span(
            "--company-wait",
            "How long a search waits alone for another player before the server's bot, mates or rivals are found for it.",
            o => o.Rooms.CompanyWait,
            (o, v) => o with { Rooms = o.Rooms with { CompanyWait = v } }
        ),
        Span(
            "--room-close-delay",
            "How long a finished room stays, so that its last messages still reach the players.",
            o => o.Rooms.CloseDelay,
            (o, v) => o with { Rooms = o.Rooms with { CloseDelay = v } }
        ),
        Span(
            "--war-clearing",
            "Between a war's result and its next start.",
            o => o.Rooms.WarClearing,
            (o, v) => o with { Rooms = o.Rooms with { WarClearing = v } }
        ),
        OptionalSpan(
            "--war-first-line-up",
            "The war's line-up before its first bout; the table's unless set.",
            o => o.Rooms.WarFirstLineUp,
            (o, v) => o with { Rooms = o.Rooms with { WarFirstLineUp = v } }
        ),
        OptionalSpan(
            "--war-next-line-up",
            "The war's line-up between two bouts; the table's unless set.",
            o => o.Rooms.WarNextLineUp,
            (o, v) => o with { Rooms = o.Rooms with { WarNextLineUp = v } }
        ),
        OptionalSpan(
            "--war-bout",
            "Only for tests: the length of a war's bout, which the client still counts as the ladder's time limit; that unless set.",
            o => o.Rooms.WarBout,
            (o, v) => o with { Rooms = o.Rooms with { WarBout = v } }
        ),
        Number(
            "--most-rooms-held",
            "The most battle rooms that one account may hold at once, found for it and not decided yet.",
            o => o.MostRoomsHeld,
            (o, v) => o with { MostRoomsHeld = v }
        ),
        Number(
            "--most-rooms-awaiting-entry",
            "The most battle rooms of all accounts together that were found and that nobody has entered yet.",
            o => o.MostRoomsAwaitingEntry,
            (o, v) => o with { MostRoomsAwaitingEntry = v }
        ),
        Number(
            "--most-town-entries",
            "How many times one account may enter its town in ten seconds.",
            o => o.MostTownEntries,
            (o, v) => o with { MostTownEntries = v }
        ),
        Number(
            "--most-guild-applications",
            "The most guilds that one account may wait on at once.",
            o => o.MostGuildApplications,
            (o, v) => o with { MostGuildApplications = v }
        ),
        Span(
            "--guild-reapply-wait",
            "How long an account that a guild turned down waits to apply there again.",
            o => o.GuildReapplyWait,
            (o, v) => o with { GuildReapplyWait = v }
        ),
        Span(
            "--friend-reapply-wait",
            "How long an account that a player turned down waits to ask that player for friendship again.",
            o => o.FriendReapplyWait,
            (o, v) => o with { FriendReapplyWait = v }
        ),
        new SandboxSetting<PreparedAccount>(
            "--new-accounts",
            "How far along new accounts start.",
            o => o.NewAccounts,
            (o, v) => o with { NewAccounts = v },
            value => value.ToString(),
            text => Enum.Parse<PreparedAccount>(text, ignoreCase: true)
        ),
        new SandboxSetting<short>(
            "--prepared-hero",
            "The hero that a prepared account played last.",
            o => o.PreparedHero,
            (o, v) => o with { PreparedHero = v },
            value => value.ToString(CultureInfo.InvariantCulture),
            text => short.Parse(text, CultureInfo.InvariantCulture)
        ),
        new SandboxSetting<int?>(
            "--seed",
            "What the realm's chances start from, so that the same play draws the same; each run draws its own unless set.",
            o => o.Seed,
            (o, v) => o with { Seed = v },
            value => value?.ToString(CultureInfo.InvariantCulture),
            text => int.Parse(text, CultureInfo.InvariantCulture)
        ),
    ];

    /// <summary>The options of a sandbox that sets nothing but its folders.</summary>
    public static SandboxOptions Defaults(string dataFolder, string contentFolder) =>
        new(dataFolder, contentFolder, SandboxPorts.Default);

    /// <summary>The command line that starts a sandbox with these options, each setting by name; a secret is left out.</summary>
    public static IEnumerable<string> Arguments(SandboxOptions options) =>
        All.Where(setting => !setting.IsSecret)
            .Select(setting => (setting.Name, Value: setting.Written(options)))
            .Where(argument => argument.Value is not null)
            .Select(argument => $"{argument.Name}={argument.Value}");

    /// <summary>
    /// The text is the value, so parsing refuses nothing here and the option's validator lets any
    /// text through; a content folder without a built web root comes to light only when
    /// SandboxHost.Verify looks for it. A path with spaces needs no quotes on its way to a child,
    /// since SandboxProcess adds each "name=value" to the argument list as one element.
    /// </summary>
    static SandboxSetting<string> Text(
        string name,
        string summary,
        Func<SandboxOptions, string> get,
        Func<SandboxOptions, string, SandboxOptions> set
    ) => new(name, summary, get, set, value => value, text => text);

    /// <summary>
    /// The flag makes Arguments pass the setting over before its value is written, which keeps it
    /// off a child's command line and also out of the "settings: " line, since SandboxCommand
    /// builds that from Arguments too. The command still accepts the option, because it makes its
    /// options from All. A child gets the key another way: SandboxProcess writes it to the key file
    /// in the data folder, and the child, whose own CipherKey is then null, reads it there. The
    /// key's form is not checked at parsing but in SandboxHost.Verify, before any server starts.
    /// </summary>
    static SandboxSetting<string?> Secret(
        string name,
        string summary,
        Func<SandboxOptions, string?> get,
        Func<SandboxOptions, string?, SandboxOptions> set
    ) => new(name, summary, get, set, value => value, text => text) { IsSecret = true };

    /// <summary>
    /// An int is never null, so a number is always among the Arguments, even at its default. For
    /// "--public-port-base" the getter gives the sandbox's own ports while none are set: with
    /// "--port-base=12000" alone, a child is also passed "--public-port-base=12000", and the
    /// settings line shows both. Parsing checks the format only: "3000000000" overflows an int,
    /// which Read turns into the FormatException that the option's validator reports, while the
    /// range of the port base is left to SandboxPorts.Verify.
    /// </summary>
    static SandboxSetting<int> Number(
        string name,
        string summary,
        Func<SandboxOptions, int> get,
        Func<SandboxOptions, int, SandboxOptions> set
    ) =>
        new(
            name,
            summary,
            get,
            set,
            value => value.ToString(CultureInfo.InvariantCulture),
            text => int.Parse(text, CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// The "R" format gives text that parses back to exactly the same double, so a child's clock
    /// runs at the very pace of the options it was started from. The invariant culture fixes the
    /// point as the decimal sign on both sides: 1.5 is written "1.5" even where the machine's
    /// culture would write "1,5". As the value is written anew from the number, "--clock-pace=1.0"
    /// becomes "1", equals the default's text and does not show up in the settings line as a
    /// change.
    /// </summary>
    static SandboxSetting<double> Pace(
        string name,
        string summary,
        Func<SandboxOptions, double> get,
        Func<SandboxOptions, double, SandboxOptions> set
    ) =>
        new(
            name,
            summary,
            get,
            set,
            value => value.ToString("R", CultureInfo.InvariantCulture),
            text => double.Parse(text, CultureInfo.InvariantCulture)
        );

    /// <summary>A span of time, written as [d.]hh:mm:ss[.fffffff].</summary>
    static SandboxSetting<TimeSpan> Span(
        string name,
        string summary,
        Func<SandboxOptions, TimeSpan> get,
        Func<SandboxOptions, TimeSpan, SandboxOptions> set
    ) => new(name, summary, get, set, WriteSpan, ParseSpan);

    /// <summary>
    /// Null stands for unset and is written as null, which Arguments leaves out; a child then keeps
    /// the null too and applies the same fallback as its parent would, such as the arrival wait for
    /// the return wait. Zero is a value and not unset: it is written as "00:00:00" and passed on.
    /// No text reads as null, so only leaving the option out keeps a wait unset. The parser is
    /// wrapped in a lambda because a method that returns TimeSpan does not convert by itself to a
    /// function that returns TimeSpan?.
    /// </summary>
    static SandboxSetting<TimeSpan?> OptionalSpan(
        string name,
        string summary,
        Func<SandboxOptions, TimeSpan?> get,
        Func<SandboxOptions, TimeSpan?, SandboxOptions> set
    ) => new(name, summary, get, set, value => value is { } span ? WriteSpan(span) : null, text => ParseSpan(text));

    /// <summary>
    /// The "c" format is the same in every culture and keeps all the ticks, so ParseSpan gets back
    /// exactly the span that was written. Days appear only when there are any: 20 seconds give
    /// "00:00:20", 30 minutes "00:30:00" and one day "1.00:00:00". Each span has just one spelling,
    /// on which SandboxCommand relies when it finds the changed settings by comparing their texts
    /// with those of the defaults.
    /// </summary>
    static string WriteSpan(TimeSpan span) => span.ToString("c", CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts shorter forms than WriteSpan gives, and they count from the large units down: "20"
    /// is twenty days and "0:20" is twenty minutes, so twenty seconds must be written "00:00:20".
    /// Text that is no span raises a FormatException, and a part out of its range, such as 60
    /// minutes, an OverflowException; Read turns the latter into a FormatException as well, so the
    /// command line reports both in the same way, under the option's name.
    /// </summary>
    static TimeSpan ParseSpan(string text) => TimeSpan.Parse(text, CultureInfo.InvariantCulture);
}
