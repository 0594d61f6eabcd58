/*
 * Sends the requests of the mail box and passes the answers to its page, which may have been
 * closed in the meantime. Receiving one letter or all of them follows one path: the attachments go
 * to the account, the page is updated, and ShowAttachments shows the reward.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// The mail box.
partial class VGameClient
{
    /// <summary>
    /// Null while the page is not open; the handlers then skip the page but still take the
    /// attachments.
    /// </summary>
    static PagePost? MailPage => Page.Obj<PagePost>();

    public void OnGS_POST_LIST_REQ() => Send(eGS_POST_LIST_REQ);

    public void OnGS_POST_READ_REQ(long nPostUID) => Send(eGS_POST_READ_REQ, Body().Put(nPostUID));

    public void OnGS_POST_RECEIPT_REQ(long nPostUID) => Send(eGS_POST_RECEIPT_REQ, Body().Put(nPostUID));

    public void OnGS_POST_RECEIPT_ALL_REQ(bool bAccount) => Send(eGS_POST_RECEIPT_ALL_REQ, Body().Put(bAccount));

    void HandleMail()
    {
        Handle(eGS_POST_LIST_ACK, OnGS_POST_LIST_ACK);
        Handle(eGS_POST_READ_ACK, OnGS_POST_READ_ACK);
        Handle(eGS_POST_RECEIPT_ACK, OnGS_POST_RECEIPT_ACK);
        Handle(eGS_POST_RECEIPT_ALL_ACK, OnGS_POST_RECEIPT_ALL_ACK);
    }

    static void OnGS_POST_LIST_ACK(VEventBuff body)
    {
        var mail = body.Get<List<VPostInfo>>();
        OpenOnce<PagePost>()?.SetInfo(mail);
    }

    static void OnGS_POST_READ_ACK(VEventBuff body) => MailPage?.ReadPost(body.Get<long>());

    static void OnGS_POST_RECEIPT_ACK(VEventBuff body)
    {
        // The letter's id precedes the items in the body.
        body.Get(out long uid);
        var attachments = TakeItems(body);
        MailPage?.ReceivePost(uid);
        ShowAttachments(attachments);
    }

    static void OnGS_POST_RECEIPT_ALL_ACK(VEventBuff body)
    {
        var attachments = TakeItems(body);
        MailPage?.ReceiveAllPost();
        ShowAttachments(attachments);
    }

    static void ShowAttachments(VItemList attachments)
    {
        // Letters without attachments give an empty list, which opens no reward page.
        if (attachments.GetAllList().Count > 0)
            ShowReward(attachments, RewardTitle.Mail);
    }
}
