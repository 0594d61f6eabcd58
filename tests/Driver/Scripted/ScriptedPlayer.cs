using Kestrano;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Net;
using Tarnvale.Sandbox;
using static Kestrano.EEventID;

namespace Tarnvale.Driver;

/// <summary>
/// Somebody else on the same sandbox, with no screen. Each step returns once the server has answered. The process must
/// have the tables and the cipher key, as it has when its client is past the updater.
/// </summary>
/// <param name="guestId">The same id reaches the same account again.</param>
public sealed partial class ScriptedPlayer(SandboxPorts ports, string guestId = "somebody else") : IDisposable
{
    const short LoginLeadingValue = 1;
    const byte GuestSignIn = 3;
    const short NewHero = 2;

    readonly List<ScriptedConnection> connections = [];

    public ScriptedConnection Game => Connected(ref field, ports.Game);
    public ScriptedConnection Chat => Connected(ref field, ports.Chat);
    public ScriptedConnection Town => Connected(ref field, ports.Town);
    public ScriptedConnection Battle => Connected(ref field, ports.Battle);

    /// <summary>The account as the login found it, with the nickname and the hero that joining has added.</summary>
    public VAccountInfo Account { get; private set; } = new();

    public VUnitInfo Hero => Account.m_dictUnitInfo[Account.m_sRecentUnitID];

    /// <summary>A prepared account comes with a nickname of its own.</summary>
    public string Nick => Account.m_strNick;

    /// <summary>Its hero where it entered the town.</summary>
    public VCreateUnit Unit { get; private set; } = new();

    public ScriptedPlayer LogIn(byte service = GuestSignIn, string token = "")
    {
        var answer = Game.Ask(
            eAccountLogin_REQ,
            body =>
            {
                body.Put(LoginLeadingValue).Put(guestId).Put(service).Put(token);
                body.Put("").Put(0UL).Put("").Put("").Put(new VPellmarchLoginInfo());
            }
        );
        Account = answer.Get<VAccountInfo>();
        return this;
    }

    /// <summary>Logs in, takes a nickname and a hero unless the account has them, selects the hero and joins the chat.</summary>
    public ScriptedPlayer Join(string nick = "Bramble")
    {
        LogIn();
        if (Nick.Length == 0)
            Account.m_strNick = Game.Ask(eGS_NICK_CREATE_REQ, body => body.Put(nick)).Get<string>();
        if (Account.m_sRecentUnitID < 0)
            CreateHero();
        Game.Ask(eGS_UNIT_SELECT_REQ, body => body.Put(Hero.idUnit));
        Chat.Ask(eCS_LOGIN_REQ, body => body.Put(Account.m_nAccountUID).Put(Account.m_sAuthCode));
        return this;
    }

    /// <returns>Those who were there before.</returns>
    public List<VAlreadyFightingUnit> EnterTown()
    {
        Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));
        Town.Ask(eTS_TOWN_ENTER_REQ, body => body.Put(Account.m_nAccountUID).Put(Account.m_sAuthCode).Put(false));
        Unit = Town.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>();
        Town.Send(eIamReady_NOT);
        return Town.Await(eYouCanStart_NOT).Read().Get<List<VAlreadyFightingUnit>>();
    }

    /// <summary>Waits for the game server's notice of a found match.</summary>
    /// <returns>The room's uid.</returns>
    public int AwaitMatch(EEventID notice)
    {
        var body = Game.Await(notice).Read();
        body.Get(out byte _).Get(out string _).Get(out ushort _);
        return body.Get<int>();
    }

    /// <summary>Enters a battle room, and answers nothing that the room sends.</summary>
    /// <param name="rest">What the kind of room's request carries after the common fields.</param>
    public VEvent TryEnterBattle(EEventID request, int room, Action<VEventBuff>? rest = null, short? authCode = null) =>
        Battle.Try(
            request,
            body =>
            {
                body.Put(room).Put(Account.m_nAccountUID).Put(authCode ?? Account.m_sAuthCode).Put((short)0);
                rest?.Invoke(body);
            }
        );

    /// <summary>Sets off for a point of the town, and does not wait to arrive.</summary>
    public void WalkTo(float x, float z) => Town.Send(eAiMoving_NOT, body => body.Put(Unit.uid).Put(x).Put(z));

    public void SayNearby(string text) => Town.Send(eAreaChat_NOT, body => body.Put(text));

    public void Say(string text) => Chat.Ask(eCS_SERVER_CHAT_REQ, body => body.Put(text));

    public void Whisper(string nick, string text) => Chat.Ask(eCS_WHISPER_CHAT_REQ, body => body.Put(nick).Put(text));

    /// <summary>The next line that somebody has said to the whole server.</summary>
    public VChatMsg Hear() => Chat.Await(eCS_SERVER_CHAT_NOT).Read().Get<VChatMsg>();

    public VChatMsg HearWhisper() => Chat.Await(eCS_WHISPER_CHAT_NOT).Read().Get<VChatMsg>();

    /// <summary>Applies to become that player's friend.</summary>
    public void ApplyTo(string nick)
    {
        var found = Game.Ask(eGS_FRIEND_SEARCH_REQ, body => body.Put(nick))
            .Get(out string _)
            .Get<List<VFriendBaseInfo>>();
        Game.Ask(eGS_FRIEND_APPLY_REQ, body => body.Put(found.Single().m_nAccountUID));
    }

    public void AcceptApplicants()
    {
        foreach (var applicant in Game.Ask(eGS_FRIEND_OTHER_APPLY_LIST_REQ).Get<List<VFriendBaseInfo>>())
            Game.Ask(eGS_FRIEND_APPLY_ACCEPT_REQ, body => body.Put(applicant.m_nAccountUID));
    }

    public void TurnDown(long applicant) => Game.Ask(eGS_FRIEND_APPLY_REJECT_REQ, body => body.Put(applicant));

    public void SendGifts() => Game.Ask(eGS_FRIEND_GIFT_SEND_ALL_REQ);

    public void Dispose()
    {
        lock (connections)
            connections.ForEach(connection => connection.Dispose());
    }

    /// <summary>
    /// The connection to that port, made the first time that it is asked for: a test may ask on several threads at once,
    /// as a listener for notices beside the requests, and all of them are to have the one connection.
    /// </summary>
    ScriptedConnection Connected(ref ScriptedConnection? connection, int port)
    {
        lock (connections)
        {
            if (connection is null)
            {
                connection = new ScriptedConnection(port);
                connections.Add(connection);
            }
            return connection;
        }
    }

    void CreateHero()
    {
        short[] outfit = [.. DictCostume.GetEnumeratorByType(NewHero, "Basic_1")!];
        var answer = Game.Ask(
            eGS_UNIT_CREATE_REQ,
            body =>
                body.Put(NewHero)
                    .Put(Piece("Hair_B1"))
                    .Put(Piece("Face_1"))
                    .Put(outfit[0])
                    .Put(outfit[1])
                    .Put(Piece("Basic"))
        );
        Account.m_dictUnitInfo[NewHero] = answer.Get<VUnitInfo>();
        Account.m_sRecentUnitID = NewHero;

        static short Piece(string type) => DictCostume.GetSingleByType(NewHero, type);
    }
}
