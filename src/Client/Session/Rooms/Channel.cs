/*
 * Fills one line of the channel list: Set writes the number, marks the player's own channel and
 * colours the crowding text. A click passes the channel number to the owning page. Set must run
 * before a click or GetChannel, since it supplies both owner and info.
 */
namespace Tarnvale.Client.Session;

/// <summary>One line of the list of town channels, with how crowded the channel is.</summary>
public sealed class Channel : Component
{
    [Authored]
    Text channel;

    [Authored]
    Text status;

    [Authored(Optional = true)]
    SceneObject? objSelect;

    PageChannelSelector owner = null!;
    VTownListInfo info = null!;

    /// <summary>The text key and the colour that tell how full a channel is.</summary>
    public static (string Key, Color Color) Crowding(VTownListInfo info) =>
        (info.m_nMaxUserCnt == 0 ? 1 : (float)info.m_nUserCnt / info.m_nMaxUserCnt) switch
        {
            < 0.33f => ("UI0345", Color.Green),
            < 0.66f => ("UI0346", Color.FromBytes(255, 235, 4)),
            < 0.99f => ("UI0347", new Color(1, 0.375f, 0)),
            _ => ("UI0348", Color.Red),
        };

    /// <summary>
    /// Crowding divides users by the maximum: 50 of 100 gives 0.5 and so UI0346, while a maximum of
    /// 0 counts as full and gives UI0348.
    /// </summary>
    public void Set(VTownListInfo info, PageChannelSelector owner)
    {
        this.info = info;
        this.owner = owner;
        channel.Value = $"{STR.Get("UI0344")} {info.m_sChannel}";
        if (info.m_sChannel == AccountData.myTownChannel)
            channel.Value += $" ({STR.Get("UI0356")})";
        (string key, status.Color) = Crowding(info);
        status.Value = STR.Get(key);
    }

    public void Selected(bool isSelect)
    {
        if (objSelect)
            objSelect.SetActive(isSelect);
    }

    public void OnChannelSelect() => owner.RefreshSelect(info.m_sChannel);

    public short GetChannel() => info.m_sChannel;
}
