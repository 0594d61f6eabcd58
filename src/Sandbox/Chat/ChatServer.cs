namespace Tarnvale.Sandbox;

/// <summary>Passes lines to everybody, to one player or to a guild. Who speaks is taken from the connection, never from the line.</summary>
sealed class ChatServer : ProtocolServer
{
    /// <summary>
    /// The most lines that one account says in <see cref="lineWindow"/>, on every channel together: three a second,
    /// which nobody who types comes near. Past them a line is refused, so that no flood outruns its listeners' links.
    /// </summary>
    public const int MostLines = 30;

    static readonly TimeSpan lineWindow = TimeSpan.FromSeconds(10);

    readonly Dictionary<long, NetPeer> members = [];

    /// <summary>The lines that each account said within the window.</summary>
    readonly RecentCounts<long> said;

    /// <summary>The accounts whose lines are being refused, which the log hears of once a run.</summary>
    readonly RefusalBursts<long> hushed;

    public ChatServer(Realm realm)
        : base(realm, realm.Options.Ports.Chat)
    {
        hushed = new(realm.Clock) { Quiet = lineWindow };
        said = new(MostLines, lineWindow, realm.Clock);
        realm.Presence.Evicted += Expel;
    }

    protected override bool IsLogin(EEventID id) => id == eCS_LOGIN_REQ;

    protected override void Serve(NetPeer peer, VEvent evt)
    {
        if (evt.m_eEventID is eCS_SERVER_CHAT_REQ or eCS_WHISPER_CHAT_REQ or eCS_GUILD_CHAT_NOT && !MaySpeak(peer))
        {
            Hush(peer, evt.m_eEventID);
            return;
        }
        switch (evt.m_eEventID)
        {
            case eCS_LOGIN_REQ:
                LogIn(peer, evt.Read());
                break;
            case eCS_SERVER_CHAT_REQ:
                Say(peer, evt.Read().Get<string>());
                break;
            case eCS_WHISPER_CHAT_REQ:
                Whisper(peer, evt.Read().Get<string>(), evt.Read().Get<string>());
                break;
            case eCS_GUILD_CHAT_NOT:
                SayInGuild(peer, evt.Read().Get<string>());
                break;
            default:
                throw new Refusal(eFRET_FAILED);
        }
    }

    protected override void Forget(NetPeer peer)
    {
        if (peer.Session is long account)
            members.Remove(account);
        peer.Session = null;
    }

    static void Send(NetPeer peer, EEventID id, Action<VEventBuff> write)
    {
        var message = new VEvent(id);
        write(message.Write());
        peer.Send(message);
    }

    void LogIn(NetPeer peer, VEventBuff body)
    {
        body.Get(out long account).Get(out short authCode);
        Realm.Admit(peer, account, authCode);
        Forget(peer);
        Expel(account);
        members[account] = peer;
        peer.Session = account;
        peer.Send(AnswerTo(eCS_LOGIN_REQ));
        if (File.Exists(Realm.Options.NoticeFile))
            Send(peer, eCS_ALL_NOTICE_NOT, notice => notice.Put(File.ReadAllText(Realm.Options.NoticeFile).Trim()));
    }

    /// <summary>Counts the line against its speaker's window, unless the window is full.</summary>
    bool MaySpeak(NetPeer speaker)
    {
        if (speaker.Session is not long account)
            return true;
        if (said.IsFull(account))
            return false;
        said.Add(account);
        hushed.End(account);
        return true;
    }

    /// <summary>Refuses a line past the speaker's window, with one log line for each run of them.</summary>
    void Hush(NetPeer speaker, EEventID id)
    {
        long account = (long)speaker.Session!;
        if (hushed.Begins(account))
            Realm.Log.WriteLine(
                $"{Realm.Database.Read(account)?.Nick} says more than {MostLines} lines in {lineWindow.TotalSeconds} s; "
                    + "the rest are refused"
            );
        if (IsRequest(id))
        {
            var answer = AnswerTo(id);
            answer.Write(eFRET_FAILED);
            speaker.Send(answer);
        }
    }

    void Expel(long account)
    {
        if (!members.TryGetValue(account, out var peer))
            return;
        Forget(peer);
        peer.Close();
    }

    void Say(NetPeer speaker, string text)
    {
        using var store = Realm.Database.Begin();
        var line = Line(store, speaker, EChatType.eServer, text);
        foreach (var member in members.Values)
            Send(member, member == speaker ? eCS_SERVER_CHAT_ACK : eCS_SERVER_CHAT_NOT, body => body.Put(line));
    }

    void Whisper(NetPeer speaker, string nick, string text)
    {
        using var store = Realm.Database.Begin();
        var line = Line(store, speaker, EChatType.eWhisper, text);
        var addressee = store.SpeakerNamed(nick) ?? throw new Refusal(eFRET_CHAT_TARGET_USER_NOT_EXISTS);
        if (!members.TryGetValue(addressee.Uid, out var listener))
            throw new Refusal(eFRET_CHAT_TARGET_USER_CONNECT_NOT);
        Send(speaker, eCS_WHISPER_CHAT_ACK, body => body.Put(line).Put(addressee.Nick));
        Send(listener, eCS_WHISPER_CHAT_NOT, body => body.Put(line).Put(addressee.Nick));
    }

    /// <summary>Every member of the speaker's guild who is in the chat hears the line, the speaker too.</summary>
    void SayInGuild(NetPeer speaker, string text)
    {
        using var store = Realm.Database.Begin();
        var line = Line(store, speaker, EChatType.eGuild, text);
        if (speaker.Session is not long uid || store.GuildOf(uid) is not (>= 0 and var guildUid))
            return;
        foreach (var member in store.FindGuild(guildUid)?.Members ?? [])
            if (members.TryGetValue(member.Uid, out var listener))
                Send(listener, eCS_GUILD_CHAT_NOT, body => body.Put(line));
    }

    /// <summary>The line as its listeners see it, with the speaker's nickname and shown hero.</summary>
    static VChatMsg Line(Transaction store, NetPeer speaker, EChatType channel, string typed)
    {
        string text = TextRules.WithoutControls(typed);
        var said = speaker.Session is long uid ? store.SpeakerOf(uid) : null;
        Refusal.Unless(said is not null, eFRET_WRONG_AUTH_CODE);
        var (_, nick, hero, exp) = said.Value;
        Refusal.Unless(hero is not null && text.Length is > 0 and <= DictStatic.MAX_CHAT_LENGTH, eFRET_FAILED);
        return new VChatMsg
        {
            m_strNick = nick,
            m_sUnitID = hero.Value,
            m_nUnitExp = exp,
            m_strMsg = text,
            m_byChatType = (byte)channel,
        };
    }
}
