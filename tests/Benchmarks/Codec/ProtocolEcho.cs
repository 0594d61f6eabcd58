using System.Net;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Benchmarks;

/// <summary>A client and the server that answers its request with the same body.</summary>
internal sealed class ProtocolEcho : VNetClient, IPeerHandler, IDisposable
{
    private readonly NetListener listener;
    private bool isAnswered;

    public ProtocolEcho()
    {
        listener = new NetListener(new IPEndPoint(IPAddress.Loopback, 0), this, TextWriter.Null, TimeProvider.System);
        SetServerIPPort(listener.EndPoint.Address.ToString(), (ushort)listener.EndPoint.Port);
        Connect();
        if (!SpinWait.SpinUntil(() => isConnected, TimeSpan.FromSeconds(10)))
            throw new TimeoutException("The echo server did not take the connection.");
    }

    public static int FrameSize => Packets.BuildFrame(Request(), WireEnd.Client, Packets.Unnumbered).Length;

    public void RoundTrip()
    {
        isAnswered = false;
        SendEvt(Request());
        while (!isAnswered && isConnected)
        {
            Thread.Yield();
            Dispatch();
        }
    }

    public void OnConnected(NetPeer peer) { }

    public void OnEvent(NetPeer peer, VEvent evt) =>
        peer.Send(new VEvent(EEventID.ePing_ACK) { m_vBuff = evt.m_vBuff });

    public void OnClosed(NetPeer peer) { }

    public void Dispose()
    {
        Shutdown();
        listener.Dispose();
    }

    protected override void OnConnect(bool bSuccess) { }

    protected override void InitializeJEvtMapper()
    {
        base.InitializeJEvtMapper();
        m_dicEvtMapper.Add(EEventID.ePing_ACK, OnAnswer);
    }

    private static VEvent Request()
    {
        var request = new VEvent(EEventID.ePing_REQ);
        request.Write().Put(new VEquipInfo());
        return request;
    }

    private VError OnAnswer(VEvent answer)
    {
        answer.Read().Get(new VEquipInfo());
        isAnswered = true;
        return VError.eFRET_OK;
    }
}
