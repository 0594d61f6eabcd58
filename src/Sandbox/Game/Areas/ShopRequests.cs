/*
 * Lists what the account has bought, sells the products of the shop table, and runs the hero's
 * costume bonuses. A purchase passes the limit and slot checks, then pays, delivers and is
 * counted, all against one Inventory whose changes go into the answer. The bonus requests share
 * the hero's stored offer: OfferBonus draws it, TakeBonus spends a point on one of its two kinds,
 * and both TakeBonus and ResetBonus clear it so that the next offer is drawn anew.
 */
namespace Tarnvale.Sandbox;

/// <summary>The shop list and its purchases, and the costume bonus that owning costumes earns.</summary>
static class ShopRequests
{
    const byte NoneLeft = (byte)ECostumeBonus.MAX;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_SHOP_LIST_REQ, List);
        routes.Add(eGS_SHOP_BUY_REQ, Buy);
        routes.Add(eGS_COSTUME_BONUS_RAND_REQ, OfferBonus);
        routes.Add(eGS_COSTUME_BONUS_APPLY_REQ, TakeBonus);
        routes.Add(eGS_COSTUME_BONUS_RESET_REQ, ResetBonus);
    }

    static void List(Request request)
    {
        var today = request.Now.GameDay;
        // A key whose product is no longer in the table yields null, which OfType drops. The
        // counts go through Bought with today's date, as Buy's limit check does, so that the list
        // and the check agree.
        List<VShopInfo> counts =
        [
            .. request
                .Account.ShopCounts.Keys.Select(DictShop.Get)
                .OfType<DictShop>()
                .Select(product => Count(product, request.Account.Bought(product, today))),
        ];
        List<byte> packagesBought = [.. request.Account.Holdings.Bought.Keys.Order()];
        request.Answer.Put((byte)0).Put(counts).Put(packagesBought).Put(CostumePackageBoxes(request.Hero));
    }

    static void Buy(Request request)
    {
        var product = DictShop.Get(request.Body.Get<short>()) ?? throw new Refusal(eFRET_BUY_NOT);
        var today = request.Now.GameDay;
        Refusal.Unless(
            !PurchaseLimit.IsReached(request.Account.Bought(product, today), product.dailyBuy, product.weeklyBuy),
            eFRET_SHOP_BUY_LIMIT
        );
        // This purchase has an inventory of its own because box contents must come from BoxRoll's
        // generator. Payment, delivery and the answer all have to use it, not request.Inventory,
        // or their changes would be missing from the answer.
        var inventory = new Inventory(request.Account, request.Hero, BoxRoll(request.Account, product));
        Refusal.Unless(!TakesASlot(product.eProductType) || !inventory.IsFull, eFRET_FAILED);
        Pay(inventory, (EItemType)product.moneyType, product.isFree ? 0 : product.price);
        Deliver(request, inventory, product);
        short bought = request.Account.CountPurchase(product, today);
        request.Answer.Put(product.productKey).Put(Count(product, bought)).Put(inventory.Changes);
    }

    /// <summary>
    /// Offers the same two bonuses until one of them is taken, however often the page opens: the hero keeps its offer,
    /// so that signing in again draws no new one.
    /// </summary>
    static void OfferBonus(Request request)
    {
        var hero = request.Hero;
        if (PointsLeft(hero) < 1)
        {
            request.Answer.Put(NoneLeft).Put(NoneLeft);
            return;
        }
        // The draw happens only when no offer is stored. The points check above comes first, so a
        // hero without points gets NoneLeft twice and no draw is made.
        var offer = hero.BonusOffer ??= DrawPair(request.Realm.Random);
        request.Answer.Put(offer.First).Put(offer.Second);
    }

    static void TakeBonus(Request request)
    {
        byte kind = request.Body.Get<byte>();
        var hero = request.Hero;
        // Without a stored offer the left side is null and the comparison false, so a bonus can be
        // taken only after OfferBonus has drawn one.
        Refusal.Unless(hero.BonusOffer?.Holds(kind) == true, eFRET_FAILED);
        Refusal.Unless(PointsLeft(hero) >= 1, eFRET_FAILED);
        hero.Info.m_arCostumeBonus[kind]++;
        hero.BonusOffer = null;
        request.Answer.Put(kind);
    }

    static void ResetBonus(Request request)
    {
        var bonus = request.Hero.Info.m_arCostumeBonus;
        // The price depends on bonusCount, so it is worked out and paid before the loop sets the
        // kinds to zero.
        int need = CostumeBonusReset.Price(bonus.bonusCount);
        Refusal.Unless(CostumeBonusReset.MayReset(need), eFRET_FAILED);
        request.Inventory.Pay(CostumeBonusReset.Material, need);
        for (var kind = ECostumeBonus.Atk; kind < ECostumeBonus.MAX; kind++)
            bonus[kind] = 0;
        request.Hero.BonusOffer = null;
        request.Answer.Put(request.Inventory.Changes);
    }

    static VShopInfo Count(DictShop product, short bought) =>
        new() { m_sProductKey = product.productKey, m_sBuyCnt = bought };

    static void Pay(Inventory inventory, EItemType money, int price)
    {
        if (money == EItemType.CubicBoth)
            inventory.PayCubic(price);
        else
            inventory.Pay(money, price);
    }

    static void Deliver(Request request, Inventory inventory, DictShop product)
    {
        // The price is already paid when this runs. A package still goes through its own hero and
        // purchase-limit checks in PackageRequests.Deliver, apart from the product's daily and
        // weekly limits.
        switch (product.eProductType)
        {
            case EItemType.PeriodItem:
                inventory.Lend(DictPeriodItem.Get(product.productId) ?? throw new Refusal(eFRET_BUY_NOT));
                break;
            case EItemType.PackageCharge:
                PackageRequests.Deliver(
                    request,
                    inventory,
                    DictCharge.Get((byte)product.productId) ?? throw new Refusal(eFRET_BUY_NOT)
                );
                break;
            case EItemType.Costume:
                inventory.Add(DictCostume.Get(product.productId) ?? throw new Refusal(eFRET_BUY_NOT));
                break;
            default:
                inventory.Give(product.eProductType, product.productId, product.amount);
                break;
        }
    }

    static bool TakesASlot(EItemType kind) =>
        kind is not (> EItemType.MoneyMin and < EItemType.MoneyMax or EItemType.Costume or EItemType.PackageCharge);

    /// <summary>Each box that an account buys is drawn from a seed of its own, so that a replay draws the same.</summary>
    static Random BoxRoll(Account account, DictShop product)
    {
        // Other products get a fixed generator and leave BoxesBought alone. For a box the counter
        // is raised before it is multiplied: Uid 2 buying its first box gives 2 * 31337 + 1 * 7919
        // = 70593.
        if (product.eProductType != EItemType.RandomBox)
            return new Random(0);
        // Not HashCode.Combine, whose seed changes with every start of the process.
        return new Random(unchecked((int)account.Uid * 31337 + ++account.BoxesBought * 7919));
    }

    /// <summary>The boxes of the costume packages that the hero may buy: the client tells standard from premium.</summary>
    static List<short> CostumePackageBoxes(Hero hero) =>
        [
            .. ChargeId
                .CostumePackages.Select(DictCharge.Get)
                .Where(package => package?.unitId == hero.Id && DictRandomBox.Get(package.payRandomBox) is not null)
                .Select(package => package!.payRandomBox),
        ];

    /// <summary>
    /// Points come from the owned costumes, where one without a table row adds 0, less the bonuses
    /// already taken. Costumes worth 2 and 1 with a bonusCount of 2 leave 1.
    /// </summary>
    static int PointsLeft(Hero hero) =>
        hero.Info.m_listCostumeInfo.Sum(costume => DictCostume.Get(costume.m_sID)?.bonusPoint ?? 0)
        - hero.Info.m_arCostumeBonus.bonusCount;

    static CostumeBonusOffer DrawPair(Random random)
    {
        byte[] kinds = [1, 2, 3, 4];
        // Taking the first two of a shuffled array gives two different kinds, which are then put
        // in ascending order: 4, 2, 1, 3 becomes First 2 and Second 4.
        random.Shuffle(kinds);
        return new() { First = Math.Min(kinds[0], kinds[1]), Second = Math.Max(kinds[0], kinds[1]) };
    }
}
