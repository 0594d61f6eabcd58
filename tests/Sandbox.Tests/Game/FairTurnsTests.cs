using System.Collections.Concurrent;
using System.Net;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A hundred hostile clients, each signed in to a mid-game account of its own, send every request of the game server
/// with random bodies without pause, while an honest player signs in and plays a round of ordinary requests at a
/// player's pace.
/// </summary>
public sealed class FairTurnsTests() : SandboxFixture(PreparedAccount.MidGame)
{
    const int Crowd = 100;
    const int Seed = 73;
    const short DailyGift = 501;
    const string Guild = "Lakeward Oars";

    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    readonly ConcurrentQueue<string> faults = [];
    int crowdAnswered;

    /// <summary>
    /// Each of the player's requests is served next, or nearly: before, it waited behind one of nearly every stranger's,
    /// 70 to 90 of them, each of which parses and stores an account.
    /// </summary>
    [Fact]
    public void AnHonestPlayersRequestsAreServedAheadOfAHundredSignedInStrangersWhoSendWithoutPause()
    {
        using var stop = new CancellationTokenSource();
        using var signedIn = new CountdownEvent(Crowd);
        var crowd = Enumerable.Range(0, Crowd).Select(i => new Thread(() => Pester(i, signedIn, stop.Token))).ToList();
        crowd.ForEach(hostile => hostile.Start());
        Assert.True(signedIn.Wait(patience, TestContext.Current.CancellationToken), "the crowd has signed in");

        var ahead = EventsServedAheadFrom(IPAddress.Loopback);
        PlayARound();
        stop.Cancel();
        crowd.ForEach(hostile => hostile.Join());

        Assert.Empty(faults);
        Assert.Equal(8, ahead.Count);
        Assert.All(ahead, served => Assert.InRange(served.Ahead, 0, Crowd / 10));
    }

    /// <summary>
    /// Signs in, buys, applies to a guild, says a line and reads the mail, each request at a player's pace: once the
    /// crowd has had five answers each since the last.
    /// </summary>
    void PlayARound()
    {
        var player = Scripted("honest");
        List<VGuildBaseInfo> found = [];
        Action[] steps =
        [
            () => player.LogIn(),
            () => player.Game.Ask(eGS_UNIT_SELECT_REQ, body => body.Put(player.Hero.idUnit)),
            () =>
                player.Chat.Ask(
                    eCS_LOGIN_REQ,
                    body => body.Put(player.Account.m_nAccountUID).Put(player.Account.m_sAuthCode)
                ),
            () => player.Game.Ask(eGS_SHOP_BUY_REQ, body => body.Put(DailyGift)),
            () => found = player.Game.Ask(eGS_GUILD_SEARCH_REQ, body => body.Put(Guild)).Get<List<VGuildBaseInfo>>(),
            () => player.Game.Ask(eGS_GUILD_APPLY_REQ, body => body.Put(found.Single().m_nGuildUID)),
            () => player.Say("hello"),
            () => player.Game.Ask(eGS_POST_LIST_REQ),
        ];
        foreach (var step in steps)
        {
            step();
            int answered = Volatile.Read(ref crowdAnswered);
            Assert.True(
                SpinWait.SpinUntil(() => Volatile.Read(ref crowdAnswered) >= answered + 5 * Crowd, patience),
                "the crowd is answered meanwhile"
            );
        }
    }

    /// <summary>One hostile client of the crowd: it is counted once it has first signed in.</summary>
    void Pester(int hostile, CountdownEvent signedIn, CancellationToken stop)
    {
        var pest = GamePest.OfASignedInCrowd(
            Options.Ports.Game,
            hostile,
            Crowd,
            Seed + hostile,
            signedIn,
            () => Interlocked.Increment(ref crowdAnswered)
        );
        try
        {
            pest.Run(stop);
        }
        catch (Exception e)
        {
            faults.Enqueue($"hostile {hostile}: {e.Message}");
        }
    }
}
