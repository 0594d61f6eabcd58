namespace Tarnvale.Client.Modes;

/// <summary>A guild's recruiting message, with the button that applies to it or withdraws the application.</summary>
public sealed class PageGuildJoin : Page
{
    [Authored]
    GuildListElt elt;

    [Authored]
    Text txtNotice;

    [Authored]
    SceneObject objBtnJoin;

    /// <summary>A guild that anyone may join takes the player in at once, so its button joins rather than applies.</summary>
    [Authored]
    Text txtJoin;

    [Authored]
    SceneObject objBtnCancle;

    VGuildBaseInfo? vInfo;

    public void Set(VGuildBaseInfo info)
    {
        vInfo = info;
        elt.Set(info);
        txtNotice.Value = info.m_strRecruitText.Length > 0 ? info.m_strRecruitText : STR.Get("UI0572");
        txtJoin.Value = STR.Get(info.m_bFree ? "GUILD_JOIN" : "GUILD_APPLY");
        if (Obj<PageGuildList>() is not { } list)
            return;
        bool applied = list.CurTab == PageGuildList.EGuildListTab.eApply;
        objBtnJoin.SetActive(!applied);
        objBtnCancle.SetActive(applied);
    }

    public void OnJoin()
    {
        if (vInfo is not { } guild)
            return;
        if (AccountData.currentUnitLv < guild.m_sReqLv)
            SystemMsg.Add(STR.Get("eFRET_GUILD_USER_REQ_LV_NOT"));
        else if (guild.m_byUserCnt == guild.m_byUserMax)
            SystemMsg.Add(STR.Get("eFRET_GUILD_USER_MAX"));
        else
            VGameClient.Obj.OnGS_GUILD_APPLY_REQ(guild.m_nGuildUID);
    }

    public void OnCancle()
    {
        if (vInfo is { } guild)
            VGameClient.Obj.OnGS_GUILD_APPLY_CANCEL_REQ(guild.m_nGuildUID);
    }
}
