namespace Tarnvale.Client.Session;

// The latest chat lines: a ring for each channel, of which eAll also receives the lines of the others.
partial class AccountData
{
    public const int CHAT_MAX_COUNT = 50;
    const int ChatChannelCount = (int)EChatType.eSystem + 1;

    public Dictionary<byte, VChatMsg?[]> dictChatMsg = EmptyChatRings();

    /// <summary>The slot of each channel's newest line, -1 while it has none.</summary>
    public int[] lastIndexs = EmptyChatIndexes();

    public static void InitChat()
    {
        single.dictChatMsg = EmptyChatRings();
        single.lastIndexs = EmptyChatIndexes();
    }

    public static void AddChat(VChatMsg msg)
    {
        byte channel = msg.m_byChatType;
        if (channel >= ChatChannelCount)
            return;
        _AddChat(channel, msg);
        if (channel != (byte)EChatType.eAll)
            _AddChat((byte)EChatType.eAll, msg);
        BroadCaster.OnAddNewChat(channel, GetLastIndex(channel));
    }

    public static void AddChatSystemMsg(string str) => AddSystemLine(STR.Get("UI0429"), str);

    public static void AddNoticeChat(string str) => AddSystemLine(CommonUI.GetStrBrackets(STR.Get("UI0799")), str);

    public static void AddCongratulationChat(string str, bool ohNo) =>
        AddSystemLine(CommonUI.GetStrBrackets(STR.Get(ohNo ? "UI0824" : "UI0800")), str);

    public static int GetLastIndex(byte type) => single.lastIndexs[type];

    public static int GetLastIndex(EChatType type) => GetLastIndex((byte)type);

    public static VChatMsg? GetChatMsg(byte type, int index) =>
        index is >= 0 and < CHAT_MAX_COUNT ? GetAllChatMsgByType(type)[index] : null;

    public static VChatMsg?[] GetAllChatMsgByType(byte type) => single.dictChatMsg[type];

    static void AddSystemLine(string sender, string text) =>
        AddChat(
            new VChatMsg
            {
                m_byChatType = (byte)EChatType.eSystem,
                m_strNick = sender,
                m_strMsg = text,
            }
        );

    static void _AddChat(byte type, VChatMsg msg)
    {
        int slot = single.lastIndexs[type] = (GetLastIndex(type) + 1) % CHAT_MAX_COUNT;
        GetAllChatMsgByType(type)[slot] = msg;
    }

    static void _LoadGuildChat()
    {
        // The server sends the newest line first.
        AccountInfo.m_listGuildChatMsg.Reverse();
        foreach (var line in AccountInfo.m_listGuildChatMsg)
            _AddChat((byte)EChatType.eGuild, line);
    }

    static Dictionary<byte, VChatMsg?[]> EmptyChatRings() =>
        Enumerable
            .Range(0, ChatChannelCount)
            .ToDictionary(channel => (byte)channel, _ => new VChatMsg?[CHAT_MAX_COUNT]);

    static int[] EmptyChatIndexes() => [.. Enumerable.Repeat(-1, ChatChannelCount)];
}
