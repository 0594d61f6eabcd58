namespace Tarnvale.Sandbox.Tests;

/// <summary>What the shop sells, to whom, how often, and what it will not do.</summary>
public sealed class ShopTests() : SandboxFixture(PreparedAccount.Rich)
{
    const short DailyGift = 501;
    const short WeeklyScroll = 102;
    const short UniqueWeapon = 104;
    const short SoulStone = 511;
    const short ArmouryChest = 509;
    const short NotOnSale = 9999;

    [Fact]
    public void CountsTurnWithTheDayAndTheWeek()
    {
        var me = Scripted("me").Join();
        for (int bought = 0; bought < PurchaseLimit.Of(DictShop.Get(DailyGift)!); bought++)
            Buy(me, DailyGift);
        Buy(me, WeeklyScroll);
        AssertRefused(me, eGS_SHOP_BUY_REQ, Key(DailyGift), eFRET_SHOP_BUY_LIMIT);

        Restart(TimeSpan.FromDays(1));
        me = Scripted("me").Join();
        Assert.Equal(0, Counts(me).GetValueOrDefault(DailyGift));
        Buy(me, DailyGift);

        Restart(TimeSpan.FromDays(7));
        me = Scripted("me").Join();
        Assert.Equal(0, Counts(me).GetValueOrDefault(WeeklyScroll));
    }

    [Fact]
    public void RefusesWhatItMustAndKeepsEverything()
    {
        var me = Scripted("me").Join();
        long theirs = Scripted("them").Join().Hero.m_listEquipInfo.First(piece => !piece.m_bEquip).m_nUID;
        long worn = me.Hero.m_listEquipInfo.First(piece => piece.m_bEquip).m_nUID;
        long fitted = me.Hero.m_listSoulStoneInfo.FirstOrDefault(stone => stone.m_bOn)?.m_nUID ?? -1;
        short otherHerosCostume = DictShop
            .GetListByShopType((byte)EShopType.eCostumeShop)
            .First(product => DictCostume.Get(product.productId)!.unitID != me.Hero.idUnit)
            .productKey;
        short otherHerosRental = Rental(hero => hero != me.Hero.idUnit).productKey;

        (EEventID Request, Action<VEventBuff> Body, VError Code)[] cases =
        [
            (eGS_SHOP_BUY_REQ, Key(NotOnSale), eFRET_BUY_NOT),
            (eGS_SHOP_BUY_REQ, Key(UniqueWeapon), eFRET_MONEY_NOT_ENOUGH),
            (eGS_SHOP_BUY_REQ, Key(otherHerosCostume), eFRET_PACKAGE_UNIT_DIFFERENT),
            (eGS_SHOP_BUY_REQ, Key(otherHerosRental), eFRET_PACKAGE_UNIT_DIFFERENT),
            (eGS_SHOP_ITEM_SELL_REQ, Sell(EItemType.Equip, worn), eFRET_ON_ITEM),
            (eGS_SHOP_ITEM_SELL_REQ, Sell(EItemType.Equip, theirs), eFRET_ITEM_NOT_EXISTS),
            (
                eGS_SHOP_ITEM_SELL_REQ,
                Sell(EItemType.SoulStone, fitted),
                fitted < 0 ? eFRET_ITEM_NOT_EXISTS : eFRET_ON_ITEM
            ),
        ];
        foreach (var (request, body, code) in cases)
            AssertRefused(me, request, body, code);

        while (me.Game.Try(eGS_SHOP_BUY_REQ, Key(SoulStone)).m_eRetValue == eFRET_OK) { }
        AssertRefused(me, eGS_SHOP_BUY_REQ, Key(SoulStone), eFRET_FAILED);
    }

    /// <summary>
    /// A package that a shelf sells is bought no more often than the package allows, by its row or by the package's own
    /// request: a client that named the row again bought the newcomer's package once for each time.
    /// </summary>
    [Fact]
    public void APackageOnAShelfIsBoughtAsOftenAsItsLimitAllows()
    {
        var me = Scripted("me").Join();
        var shelf = DictShop
            .GetListByShopType((byte)EShopType.ePackageShop)
            .First(row => DictCharge.Get((byte)row.productId) is { accountBuy: 1, unitId: 0, payRandomBox: > 0 });
        var package = (byte)shelf.productId;
        Buy(me, shelf.productKey);
        Assert.Equal(1, Stored(me.Account.m_nAccountUID).Holdings.BoughtCount(package));
        AssertRefused(me, eGS_SHOP_BUY_REQ, Key(shelf.productKey), eFRET_SHOP_BUY_LIMIT);
        AssertRefused(me, eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_REQ, body => body.Put(package), eFRET_SHOP_BUY_LIMIT);
    }

    [Fact]
    public void PaysTheTablesPriceAndGivesWhatTheBoxDraws()
    {
        var me = Scripted("me").Join();
        var answer = Buy(me, ArmouryChest);
        var changes = answer.Get<VItemList>();
        var cubics = changes.m_listMoneyInfo.Where(money =>
            money.m_eType is EItemType.CubicFree or EItemType.CubicCash
        );
        Assert.Equal(DictShop.Get(ArmouryChest)!.price, cubics.Sum(money => money.m_nPrevValue - money.m_nValue));
        var box = DictRandomBox.Get(DictShop.Get(ArmouryChest)!.productId)!;
        Assert.NotEmpty(changes.m_listEquipInfo.Concat<VItemInfo>(changes.m_listMoneyInfo.Where(Drawn)));

        bool Drawn(VItemInfo money) => box.rewardInfo.Exists(content => content.m_byType == money.m_byType);
    }

    [Fact]
    public void OffersOnePairOfBonusesUntilOneIsTaken()
    {
        var me = Scripted("me").Join();
        var offered = Offer(me);
        Assert.Equal(offered, Offer(me));
        // Signing in again is no free redraw.
        for (int signIn = 0; signIn < 4; signIn++)
        {
            me = Scripted("me").Join();
            Assert.Equal(offered, Offer(me));
        }
        byte other = (byte)Enumerable.Range(1, 4).First(kind => kind != offered.Item1 && kind != offered.Item2);
        AssertRefused(me, eGS_COSTUME_BONUS_APPLY_REQ, body => body.Put(other), eFRET_FAILED);

        me.Game.Ask(eGS_COSTUME_BONUS_APPLY_REQ, body => body.Put(offered.Item2));
        Assert.Equal(1, Stored(me.Account.m_nAccountUID).Heroes[me.Hero.idUnit].Info.m_arCostumeBonus[offered.Item2]);
        AssertRefused(me, eGS_COSTUME_BONUS_APPLY_REQ, body => body.Put(offered.Item2), eFRET_FAILED);

        me.Game.Ask(eGS_COSTUME_BONUS_RESET_REQ);
        Assert.Equal(0, Stored(me.Account.m_nAccountUID).Heroes[me.Hero.idUnit].Info.m_arCostumeBonus.bonusCount);
        AssertRefused(me, eGS_COSTUME_BONUS_RESET_REQ, null, eFRET_FAILED);
    }

    /// <summary>A weapon that the period shop lends, to the hero whom the test chooses.</summary>
    internal static DictShop Rental(Func<short, bool> forHero) =>
        DictShop
            .GetListByShopType((byte)EShopType.ePeriodShop)
            .First(product =>
                DictPeriodItem.Get(product.productId) is { eType: EItemType.Equip } rental && forHero(rental.unitId)
            );

    static (byte, byte) Offer(ScriptedPlayer me)
    {
        var answer = me.Game.Ask(eGS_COSTUME_BONUS_RAND_REQ);
        return (answer.Get<byte>(), answer.Get<byte>());
    }

    static VEventBuff Buy(ScriptedPlayer me, short key)
    {
        var answer = me.Game.Ask(eGS_SHOP_BUY_REQ, Key(key));
        Assert.Equal(key, answer.Get<short>());
        Assert.Equal(key, answer.Get<VShopInfo>().m_sProductKey);
        return answer;
    }

    static Dictionary<short, short> Counts(ScriptedPlayer me)
    {
        var answer = me.Game.Ask(eGS_SHOP_LIST_REQ);
        answer.Get<byte>();
        return answer.Get<List<VShopInfo>>().ToDictionary(count => count.m_sProductKey, count => count.m_sBuyCnt);
    }

    static Action<VEventBuff> Key(short key) => body => body.Put(key);

    static Action<VEventBuff> Sell(EItemType kind, long uid) =>
        body => body.Put(new Dictionary<short, int>()).Put(new Dictionary<byte, List<long>> { [(byte)kind] = [uid] });
}
