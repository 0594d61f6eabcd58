/*
 * Lets guild members send each other gifts, list those waiting and collect them all together. A
 * gift waits in the receiver's Gifts until ReceiveAll turns the whole pile into one letter of
 * gold. The sender's reward, a ticket item, goes straight to the inventory.
 */
namespace Tarnvale.Sandbox;

/// <summary>The daily gifts between members. What a gift gives arrives by mail.</summary>
static class GuildGiftRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_GUILD_GIFT_LIST_REQ, List);
        routes.Add(eGS_GUILD_GIFT_SEND_REQ, Send);
        routes.Add(eGS_GUILD_GIFT_ALL_RECEIVE_REQ, ReceiveAll);
    }

    static void List(Request request)
    {
        var (_, me) = GuildAccess.Mine(request);
        request.Answer.Put(
            me.Gifts.Select(gift => new VGuildGiftStorageInfo
                {
                    m_nGiftSendAccountUID = gift.Sender,
                    m_strGiftSendNick = gift.Nick,
                    m_dtSendDate = gift.Sent.UtcDateTime,
                })
                .ToList()
        );
    }

    static void Send(Request request)
    {
        var (guild, me) = GuildAccess.Mine(request);
        var member = GuildAccess.ReadOtherMember(request, guild);
        // The collection holds today's receivers, and adding to it below is what records the gift.
        // It therefore serves both the limit per member and the limit per day.
        var sent = me.GiftedToday(request.Now.GameDay);
        Refusal.Unless(!sent.Contains(member.Uid), eFRET_GUILD_GFIT_TODAY_SAME_USER_NOT);
        // With a daily limit of 5, the fifth gift passes and the sixth is refused.
        Refusal.Unless(sent.Count < guild.Level.guildGiftMax, eFRET_GUILD_GIFT_TODAY_MAX);
        sent.Add(member.Uid);
        member.Gifts.Add(new GuildGift(me.Uid, request.Account.Nick, request.Now));
        request.Inventory.Earn(EItemType.TicketNormal, DictStatic.guildGiftSendRewardTicket);
        request.Answer.Put((byte)sent.Count).Put(request.Inventory.Changes);
    }

    static void ReceiveAll(Request request)
    {
        var (_, me) = GuildAccess.Mine(request);
        int count = me.Gifts.Count;
        // Four gifts at 100 gold make a single attachment of 400. With no gifts the answer is an
        // empty list and no letter is sent.
        List<VItemInfo> gold = count > 0 ? [new((byte)EItemType.Gold, 0, count * DictStatic.guildGiftReceiveGold)] : [];
        if (count > 0)
            GuildMail.Send(request.Account, "MAIL_GUILD_GIFTS", request.Now, gold);
        me.Gifts.Clear();
        request.Answer.Put(new VItemList { m_listMoneyInfo = gold });
    }
}
