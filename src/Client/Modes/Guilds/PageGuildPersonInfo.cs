/*
 * Shows one guild member and offers the actions open to the player. Set must come first: it stores
 * the member in info, fills the texts and lets ShowButtons choose the buttons. The button handlers
 * then send their requests for that member. The page does not change the grade or the list itself.
 */
namespace Tarnvale.Client.Modes;

/// <summary>A member in detail, with the grade changes and the expulsion that the player's own grade allows.</summary>
public sealed class PageGuildPersonInfo : Page
{
    [Authored]
    RawImage imgIcon;

    [Authored]
    RawImage imgMark;

    [Authored]
    Text textNickName;

    [Authored]
    Text textRecent;

    [Authored]
    Text textWeeklyContribute;

    [Authored]
    Text textTotContribute;

    [Authored]
    SceneObject objBtnMaster;

    [Authored]
    SceneObject objBtnKick;

    [Authored]
    SceneObject objBtnSubMater;

    [Authored]
    SceneObject objBtnCommonMember;

    [Authored]
    FriendMacro macro;

    [Authored]
    ButtonHelper btnHelperChat;

    /// <summary>
    /// Null until Set is called, and until then the kick, macro and grade handlers send nothing.
    /// </summary>
    VGuildUserInfo? info;

    public void Set(VGuildUserInfo member)
    {
        info = member;
        imgIcon.Texture = GuildLook.Portrait(member.m_sUnitID);
        GuildLook.ShowGrade(imgMark, member.m_byGrade);
        textNickName.Value = member.m_strAccountNick;
        textRecent.Value = GuildLook.LastSeen(member);
        // Contributions are cut to whole numbers, so 12.9 shows 12.
        textWeeklyContribute.Value = $"{(int)member.m_fWeeklyContribute}";
        textTotContribute.Value = $"{(int)member.m_fTotContribute}";
        ShowButtons(member);
    }

    public void OnAppointGuildMaster() => ChangeGrade(EGuildGrade.eMaster);

    public void OnAppointGuildSubMater()
    {
        // Counts the sub-masters in the guild's present list at the moment of the click, not when
        // the page was opened, and without the member about to be appointed.
        int subMasters = AccountData.GuildInfo.m_listUserInfo.Count(user =>
            user.m_byGrade == (byte)EGuildGrade.eSubMaster
        );
        if (!GuildSubMasters.MayAppoint(subMasters))
            SystemMsg.Add(STR.Get("UI0973"));
        else
            ChangeGrade(EGuildGrade.eSubMaster);
    }

    public void OnAppointGuildCommonMemeber() => ChangeGrade(EGuildGrade.eMember);

    public void OnKickMember()
    {
        if (info is { } member)
            VGameClient.Obj.OnGS_GUILD_KICK_REQ(member.m_nAccountUID);
    }

    public void OnRequestMacro()
    {
        if (info is { } member)
            macro.OpenMacro(member.m_strAccountNick);
    }

    /// <summary>
    /// The three appointments end here, and the grade travels to the server as a byte.
    /// </summary>
    void ChangeGrade(EGuildGrade grade)
    {
        if (info is { } member)
            VGameClient.Obj.OnGS_GUILD_GRADE_CHANGE_REQ(member.m_nAccountUID, (byte)grade);
    }

    void ShowButtons(VGuildUserInfo member)
    {
        byte mine = AccountData.GuildMyInfo?.m_byGrade ?? 0;
        bool self = member.m_nAccountUID == AccountData.AccountUID;
        // Only a master looking at somebody else may change grades. For a master viewing a
        // sub-master, the master, kick and common-member buttons show and the sub-master one
        // hides; for a plain member the last two swap.
        bool master = mine == (byte)EGuildGrade.eMaster && !self;
        objBtnMaster.SetActive(master);
        // Kicking asks less than the grade changes: any grade but eMember will do, though not on
        // oneself.
        objBtnKick.SetActive(mine != (byte)EGuildGrade.eMember && !self);
        objBtnSubMater.SetActive(master && member.m_byGrade == (byte)EGuildGrade.eMember);
        objBtnCommonMember.SetActive(master && member.m_byGrade == (byte)EGuildGrade.eSubMaster);
        // Chat needs a connected member other than the player.
        if (!member.m_bConnect || self)
            btnHelperChat.DisableAndGreyScale(GreyScaleType.LikeGreen);
        else
            btnHelperChat.EnableAndRecover();
    }
}
