/*
 * Checks that sandbox settings survive the trip to a child process and match the documentation.
 * AllChanged supplies options that differ from the defaults, so a setting lost on the way shows up
 * as a difference. One test starts a child with them, parses the settings line that it prints and
 * compares the result with what was sent; another proves by reflection that AllChanged really
 * leaves nothing at its default, which the first depends on. The rest cover a refused key and the
 * table in the docs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnvale.Sandbox.Tests;

/// <summary>Each setting of a sandbox reaches a child sandbox, and its documentation, as it is set.</summary>
public sealed class SandboxSettingsTests : IDisposable
{
    /// <summary>
    /// Holds the child's data folder and the link to the content, both made on demand by
    /// AllChanged.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    /// <summary>The built content under another name than the child's default.</summary>
    string ContentElsewhere =>
        Directory.Exists(Path.Combine(folder, "content"))
            ? Path.Combine(folder, "content")
            : Directory.CreateSymbolicLink(Path.Combine(folder, "content"), Workspace.Content.Root).FullName;

    /// <summary>Every member of the options, and of the bounds and timings within them, away from its default.</summary>
    SandboxOptions AllChanged() =>
        new(Path.Combine(folder, "data"), ContentElsewhere, SandboxPorts.FindFree())
        {
            CipherKey = "ZYXWVUTSRQPONMLKJIHG",
            PublicPorts = new(4321),
            FrameTime = TimeSpan.FromSeconds(7.5),
            LoginTime = TimeSpan.FromSeconds(41),
            Logins = new()
            {
                Burst = 3,
                BurstPace = TimeSpan.FromSeconds(2),
                MostTries = 11,
                TryPace = TimeSpan.FromMinutes(9),
            },
            MostConnectionsBeforeLogin = 5,
            MostLoginsUnderWayPerAddress = 3,
            MostNewConnectionsPerSecond = 55,
            MostLoggedInPerAddress = 66,
            SilenceTime = TimeSpan.FromMinutes(12),
            MostHalfSentBytes = 1 << 22,
            MostUnsentBytes = 1 << 23,
            MostSignUpsPerAddressHourly = 77,
            MostWebConnectionsPerAddress = 6,
            WebRequestTime = TimeSpan.FromSeconds(13),
            ClockShift = new TimeSpan(2, 3, 4, 5),
            ClockPace = 2.5,
            Rooms = new()
            {
                ArrivalWait = TimeSpan.FromSeconds(31),
                ReturnWait = TimeSpan.FromSeconds(32),
                LateWait = TimeSpan.FromSeconds(33),
                CompanyWait = TimeSpan.FromSeconds(9),
                CloseDelay = TimeSpan.FromSeconds(2),
                WarClearing = TimeSpan.FromSeconds(3),
                WarFirstLineUp = TimeSpan.FromSeconds(4),
                WarNextLineUp = TimeSpan.FromSeconds(5),
                WarBout = TimeSpan.FromSeconds(6),
            },
            MostGuildApplications = 2,
            MostTownEntries = 3,
            MostRoomsHeld = 2,
            MostRoomsAwaitingEntry = 5,
            GuildReapplyWait = TimeSpan.FromHours(3),
            FriendReapplyWait = TimeSpan.FromHours(4),
            NewAccounts = PreparedAccount.Veteran,
            PreparedHero = 3,
            Seed = 7,
        };

    [Fact]
    public void AChildSandboxReadsEverySettingAsItWasSet()
    {
        // Called once and kept, since each call looks for free ports again and could return
        // others.
        var options = AllChanged();
        var printed = new ConcurrentQueue<string>();
        using (var child = new SandboxProcess(options, printed.Enqueue, Launcher.Start()))
        {
            child.WaitUntilReady();
            Assert.Equal(options.CipherKey, child.CipherKey);
        }

        // Exactly one such line must be printed; none or a second one fails here.
        var line = Assert.Single(
            printed,
            each => each.StartsWith(SandboxCommand.SettingsLine, StringComparison.Ordinal)
        );
        // Starts from the defaults and applies the printed arguments one by one. Splitting at the
        // first equals sign only keeps later ones in the value: `a=b=c` gives the name `a` and the
        // value `b=c`. Arguments are parted at spaces, so no value may contain one, and Single
        // throws on a name that no setting has.
        var readBack = line[SandboxCommand.SettingsLine.Length..]
            .Split(' ')
            .Select(argument => argument.Split('=', 2))
            .Aggregate(
                SandboxSettings.Defaults("", ""),
                (read, argument) =>
                    SandboxSettings.All.Single(setting => setting.Name == argument[0]).Read(read, argument[1])
            );
        // The key travels in the data folder's key file, never on a command line.
        Assert.Equal(SandboxSettings.Arguments(options), SandboxSettings.Arguments(readBack));
        // Compares the options as a whole, so a member that no setting carries is noticed too. The
        // key is blanked because the printed line leaves it out, as the next check confirms.
        Assert.Equal(options with { CipherKey = null }, readBack);
        Assert.DoesNotContain(options.CipherKey!, line);
    }

    /// <summary>A key of the wrong length is refused before it is kept, as a sandbox in this process refuses it.</summary>
    [Fact]
    public void AChildIsNotStartedWithAKeyThatIsNone()
    {
        // Only the key is wrong, so nothing else in the options should cause the refusal.
        var options = AllChanged() with { CipherKey = "short" };
        Assert.Throws<SandboxException>(() => new SandboxProcess(options, _ => { }, Launcher.Start()));
        // The key must be checked before the file is written, or a later start could find the bad
        // key in the folder.
        Assert.False(File.Exists(Path.Combine(options.DataFolder, "cipher.key")));
    }

    /// <summary>So that the child sandbox's test sees each one travel, and a new member without a setting fails it.</summary>
    [Fact]
    public void TheChangedOptionsLeaveNoMemberAtItsDefault()
    {
        var (changed, defaults) = (AllChanged(), SandboxSettings.Defaults("", ""));
        // The login bounds and room timings are compared member by member. As single values they
        // would count as changed as soon as one of their members differed, hiding the others.
        var unchanged = Members(changed.GetType(), changed, defaults)
            .Concat(Members(typeof(LoginBounds), changed.Logins, defaults.Logins))
            .Concat(Members(typeof(RoomTimings), changed.Rooms, defaults.Rooms))
            .Where(member => Equals(member.Changed, member.Default))
            .Select(member => member.Name);
        Assert.Empty(unchanged);
        // The same check on the written form: a changed value whose text equals the default's
        // would not show in the child's line. Secret settings are left out.
        Assert.All(
            SandboxSettings.All.Where(setting => !setting.IsSecret),
            setting => Assert.NotEqual(setting.Default, setting.Written(changed))
        );
    }

    [Fact]
    public void TheDocumentationListsEverySettingWithItsDefaultAndSummary()
    {
        string[] documented = File.ReadAllLines(Path.Combine(Workspace.Root, "docs", "sandbox.md"));
        string[] expected = [.. SandboxSettings.All.Select(Row)];
        // Looks for the first expected row and takes as many lines as there are settings, so the
        // rows must stand together and in the order of All. If the first row is missing, the table
        // is empty and the comparison fails.
        string[] table = [.. documented.SkipWhile(line => line != expected[0]).Take(expected.Length)];
        Assert.True(
            expected.SequenceEqual(table),
            "docs/sandbox.md should list the settings so:\n" + string.Join('\n', expected)
        );
    }

    /// <summary>
    /// An empty default leaves its cell blank instead of showing a pair of backticks with nothing
    /// between them.
    /// </summary>
    static string Row(SandboxSetting setting) =>
        $"| `{setting.Name}` | {(setting.Default is "" ? "" : $"`{setting.Default}`")} | {setting.Summary} |";

    /// <summary>
    /// Pairs each settable public property's value in both objects; init-only ones count as
    /// settable, computed ones do not. The two nested types are skipped, as the caller passes them
    /// in separately.
    /// </summary>
    static IEnumerable<(string Name, object? Changed, object? Default)> Members(
        Type type,
        object changed,
        object defaults
    ) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.SetMethod is not null)
            .Where(property =>
                property.PropertyType != typeof(LoginBounds) && property.PropertyType != typeof(RoomTimings)
            )
            .Select(property => (property.Name, property.GetValue(changed), property.GetValue(defaults)));

    /// <summary>
    /// The recursive delete removes the link to the built content without following it, so the
    /// content itself stays.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
