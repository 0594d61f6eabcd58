using System.Net;
using System.Net.Sockets;
using VirtualQorin;

namespace Kestrano;

/// <summary>
/// The client's connection to one server: TCP, and a UDP side channel once the server offers one. Events are received
/// on pool threads and wait in a queue until the main thread calls <see cref="Dispatch"/>.
/// </summary>
public abstract partial class VNetClient : VEvtMapper
{
    private const int MinWorkerThreads = 4;
    private const int MinCompletionThreads = 2;

    /// <summary>Seconds between heartbeats.</summary>
    public static float HEART_BIT_GAP = 600;
    public static bool showAllSendPacket;

    protected string m_strIP = DefaultAddress;
    protected ushort m_usPort = 9991;
    protected ENetType m_eNetType = ENetType.eGS;

    /// <summary>The short name in log lines, such as "Game Server".</summary>
    protected readonly string typeStrng;

    private readonly string className;
    private IPEndPoint m_ipEndPoint;
    private float timeHeartBit;

    protected VNetClient()
    {
        ThreadPool.GetMinThreads(out int workers, out int completions);
        ThreadPool.SetMinThreads(Math.Max(workers, MinWorkerThreads), Math.Max(completions, MinCompletionThreads));
        ResetHeartBit();
        m_ipEndPoint = new IPEndPoint(IPAddress.Parse(m_strIP), m_usPort);

        var type = GetType();
        className = type.ToString();
        typeStrng = (type.Namespace == nameof(Kestrano) ? className : type.Name)
            .Replace("Kestrano.V", "")
            .Replace("Client", " Server");
    }

    /// <summary>The numeric address that a connection points at until it is given its server's.</summary>
    public static string DefaultAddress { get; set; } = "127.0.0.1";

    /// <summary>The host of every connection that has not been given its own.</summary>
    public static INetHost SharedHost { get; set; } = new HeadlessNetHost();

    public INetHost Host
    {
        get => field ?? SharedHost;
        set;
    }

    public ENetType netType => m_eNetType;

    /// <summary>Points the next connect at a numeric address or a host name, which is resolved at once.</summary>
    /// <returns>False when the host has no address; the endpoint is then left as it was.</returns>
    public bool SetServerIPPort(string strIP, ushort usPort, bool log = true)
    {
        m_strIP = strIP;
        m_usPort = usPort;
        var address = strIP.Any(char.IsAsciiLetter) ? Resolve(strIP) : null;
        if (address is null && !IPAddress.TryParse(strIP, out address))
            return false;

        m_ipEndPoint = new IPEndPoint(address, usPort);
        if (log)
            VirtualLog.Notice(STR.PERSIANGREEN($"{typeStrng} Set Address : {strIP} ({usPort})"));
        return true;
    }

    /// <summary>Sends the heartbeat when it is due. Call it once a frame.</summary>
    public void OnHeartBit()
    {
        if (NetClock.Now <= timeHeartBit)
            return;

        ResetHeartBit();
        if (isConnected)
            SendEvt(new VEvent(EEventID.eEIT_HEARTBIT_NOT));
    }

    public void ResetHeartBit() => timeHeartBit = NetClock.Now + HEART_BIT_GAP;

    protected override void InitializeJEvtMapper() => m_dicEvtMapper.Add(EEventID.eStartUDP_NOT, OnStartUDP_NOT);

    private IPAddress? Resolve(string hostName)
    {
        try
        {
            var address = Dns.GetHostAddresses(hostName)
                .FirstOrDefault(a => a.AddressFamily is AddressFamily.InterNetwork or AddressFamily.InterNetworkV6);
            if (address is not null)
                VirtualLog.Notice($"{className} IPv {address} | {address.AddressFamily} | {hostName}");
            return address;
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            return null;
        }
    }
}
