/*
 * Shows one player's record in a friends list and sends the requests that its buttons stand for.
 * SetFriend comes first: it keeps the record, fills the labels and turns on the controls of the
 * list type, and goes on to gifts and presence only for a VFriendInfo. The gift flags are read
 * from the kept record; SetChangeGiftFalse clears them there and ShowGift then redraws the button.
 */
namespace Tarnvale.Client.Pages;

/// <summary>One player in a list of the friends page, with the controls that suit that list.</summary>
public sealed class FriendElt : Component
{
    public static readonly Color colorGiftReceive = new(0, 0.87f, 0.48f);

    [Authored]
    RawImage icon;

    [Authored]
    Text textReliability;

    [Authored]
    Text textLv;

    [Authored]
    Text textName;

    [Authored]
    Text textLeague;

    [Authored]
    Text textRecent;

    /// <summary>The groups of controls, by <see cref="EFriendType"/>.</summary>
    [Authored]
    SceneObject[] objTypes;

    [Authored]
    ButtonHelper btnRequest;

    [Authored]
    ButtonHelper btnGift;

    [Authored]
    Text textGift;

    [Authored]
    Color colorOnline;

    [Authored]
    Color colorOffline;

    VFriendBaseInfo? info;

    public enum EFriendType
    {
        eFriend,
        eMYApply,
        eOtherApply,
        eRecommend,
    }

    /// <summary>
    /// Gives -1 until SetFriend has stored a record.
    /// </summary>
    public long UID => info?.m_nAccountUID ?? -1;

    public string Nick => info?.m_strNick ?? "";

    /// <summary>
    /// True while a gift can still be sent, not once it has been: OnGift sends only when this is
    /// set. A record that is no VFriendInfo gives false.
    /// </summary>
    public bool isGiftSend => info is VFriendInfo { m_bGiftSend: true };

    /// <summary>
    /// True while a gift from the friend waits to be received.
    /// </summary>
    public bool isGiftReceive => info is VFriendInfo { m_bGiftReceive: true };

    public void SetFriend(VFriendBaseInfo record, EFriendType type)
    {
        info = record;
        // A unit id without a dictionary row leaves the picture without a texture.
        icon.Texture = DictUnit.Get(record.m_sUnitID) is { } hero
            ? UIAssets.GetTexture($"{hero.resource}_Rounded")
            : null;
        textName.Value = record.m_strNick;
        textLv.Value = $"Lv {DictUnitLevel.CalcExp2Lv(record.m_nUnitExp).lv}";
        // The array must follow the order of EFriendType, since the type's number picks the one
        // group to show.
        for (int i = 0; i < objTypes.Length; i++)
            objTypes[i].SetActive(i == (int)type);
        // Only a friend's record fills these three labels, so the other lists hide them.
        foreach (var detail in (ReadOnlySpan<Text>)[textRecent, textReliability, textLeague])
            detail.SceneObject.SetActive(type == EFriendType.eFriend);
        if (record is not VFriendInfo friend)
            return;
        ShowGift();
        ShowPresence(friend);
        textReliability.Value = $"+{friend.m_sReliability}";
        textLeague.Value = $"[{(friend.m_strGuildNick == "" ? STR.Get("UI0462") : friend.m_strGuildNick)}]";
    }

    /// <summary>Notes that the friend's gift was received, or else that ours was sent.</summary>
    public void SetChangeGiftFalse(bool received)
    {
        // The conditional ref below picks which field to clear. The record is a shared object, so
        // others who hold it see the change too.
        if (info is not VFriendInfo friend)
            return;
        (received ? ref friend.m_bGiftReceive : ref friend.m_bGiftSend) = false;
        ShowGift();
    }

    public void OnGift()
    {
        // Receiving goes first. With both flags set, one press receives, and a press after that
        // flag is cleared sends.
        if (isGiftReceive)
            VGameClient.Obj.OnGS_FRIEND_GIFT_RECEIVE_REQ(UID);
        else if (isGiftSend)
            VGameClient.Obj.OnGS_FRIEND_GIFT_SEND_REQ(UID);
    }

    /// <summary>
    /// The entry has to sit under a PageFriend; without one the lookup gives null and this throws.
    /// </summary>
    public void OnRequestMacro() => GetComponentInParent<PageFriend>()!.macro.OpenMacro(textName.Value);

    /// <summary>
    /// Sends nothing until the player says yes, and then only the request: the entry is not removed
    /// here.
    /// </summary>
    public void OnFriendDelete() =>
        PageMgr
            .Add<PageMsgBox>()
            .SetYesNo(
                STR.Get("UI0469"),
                STR.Get("UI0470", textName.Value),
                () =>
                {
                    PageMgr.Remove<PageMsgBox>();
                    VGameClient.Obj.OnGS_FRIEND_DELETE_REQ(UID);
                }
            );

    public void OnFriendApplyCancel() => VGameClient.Obj.OnGS_FRIEND_APPLY_CANCEL_REQ(UID);

    public void OnFriendAccept() => VGameClient.Obj.OnGS_FRIEND_APPLY_ACCEPT_REQ(UID);

    public void OnFriendRejection() => VGameClient.Obj.OnGS_FRIEND_APPLY_REJECT_REQ(UID);

    public void OnFriendApply() => VGameClient.Obj.OnGS_FRIEND_APPLY_REQ(UID);

    void ShowGift()
    {
        textGift.Value = STR.Get(
            isGiftReceive ? "UI0461"
            : isGiftSend ? "UI0460"
            : "UI0459"
        );
        textGift.Color = isGiftReceive ? colorGiftReceive : Color.White;
        // With neither flag set OnGift has nothing to send, so the button is greyed.
        if (!isGiftReceive && !isGiftSend)
            btnGift.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    void ShowPresence(VFriendInfo friend)
    {
        bool online = friend.m_bConnect;
        textRecent.Value =
            $"[{(online ? STR.Get("UI0467") : STR.Get("UI0463", STR.TIME(friend.m_nLastConnectSec, 1, true)))}]";
        textRecent.Color = online ? colorOnline : colorOffline;
        // An online friend's picture drops the grey material; an offline one gets it, and the
        // request button is greyed as well.
        icon.Material = online ? null : AssetStore.Load<Material>("shader: UI/Greyscale (Green)");
        if (!online)
            btnRequest.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }
}
