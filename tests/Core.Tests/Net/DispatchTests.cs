/*
 * Checks what a client's dispatch does with the events it sends and receives, by the calls its
 * application records and the lines in the server's log. The receiving tests share one pattern:
 * the peer sends the events under test and then a notice with value 1, and the client runs until
 * that value turns up in Received. The notice thus marks the end of the input, so a call that
 * should be absent can be checked without a timed wait.
 */
using Kestrano;
using Tarnvale.Core.Foundation;
using static Kestrano.EEventID;

namespace Tarnvale.Core.Tests.Net;

[Collection<NetCollection>]
public sealed class DispatchTests : IDisposable
{
    private readonly Loopback server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// A state sets at most one of the three flags, so each refused request has a single cause, and
    /// the _NOT rows are refused for their id alone.
    /// </summary>
    [Theory]
    [InlineData(eGS_POST_READ_REQ, "", true)]
    [InlineData(eChangePad_NOT, "", false)]
    [InlineData(eCostumeOn_NOT, "", false)]
    [InlineData(eEquipOff_NOT, "", false)]
    [InlineData(eGS_POST_READ_REQ, "rescue", false)]
    [InlineData(eGS_POST_READ_REQ, "overlay", false)]
    [InlineData(eGS_POST_READ_REQ, "robots", false)]
    public void OnlyARequestThatNothingElseWaitsForOpensTheWaitingPage(EEventID id, string state, bool opens)
    {
        var (client, _) = server.Connect();
        client.Application.IsRescuing = state == "rescue";
        client.Application.IsOverlayWaiting = state == "overlay";
        client.Application.IsLoadTest = state == "robots";

        // Sending has to succeed in every row, whether or not the waiting page opens.
        Assert.True(client.SendEvt(Events.With(id, 0)));
        Assert.Equal(opens, client.Application.Calls.Contains($"wait {id}"));
    }

    /// <summary>
    /// The overlay waits in each row, yet the eCS login answer ends only the wait and leaves the
    /// overlay without its "overlay done".
    /// </summary>
    [Theory]
    [InlineData(ENetType.eGS, TestClient.Answer, "end wait, overlay done")]
    [InlineData(ENetType.eGS, eAchieveComplete_NOT, "")]
    [InlineData(ENetType.eCS, eCS_LOGIN_ACK, "end wait")]
    public void OnlyAnAnswerEndsTheOverlaysWait(ENetType kind, EEventID id, string calls)
    {
        var (client, peer) = server.Connect(kind: kind);
        client.Application.IsOverlayWaiting = true;

        peer.Send(Events.With(id, 0));
        peer.Send(Events.With(TestClient.Notice, 1));
        client.RunUntil(() => client.Received.Contains(1));
        Assert.Equal(calls, string.Join(", ", client.Application.Calls));
    }

    [Theory]
    [InlineData(TestClient.Answer, "show Mail failed.")]
    [InlineData(eGS_GUEST_TO_APPLE_ACK, "link eFRET_FAILED")]
    [InlineData(eGS_GUILD_LAB_LV_UP_TIME_REDUCTION_ACK, "shorten eFRET_FAILED")]
    [InlineData(eGS_RECONNECTION_CHECK_ACK, "quick login eFRET_FAILED")]
    public void AFailedAnswerIsShownAndRoutedInsteadOfHandled(EEventID id, string lastCall)
    {
        // Each line holds a key, a tab and a text. The event's own text fills _1_, which turns
        // "_1_ failed." into "Mail failed."
        STR.Init([new NamedText("errors", "eFRET_FAILED\t_1_ failed.\r\neGS_POST_READ_ACK\tMail\r\n")]);
        var (client, peer) = server.Connect();
        client.Application.IsOverlayWaiting = true;

        peer.Send(Events.With(id, 0, VError.eFRET_FAILED));
        peer.Send(Events.With(TestClient.Notice, 1));
        client.RunUntil(() => client.Received.Contains(1));

        // The failed event carried 0, so a handler that had run for it would show here beside the
        // 1.
        Assert.Equal([1], client.Received);
        Assert.Equal(["end wait", "overlay failed"], client.Application.Calls.Take(2));
        Assert.Equal(lastCall, client.Application.Calls.Last());
        server.AwaitLog($"Test Server Dispatch Error: eFRET_FAILED {id}");
    }

    [Fact]
    public void ACodeWithoutTextOfItsOwnShowsTheCommonTextWithTheCode()
    {
        STR.Init([new NamedText("errors", "ERROR_WITH_CODE\tFailed with _1_.\r\neFRET_FAILED\tFailed.\r\n")]);
        var (client, peer) = server.Connect();

        // 12345 has no line in the table and falls back to ERROR_WITH_CODE with the number filled
        // in, while eFRET_FAILED has its own.
        peer.Send(Events.With(TestClient.Answer, 0, (VError)12345));
        peer.Send(Events.With(TestClient.Answer, 0, VError.eFRET_FAILED));
        peer.Send(Events.With(TestClient.Notice, 1));
        client.RunUntil(() => client.Received.Contains(1));

        Assert.Equal(
            ["show Failed with 12345.", "show Failed."],
            client.Application.Calls.Where(call => call.StartsWith("show", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void AnEventWithoutAHandlerIsLoggedOnceAndThenCounted()
    {
        var (client, peer) = server.Connect();
        for (int i = 0; i < 5000; i++)
            peer.Send(Events.With(eAchieveComplete_NOT, 0));
        peer.Send(Events.With(TestClient.Notice, 1));
        client.RunUntil(() => client.Received.Contains(1));

        // Cutting each line after "_NOT" leaves only the count. 5000 events pass 1, 10, 100 and
        // 1000 but not 10000, hence four lines.
        Assert.Equal(
            ["", ", 10 times", ", 100 times", ", 1000 times"],
            server
                .Log.Where(line => line.Contains("DispatchEvent Error : eAchieveComplete_NOT"))
                .Select(line => line[(line.IndexOf("_NOT", StringComparison.Ordinal) + 4)..])
        );
    }
}
