/*
 * Serves the workshop's requests for broaches and soul stones. Levelling, promoting, composing and
 * decomposing are written once against a Gems object, and Register decides which kind that object
 * holds. These handlers read the body in a fixed order, refuse what the rules forbid, pay, change
 * the gems and end the answer with the inventory's changes. New options work differently by kind:
 * a broach takes its draw at once, while a stone's draw is held in the account's Visit.Draw until
 * KeepStoneOptions applies it.
 */
namespace Tarnvale.Sandbox;

/// <summary>The workshop's operations on broaches and soul stones, by the client's own formulas.</summary>
static class GemWorkshopRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_BROACH_LV_UP_REQ, request => LevelUp(request, Gems.Broaches(request)));
        routes.Add(eGS_SOULSTONE_LV_UP_REQ, request => LevelUp(request, Gems.Stones(request)));
        routes.Add(eGS_BROACH_PROMOTE_REQ, request => Promote(request, Gems.Broaches(request)));
        routes.Add(eGS_SOULSTONE_PROMOTE_REQ, request => Promote(request, Gems.Stones(request)));
        routes.Add(eGS_BROACH_COMPOSE_REQ, request => Compose(request, Gems.Broaches(request)));
        routes.Add(eGS_SOULSTONE_COMPOSE_REQ, request => Compose(request, Gems.Stones(request)));
        routes.Add(eGS_BROACH_DECOMPOSE_REQ, request => Decompose(request, Gems.Broaches(request)));
        routes.Add(eGS_SOULSTONE_DECOMPOSE_REQ, request => Decompose(request, Gems.Stones(request)));
        routes.Add(eGS_BROACH_RAND_OPTION_CONVERT_REQ, ConvertBroach);
        routes.Add(eGS_SOULSTONE_OPTION_TEMP_CHANGE_REQ, DrawStoneOptions);
        routes.Add(eGS_SOULSTONE_OPTION_CHANGE_REQ, KeepStoneOptions);
    }

    /// <summary>
    /// Feeds gems and experience consumables to one gem. The body holds the target's uid, the uids
    /// of the gems to feed and then the consumables as id and count; either collection may be
    /// empty, but not both.
    /// </summary>
    static void LevelUp(Request request, Gems gems)
    {
        var target = gems.Find(request.Body.Get<long>());
        var items = request.Body.Get<List<long>>();
        var consumables = request.Body.Get<Dictionary<short, int>>();
        int maxExp = gems.Rules.MaxExp(target.Grade);
        Refusal.Unless(target.Exp < maxExp, eFRET_MAX_LV);
        Refusal.Unless(items.Count + consumables.Count > 0, eFRET_ITEM_NOT_EXISTS);
        // A uid listed twice would count its experience twice, and the target listed among the
        // materials would be removed while it grows.
        Refusal.Unless(items.Distinct().Count() == items.Count && !items.Contains(target.Uid), eFRET_ITEM_SAME_NOT);

        // The sums do the work as they add: each FeedItem pays gold and removes its gem, so they
        // must run exactly once.
        long gain = items.Sum(uid => FeedItem(request, gems, target, gems.Find(uid)));
        gain += consumables.Sum(stack => FeedConsumables(request, gems, stack.Key, stack.Value));
        // Experience past the grade's cap is lost: 900 with a gain of 250 under a cap of 1000 ends
        // at 1000. The sum is a long and is cast only after the cap, so a large gain cannot
        // overflow.
        int exp = (int)Math.Min(target.Exp + gain, maxExp);
        // Growth is asked before SetExp, while the target still holds its old experience beside
        // the new value passed in.
        request.Inventory.Changes.m_listLevelInfo.Add(gems.Growth(target, exp));
        gems.SetExp(target, exp);
        request.Answer.Put(target.Uid).Put(items).Put(request.Inventory.Changes);
    }

    /// <summary>
    /// Consumes one gem and returns the experience it is worth to the target. The gold price
    /// follows the material's grade, not the target's.
    /// </summary>
    static long FeedItem(Request request, Gems gems, Gem target, Gem material)
    {
        Refusal.Unless(!gems.Rules.IsWorn(material.Record), eFRET_ON_ITEM);
        bool sameCategory = material.Category == target.Category;
        // A different category is refused only where the kind's rules set SameCategoryOnly.
        Refusal.Unless(sameCategory || !gems.Rules.SameCategoryOnly, eFRET_SAME_CATEGORY_NOT);
        request.Inventory.Pay(EItemType.Gold, gems.Cost(material.Grade).lvUpGold);
        gems.Remove(material);
        return gems.Rules.ExpFor(target, material);
    }

    /// <summary>The panel takes an experience consumable of any category, as it takes a broach of any.</summary>
    static long FeedConsumables(Request request, Gems gems, short id, int count)
    {
        var row = request.Inventory.UseUp(id, count);
        Refusal.Unless(gems.Rules.CategoryFed(row) != 0, eFRET_ITEM_SAME_NOT);
        // The count is widened to long before it is multiplied, here and below, so a big stack
        // cannot overflow an int: 3 pieces at 200 gold cost 600.
        request.Inventory.Pay(EItemType.Gold, (long)count * gems.Cost(row.grade).lvUpGold);
        return (long)count * GemLevelUpRules.ExpOf(gems.Cost(row.grade), isConsumable: true, 0, 0);
    }

    /// <summary>
    /// Raises a capped gem to the next grade in place. The gem is not consumed, so unlike in
    /// Compose it may be worn.
    /// </summary>
    static void Promote(Request request, Gems gems)
    {
        var gem = gems.Find(request.Body.Get<long>());
        Refusal.Unless(GrowthGrade.IsComposable(gem.Grade), eFRET_MAX_GRADE);
        Refusal.Unless(gems.Rules.IsCapped(gem), eFRET_MAX_LV_NOT);
        // A gem with no row for its category and type in the next grade is refused just like one
        // of the top grade.
        var next = gems.Rules.NextGradeId(gem.Category, gem.Type, gem.Grade) ?? throw new Refusal(eFRET_MAX_GRADE);
        // The cost is read before the promotion, so the price is that of the grade being left.
        var cost = gems.Cost(gem.Grade);
        request.Inventory.Pay(gems.Rules.PromoteStone(gem.Category), cost.promoteMat);
        request.Inventory.Pay(EItemType.Gold, cost.promoteGold);
        gems.Promote(gem, next);
        request.Answer.Put(gem.Record).Put(request.Inventory.Changes);
    }

    /// <summary>
    /// Turns two capped, unworn gems of the same grade and category into one gem of the next grade,
    /// drawn from that category's rows.
    /// </summary>
    static void Compose(Request request, Gems gems)
    {
        var first = gems.Find(request.Body.Get<long>());
        var second = gems.Find(request.Body.Get<long>());
        // Without this check one gem could stand for both ingredients.
        Refusal.Unless(first.Uid != second.Uid, eFRET_ITEM_SAME_NOT);
        Refusal.Unless(!gems.Rules.IsWorn(first.Record) && !gems.Rules.IsWorn(second.Record), eFRET_ON_ITEM);
        Refusal.Unless(
            GrowthGrade.IsComposable(first.Grade) && GrowthGrade.IsComposable(second.Grade),
            eFRET_MAX_GRADE
        );
        Refusal.Unless(gems.Rules.IsCapped(first) && gems.Rules.IsCapped(second), eFRET_MAX_LV_NOT);
        Refusal.Unless(first.Grade == second.Grade, eFRET_GRADE_SAME_NOT);
        Refusal.Unless(first.Category == second.Category, eFRET_SAME_CATEGORY_NOT);
        // Two gems of grade 2 draw among the category's rows of grade 3. The type of the
        // ingredients plays no part.
        var offered = gems.Rules.RowsOf(first.Category, (byte)(first.Grade + 1));
        Refusal.Unless(offered.Count > 0, eFRET_MAX_GRADE);
        request.Inventory.Pay(EItemType.Gold, gems.Cost(first.Grade).composeGold);
        gems.Remove(first);
        gems.Remove(second);
        // The index runs from 0 to Count - 1, which needs the check above that at least one row is
        // offered.
        gems.Give(offered[WorkshopRoll.Next(request.Account).Next(offered.Count)]);
        request.Answer.Put(first.Uid).Put(second.Uid).Put(request.Inventory.Changes);
    }

    /// <summary>
    /// Breaks an unworn gem down into powder, by the amount listed for its grade. It must have
    /// reached the same MaxExp at which LevelUp stops.
    /// </summary>
    static void Decompose(Request request, Gems gems)
    {
        var gem = gems.Find(request.Body.Get<long>());
        Refusal.Unless(!gems.Rules.IsWorn(gem.Record), eFRET_ON_ITEM);
        Refusal.Unless(gem.Exp >= gems.Rules.MaxExp(gem.Grade), eFRET_MAX_LV_NOT);
        gems.Remove(gem);
        request.Inventory.Earn(gems.Rules.Powder, gems.Cost(gem.Grade).gainOptionChangeMat);
        request.Answer.Put(gem.Uid).Put(request.Inventory.Changes);
    }

    static void ConvertBroach(Request request)
    {
        var gems = Gems.Broaches(request);
        var gem = gems.Find(request.Body.Get<long>());
        // The test is the reverse of the one in Compose: only a grade that can be composed no
        // further may redraw its options.
        Refusal.Unless(!GrowthGrade.IsComposable(gem.Grade), eFRET_GRADE_LOW);
        request.Inventory.Pay(gems.Rules.Powder, gems.Cost(gem.Grade).needOptionChangeMat);
        var broach = (VBroachInfo)gem.Record;
        // A zero in the second option means that the broach has no second slot. One option is then
        // drawn and the zero is kept, so a redraw never adds a slot.
        short[] drawn = Draw(request, broach.m_sRandEffID2 != 0 ? 2 : 1, DictBroach.Get(broach.m_sID)?.effs);
        (broach.m_sRandEffID1, broach.m_sRandEffID2) = (drawn[0], broach.m_sRandEffID2 != 0 ? drawn[1] : (short)0);
        request.Answer.Put(broach).Put(request.Inventory.Changes);
    }

    /// <summary>Pays for a draw of new options, which waits in the visit until it is kept or another draw replaces it.</summary>
    static void DrawStoneOptions(Request request)
    {
        var gems = Gems.Stones(request);
        var gem = gems.Find(request.Body.Get<long>());
        Refusal.Unless(gem.Grade >= (byte)EEquipGrade.eMagic, eFRET_GRADE_LOW);
        var cost = gems.Cost(gem.Grade);
        request.Inventory.Pay(gems.Rules.Powder, cost.needOptionChangeMat);
        request.Inventory.Pay(EItemType.Gold, cost.optionChangeGold);
        var stone = (VSoulStoneInfo)gem.Record;
        // Three entries of -1 are appended and the array is cut to three, so the answer can name
        // three options for any number of slots: a stone with two slots that draws 12 and 30 gives
        // 12, 30, -1.
        short[] options =
        [
            .. Draw(request, stone.m_listRandEffID.Count, DictSoulStone.Get(stone.m_sID)?.equipEffs),
            .. Enumerable.Repeat((short)-1, 3),
        ];
        options = options[..3];
        // The stone itself stays as it was. Its uid is stored with the options because the request
        // to keep them reads no uid of its own.
        request.Account.Visit.Draw = (stone.m_nUID, options);
        request.Answer.Put(stone.m_nUID).Put(options[0]).Put(options[1]).Put(options[2]);
        request.Answer.Put(request.Inventory.Changes);
    }

    /// <summary>
    /// Writes the waiting draw into the stone it was made for, both taken from the visit and not
    /// from the body.
    /// </summary>
    static void KeepStoneOptions(Request request)
    {
        var (uid, options) = request.Account.Visit.Draw ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);
        var stone = request.Hero.SoulStone(uid);
        // The loop stops at the stone's own slots, and -1 leaves a slot as it is.
        for (int i = 0; i < Math.Min(stone.m_listRandEffID.Count, options.Length); i++)
            if (options[i] != -1)
                stone.m_listRandEffID[i] = options[i];
        // Clearing the draw lets each paid draw be applied only once.
        request.Account.Visit.Draw = null;
        request.Answer.Put(uid).Put(options[0]).Put(options[1]).Put(options[2]);
    }

    /// <summary>
    /// Draws on a separate Inventory built with the workshop's own roll, not on request.Inventory.
    /// An item without a table row has no fixed effects to pass.
    /// </summary>
    static short[] Draw(Request request, int count, List<VEquipEff>? fixedEffects) =>
        new Inventory(request.Account, request.Hero, WorkshopRoll.Next(request.Account)).DrawOptions(
            count,
            fixedEffects ?? []
        );
}
