/*
 * Draws a person of the guild page in one of two forms, chosen by which Set is called: a member
 * with grade, last visit, contribution and gift button, or an applicant with the request controls.
 * The record is kept, and its account id goes into the gift, accept and reject requests. From its
 * start until it is destroyed, a row listens for member refreshes and redraws itself from
 * AccountData when its own member has changed.
 */
using System.Globalization;

namespace Tarnvale.Client.Modes;

/// <summary>One row of the guild page: a member, or somebody who asked to join.</summary>
public sealed class GuildPersonElt : Component
{
    /// <summary>The parts of an offline member's row that keep their colour.</summary>
    static readonly string[] keptInColour = ["BtnGift", "IconGift", "TextGift"];

    [Authored]
    RawImage imgIcon;

    [Authored]
    RawImage imgMark;

    [Authored]
    Text textNickName;

    [Authored]
    Text textRecent;

    [Authored]
    Text textContribute;

    [Authored]
    SceneObject objJoin;

    [Authored]
    SceneObject objRequest;

    [Authored]
    ButtonHelper btnHelperGift;

    /// <summary>
    /// A row is meant to hold one of these two. Neither Set clears the other record, and UserUID
    /// prefers the member's, so a row should not be turned from a member into an applicant.
    /// </summary>
    VGuildUserInfo? guildUserInfo;
    VFriendBaseInfo? friendInfo;

    /// <summary>
    /// With neither record set this is -1, which the request methods below take as nobody and do
    /// not send.
    /// </summary>
    public long UserUID => guildUserInfo?.m_nAccountUID ?? friendInfo?.m_nAccountUID ?? -1;

    public void Set(VGuildUserInfo member)
    {
        guildUserInfo = member;
        objJoin.SetActive(true);
        objRequest.SetActive(false);
        textNickName.Value = member.m_strAccountNick;
        imgIcon.Texture = GuildLook.Portrait(member.m_sUnitID);
        GuildLook.ShowGrade(imgMark, member.m_byGrade);
        textRecent.SceneObject.SetActive(true);
        textRecent.Value = GuildLook.LastSeen(member);
        textContribute.Value = STR.Get("UI0959", member.m_fWeeklyContribute.ToString(CultureInfo.InvariantCulture));
        ShowGiftButton(member);
        ShowPresence(member.m_bConnect);
    }

    public void Set(VFriendBaseInfo applicant)
    {
        friendInfo = applicant;
        imgMark.SceneObject.SetActive(false);
        textRecent.SceneObject.SetActive(false);
        textNickName.Value = applicant.m_strNick;
        imgIcon.Texture = GuildLook.Portrait(applicant.m_sUnitID);
        objJoin.SetActive(false);
        objRequest.SetActive(true);
    }

    public void OnDetailMember()
    {
        // The player's own row opens no popup, nor does an applicant's, which has no member
        // record.
        if (guildUserInfo is { } member && member.m_nAccountUID != AccountData.AccountUID)
            PageMgr.Add<PageGuildPersonInfo>()?.Set(member);
    }

    public void OnGuildGiftSend()
    {
        if (UserUID >= 0)
            VGameClient.Obj.OnGS_GUILD_GIFT_SEND_REQ(UserUID);
    }

    public void OnGuildApplyAccept()
    {
        if (UserUID >= 0)
            VGameClient.Obj.OnGS_GUILD_APPLY_ACCEPT_REQ(UserUID);
    }

    public void OnGuildApplyReject()
    {
        if (UserUID >= 0)
            VGameClient.Obj.OnGS_GUILD_APPLY_REJECT_REQ(UserUID);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        BroadCaster.OnRefreshGuildMember += Refresh;
    }

    protected override void OnDestroyed()
    {
        BroadCaster.OnRefreshGuildMember -= Refresh;
        base.OnDestroyed();
    }

    void Refresh(long uid)
    {
        // The broadcast reaches every listening row, so each keeps only its own member's id;
        // applicant rows drop out on the null check.
        if (guildUserInfo is null || uid != guildUserInfo.m_nAccountUID)
            return;
        if (AccountData.GetGuildUser(uid) is { } member)
            Set(member);
        else
            Log.Error("Get Guild User Info Null..");
    }

    void ShowGiftButton(VGuildUserInfo member)
    {
        bool mine = member.m_nAccountUID == AccountData.AccountUID;
        btnHelperGift.SceneObject.SetActive(!mine);
        // Two conditions must hold: this member is not yet in the player's gift list, and the
        // number sent is below the guild's maximum. With a maximum of 5, the button works at 4
        // sent and is greyed at 5. Missing player info counts as 0 sent.
        bool maySend =
            !AccountData.ContainsMyGuildGiftList(member.m_nAccountUID)
            && (AccountData.GuildMyInfo?.m_byGiftSendCnt ?? 0) < AccountData.GuildInfo.m_byGiftMax;
        if (maySend)
            btnHelperGift.EnableAndRecover();
        else
            btnHelperGift.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    /// <summary>An offline member's row is greyed, but for its gift button.</summary>
    void ShowPresence(bool online)
    {
        // Null takes the grey off again, which matters when a refresh finds the member back
        // online.
        var grey = online ? null : AssetStore.Load<Material>("shader: UI/Greyscale (Green)");
        // Inactive children are included, so parts shown later match the row. The gift button's
        // parts are skipped by exact object name, because ShowGiftButton sets their look; renaming
        // them in the scene would let this loop overwrite it.
        foreach (var graphic in GetComponentsInChildren<Graphic>(true))
            if (Array.IndexOf(keptInColour, graphic.SceneObject.Name) < 0)
                graphic.Material = grey;
    }
}
