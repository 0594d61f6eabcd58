/*
 * Picks what a random box or a reward group yields, as entries that only name the item; nothing is
 * given here. Open works from the box's own contents, while Draw settles a grade, collects the
 * matching table rows and picks one evenly. Both use Weighted for uneven chances.
 */
using static Kestrano.EItemType;

namespace Tarnvale.Sandbox;

/// <summary>The draws from random boxes, reward groups and grade filters.</summary>
static class Loot
{
    /// <summary>One of the box's contents by their chances, or all of them for a box that gives all.</summary>
    public static IEnumerable<VItemInfo> Open(DictRandomBox box, Random random)
    {
        var contents = box.rewardInfo;
        var drawn = box.giveAll ? contents : [contents[Weighted(contents.ConvertAll(item => item.m_fProb), random)]];
        // The two values are the least and greatest amount, both included: 2 and 5 give 2 to 5,
        // while 2 and 0 give just 2. Select is lazy, so amounts are drawn as the caller
        // enumerates, and a second pass would draw anew.
        return drawn.Select(item => new VItemInfo(
            item.m_byType,
            item.m_sID,
            random.Next(item.m_nValue, Math.Max(item.m_nValue, item.m_nPrevValue) + 1)
        ));
    }

    /// <summary>One item of a group for that hero.</summary>
    /// <param name="filter">For a reward group the level of its grades' chances; for a grade filter the grade.</param>
    public static VItemInfo Draw(EItemType group, short filter, short hero, Random random)
    {
        // Weighted returns an index from 0 while grades count from 1, hence the + 1. Without a row
        // of chances the filter itself is the grade.
        int grade = DictGroupFilter.GetProb((byte)group, (byte)filter) is { } chances
            ? Weighted(chances, random) + 1
            : filter;
        var candidates = Members(group, hero, grade).ToList();
        Refusal.Unless(candidates.Count > 0, eFRET_ITEM_NOT_EXISTS);
        return candidates[random.Next(candidates.Count)];
    }

    /// <summary>
    /// Categories are found by subtracting enum members, so the numbering of EItemType decides
    /// which rows match.
    /// </summary>
    static IEnumerable<VItemInfo> Members(EItemType group, short hero, int grade) =>
        group switch
        {
            GroupStone or GradeFilterStoneAtk or GradeFilterStoneDef => DictSoulStone
                .GetAll()
                .Where(row => row.grade == grade && (group == GroupStone || row.category == group - GradeFilterRing))
                .Select(row => One(SoulStone, row.id)),
            GroupBroach or (>= GradeFilterBroachAtk and <= GradeFilterBroachUpg) => DictBroach
                .GetAll()
                .Skip(1)
                .Where(row =>
                    row.grade == grade && (group == GroupBroach || row.category == group - GradeFilterStoneDef)
                )
                .Select(row => One(Broach, row.id)),
            _ => DictEquip
                .GetAll()
                .Skip(1)
                .Where(row => row.unitID == hero && row.grade == grade && Holds(group, row))
                .Select(row => One(Equip, row.id)),
        };

    static bool Holds(EItemType group, DictEquip row) =>
        group switch
        {
            GroupEquip => true,
            RandomWeapon or GroupWeapon or GradeFilterWeapon => row.eEquipCategory == EEquipCategory.eWEAPON,
            RandomArmor or GroupArmor or GradeFilterArmor => row.eEquipCategory == EEquipCategory.eARMOR,
            RandomAccessory or GroupAccessory or GradeFilterAccessory => row.eEquipCategory
                == EEquipCategory.eACCESSORY,
            >= GradeFilterHead and <= GradeFilterRing => row.ePart - EEquipPartType.eHead == group - GradeFilterHead,
            _ => false,
        };

    static VItemInfo One(EItemType type, short id) => new((byte)type, id, 1);

    public static int Weighted(List<float> chances, Random random)
    {
        // With chances 1 and 3 and a draw of 0.5, left starts at 2, falls to 1, then to -2, so
        // index 1 is picked.
        float left = random.NextSingle() * chances.Sum();
        for (int i = 0; i < chances.Count; i++)
            if ((left -= chances[i]) < 0)
                return i;
        // Rounding can leave a remainder after the last subtraction; then the last entry with a
        // chance wins, or index 0 if none has one.
        return Math.Max(chances.FindLastIndex(chance => chance > 0), 0);
    }
}
