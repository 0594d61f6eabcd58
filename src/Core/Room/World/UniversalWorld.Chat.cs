using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// Chat lines are gathered and broadcast together, a few times a second.
public abstract partial class UniversalWorld
{
    public const float CHAT_BROADCAST_GAP = 0.2f;

    /// <summary>The most lines of one speaker in one broadcast, which nobody who types comes near.</summary>
    public const int MostLinesOfASpeaker = 2;

    /// <summary>The most lines of one broadcast: with the longest lines and names, it still fits a frame.</summary>
    public const int MostLinesOfABroadcast = 100;

    private readonly List<CachedChat> chats = [];
    private readonly HashSet<int> floodersWarned = [];
    private double lastBroadcastChat;

    /// <summary>Keeps a line for the next broadcast. A speaker's lines past the bounds go unsaid.</summary>
    public virtual void Chat(int uid, string typed)
    {
        string text = TextRules.WithoutControls(typed);
        if (text.Length is 0 or > DictStatic.MAX_CHAT_LENGTH)
            return;
        if (chats.Count < MostLinesOfABroadcast && chats.Count(chat => chat.uid == uid) < MostLinesOfASpeaker)
            chats.Add(new CachedChat(uid, text));
        else if (floodersWarned.Add(uid))
            VirtualLog.Warning(
                $"{FindUnit(uid)?.nickname ?? $"Unit {uid}"} says more than {MostLinesOfASpeaker} lines in "
                    + $"{CHAT_BROADCAST_GAP} s, and the rest go unsaid"
            );
    }

    private void _UpdateChat()
    {
        if (chats.Count == 0 || time.realtimeSinceStartup - lastBroadcastChat < CHAT_BROADCAST_GAP)
            return;
        lastBroadcastChat = time.realtimeSinceStartup;

        List<VChatMsg> messages = [.. chats.Select(ToMessage).OfType<VChatMsg>()];
        chats.Clear();
        if (messages.Count is 0 or > ushort.MaxValue)
            return;

        var report = ActionReport.Begin(
            new VEventBuff(false),
            UniversalUnit.HEAD_CHAT,
            ActionReport.WholeRoom,
            UniversalUnit.VERSION_CHAT
        );
        report.Put((ushort)messages.Count);
        foreach (var message in messages)
            report.Put(message);
        OnActionChanged(ActionReport.WholeRoom, report, SendHow.TCP_IgnoreDistance);
    }

    /// <summary>Null when the speaker has left or is no hero.</summary>
    private VChatMsg? ToMessage(CachedChat chat) =>
        FindUnit(chat.uid) is { unitInfo: { } hero } speaker
            ? new VChatMsg
            {
                m_nExtraUID = chat.uid,
                m_strNick = speaker.nickname,
                m_sUnitID = hero.idUnit,
                m_nUnitExp = hero.exp,
                m_strMsg = chat.text,
                m_byChatType = (byte)EChatType.eArea,
            }
            : null;

    /// <summary>A line that waits for the next broadcast.</summary>
    private readonly record struct CachedChat(int uid, string text);
}
