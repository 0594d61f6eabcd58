using System.Net;
using System.Text;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

public sealed class SideChannelProofTests
{
    /// <summary>
    /// Steps: "A1x" is a datagram from source A numbered 1 with payload x; "f1x" the link's frame 1 with payload x. The
    /// source that the steps prove, or "-" for none. B plays the stranger who sprayed the client's security number.
    /// </summary>
    [Theory]
    [InlineData("A1x f1x", "A")]
    [InlineData("f1x A1x", "A")] // the frame overtook its datagram
    [InlineData("A1x A1x f1x", "A")] // the network doubled the datagram
    [InlineData("A1y f1x", "-")]
    [InlineData("B1x A1x f1x", "-")] // a stranger who foresaw the first event
    [InlineData("B1x A1x f1x A2y f2y", "A")]
    [InlineData("B1x f1x", "B")] // and whose guess met the frame while the client's datagram was lost
    [InlineData("B1x f1x A2y f2y", "-")]
    [InlineData("B1x f1x A2y f2y A3z f3z", "A")]
    [InlineData("f1x B1x A1x", "-")]
    [InlineData("A1x f1x B1x", "-")]
    [InlineData("A1x f1x B2y A2y f2y", "A")] // nor does one who foresaw a later one unfix the client
    [InlineData("A1x f1x A2q f2y", "-")] // a proven source whose copy is not its frame's
    [InlineData("A1x f1x B2q f2y", "A")] // a stranger's copy proves nothing, nor disproves
    [InlineData("B1q A1x f1x", "A")] // a stranger's junk before the client's copy
    [InlineData("A1x B1q f1x", "A")] // and between the copy and its frame
    [InlineData("B1q B1r A1x f1x", "A")]
    [InlineData("B1q C1q D1q E1q F1q G1q H1q I1q J1q K1q L1q M1q N1q O1q P1q Q1q R1q A1x f1x", "A")] // from many ports
    [InlineData("A1x B1q C1q D1q E1q F1q G1q H1q I1q J1q K1q L1q M1q N1q O1q P1q Q1q R1q f1x", "A")] // and between
    [InlineData("A1x A2y B1q B2q f1x", "A")] // a source keeps its earliest copy, which is framed first
    [InlineData("A2y A1x f1x", "A")]
    [InlineData("A1x f1x B2q A2y f2y", "A")] // and once the client's source is fixed
    [InlineData("A1x f1x B2q f2y B2r A2y", "A")]
    [InlineData("A1x f1x A1q", "-")] // a proven source that sent another payload too
    [InlineData("A1x f1x A2y f2y A2q", "-")]
    [InlineData("A1x f1x A2q f2y B1x", "-")] // a second match of a number that proved undoes it, and proves nothing
    [InlineData("A65x f65x", "-")] // too far ahead of the frames to be kept
    [InlineData("f20x A1x f1x", "-")] // too far behind
    public void OnlyTheSourceWhoseCopiesMatchTheLinksFramesIsProven(string steps, string proven)
    {
        var proof = new SideChannelProof();
        Send(proof, steps);
        Assert.Equal(proven == "-" ? null : Source(proven[0]), proof.Source);
    }

    [Fact]
    public void AForgottenSourceIsProvenAgainOnlyByTheNextPair()
    {
        var proof = new SideChannelProof();
        proof.ClaimedBy(Source('A'), 1, [1]);
        proof.Framed(1, [1]);
        proof.Forget();
        proof.ClaimedBy(Source('A'), 1, [1]);
        Assert.Null(proof.Source);

        proof.ClaimedBy(Source('A'), 2, [2]);
        proof.Framed(2, [2]);
        Assert.Equal(Source('A'), proof.Source);
    }

    /// <summary>
    /// A stranger's copies take places that its frames give back, and copies that have waited past their life give
    /// theirs back to a source that finds none; until then that source's copy is not remembered.
    /// </summary>
    [Fact]
    public void ASourceThatFindsEveryPlaceTakenIsRememberedOnceAFrameOrTheirLifeGivesOneBack()
    {
        var clock = new SteppedClock();
        SideChannelProof? proof = null;
        var places = new ClaimPlaces(2, clock, before => proof!.Expire(before));
        proof = new SideChannelProof(places);

        Send(proof, "B1q C1q A1x f1x");
        Assert.Null(proof.Source);
        Send(proof, "A2y f2y");
        Assert.Equal(Source('A'), proof.Source);

        proof.Forget();
        Send(proof, "B5q C5q A3z f3z");
        Assert.Null(proof.Source);
        clock.Pass(2 * ClaimPlaces.Life);
        Send(proof, "A4w f4w");
        Assert.Equal(Source('A'), proof.Source);
        Assert.Equal(0, places.Taken);
    }

    private static void Send(SideChannelProof proof, string steps)
    {
        foreach (string step in steps.Split(' '))
        {
            int number = int.Parse(step[1..^1], System.Globalization.CultureInfo.InvariantCulture);
            byte[] payload = Encoding.ASCII.GetBytes(step[^1..]);
            if (step[0] == 'f')
                proof.Framed(number, payload);
            else
                proof.ClaimedBy(Source(step[0]), number, payload);
        }
    }

    private sealed class SteppedClock : TimeProvider
    {
        private long now = 1;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => now;

        public void Pass(TimeSpan time) => now += time.Ticks;
    }

    private static IPEndPoint Source(char name) => new(IPAddress.Loopback, 40_000 + name);
}
