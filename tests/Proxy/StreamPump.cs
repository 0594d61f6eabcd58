using System.Diagnostics;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Tarnvale.Proxy;

/// <summary>Carries one direction of a TCP connection: late and recut, but whole and in order.</summary>
internal sealed class StreamPump(FaultyProxy proxy, Socket from, Socket to, Func<byte[], byte[]> rewrite)
{
    private const int ReceiveSize = 16384;

    /// <summary>Pieces are up to two to this power long: from a byte of a header to many frames.</summary>
    private const int MaxPieceExponent = 11;

    private readonly Channel<(byte[] Bytes, long Arrival)> inTransit = Channel.CreateUnbounded<(byte[], long)>();

    /// <summary>Ends when the sender has hung up and everything is delivered, or when the receiver has hung up.</summary>
    public async Task RunAsync()
    {
        _ = ReceiveAsync();
        try
        {
            await foreach (var (bytes, arrival) in inTransit.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                var wait = proxy.Faults.Delay - Stopwatch.GetElapsedTime(arrival);
                if (wait > TimeSpan.Zero)
                    await Task.Delay(wait).ConfigureAwait(false);
                await SendAsync(proxy.Faults.RecutsSegments ? JoinDue(bytes) : bytes).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (FaultyProxy.IsHangUp(e)) { }
    }

    private async Task ReceiveAsync()
    {
        byte[] buffer = new byte[ReceiveSize];
        try
        {
            while (await from.ReceiveAsync(buffer.AsMemory()).ConfigureAwait(false) is > 0 and int count)
                inTransit.Writer.TryWrite((rewrite(buffer[..count]), Stopwatch.GetTimestamp()));
        }
        catch (Exception e) when (FaultyProxy.IsHangUp(e)) { }
        finally
        {
            inTransit.Writer.Complete();
        }
    }

    private byte[] JoinDue(byte[] first)
    {
        List<byte> joined = [.. first];
        while (inTransit.Reader.TryPeek(out var next) && Stopwatch.GetElapsedTime(next.Arrival) >= proxy.Faults.Delay)
        {
            joined.AddRange(next.Bytes);
            inTransit.Reader.TryRead(out _);
        }
        return [.. joined];
    }

    private async Task SendAsync(ReadOnlyMemory<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            int size = proxy.Faults.RecutsSegments ? Math.Min(RandomPieceSize(), bytes.Length) : bytes.Length;
            await to.SendAsync(bytes[..size]).ConfigureAwait(false);
            bytes = bytes[size..];
        }
    }

    private static int RandomPieceSize() => 1 + Random.Shared.Next(1 << Random.Shared.Next(MaxPieceExponent + 1));
}
