/*
 * Manages the heroes of an account, which account.Heroes keeps by hero id, so an account has at
 * most one of each. The hero in play is account.Visit.Hero; Select, Delete and the disconnect
 * notice change it through Play, which also resets the rest of the visit. Select, Delete and
 * MarkTutorials work on the hero that the body names, RaiseSkill on request.Hero. Handlers make
 * their checks through Refusal before they change the hero or the account.
 */
namespace Tarnvale.Sandbox;

/// <summary>
/// Creating, choosing and deleting heroes, their tutorials and their skills. A hero lost in the rift is neither played
/// nor deleted.
/// </summary>
static class HeroRequests
{
    /// <summary>
    /// Stands for a body, legs or feet slot left empty. Hair and face are not filtered by it and
    /// must each name a costume on offer.
    /// </summary>
    const short NoPiece = -1;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_UNIT_CREATE_REQ, Create);
        routes.Add(eGS_UNIT_SELECT_REQ, Select);
        routes.Add(eGS_UNIT_DISCONNECT_NOT, request => Play(request.Account, null));
        routes.Add(eGS_UNIT_DELETE_REQ, Delete);
        routes.Add(eGS_UNIT_SLOT_EXTEND_REQ, AddSlot);
        routes.Add(eGS_UNIT_DETAIL_INFO_GET_REQ, request => request.Answer.Put(new VUnitDetailInfo()));
        routes.Add(eGS_TUTO_UNIT_UPDATE_REQ, MarkTutorials);
        routes.Add(eGS_UNIT_SKILL_LV_UP_REQ, RaiseSkill);
    }

    static void Create(Request request)
    {
        request.Body.Get(out short id).Get(out short hair).Get(out short face);
        request.Body.Get(out short body).Get(out short legs).Get(out short feet);
        var account = request.Account;
        var row = DictUnit.Get(id);
        // An account needs a nick before its first hero, and a hero it already has cannot be
        // created again.
        Refusal.Unless(row is not null && account.Nick.Length > 0 && !account.Heroes.ContainsKey(id), eFRET_FAILED);
        Refusal.Unless(account.Heroes.Count < account.HeroSlots, eFRET_UNIT_SLOT_MAX);

        short[] worn = [body, legs, feet];
        var clothes = worn.Where(piece => piece != NoPiece).Select(piece => Offered(id, piece, "Basic")).ToList();
        // Pieces count as the same when their hex matches: one costume sent for both body and legs
        // gives two entries but one distinct hex, and is refused.
        Refusal.Unless(clothes.DistinctBy(piece => piece.hex).Count() == clothes.Count, eFRET_PART_SAME_NOT);
        // Offered checks hair and face while the arguments are evaluated, before CreateHero runs,
        // so a refused costume leaves no hero behind.
        var hero = Newcomers.CreateHero(
            account,
            row,
            Offered(id, hair, "Hair").id,
            Offered(id, face, "Face").id,
            clothes
        );
        account.RecentHero = id;
        request.Answer.Put(hero.Info);
    }

    /// <summary>A costume that the creation screen offers that hero.</summary>
    static DictCostume Offered(short hero, short costume, string type) =>
        DictCostume.Get(costume) is { } row
        && row.unitID == hero
        && row.typeName.StartsWith(type, StringComparison.Ordinal)
            ? row
            : throw new Refusal(eFRET_ITEM_NOT_EXISTS);

    static void Select(Request request)
    {
        var (account, hero) = (request.Account, request.ReadHero());
        // A locked hero is refused here and in Delete, before anything about the visit changes.
        Refusal.Unless(!hero.Info.m_bLock, eFRET_FAILED);
        Play(account, hero.Id);
        account.RecentHero = hero.Id;
        // The answer holds the count as a short, so it is capped at 32,767; a plain cast would
        // turn 40,000 into -25,536.
        short tickets = (short)Math.Min(account.Count(EItemType.TicketNormal), short.MaxValue);

        request.Answer.Put(hero.Id).Put(hero.Town);
        request.Answer.Put(new Dictionary<byte, short> { [(byte)EItemType.TicketNormal] = tickets });
        request.Answer.Put(Tickets.Countdowns(account, request.Now)).Put(hero.Dungeons);
        request.Answer.Put(hero.Info.m_dictSkillInfo).Put(hero.Missions).Put(Alarms.Of(account, request.Now));
    }

    /// <summary>
    /// A null hero means that none is in play. The dungeon and arrival are cleared with every
    /// change, so that one hero's visit does not carry over to the next.
    /// </summary>
    static void Play(Account account, short? hero)
    {
        account.Visit.Hero = hero;
        account.Visit.Dungeon = null;
        account.Visit.Arrival = default;
    }

    static void Delete(Request request)
    {
        var (account, hero) = (request.Account, request.ReadHero());
        Refusal.Unless(!hero.Info.m_bLock, eFRET_UNIT_DELETE_NOT);
        account.Heroes.Remove(hero.Id);
        // The same id can be created again after this, and letters left behind would then belong
        // to the new hero.
        account.Mail.RemoveAll(letter => letter.Hero == hero.Id);
        // Neither the visit nor RecentHero may go on naming a hero that is gone; -1 stands for no
        // recent hero.
        if (account.Visit.Hero == hero.Id)
            Play(account, null);
        if (account.RecentHero == hero.Id)
            account.RecentHero = -1;
        request.Answer.Put(hero.Id);
    }

    static void AddSlot(Request request)
    {
        // The cap is checked before UseUp, so an account with all its slots does not spend the
        // item.
        Refusal.Unless(request.Account.HeroSlots < DictUnit.MAX_UNIT_CNT, eFRET_UNIT_SLOT_MAX);
        request.Inventory.UseUp(request.Body.Get<short>(), 1, EConsumeItemID.CharacterSlotPlus);
        request.Account.HeroSlots++;
        request.Answer.Put(request.Inventory.Changes);
    }

    /// <summary>The request names its hero, since the first tutorials run before any is selected.</summary>
    static void MarkTutorials(Request request)
    {
        // The body holds the steps first and the hero after them, so these two reads must keep
        // their order.
        ulong steps = request.Body.Get<ulong>();
        var hero = request.ReadHero();
        // Steps are merged as bits and never cleared: 0101 with 0010 gives 0111, and sending the
        // same steps twice changes nothing.
        request.Answer.Put(hero.Info.m_unTutoUnit |= steps).Put(hero.Id);
    }

    static void RaiseSkill(Request request)
    {
        var hero = request.Hero;
        var skill = hero.Info.m_dictSkillInfo.GetValueOrDefault(request.Body.Get<short>());
        Refusal.Unless(skill is not null, eFRET_FAILED);
        // The row of the current level holds the price of the step to the next one. A missing row
        // is refused like the top level.
        var price = DictSkillLv.Get(skill.m_sLevel);
        Refusal.Unless(price is { isMaxLv: false }, eFRET_SKILL_MAX);
        // A skill may reach the hero's level but not pass it: at hero level 10 it can go from 9 to
        // 10 and no further. An unknown skill has a null acquireLv, which makes the comparison
        // false and so refuses too.
        Refusal.Unless(
            skill.m_sLevel < hero.Level && DictSkill.Get(skill.m_sID)?.acquireLv <= hero.Level,
            eFRET_SKILL_MAX
        );

        // Both prices are paid before the level goes up, so a payment that throws leaves the skill
        // as it was.
        request.Inventory.Pay(EItemType.Gold, price.needGold);
        request.Inventory.Pay(price.needItemInfo.m_eType, price.needItemInfo.m_nValue);
        skill.m_sLevel++;
        Deeds.Record(request, DictMission.ActType.UnitSkillLevelUp);
        request.Answer.Put(skill).Put(request.Inventory.Changes);
    }
}
