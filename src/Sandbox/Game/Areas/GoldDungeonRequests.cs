namespace Tarnvale.Sandbox;

/// <summary>
/// Gold dungeons: a run spends its gold tickets at the start and pays the gold it gathered, the gold won back from the
/// Snatcher at the jackpot's rate, raised by the clear bonus when every star is won. A dungeon's first clear pays its
/// first reward, once; every clear counts for the missions that count vaults.
/// </summary>
static class GoldDungeonRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_GOLD_DUN_START_REQ, Start);
        routes.Add(eGS_GOLD_DUN_FINISH_REQ, Finish);
        routes.Add(eGS_GOLD_TICKET_BUY_REQ, BuyTicket);
    }

    static void Start(Request request)
    {
        ContentLevels.Require(request, EContentsType.eGoldDun);
        var (dungeon, hero) = (ReadDungeon(request), request.Hero);
        Refusal.Unless(IsOpen(dungeon, hero), eFRET_PREV_DUN_NOT);
        request.Inventory.Pay(EItemType.TicketGold, dungeon.requireTicket);
        request.Account.Visit.Kills.Clear();
        request.Account.Visit.Dungeon = dungeon.id;
        request.Answer.Put(dungeon.id);
    }

    static void Finish(Request request)
    {
        var (dungeon, hero) = (ReadDungeon(request), request.Hero);
        request.Body.Get(out byte stars).Get(out int gathered).Get(out int recovered);
        Refusal.Unless(request.Account.Visit.Dungeon == dungeon.id, eFRET_FINISH_ALREADY);
        request.Account.Visit.Dungeon = null;
        // The start's answer names no items, so its tickets are shown as spent with the run's rewards.
        request.Inventory.NoteSpent(EItemType.TicketGold, dungeon.requireTicket);

        stars = Math.Min(stars, RunStars.Most);
        request.Inventory.Earn(EItemType.Gold, Gold(dungeon, stars, gathered, recovered));
        var cleared = hero.Cleared(EDunType.eGold);
        var run = new VDunInfo { m_sDunID = dungeon.id, m_byStar = stars };
        if (stars > 0)
            Deeds.Record(request, DictMission.ActType.GoldDunClear);
        if (stars > 0 && !cleared.ContainsKey(dungeon.id))
            request.Inventory.Give(dungeon.rewardBonusInfo);
        if (stars > (cleared.GetValueOrDefault(dungeon.id)?.m_byStar ?? 0))
            cleared[dungeon.id] = run;
        request.Answer.Put(run).Put(request.Inventory.Changes);
    }

    static void BuyTicket(Request request)
    {
        SoloTickets.Buy(
            request,
            ref request.Hero.Info.m_byTicketGoldBuyCount,
            TicketPrice.GoldDungeon,
            EItemType.TicketGold
        );
    }

    static long Gold(DictDungeon dungeon, byte stars, int gathered, int recovered)
    {
        long listed = dungeon
            .rewardInfo.Where(reward => reward.m_eType == EItemType.Gold)
            .Sum(reward => reward.m_nValue);
        return GoldVaultGold.Tables.Paid(listed, stars, gathered, recovered);
    }

    static bool IsOpen(DictDungeon dungeon, Hero hero) =>
        GoldVault.IsOpen(dungeon, hero.Level, hero.Cleared(EDunType.eGold).ContainsKey);

    static DictDungeon ReadDungeon(Request request) =>
        DictDungeon.Get(request.Body.Get<short>()) is { eDunType: EDunType.eGold } row
            ? row
            : throw new Refusal(eFRET_FAILED);
}
