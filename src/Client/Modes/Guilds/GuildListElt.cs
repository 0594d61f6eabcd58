/*
 * Shows a guild's summary in a row and keeps its record, which a click hands to the join popup.
 */
namespace Tarnvale.Client.Modes;

/// <summary>One guild in the guild list or in the join popup.</summary>
public sealed class GuildListElt : Component
{
    [Authored]
    Text txtLv;

    [Authored]
    Text txtName;

    [Authored]
    Text txtMaster;

    [Authored]
    Text txtType;

    [Authored]
    Text txtLimitLv;

    [Authored]
    Text txtPersonCnt;

    VGuildBaseInfo? vInfo;

    /// <summary>
    /// Gives -1 until Set has supplied a guild.
    /// </summary>
    public long GetUID() => vInfo?.m_nGuildUID ?? -1;

    public void Set(VGuildBaseInfo info)
    {
        vInfo = info;
        txtLv.Value = $"{info.m_byGuildLv}";
        txtName.Value = info.m_strGuildName;
        txtMaster.Value = info.m_strGuildMasterNick;
        txtType.Value = STR.Get(info.m_bFree ? "UI0557" : "UI0558");
        // A required level of 0 or 1 shows a fixed text; from 2 upwards the level itself is put
        // in.
        txtLimitLv.Value = info.m_sReqLv < 2 ? STR.Get("UI0561") : STR.Get("UI0559", info.m_sReqLv);
        txtPersonCnt.Value = STR.Get("UI0560", $"{info.m_byUserCnt}/{info.m_byUserMax}");
    }

    public void OnClick()
    {
        if (vInfo is not null)
            PageMgr.Add<PageGuildJoin>()?.Set(vInfo);
    }
}
