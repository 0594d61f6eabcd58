/*
 * Turns worn pieces, their soul stones, broaches and set bonuses into permanent buffs on this
 * stat. Equipment slots and broach slots have a buff group of their own, and so has the set bonus
 * of either category; the public methods stop that group first and then fill it, so they can be
 * called again after a change of gear. RegisterWornEquipment and RegisterWornBroaches go through a
 * whole unit and hand over one slot or category at a time. The values come from table rows, looked
 * up by id and scaled by a level that is derived from experience and grade.
 */
using static Tarnvale.Core.Room.UniversalBuffMgr;

namespace Tarnvale.Core.Room;

public sealed partial class UniversalBuffStat
{
    /// <summary>The fewest worn pieces that unlock an option of their set.</summary>
    public const int MIN_HAD_ITEM = 2;

    /// <summary>One slot for each part, and a last one for the second ring.</summary>
    internal const int EquipmentSlots = (int)EEquipPartType.eRing + 1;
    /// <summary>
    /// Must stay at 10 or below, since the group numbers of two categories lie 10 apart.
    /// </summary>
    internal const int BroachSlots = 5;

    // The set options that each count of worn pieces adds.
    static readonly OrderedDictionary<int, int[]> dictArmorBuffIndex = new()
    {
        [MIN_HAD_ITEM] = [0],
        [3] = [1, 2],
        [4] = [3, 4],
    };
    /// <summary>
    /// Keys must be listed in ascending order, because SetEquipmentSetBuff stops at the first one
    /// above the worn count.
    /// </summary>
    static readonly OrderedDictionary<int, int[]> dictAccBuffIndex = new() { [MIN_HAD_ITEM] = [0, 1, 2], [3] = [3, 4] };

    /// <summary>The stones that sit in a piece's sockets, in socket order.</summary>
    public static List<VSoulStoneInfo> GetEquipSoulStoneList(VEquipInfo? vEquip, List<VSoulStoneInfo> list) =>
        [
            .. (vEquip?.m_listSoulStoneUID ?? [])
                .Select(stoneUid => list.Find(stone => stone.m_bOn && stone.m_nUID == stoneUid))
                .OfType<VSoulStoneInfo>(),
        ];

    /// <summary>Replaces what one equipment slot gives; without a piece the slot is only emptied.</summary>
    public void RegisterUnitArmor(byte part, VEquipInfo? info, IEnumerable<VSoulStoneInfo?>? listEquipSoulStone)
    {
        // The piece, its random options and its stones share this group, so one stop clears them
        // together and a changed stone means registering the whole piece again.
        int group = EQUIP_ARMOR + part;
        StopPermanent(group);
        // The slot is already empty at this point, so a piece whose row is missing gives nothing
        // and the old piece does not linger.
        if (info is null || Logged(DictEquip.Get(info.m_sID), "DictEquip Data Null..") is not { } equip)
            return;

        // Transcendence enters through the level, while the upgrade step is passed separately to
        // the value of the fixed options.
        int lv = DictEquipGrade.GetEquipLevel(info.m_nExp, equip.grade, info.m_byTranscend);
        AddFixedOptions(group, equip.equipEffs, effect => DictEquip.CalcEffValByLv(lv, info.m_byUpgStep, effect));
        short[] optionIds = [info.m_sRandEffID1, info.m_sRandEffID2];
        AddRandomOptions(
            group,
            optionIds.Where(id => id > 0),
            option => option.GetEquipVal(equip.eGrade),
            "DictEquipOption Data Null.."
        );
        // A stone without a row ends the piece's stones.
        foreach (var stone in (listEquipSoulStone ?? []).OfType<VSoulStoneInfo>())
            if (!RegisterSoulStone(group, stone))
                return;
    }

    /// <summary>
    /// Replaces what the broach slots of one category give. A broach without a row leaves the slots after it as they
    /// were.
    /// </summary>
    public void RegisterUnitBroach(byte category, IReadOnlyList<VBroachInfo?> list)
    {
        // Runs over the fixed slot count and not over the list, so slots past its end are emptied:
        // with two broaches, slots 2 to 4 are only stopped.
        for (int slot = 0; slot < BroachSlots; slot++)
        {
            // Category 2 and slot 3 give EQUIP_BROACH + 23.
            int group = EQUIP_BROACH + 10 * category + slot;
            StopPermanent(group);
            if (list.ElementAtOrDefault(slot) is { } broach && !RegisterBroach(group, broach))
                return;
        }
    }

    /// <summary>Replaces the armour or the accessory set bonus with what the worn pieces of this set unlock.</summary>
    public void SetEquipmentSetBuff(short setId, int hadCnt)
    {
        // An unknown set returns before the stop and leaves the present bonus in place.
        if (DictEquipSet.Get(setId) is not { } set)
            return;
        // All sets of one category share a group, so when two armour sets are registered in turn
        // the later one stays.
        bool isArmour = set.category == (byte)EEquipCategory.eARMOR;
        var (group, steps) = isArmour ? (EQUIP_ARMOR_SET, dictArmorBuffIndex) : (EQUIP_ACCESSORY_SET, dictAccBuffIndex);
        StopPermanent(group);
        // Steps are cumulative: three armour pieces pass the keys 2 and 3 and unlock options 0, 1
        // and 2. One piece unlocks nothing, but the old bonus is gone by then.
        foreach (int index in steps.TakeWhile(step => step.Key <= hadCnt).SelectMany(step => step.Value))
        {
            // Covers sets with fewer options than the step tables name, as well as entries without
            // an id.
            if (set.setOptions.ElementAtOrDefault(index) is { id: > 0 } option)
                AddPermanent(group, (MagicEffect.Type)option.id, option.value);
        }
    }

    /// <summary>
    /// Visits empty slots too, so that a piece taken off since the last call loses its buffs.
    /// </summary>
    void RegisterWornEquipment(VUnitInfo unit)
    {
        for (byte slot = 1; slot <= EquipmentSlots; slot++)
        {
            // The index only matters from 2 on: a ring with index 0 or 1 falls on the slot eRing,
            // one with index 2 on the slot after it.
            var worn = unit.m_listEquipInfo.Find(piece =>
                piece.m_bEquip && piece.m_byPart + Math.Max(piece.m_byIdx - 1, 0) == slot
            );
            RegisterUnitArmor(slot, worn, GetEquipSoulStoneList(worn, unit.m_listSoulStoneInfo));
        }
    }

    /// <summary>
    /// The slot of a broach is its position among the worn ones of its category, so it follows the
    /// order of the unit's list.
    /// </summary>
    void RegisterWornBroaches(VUnitInfo unit)
    {
        for (byte category = (byte)EBroachCategory.eATK; category <= (byte)EBroachCategory.eUPG; category++)
            RegisterUnitBroach(
                category,
                unit.m_listBroachInfo.FindAll(broach => broach.m_bEquip && broach.m_byCategory == category)
            );
    }

    /// <summary>
    /// Adds to the piece's group without stopping it, which would wipe the piece's own options.
    /// False means that the stone has no row; a missing random option is logged and does not count
    /// as failure.
    /// </summary>
    bool RegisterSoulStone(int group, VSoulStoneInfo info)
    {
        if (Logged(DictSoulStone.Get(info.m_sID), "DictSoulStone Data Null..") is not { } stone)
            return false;
        int lv = DictEquipGrade.GetSoulStoneLevel(info.m_nExp, stone.grade);
        AddFixedOptions(group, stone.equipEffs, effect => DictSoulStone.CalcEffValByLv(effect, lv));
        AddRandomOptions(
            group,
            info.m_listRandEffID.Where(id => id >= 0),
            option => option.GetStoneVal(stone.eGrade),
            "DictEquipOption SoulStone Data Null.."
        );
        return true;
    }

    /// <summary>
    /// The caller must have stopped the group. False makes it leave the remaining slots alone.
    /// </summary>
    bool RegisterBroach(int group, VBroachInfo info)
    {
        if (Logged(DictBroach.Get(info.m_sID), "DictBroach Data Null..") is not { } broach)
            return false;
        int lv = DictEquipGrade.GetBroachLevel(info.m_nExp, broach.grade);
        byte fixedCount = 0,
            randomCount = 0;
        // The grade decides how many of the fixed and random options take effect.
        DictBroach.GetOptionCnt(broach.grade, ref fixedCount, ref randomCount);
        AddFixedOptions(group, broach.effs.Take(fixedCount), effect => DictBroach.CalcEffValByLv(effect, lv));
        short[] optionIds = [info.m_sRandEffID1, info.m_sRandEffID2];
        // Take comes before Where, so an empty first id uses up a place: with a count of 1 and the
        // ids 0 and 7, nothing is added.
        AddRandomOptions(
            group,
            optionIds.Take(randomCount).Where(id => id > 0),
            option => option.GetBroachVal(broach.eGrade),
            "DictEquipOption Broach Data Null.."
        );
        return true;
    }

    void AddFixedOptions(int group, IEnumerable<VEquipEff> effects, Func<VEquipEff, float> valueOf)
    {
        foreach (var effect in effects)
            AddPermanent(group, (MagicEffect.Type)effect.effID, valueOf(effect));
    }

    /// <summary>
    /// A missing row is logged and skipped, and the ids after it are still registered.
    /// </summary>
    void AddRandomOptions(int group, IEnumerable<short> ids, Func<DictEquipOption, float> valueOf, string whenMissing)
    {
        foreach (short id in ids)
        {
            if (Logged(DictEquipOption.Get(id), whenMissing) is { } option)
                AddPermanent(group, (MagicEffect.Type)option.effID, valueOf(option));
        }
    }
}
