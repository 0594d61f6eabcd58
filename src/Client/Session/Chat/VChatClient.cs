/*
 * Sends the player's chat requests and turns the chat server's answers and notices into chat lines
 * and popups. InitializeJEvtMapper binds each event to a handler, which reads the body in the
 * order the fields were sent and passes the result to AccountData. The login answer decides
 * whether the chat counts as entered or the connection is closed.
 */
using static Kestrano.EEventID;

namespace Kestrano;

/// <summary>The connection to the chat server. Every line, the player's own included, shows when the server sends it.</summary>
public sealed class VChatClient : ServerClient
{
    public const ushort DefaultPort = 9992;

    public VChatClient() => SetDefaultServer(ENetType.eCS, DefaultPort);

    public static VChatClient Obj => field ??= new();

    public void OnCS_LOGIN_REQ(long nAccountUID, short sAuthCode) =>
        Send(eCS_LOGIN_REQ, Body().Put(nAccountUID).Put(sAuthCode));

    public void OnCS_SERVER_CHAT_REQ(string strMsg) => Send(eCS_SERVER_CHAT_REQ, Body().Put(strMsg));

    public void OnCS_WHISPER_CHAT_REQ(string strNick, string strMsg) =>
        Send(eCS_WHISPER_CHAT_REQ, Body().Put(strNick).Put(strMsg));

    /// <summary>
    /// This event id serves both directions: it is sent here, and the same id arriving from the
    /// server is handled by AddLine.
    /// </summary>
    public void OnCS_GUILD_CHAT_NOT(string strMsg) => Send(eCS_GUILD_CHAT_NOT, Body().Put(strMsg));

    protected override void InitializeJEvtMapper()
    {
        base.InitializeJEvtMapper();
        Handle(eCS_LOGIN_ACK, OnCS_LOGIN_ACK);
        Handle(eCS_SERVER_CHAT_ACK, AddLine);
        Handle(eCS_SERVER_CHAT_NOT, AddLine);
        Handle(eCS_WHISPER_CHAT_ACK, OnCS_WHISPER_CHAT_ACK);
        Handle(eCS_WHISPER_CHAT_NOT, OnCS_WHISPER_CHAT_NOT);
        Handle(eCS_CONGRATULATION_NOTICE_NOT, OnCS_CONGRATULATION_NOTICE_NOT);
        Handle(eCS_ALL_NOTICE_NOT, OnCS_ALL_NOTICE_NOT);
        Handle(eCS_GUILD_CHAT_NOT, AddLine);
    }

    /// <summary>
    /// Only a refused login closes the connection. Any other refused request leaves it open.
    /// </summary>
    protected override void OnRefused(EEventID answer)
    {
        // The session keeper starts over with a closed connection.
        if (answer == eCS_LOGIN_ACK)
            Close();
    }

    static void OnCS_LOGIN_ACK()
    {
        Log.Info(nameof(OnCS_LOGIN_ACK));
        Net.enteredChat = true;
    }

    static void AddLine(VEventBuff body) => AccountData.AddChat(body.Get<VChatMsg>());

    /// <summary>
    /// The second string of the body goes into a text template that replaces the line's nick, so
    /// the line must be read first.
    /// </summary>
    static void OnCS_WHISPER_CHAT_ACK(VEventBuff body)
    {
        var line = body.Get<VChatMsg>();
        line.m_strNick = STR.Get("UI0432", body.Get<string>());
        AccountData.AddChat(line);
    }

    static void OnCS_WHISPER_CHAT_NOT(VEventBuff body)
    {
        var line = body.Get<VChatMsg>();
        // The string after the line is read and not used.
        body.Get(out string _);
        line.m_strNick = CommonUI.GetStrBrackets(line.m_strNick);
        AccountData.AddChat(line);
    }

    static void OnCS_CONGRATULATION_NOTICE_NOT(VEventBuff body)
    {
        var news = body.Get<VCongratulation>();
        string text = news.GetMsg();
        // The flag travels to both the popup and the chat line, so the two agree on whether the
        // notice is a failed upgrade.
        bool failed = news.Source == VCongratulation.ESourceType.eUpgradeFail;
        PopupNoty.Add(PopupNoty.Type.Congratulation, text, failed);
        AccountData.AddCongratulationChat(text, failed);
    }

    static void OnCS_ALL_NOTICE_NOT(VEventBuff body)
    {
        string text = Languages.GetSplitStringByNat(body.Get<string>());
        // The text picked from the notice can be empty, and then neither a popup nor a chat line
        // appears.
        if (text.Length == 0)
            return;
        PopupNoty.Add(PopupNoty.Type.Notice, text);
        AccountData.AddNoticeChat(text);
    }
}
