using System.Net;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

/// <summary>A server's connections as the reserve weighs them, on descriptors that the test makes up.</summary>
public sealed class DescriptorReserveTests
{
    private const int Port = 1;

    private readonly ManualClock clock = new();

    /// <summary>What one newcomer in the reserve puts out: an eighth of the reserve's worth.</summary>
    private static int Share => DescriptorLimit.KeptFree / 8;

    /// <summary>
    /// Newcomer after newcomer accepted into the reserve while the strangers' connections that it closed have not gone
    /// yet, as on a busy machine: no more of them are closed than one newcomer's share, and the player's stay.
    /// </summary>
    [Fact]
    public void NewcomersWhileThoseClosedHaveNotGoneCloseNoMoreAndLeaveThePlayersConnections()
    {
        var reserve = new DescriptorReserve(TextWriter.Null, clock);
        var strangers = Strangers(3 * Share);
        var players = Enumerable.Range(0, 2).Select(_ => new Held(IPAddress.Loopback, isLoggedIn: true)).ToList();
        reserve.Enlist(this, () => [.. strangers, .. players]);

        for (int newcomer = 0; newcomer < 4; newcomer++)
            Assert.False(reserve.Admits(InTheReserve, Stranger, Port));

        Assert.Equal(Share, strangers.Count(stranger => stranger.IsClosed));
        Assert.All(players, player => Assert.False(player.IsClosed));
    }

    /// <summary>Once those closed have gone, the next newcomer in the reserve closes as many again.</summary>
    [Fact]
    public void ANewcomerAfterThoseClosedHaveGoneClosesAsManyAgain()
    {
        var reserve = new DescriptorReserve(TextWriter.Null, clock);
        var held = Strangers(3 * Share);
        reserve.Enlist(this, () => held.Where(connection => !connection.IsClosed));

        Assert.False(reserve.Admits(InTheReserve, Stranger, Port));
        Assert.False(reserve.Admits(InTheReserve, Stranger, Port));

        Assert.Equal(2 * Share, held.Count(connection => connection.IsClosed));
    }

    /// <summary>
    /// A newcomer in the lower half of the reserve stays when others go before it, as a player's sign-in beside a
    /// stranger's idle connections does; one of the address that holds the most goes, as the first of its own, and so
    /// does one that would go before connections that have logged in, and any in the upper half, which the runtime
    /// keeps. Either way the others' share goes.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.2", true, false, true)]
    [InlineData("127.11.0.1", true, false, false)]
    [InlineData("127.0.0.2", true, true, false)]
    [InlineData("127.0.0.2", false, false, false)]
    public void ANewcomerInTheReserveStaysOnlyWhenOthersGoBeforeIt(
        string from,
        bool isInTheLowerHalf,
        bool areTheOthersLoggedIn,
        bool stays
    )
    {
        var reserve = new DescriptorReserve(TextWriter.Null, clock);
        var held = Strangers(3 * Share, areTheOthersLoggedIn);
        reserve.Enlist(this, () => held);

        nint descriptor = isInTheLowerHalf ? FirstInTheReserve : InTheReserve;
        Assert.Equal(stays, reserve.Admits(descriptor, IPAddress.Parse(from), Port));
        Assert.Equal(Share, held.Count(connection => connection.IsClosed));
    }

    /// <summary>
    /// Logged-in connections heard lately go after the silent ones, whatever their addresses hold: a stranger's that
    /// last spoke longer ago than a quiet client's heartbeats come go before the players' of one address that holds
    /// twice as many.
    /// </summary>
    [Fact]
    public void LoggedInConnectionsHeardLatelyGoAfterTheSilentOnesWhateverTheirAddressesHold()
    {
        var reserve = new DescriptorReserve(TextWriter.Null, clock);
        var strangers = Strangers(Share, areLoggedIn: true);
        clock.Advance(TimeSpan.FromMinutes(16));
        var players = Enumerable
            .Range(0, 2 * Share)
            .Select(_ => new Held(IPAddress.Loopback, isLoggedIn: true, lastHeard: clock.GetTimestamp()))
            .ToList();
        reserve.Enlist(this, () => [.. strangers, .. players]);

        Assert.False(reserve.Admits(InTheReserve, Stranger, Port));
        Assert.All(strangers, stranger => Assert.True(stranger.IsClosed));
        Assert.All(players, player => Assert.False(player.IsClosed));
    }

    /// <summary>Idle connections before their login, a few from each of several addresses.</summary>
    /// <param name="areLoggedIn">Logged in instead, and heard from since, now.</param>
    private List<Held> Strangers(int count, bool areLoggedIn = false) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new Held(
                    IPAddress.Parse($"127.11.0.{i % 5 + 1}"),
                    areLoggedIn,
                    lastHeard: areLoggedIn ? clock.GetTimestamp() : 0
                )),
        ];

    /// <summary>The highest descriptor that the process may hold, which always lies in the reserve.</summary>
    private static nint InTheReserve => (nint)Limit - 1;

    /// <summary>The lowest descriptor of the reserve.</summary>
    private static nint FirstInTheReserve => (nint)Limit - DescriptorLimit.KeptFree;

    private static ulong Limit => DescriptorLimit.Current ?? throw new InvalidOperationException();

    /// <summary>An address of the strangers', which holds as many as any.</summary>
    private static readonly IPAddress Stranger = IPAddress.Parse("127.11.0.1");

    /// <param name="lastHeard">When it was heard from since its login, if it has been.</param>
    private sealed class Held(IPAddress address, bool isLoggedIn = false, long? lastHeard = null) : IReservedConnection
    {
        public IPAddress Address => address;

        public bool IsLoggedIn => isLoggedIn;

        public LoginProgress Progress => LoginProgress.None;

        public long ConnectedAt => 0;

        public long LastHeard => lastHeard ?? 0;

        public bool IsHeardSinceLogin => lastHeard is not null;

        public bool IsProven => false;

        public bool IsClosed { get; private set; }

        public void Close() => IsClosed = true;
    }
}
