/*
 * Handles the guild page's buttons, which either open another page at once or send a request to
 * the server. Leaving the guild asks for a yes first, and the guild war is requested only when its
 * content is open. The guild point tooltip is built here line by line from the amounts in
 * DictStatic.
 */
namespace Tarnvale.Client.Modes;

// The doors from the guild page to everything else.
partial class PageGuildInfo
{
    const string LastShopCategory = "last_shop_category";
    const int GuildShopCategory = 3;

    public void OnGuildSetting() => PageMgr.Add<PageGuildSetting>();

    public void OnGuildWithdraw() =>
        PageMgr
            .Add<PageMsgBox>()
            .SetYesNo(
                STR.Get("UI0626"),
                STR.Get("UI0627"),
                () =>
                {
                    // Runs only on yes: the box is closed, then the request is sent.
                    PageMgr.Remove<PageMsgBox>();
                    VGameClient.Obj.OnGS_GUILD_WITHDRAW_REQ();
                }
            );

    public void OnGuildAttend() => VGameClient.Obj.OnGS_GUILD_ATTEND_REQ();

    public void OnGuildGiftList() => VGameClient.Obj.OnGS_GUILD_GIFT_LIST_REQ();

    public void OnNotice() => PageMgr.Add<PageGuildNotice>()?.SetNotice(AccountData.GuildInfo.m_strNotice);

    public void OnGuildLaboratory() => PageMgr.Add<PageGuildLaboratory>();

    public void OnGuildShop()
    {
        // Stored before the request goes out, so the category is already in place when the answer
        // comes.
        Preferences.SetInt(LastShopCategory, GuildShopCategory);
        VGameClient.Obj.OnGS_SHOP_LIST_REQ();
    }

    public void OnCaptainWar()
    {
        if (AccountData.OpenContents(EContentsOpenType.eConGuildWar))
            VGameClient.Obj.OnGS_GUILD_WAR_MATCH_LIST_REQ();
        else
            SystemMsg.Add(STR.Get("TEXT_DEVELOP"));
    }

    /// <summary>
    /// The property is read for what its getter does, and its value is discarded.
    /// </summary>
    public void OnOccupation() => _ = GamePlayInfo.UnSupported;

    public void OnShowGuildPointTooltip()
    {
        // Without a money table entry for guild points there is no tooltip.
        if (DictMoneyTable.Get((byte)EItemType.GuildPoint) is null)
            return;
        if (
            ToolTip.Show(rtGuildPointIcon, CommonUI.GetGradeColorLapping(EEquipGrade.eNormal, STR.Get("UI1121")))
            is not { } tip
        )
            return;
        tip.AddDesc(STR.Get("UI1122"));
        tip.AddLine();
        tip.AddDesc(STR.Get("UI1123"));
        // The amounts fill the text's placeholders by position, so their order must match that of
        // the text.
        tip.AddDesc(
            STR.Get(
                "UI1000",
                DictStatic.guildPointGetForNormalDun,
                DictStatic.guildPointGetForEliteDun,
                DictStatic.guildPointGetForWeeklyDun,
                DictStatic.guildPointGetForGoldDun,
                DictStatic.guildPointGetForWorldBoss,
                DictStatic.guildPointGetForRaid,
                DictStatic.guildPointGetForDailyMission,
                DictStatic.guildPointGetForAttend
            )
        );
        // Comes after the last line has been added.
        tip.Submit();
    }
}
