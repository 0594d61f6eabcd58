using System.Net;
using System.Net.Sockets;
using VirtualQorin;

namespace Kestrano;

// The UDP side channel. Its failures close only itself; reliable events then go on over TCP.
public abstract partial class VNetClient
{
    private readonly Lock m_lockUDPSoket = new();
    private volatile DatagramSocket? m_socUDP;
    private IPEndPoint? m_ipUDPServer;
    private short m_sUDPDestPort = -1;

    /// <summary>The only proof that a datagram belongs to this connection, so it is never logged.</summary>
    private short m_sUDPSecurityNum = -1;

    /// <summary>The local ports to try, in order; 0 lets the system choose.</summary>
    public static IReadOnlyList<int> LocalUdpPorts { get; set; } = [11004, 11003, 11002, 11001];

    /// <summary>The local ports that this connection tries for its side channel.</summary>
    protected virtual IReadOnlyList<int> SideChannelPorts => LocalUdpPorts;

    public bool IsSideChannelUp => m_socUDP is not null;

    private VError OnStartUDP_NOT(VEvent vEvt)
    {
        if (IsSideChannelUp)
        {
            VirtualLog.Error("OnStartUDP_NOT Error : " + m_sUDPDestPort);
            return VError.eFRET_FAILED;
        }

        vEvt.Read().Get(out short serverPort).Get(out short securityNumber);
        VirtualLog.Notice(STR.GREEN($"{className} Try Start UDP Socket : {serverPort}"));
        string? failure = null;
        foreach (int localPort in LocalPortsToTry())
        {
            if (TryOpenSideChannel(localPort, serverPort, securityNumber, out failure))
            {
                TellOfPortsPassedOver(localPort);
                return VError.eFRET_OK;
            }
            if (failure is null)
                return VError.eFRET_FAILED;
        }
        VirtualLog.Error($"StartUDP Ex : {failure}");
        return VError.eFRET_FAILED;
    }

    /// <summary>
    /// The set ports, then one that the system chooses: every client on a machine after the first finds the set ones
    /// taken by the others.
    /// </summary>
    private IEnumerable<int> LocalPortsToTry()
    {
        var ports = SideChannelPorts;
        foreach (int port in ports)
            yield return port;
        if (!ports.Contains(0))
            yield return 0;
    }

    /// <summary>A port taken by another client on this machine is the usual case, so it is told once and not as a fault.</summary>
    private void TellOfPortsPassedOver(int opened)
    {
        var set = SideChannelPorts;
        int passed = 0;
        while (passed < set.Count && set[passed] != opened)
            passed++;
        if (passed == 0)
            return;
        string taken = string.Join(", ", set.Take(passed));
        string ports = passed == 1 ? "port" : "ports";
        VirtualLog.Notice(
            $"{className} UDP {ports} {taken} in use, so the side channel uses {m_socUDP?.LocalEndPoint}"
        );
    }

    private bool TryOpenSideChannel(int localPort, short serverPort, short securityNumber, out string? failure)
    {
        failure = null;
        // Under the TCP lock, so that a close on another thread cannot leave a side channel without its connection.
        lock (m_lockSoket)
        {
            if (link is not { } current)
                return false;

            try
            {
                ArgumentOutOfRangeException.ThrowIfNegativeOrZero(serverPort);
                var server = new IPEndPoint(current.RemoteAddress, serverPort);
                var any = server.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any;
                OpenSideChannel(new DatagramSocket(UdpPorts.Bind(any, localPort)), current, server, securityNumber);
                return true;
            }
            catch (SocketException e)
            {
                failure = $"port {localPort}: {e.Message}";
                return false;
            }
            catch (ArgumentOutOfRangeException e)
            {
                // The server's port is wrong, which no other local port mends.
                VirtualLog.Error($"StartUDP Ex : {e.Message}");
                return false;
            }
        }
    }

    private void OpenSideChannel(DatagramSocket socket, NetLink current, IPEndPoint server, short securityNumber)
    {
        lock (m_lockUDPSoket)
        {
            m_ipUDPServer = server;
            m_sUDPDestPort = (short)server.Port;
            m_sUDPSecurityNum = securityNumber;
            m_socUDP = socket;
        }
        VirtualLog.Notice(STR.GREEN($"{className}UDP.BeginReceive : {socket.LocalEndPoint}"));
        _ = RunSideChannelAsync(socket, current, server, securityNumber);
    }

    private async Task RunSideChannelAsync(
        DatagramSocket socket,
        NetLink current,
        IPEndPoint server,
        short securityNumber
    )
    {
        try
        {
            await socket
                .ReceiveAsync(datagram => OnDatagram(datagram, current, server, securityNumber))
                .ConfigureAwait(false);
        }
        catch (MalformedBodyException e)
        {
            VirtualLog.Error("OnUDPReceiveData Ex : " + e.Message);
        }

        lock (m_lockUDPSoket)
            if (m_socUDP == socket)
                CloseSideChannel();
    }

    /// <summary>
    /// Takes a datagram of the server's port alone: anybody on the server's address, as everybody is on a loopback,
    /// could send one with a guessed security number from a port of its own.
    /// </summary>
    /// <exception cref="MalformedBodyException">The server sent what cannot be read, which ends the side channel.</exception>
    private static void OnDatagram(Datagram datagram, NetLink current, IPEndPoint server, short securityNumber)
    {
        if (!datagram.Sender.Equals(server))
            return;
        if (!datagram.HasHeader)
            throw new MalformedBodyException($"A datagram of {datagram.Bytes.Length} bytes cannot hold its header.");

        if (datagram.SecurityNumber == securityNumber)
            current.AcceptDatagram(datagram);
        else
            VirtualLog.Error("OnUDPReceiveData UDPSecurity Error : " + datagram.SecurityNumber);
    }

    private void SendDatagram(VEvent evt, int number)
    {
        lock (m_lockUDPSoket)
        {
            try
            {
                m_socUDP?.Send(Packets.BuildDatagram(evt, WireEnd.Client, number, m_sUDPSecurityNum), m_ipUDPServer!);
            }
            catch (SocketException e)
            {
                VirtualLog.Error($"{className} UDPBeginSend : {e.Message}");
                CloseSideChannel();
            }
        }
    }

    private void CloseSideChannel()
    {
        LogClosed("UDP");
        lock (m_lockUDPSoket)
        {
            m_socUDP?.Dispose();
            m_socUDP = null;
            m_sUDPDestPort = -1;
        }
    }
}
