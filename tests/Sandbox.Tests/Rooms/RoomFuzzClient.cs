using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A room client of the tests' own that numbers its events as a good client does, but sends any payload it is given,
/// over TCP or the side channel, with any number. It reads what the server sends on a thread of its own, so that the
/// server never waits for it.
/// </summary>
sealed class RoomFuzzClient : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    readonly Socket tcp;
    readonly Socket udp = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    readonly ConcurrentQueue<VEvent> inbox = new();
    readonly Thread reader;
    IPEndPoint? sideChannel;
    short securityNumber;
    int lastNumber;
    volatile bool isOpen = true;

    public RoomFuzzClient(int port, string from = "127.0.0.1")
    {
        tcp = SourceBoundSockets.Bound(IPAddress.Parse(from));
        tcp.Connect(IPAddress.Loopback, port);
        udp.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        reader = new Thread(Read) { IsBackground = true, Name = "Room fuzz reader" };
        reader.Start();
    }

    /// <summary>Whether the server has yet to close the connection.</summary>
    public bool IsOpen => isOpen;

    public bool HasSideChannel => sideChannel is not null;

    /// <summary>The number of the latest numbered event sent.</summary>
    public int LastNumber => lastNumber;

    /// <summary>The event as a good client sends it: over TCP, numbered once the server numbers its own.</summary>
    public void Send(EEventID id, byte[] body) => SendPayload(Payload(id, body), byDatagram: false, NextNumber());

    /// <summary>A payload as it is before the cipher: the event id, whether the body is packed, its size, the body.</summary>
    public static byte[] Payload(EEventID id, ReadOnlySpan<byte> body, bool packed = false, int? declaredSize = null)
    {
        var payload = new byte[sizeof(short) + sizeof(bool) + sizeof(int) + body.Length];
        BinaryPrimitives.WriteInt16LittleEndian(payload, (short)id);
        payload[2] = packed ? (byte)1 : (byte)0;
        BinaryPrimitives.WriteInt32LittleEndian(payload.AsSpan(3), declaredSize ?? body.Length);
        body.CopyTo(payload.AsSpan(7));
        return payload;
    }

    public int NextNumber() => ++lastNumber;

    /// <summary>Sends the payload as it is, ciphered, with that number. A closed connection takes nothing.</summary>
    public void SendPayload(byte[] plain, bool byDatagram, int number)
    {
        var ciphered = plain.ToArray();
        VUtil.DecryptData(ciphered);
        try
        {
            if (byDatagram && sideChannel is { } server)
            {
                var datagram = new byte[Packets.DatagramHeaderSize + ciphered.Length];
                BinaryPrimitives.WriteInt32LittleEndian(datagram, number);
                BinaryPrimitives.WriteInt16LittleEndian(datagram.AsSpan(sizeof(int)), securityNumber);
                ciphered.CopyTo(datagram.AsSpan(Packets.DatagramHeaderSize));
                udp.SendTo(datagram, server);
                return;
            }
            var frame = new byte[Packets.FrameHeaderSize + ciphered.Length];
            BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
            BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(sizeof(int)), number);
            ciphered.CopyTo(frame.AsSpan(Packets.FrameHeaderSize));
            tcp.Send(frame);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            isOpen = false;
        }
    }

    /// <summary>Waits for the event with that id, passing over others, or for the server to close the connection.</summary>
    public VEvent? Await(EEventID id) =>
        TryAwait(id, patience) ?? (isOpen ? throw new TimeoutException($"Waited in vain for {id}.") : null);

    /// <returns>Null if the connection closed or nothing came in time.</returns>
    public VEvent? TryAwait(EEventID id, TimeSpan wait)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < wait)
        {
            while (inbox.TryDequeue(out var evt))
                if (evt.m_eEventID == id)
                    return evt;
            if (!isOpen)
                return null;
            Thread.Sleep(1);
        }
        return null;
    }

    public void Dispose()
    {
        isOpen = false;
        tcp.Dispose();
        udp.Dispose();
        reader.Join();
    }

    void Read()
    {
        var frames = new FrameAssembler();
        var received = new byte[1 << 16];
        try
        {
            int count;
            while ((count = tcp.Receive(received)) > 0)
            {
                frames.Append(received.AsSpan(0, count));
                while (frames.TryTake(out _, out var payload))
                    Take(Packets.ReadEvent(payload, WireEnd.Server));
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        isOpen = false;
    }

    void Take(VEvent evt)
    {
        evt.m_vBuff.Decompress();
        if (evt.m_eEventID == eStartUDP_NOT)
        {
            evt.Read().Get(out short port).Get(out securityNumber);
            sideChannel = new IPEndPoint(IPAddress.Loopback, (ushort)port);
            return;
        }
        // What the room broadcasts is not kept, or the inbox would grow for as long as the room runs.
        if (evt.m_eEventID is not (eActionChanged_NOT or eSyncFarUnit_NOT or ePing_NOT))
            inbox.Enqueue(evt);
    }
}
