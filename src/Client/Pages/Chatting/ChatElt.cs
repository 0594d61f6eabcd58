/*
 * Fills a row's name and message and colours both by the line's own channel, not by the tab it is
 * shown in. The colour is that of the channel's tab, except in a LeagueWar world, which has a
 * fixed palette.
 */
namespace Tarnvale.Client.Pages;

/// <summary>One line of a chat panel.</summary>
public sealed class ChatElt : Component
{
    [Authored]
    Text textNick;

    [Authored]
    Text textMsg;

    /// <summary>Whispers and system lines are stored with their own marks around the name.</summary>
    public static string SenderOf(VChatMsg line) =>
        (EChatType)line.m_byChatType is EChatType.eArea or EChatType.eServer or EChatType.eGuild
            ? $"[{line.m_strNick}]"
            : line.m_strNick;

    /// <summary>
    /// Rows are reused for other lines, so both texts and both colours are set each time.
    /// </summary>
    public void SetChat(VChatMsg line)
    {
        textNick.Color = textMsg.Color =
            GamePlayInfo.worldType == WorldType.LeagueWar ? WarColor(line) : Chat.GetChatColor(line.m_byChatType);
        (textNick.Value, textMsg.Value) = (SenderOf(line), line.m_strMsg);
    }

    /// <summary>
    /// A channel without a case, such as eServer, comes out white.
    /// </summary>
    static Color WarColor(VChatMsg line) =>
        (EChatType)line.m_byChatType switch
        {
            EChatType.eArea => Color.FromBytes(253, 140, 40),
            EChatType.eWhisper => Color.FromBytes(255, 125, 255),
            EChatType.eGuild => Color.FromBytes(80, 255, 80),
            EChatType.eSystem => Color.FromBytes(255, 255, 64),
            _ => Color.White,
        };
}
