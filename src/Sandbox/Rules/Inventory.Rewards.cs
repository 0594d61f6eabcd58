/*
 * Grants items by type and id, from plain money up to boxes whose contents are drawn. The Give
 * overloads end in Give(type, id, count), which handles experience, money and consumables as
 * amounts and sends the rest to GiveOne once per unit. GiveOne adds a concrete item, or draws
 * rewards from Loot and passes them back to Give, so a box may hold another box. The Add methods
 * fill in what is particular to their kind; Keep then checks the room, assigns the uid and records
 * the item with the hero and in Changes.
 */
namespace Tarnvale.Sandbox;

// Turning the rewards that tables name into things.
partial class Inventory
{
    const int SecondsADay = 24 * 60 * 60;

    public void Give(IEnumerable<VItemInfo> rewards)
    {
        foreach (var reward in rewards)
            Give(reward);
    }

    public void Give(VItemInfo reward) => Give(reward.m_eType, reward.m_sID, reward.m_nValue);

    /// <summary>
    /// Amounts are added in one step, but a count of 3 for equipment or a box runs GiveOne three
    /// times, so each unit draws its own result. A count of zero or less gives nothing and is no
    /// error.
    /// </summary>
    public void Give(EItemType type, short id, int count)
    {
        if (type == EItemType.None || count <= 0)
            return;
        if (type == EItemType.UnitExp)
            GainExperience(count);
        else if (type is > EItemType.MoneyMin and < EItemType.MoneyMax)
            Earn(type == EItemType.CubicBoth ? EItemType.CubicFree : type, count);
        else if (type == EItemType.ConsumeItem)
            ChangeStack(Known(DictConsumeItem.Get(id)), count);
        else
            for (int i = 0; i < count; i++)
                GiveOne(type, id);
    }

    public VEquipInfo Add(DictEquip row)
    {
        // A piece has fields for two random options; ElementAtOrDefault leaves 0 in a field when
        // fewer were drawn.
        short[] options = DrawOptions(DictEquip.GetRanOptCntByGrade(row.grade), row.equipEffs);
        var piece = new VEquipInfo
        {
            m_sUnitID = Owner.Id,
            m_byPart = row.part,
            m_sRandEffID1 = options.ElementAtOrDefault(0),
            m_sRandEffID2 = options.ElementAtOrDefault(1),
            m_listSoulStoneUID = Sockets.OfNewPiece(row.grade),
        };
        PartsFound.Add(row.ePart);
        return Keep(piece, EItemType.Equip, row.id, Owner.Info.m_listEquipInfo, Changes.m_listEquipInfo);
    }

    public VCostumeInfo Add(DictCostume row)
    {
        Refusal.Unless(row.unitID == Owner.Id, eFRET_PACKAGE_UNIT_DIFFERENT);
        // A hero holds each costume id only once, unlike equipment, where duplicates are allowed.
        Refusal.Unless(!Owner.Info.m_listCostumeInfo.Exists(held => held.m_sID == row.id), eFRET_COSTUME_EXIST);
        var costume = new VCostumeInfo { m_sUnitID = Owner.Id };
        return Keep(costume, EItemType.Costume, row.id, Owner.Info.m_listCostumeInfo, Changes.m_listCostumeInfo);
    }

    public VBroachInfo Add(DictBroach row)
    {
        byte fixedCount = 0;
        byte randomCount = 0;
        DictBroach.GetOptionCnt(row.grade, ref fixedCount, ref randomCount);
        short[] options = DrawOptions(randomCount, row.effs);
        var broach = new VBroachInfo
        {
            m_sUnitID = Owner.Id,
            m_byCategory = row.category,
            m_sRandEffID1 = options.ElementAtOrDefault(0),
            m_sRandEffID2 = options.ElementAtOrDefault(1),
        };
        return Keep(broach, EItemType.Broach, row.id, Owner.Info.m_listBroachInfo, Changes.m_listBroachInfo);
    }

    public VSoulStoneInfo Add(DictSoulStone row)
    {
        var stone = new VSoulStoneInfo
        {
            m_sUnitID = Owner.Id,
            m_listRandEffID = [.. DrawOptions(DictSoulStone.GetRanOptCntByGrade(row.grade), row.equipEffs)],
        };
        return Keep(stone, EItemType.SoulStone, row.id, Owner.Info.m_listSoulStoneInfo, Changes.m_listSoulStoneInfo);
    }

    /// <summary>Lends a piece or a costume of the hero's for the days of its row.</summary>
    public void Lend(DictPeriodItem row)
    {
        Refusal.Unless(row.unitId == Owner.Id, eFRET_PACKAGE_UNIT_DIFFERENT);
        // A row of 7 days becomes 7 * 86,400 = 604,800 seconds.
        var period = new VPeriodItem { isPeriod = true, periodRemainSec = row.remainDay * SecondsADay };
        if (row.eType == EItemType.Equip)
        {
            // Add returns the very object that it put in the hero's list and in Changes, so what
            // is set on it afterwards reaches both.
            var piece = Add(Known(DictEquip.Get(row.itemId)));
            (piece.m_byUpgStep, piece.m_vPeriodItem) = (row.upgStep, period);
        }
        else if (row.eType == EItemType.Costume)
            Add(Known(DictCostume.Get(row.itemId))).m_vPeriodItem = period;
        else
            throw new Refusal(eFRET_ITEM_NOT_EXISTS);
    }

    static T Known<T>(T? row)
        where T : Dict => row ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);

    void GiveOne(EItemType type, short id)
    {
        switch (type)
        {
            case EItemType.Equip:
                Add(Known(DictEquip.Get(id)));
                break;
            case EItemType.Costume:
                Add(Known(DictCostume.Get(id)));
                break;
            case EItemType.Broach:
                Add(Known(DictBroach.Get(id)));
                break;
            case EItemType.SoulStone:
                Add(Known(DictSoulStone.Get(id)));
                break;
            case EItemType.RandomBox:
                Give(Loot.Open(Known(DictRandomBox.Get(id)), random));
                break;
            default:
                // Loot.Draw returns one piece of equipment, broach or soul stone, so this second
                // Give ends in a case above. A type that fits no group is refused there.
                Give(Loot.Draw(type, id, Owner.Id, random));
                break;
        }
    }

    /// <summary>
    /// Options of different stats, none of which the item's own effects already give: a piece that listed a stat twice
    /// would read as two stats of one name.
    /// </summary>
    public short[] DrawOptions(int count, IEnumerable<VEquipEff> fixedEffects)
    {
        var given = fixedEffects.Select(eff => (short)eff.effID).ToHashSet();
        short[] options =
        [
            .. DictEquipOption
                .GetAll()
                .Where(option => !given.Contains(option.effID))
                .DistinctBy(option => option.effID)
                .Select(option => option.id),
        ];
        // One option per stat is left by now, so taking the first few of the shuffled array cannot
        // repeat a stat. If count exceeds what is left, the result is shorter.
        random.Shuffle(options);
        return [.. options.Take(count)];
    }

    T Keep<T>(T item, EItemType type, short id, List<T> held, List<T> gained)
        where T : VItemUIDInfo
    {
        // The room is checked before the item is numbered or listed, so a refusal here spends no
        // uid and leaves both lists as they were.
        Refusal.Unless(UsedSlots < InventorySlots.HeroMost + SpareSlots, eFRET_FAILED);
        (item.m_byType, item.m_sID, item.m_nValue) = ((byte)type, id, 1);
        (item.m_nAccountUID, item.m_nUID) = (account.Uid, account.NextUid());
        held.Add(item);
        gained.Add(item);
        return item;
    }
}
