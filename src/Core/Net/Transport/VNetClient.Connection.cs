using System.Net;
using System.Net.Sockets;
using VirtualQorin;

namespace Kestrano;

// Connecting, sending and closing.
public abstract partial class VNetClient
{
    private const int SendTimeoutMilliseconds = 3000;

    /// <summary>While this is set, <see cref="Connect"/> does nothing. Whoever gives up on an attempt clears it.</summary>
    public volatile bool isTryingConnect;

    private readonly Lock m_lockSoket = new();

    /// <summary>Exists from the start of an attempt; <see cref="link"/> only from its success.</summary>
    private volatile Socket? m_socClient;
    private volatile NetLink? link;

    public bool isConnected => link is not null;

    /// <summary>Starts an attempt, whose result arrives at <see cref="OnConnect"/>. It has no time-out of its own.</summary>
    public void Connect()
    {
        if (isTryingConnect)
            return;
        if (m_socClient is not null)
        {
            VirtualLog.Notice(typeStrng + " Overlap TCP SocketClose");
            SocketClose();
        }

        NetActivity.Note();
        isTryingConnect = true;
        try
        {
            var socket = new Socket(m_ipEndPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            m_socClient = socket;
            _ = RunConnectionAsync(socket, m_ipEndPoint);
        }
        catch (SocketException e)
        {
            VirtualLog.Notice($"{typeStrng} Connect Exception : {e.Message}");
            isTryingConnect = false;
        }
    }

    /// <summary>Sends the event, and opens the waiting page when it is a request that has an answer.</summary>
    /// <returns>False when a reliable event could not be sent because the connection is down.</returns>
    public bool SendEvt(VEvent vSendEvt)
    {
        NetActivity.Note();
        if (showAllSendPacket)
            VirtualLog.Notice($"Send Packet {vSendEvt.m_eEventID} {(vSendEvt.m_bReliable ? "TCP" : "UDP")}");

        if (!vSendEvt.m_bReliable)
            SendDatagram(vSendEvt, Packets.Unnumbered);
        else if (!SendReliably(vSendEvt))
            return false;

        OpenWaitingPageFor(vSendEvt.m_eEventID);
        return true;
    }

    public void Shutdown() => SocketClose();

    /// <summary>Closes both channels and drops the events that have not been dispatched.</summary>
    public void SocketClose()
    {
        lock (m_lockSoket)
        {
            isTryingConnect = false;
            CloseTcp();
            CloseSideChannel();
            lock (m_queReceiveEvt)
                m_queReceiveEvt.Clear();
        }
    }

    /// <summary>Called after every attempt, usually on a pool thread.</summary>
    protected abstract void OnConnect(bool bSuccess);

    /// <summary>Called when the TCP socket has been closed, on the thread that closed it.</summary>
    protected virtual void OnDisconnect()
    {
        if (Host.IsDisconnectRequested || m_eNetType == ENetType.eCS)
            return;
        Host.OnConnectionLost();
        VirtualLog.Error($"Net Accident ({className})");
    }

    private async Task RunConnectionAsync(Socket socket, IPEndPoint server)
    {
        string? failure = await TryConnectAsync(socket, server).ConfigureAwait(false);
        var established = FinishConnect(socket, server, failure);
        ReportConnect(established is not null);
        if (established is null)
            return;

        await established.ReceiveAsync().ConfigureAwait(false);
        lock (m_lockSoket)
            if (link == established)
                SocketClose();
    }

    /// <returns>Why it failed, or null.</returns>
    private static async Task<string?> TryConnectAsync(Socket socket, IPEndPoint server)
    {
        try
        {
            // Set first: the receive window is agreed on while connecting, and shrinking it later stalls the stream.
            socket.ReceiveBufferSize = NetLink.ReceiveSize;
            socket.SendBufferSize = NetLink.ReceiveSize;
            socket.SendTimeout = SendTimeoutMilliseconds;
            socket.NoDelay = true;
            await socket.ConnectAsync(server).ConfigureAwait(false);
            return null;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return e.Message;
        }
    }

    private NetLink? FinishConnect(Socket socket, IPEndPoint server, string? failure)
    {
        lock (m_lockSoket)
        {
            if (socket != m_socClient)
            {
                VirtualLog.Error("OnConnectResult Error");
                return null;
            }

            if (failure is null)
            {
                link = new NetLink(socket, server.Address, WireEnd.Client, className, TimeProvider.System, Enqueue);
            }
            else
            {
                m_socClient = null;
                socket.Dispose();
                VirtualLog.Error($"{typeStrng} OnConnectResult Exception : {failure}");
            }
            isTryingConnect = false;
            return link;
        }
    }

    private void ReportConnect(bool success)
    {
        try
        {
            OnConnect(success);
        }
        catch (Exception e)
        {
            // Nobody awaits the attempt, so this would go unseen and nothing would ever be received.
            VirtualLog.Error($"{typeStrng} OnConnectResult Exception : {e}");
        }
    }

    private bool SendReliably(VEvent evt)
    {
        if (link is not { IsClosed: false } current)
        {
            // Only a connection that is on its way up or down has lost the event; one that is closed has no traffic.
            if (m_socClient is not null)
                VirtualLog.Error($"{className} BeginSend fail : {evt.m_eEventID}");
            return false;
        }

        // Numbers exist only to pair an event's two copies.
        int number = Packets.Unnumbered;
        if (IsSideChannelUp)
        {
            number = current.TakeNumber();
            SendDatagram(evt, number);
        }
        current.SendFrame(Packets.BuildFrame(evt, WireEnd.Client, number));
        return true;
    }

    private void CloseTcp()
    {
        if (m_socClient is not { } socket)
            return;

        LogClosed("TCP");
        link?.Close();
        socket.Dispose();
        link = null;
        m_socClient = null;
        OnDisconnect();
    }

    private void LogClosed(string channel)
    {
        if (!Host.IsLoadTest)
            VirtualLog.Notice(STR.PURPLE($"{typeStrng} {channel} Socket Closed Successfuly"));
    }
}
