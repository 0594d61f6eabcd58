using Kestrano;

namespace Tarnvale.Benchmarks;

/// <summary>The protocol's cost over the plainest way to do the same work.</summary>
sealed class CodecBenchmark : Benchmark
{
    private const int Rounds = 40;

    public override void Run(Player player)
    {
        var equipment = new EquipmentCoding();
        Report("codec_vs_binarywriter", Ratio(equipment.ThroughCodec, equipment.ThroughBinaryWriter, repeats: 200));

        VUtil.SetKey(Guid.NewGuid().ToString("N")[..VUtil.KeyLength]);
        using var protocol = new ProtocolEcho();
        using var socket = new SocketEcho(ProtocolEcho.FrameSize);
        Report("echo_vs_socket", Ratio(protocol.RoundTrip, socket.RoundTrip, repeats: 200));
    }

    /// <summary>Takes turns, so that both see the same load, and compares the best round of each.</summary>
    private static double Ratio(Action measured, Action baseline, int repeats)
    {
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Measured: Time(measured, repeats), Baseline: Time(baseline, repeats)))
            .ToList();
        return rounds.Min(round => round.Measured) / rounds.Min(round => round.Baseline);
    }

    private static TimeSpan Time(Action action, int repeats) =>
        Time(() =>
        {
            for (int i = 0; i < repeats; i++)
                action();
        });
}
