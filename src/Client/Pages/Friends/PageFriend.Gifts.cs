/*
 * Handles gifts for the whole friends list at once. OnGiftReceiveAll and OnGiftSendAll only send
 * requests; the two Set methods clear the entries' flags through SettleGift, which brings the
 * alarm and the shared button into line. What is left to do is read from the flags in listElt each
 * time, not stored.
 */
namespace Tarnvale.Client.Pages;

public sealed partial class PageFriend
{
    [Authored]
    Button btnGiftAll;

    [Authored]
    Text textGiftAll;

    bool AnyGiftWaits => listElt.Exists(entry => entry.isGiftReceive);

    public void OnGiftReceiveAll() => VGameClient.Obj.OnGS_FRIEND_GIFT_RECEIVE_ALL_REQ();

    public void OnGiftSendAll() => VGameClient.Obj.OnGS_FRIEND_GIFT_SEND_ALL_REQ();

    public void SetGiftReceiveAll()
    {
        foreach (var entry in listElt.FindAll(entry => entry.isGiftReceive))
            SettleGift(entry, received: true);
    }

    public void SetGiftSendAll()
    {
        // The matches are collected first, as settling clears the flag they are chosen by and the
        // message still needs their count.
        var gifted = listElt.FindAll(entry => entry.isGiftSend);
        foreach (var entry in gifted)
            SettleGift(entry, received: false);
        if (gifted.Count > 0)
            PageMgr.Add<PageMsgBox>().SetConfirm(STR.Get("TEXT_NOTICE"), STR.Get("UI0492", gifted.Count));
    }

    void SettleGift(FriendElt entry, bool received)
    {
        entry.SetChangeGiftFalse(received);
        // Sending leaves the waiting gifts unchanged, so the alarm needs no update then.
        if (received)
            RefreshGiftAlarm();
        _SetGiftAll();
    }

    void RefreshGiftAlarm() => AccountData.SetAlarm(AlarmType.FriendGift, AnyGiftWaits);

    /// <summary>One button serves both; receiving comes first.</summary>
    void _SetGiftAll()
    {
        btnGiftAll.SceneObject.SetActive(AnyGiftWaits || listElt.Exists(entry => entry.isGiftSend));
        // Without this each refresh would add another listener, and one click would send several
        // requests.
        btnGiftAll.OnClick.RemoveAllListeners();
        btnGiftAll.OnClick.AddListener(AnyGiftWaits ? OnGiftReceiveAll : OnGiftSendAll);
        textGiftAll.Value = STR.Get(AnyGiftWaits ? "UI0486" : "UI0487");
        textGiftAll.Color = AnyGiftWaits ? FriendElt.colorGiftReceive : Color.White;
    }
}
