using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Client.Session;

/// <summary>What the game, chat, town and battle connections share: sending, handling, and closing on purpose.</summary>
public abstract class ServerClient : VNetClient
{
    /// <summary>The session is opening this connection, so a socket that closes meanwhile is no accident.</summary>
    internal volatile bool isOpening;

    volatile bool isClosing;

    public static implicit operator bool([NotNullWhen(true)] ServerClient? client) => client is not null;

    /// <summary>Shuts the connection down without its counting as lost.</summary>
    public void Close()
    {
        isClosing = true;
        Shutdown();
        isClosing = isOpening = false;
    }

    protected static VEventBuff Body() => new();

    protected static VEventBuff Nested(VEventBuff body)
    {
        var nested = new VEventBuff();
        body.Get(nested);
        return nested;
    }

    protected void SetDefaultServer(ENetType kind, ushort port)
    {
        m_eNetType = kind;
        SetServerIPPort(ClientSettings.ServerHost, port, log: false);
    }

    protected void Send(EEventID id) => SendEvt(new VEvent(id));

    protected void Send(EEventID id, VEventBuff body, bool reliable = true) =>
        SendEvt(new VEvent(id) { m_vBuff = body, m_bReliable = reliable });

    /// <summary>Registers a handler. It should read its whole body before it acts, so that a bad one changes nothing.</summary>
    protected void Handle(EEventID id, Action<VEventBuff> handler) => HandleEvent(id, evt => handler(evt.Read()));

    /// <summary>Registers the handler of an event whose body says nothing.</summary>
    protected void Handle(EEventID id, Action handler) => HandleEvent(id, _ => handler());

    protected void HandleEvent(EEventID id, Action<VEvent> handler) =>
        m_dicEvtMapper.Add(
            id,
            evt =>
            {
                handler(evt);
                return VError.eFRET_OK;
            }
        );

    protected override void OnConnect(bool bSuccess) { }

    protected override void OnDisconnect()
    {
        if (!isOpening && !isClosing)
            base.OnDisconnect();
    }
}
