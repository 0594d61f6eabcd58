/*
 * Serves the requests that put equipment on a hero, take it off and feed it to gain levels. Both
 * ways of putting on go through Wear, which keeps one worn piece for a part and slot index by
 * removing the piece it finds there. Levelling consumes other pieces and stacks of consumables,
 * charges gold for them and turns them into experience on the target. Failed checks leave through
 * Refusal, and the item and gold changes of a level-up are answered from the request's inventory.
 */
namespace Tarnvale.Sandbox;

/// <summary>Wearing equipment and raising its level.</summary>
static class EquipmentRequests
{
    /// <summary>
    /// Answered as the removed piece's uid when the slot was empty.
    /// </summary>
    const long Nothing = -1;
    /// <summary>
    /// Rings use slot indexes 1 and 2; other parts use 0.
    /// </summary>
    const byte SecondRing = 2;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_EQUIP_ON_REQ, PutOn);
        routes.Add(eGS_EQUIP_OFF_REQ, TakeOff);
        routes.Add(eGS_EQUIP_AUTO_ON_REQ, PutOnSeveral);
        routes.Add(eGS_EQUIP_LV_UP_REQ, LevelUp);
    }

    static void PutOn(Request request)
    {
        var change = Wear(request.Hero, request.Body.Get<VEquipAutoOnInput>());
        request.Answer.Put(change.m_byType).Put(change.m_nEquipUID).Put(change.m_nOffEquipUID).Put(change.m_byIdx);
    }

    /// <summary>
    /// Wishes are applied in order and see each other's effect: if two unworn rings both ask for
    /// slot 1, the second takes the first off again. Skipped wishes are absent from the answer.
    /// </summary>
    static void PutOnSeveral(Request request)
    {
        List<VEquipAutoOnOutput> changes = [];
        var hero = request.Hero;
        foreach (var wish in request.Body.Get<List<VEquipAutoOnInput>>())
        {
            // The client cannot move a ring between its two slots in one change; one that is worn stays where it is.
            if (!hero.Equipment(wish.m_nEquipUID).m_bEquip)
                changes.Add(Wear(hero, wish));
        }
        request.Answer.Put(changes);
    }

    static void TakeOff(Request request)
    {
        var piece = request.Hero.Equipment(request.Body.Get(out byte _).Get<long>());
        Refusal.Unless(piece.m_bEquip, eFRET_ON_ITEM_NOT);
        // Answered before Remove, which resets the slot index to 0.
        request.Answer.Put(piece.m_byPart).Put(piece.m_nUID).Put(piece.m_byIdx);
        Remove(piece);
    }

    static VEquipAutoOnOutput Wear(Hero hero, VEquipAutoOnInput wish)
    {
        var piece = hero.Equipment(wish.m_nEquipUID);
        Refusal.Unless(piece.m_byPart == wish.m_byType, eFRET_PART_SAME_NOT);
        Refusal.Unless(!piece.m_bEquip, eFRET_ON_ITEM);
        // Forces a ring's index into range, so 0 becomes 1 and 7 becomes 2. The index sent for any
        // other part is ignored.
        byte index = piece.isRing ? Math.Clamp(wish.m_byIdx, (byte)1, SecondRing) : (byte)0;
        var replaced = hero.Info.m_listEquipInfo.Find(worn =>
            worn.m_bEquip && worn.m_byPart == piece.m_byPart && worn.m_byIdx == index
        );
        if (replaced is not null)
            Remove(replaced);
        (piece.m_bEquip, piece.m_byIdx) = (true, index);
        return new()
        {
            m_byType = piece.m_byPart,
            m_nEquipUID = piece.m_nUID,
            m_byIdx = index,
            m_nOffEquipUID = replaced?.m_nUID ?? Nothing,
        };
    }

    static void Remove(VEquipInfo piece) => (piece.m_bEquip, piece.m_byIdx) = (false, 0);

    static void LevelUp(Request request)
    {
        var target = request.Hero.OwnedPiece(request.Body.Get<long>());
        var pieces = request.Body.Get<List<long>>();
        var consumables = request.Body.Get<Dictionary<short, int>>();
        var row = DictEquip.Get(target.m_sID)!;
        int maxExp = EquipLevelUpRules.MaxExp(row.grade, target.m_byTranscend);
        Refusal.Unless(target.m_nExp < maxExp, eFRET_MAX_LV);
        // Something must be fed, and the target cannot be fed to itself.
        Refusal.Unless(pieces.Count + consumables.Count > 0 && !pieces.Contains(target.m_nUID), eFRET_ITEM_NOT_EXISTS);

        // The sum also does the work: feeding a piece discards it and pays its gold before its
        // experience is added.
        long gain = pieces.Sum(uid => FeedPiece(request, row, request.Hero.OwnedPiece(uid)));
        gain += consumables.Sum(stack => FeedConsumables(request, row, stack.Key, stack.Value));
        // Experience past the cap is lost: with 900 held, a gain of 300 and a cap of 1000, the
        // piece ends at 1000. Adding as long and capping first keeps the cast to int from
        // overflowing.
        int exp = (int)Math.Min(target.m_nExp + gain, maxExp);
        // Must come before the new experience is stored, because Growth reads the piece's current
        // value as the previous one.
        request.Inventory.Changes.m_listLevelInfo.Add(Growth(target, row, exp));
        target.m_nExp = exp;
        Deeds.Record(request, DictMission.ActType.EquipLevelUpUse);
        request.Answer.Put(target.m_nUID).Put(pieces).Put(request.Inventory.Changes);
    }

    /// <summary>
    /// The material's own grade sets the price, and its grade and gathered experience set what it
    /// yields.
    /// </summary>
    static long FeedPiece(Request request, DictEquip target, VEquipInfo material)
    {
        var row = DictEquip.Get(material.m_sID)!;
        Refusal.Unless(row.equipCategory == target.equipCategory, eFRET_EQUIP_SAME_CATEGORY_NOT);
        request.Inventory.Discard(material);
        request.Inventory.Pay(EItemType.Gold, DictEquipGrade.GetNeedEquipLvUpGold(row.grade, target.equipCategory));
        return EquipLevelUpRules.ExpOfPiece(row.grade, material.m_nExp);
    }

    static long FeedConsumables(Request request, DictEquip target, short id, int count)
    {
        var row = request.Inventory.UseUp(id, count);
        Refusal.Unless(
            row.type == (short)EquipLevelUpRules.ConsumableFor(target.eEquipCategory),
            eFRET_EQUIP_SAME_CATEGORY_NOT
        );
        // Gold and experience scale with the count, multiplied as long so that a large stack does
        // not overflow.
        request.Inventory.Pay(
            EItemType.Gold,
            (long)count * DictEquipGrade.GetNeedEquipLvUpGold(row.grade, target.equipCategory)
        );
        return (long)count * EquipLevelUpRules.ExpOfConsumable(row.grade);
    }

    static VLevelInfo Growth(VEquipInfo piece, DictEquip row, int exp) =>
        new()
        {
            m_byType = (byte)EItemType.EquipExp,
            m_sID = row.id,
            m_nPrevValue = piece.m_nExp,
            m_nValue = exp,
            m_sPreLv = (short)DictEquipGrade.GetEquipLevel(piece.m_nExp, row.grade, piece.m_byTranscend),
            m_sCurLv = (short)DictEquipGrade.GetEquipLevel(exp, row.grade, piece.m_byTranscend),
        };
}
