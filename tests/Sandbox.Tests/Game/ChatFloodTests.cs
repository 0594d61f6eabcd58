using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// One player who sends chat lines as fast as the wire takes them. Every line went to everybody in the chat, so a
/// listener whose link is slower than the flood fell behind until the server closed its connection.
/// </summary>
public sealed class ChatFloodTests() : SandboxFixture(PreparedAccount.MidGame)
{
    [Fact]
    public void AFloodOfLinesIsCutShortAndASlowListenerStays()
    {
        var (witness, listener, flooder) = (
            Scripted("witness").Join(),
            Scripted("slow").Join(),
            Scripted("flooder").Join()
        );
        using var slow = new SlowReader(Options.Ports.Chat, bytesPerRead: 4096);
        slow.Send(eCS_LOGIN_REQ, body => body.Put(listener.Account.m_nAccountUID).Put(listener.Account.m_sAuthCode));
        using var flood = new SlowReader(Options.Ports.Chat, bytesPerRead: 1 << 20);
        flood.Send(eCS_LOGIN_REQ, body => body.Put(flooder.Account.m_nAccountUID).Put(flooder.Account.m_sAuthCode));

        var line = WireClient.Event(eCS_SERVER_CHAT_REQ, body => body.Put(new string('x', DictStatic.MAX_CHAT_LENGTH)));
        var frame = Packets.BuildFrame(line, WireEnd.Client, Packets.Unnumbered);
        byte[] lines = [.. Enumerable.Repeat(frame, 1000).SelectMany(bytes => bytes)];
        for (int sent = 0; sent < 40; sent++)
            flood.SendRaw(lines);

        // The flood has been served once a whisper sent after it is answered, and the witness has heard all of it that
        // went out once its own line is answered.
        flood.Send(eCS_WHISPER_CHAT_REQ, body => body.Put(witness.Nick).Put("last"));
        Assert.True(flood.CatchUpWith(eCS_WHISPER_CHAT_ACK), "the flooder's connection was closed");
        witness.Say("Still here");
        int heard = witness.Chat.TakeAll(eCS_SERVER_CHAT_NOT).Count;
        slow.Send(eCS_SERVER_CHAT_REQ, body => body.Put("Still reading"));
        Assert.True(slow.CatchUpWith(eCS_SERVER_CHAT_ACK), "the slow listener's connection was closed");
        Assert.InRange(heard, 1, ChatServer.MostLines);
        Assert.Single(SandboxLog, logged => logged.Contains($"{flooder.Nick} says more than"));
    }

    /// <summary>A client on a slow link: it reads a little, ten times a second, until it is told to catch up.</summary>
    sealed class SlowReader : IDisposable
    {
        readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = 4096,
        };
        readonly FrameAssembler frames = new();
        readonly List<EEventID> heard = [];
        volatile bool open = true;
        volatile bool catchingUp;

        public SlowReader(int port, int bytesPerRead)
        {
            socket.Connect(IPAddress.Loopback, port);
            new Thread(() => Read(bytesPerRead)) { IsBackground = true }.Start();
        }

        /// <summary>Reads at full speed from now on, and waits until the event comes or the connection is closed.</summary>
        /// <returns>Whether the event came.</returns>
        public bool CatchUpWith(EEventID id)
        {
            catchingUp = true;
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (open && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                lock (heard)
                    if (heard.Contains(id))
                        return true;
                Thread.Sleep(50);
            }
            lock (heard)
                return heard.Contains(id);
        }

        public void Send(EEventID id, Action<VEventBuff> write) =>
            SendRaw(Packets.BuildFrame(WireClient.Event(id, write), WireEnd.Client, Packets.Unnumbered));

        public void SendRaw(byte[] bytes)
        {
            try
            {
                socket.Send(bytes);
            }
            catch (SocketException) { }
        }

        public void Dispose() => socket.Dispose();

        void Read(int bytesPerRead)
        {
            var buffer = new byte[bytesPerRead];
            try
            {
                for (int count; (count = socket.Receive(buffer)) > 0; )
                {
                    frames.Append(buffer.AsSpan(0, count));
                    while (frames.TryTake(out _, out var payload))
                        lock (heard)
                            heard.Add(Packets.ReadEvent(payload, WireEnd.Server).m_eEventID);
                    if (!catchingUp)
                        Thread.Sleep(100);
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
            open = false;
        }
    }
}
