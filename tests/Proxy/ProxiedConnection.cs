/*
 * Joins an accepted client socket to a new connection to the server with two pumps, one for each
 * direction. What the client sends passes unchanged, while the server's stream is taken apart into
 * frames so that an offer of a UDP side channel can be pointed at a relay. RunAsync returns as
 * soon as either pump ends, and the owner must then call Dispose, which closes both sockets and
 * thereby stops the other pump.
 */
using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Proxy;

/// <summary>One client's way through the proxy. When either side hangs up, so does the other.</summary>
internal sealed class ProxiedConnection(FaultyProxy proxy, Socket client, IPEndPoint serverEndPoint) : IDisposable
{
    private readonly Socket server = new(serverEndPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
    private readonly FrameAssembler serverFrames = new();
    private DatagramRelay? relay;

    public async Task RunAsync()
    {
        try
        {
            client.NoDelay = server.NoDelay = true;
            await server.ConnectAsync(serverEndPoint).ConfigureAwait(false);
        }
        catch (Exception e) when (FaultyProxy.IsHangUp(e))
        {
            // Nothing was sent to the client yet; the owner's Dispose hangs up on it.
            return;
        }

        var up = new StreamPump(proxy, client, server, bytes => bytes);
        var down = new StreamPump(proxy, server, client, DivertSideChannel);
        await Task.WhenAny(up.RunAsync(), down.RunAsync()).ConfigureAwait(false);
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
        relay?.Dispose();
    }

    /// <summary>Passes on the server's whole frames, with the port of a relay in place of its own UDP port.</summary>
    private byte[] DivertSideChannel(byte[] received)
    {
        // A frame that has only partly arrived stays in serverFrames for the next call, so the
        // result may be empty. Calls come one after another from the receive loop of the downward
        // pump, which keeps the assembler's state in order. Each frame is rebuilt under the number
        // it came with.
        List<byte> frames = [];
        serverFrames.Append(received);
        while (serverFrames.TryTake(out int number, out var payload))
        {
            var evt = Packets.ReadEvent(payload, WireEnd.Server);
            frames.AddRange(
                Packets.BuildFrame(
                    evt.m_eEventID == EEventID.eStartUDP_NOT ? OfferRelay(evt) : evt,
                    WireEnd.Server,
                    number
                )
            );
        }
        return [.. frames];
    }

    private VEvent OfferRelay(VEvent serverOffer)
    {
        serverOffer.Read().Get(out short port).Get(out short securityNumber);
        // One relay serves the whole connection, so a repeated offer names the same port again.
        relay ??= new DatagramRelay(proxy, new IPEndPoint(serverEndPoint.Address, port));

        var offer = new VEvent(EEventID.eStartUDP_NOT);
        offer.Write().Put(relay.Port).Put(securityNumber);
        return offer;
    }
}
