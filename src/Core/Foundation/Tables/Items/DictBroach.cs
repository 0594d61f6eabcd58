/*
 * Serves broaches by row number, along with the rules on their effects: how many a grade has,
 * their value at a level and the next grade up. Register appends each row to the list, so row
 * order must match the ids. It also builds one guide item per category.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A broach. Ids are row numbers.</summary>
public sealed class DictBroach(TableRow row) : Dict
{
    public const int MAX_EFF = 2;

    /// <summary>
    /// Indexed by grade - 1: grade 3 reads entry 2, one fixed effect and one random option.
    /// </summary>
    static readonly (byte Fixed, byte Random)[] OptionCounts = [(1, 0), (1, 0), (1, 1), (2, 1), (2, 2), (2, 2)];
    static readonly List<DictBroach> list = NumberedRows<DictBroach>();
    static readonly OrderedDictionary<byte, GuideItem> dicGuideItem = Index<byte, GuideItem>();

    public static int MAX_ID { get; private set; } = -1;

    static DictBroach() => OnUnload(() => MAX_ID = -1);

    public readonly short id = row.Int16("BroachID");
    public readonly stringLoc name = row.Loc("Name");
    public readonly byte category = row.Byte("Category");
    public readonly byte type = row.Byte("Type");
    public readonly byte grade = row.Byte("Grade");
    public readonly byte plusStep = row.Byte("PlusStep");
    public readonly string iconName = row.Text("IconName");
    public readonly int sellPrice = row.Int32("SellPrice");

    /// <summary>Always two entries; the grade says how many of them count.</summary>
    public readonly List<VEquipEff> effs = row.Effects(MAX_EFF);

    public EEquipGrade eGrade => (EEquipGrade)grade;

    /// <summary>
    /// Finds by position; an id outside the list gives null.
    /// </summary>
    public static DictBroach? Get(short id) => list.ElementAtOrDefault(id);

    /// <summary>Every broach under its id; slot 0 is null.</summary>
    public static List<DictBroach> GetAll() => list;

    /// <summary>The numbers of fixed effects and random options of a grade. Other grades leave both alone.</summary>
    public static void GetOptionCnt(byte grade, ref byte fix_opt, ref byte rand_opt)
    {
        if (grade >= 1 && grade <= OptionCounts.Length)
            (fix_opt, rand_opt) = OptionCounts[grade - 1];
    }

    /// <summary>
    /// Level 1 gives the base value alone; with effVal 10 and effVal_Lv 2, level 5 gives 4 * 2 + 10
    /// = 18.
    /// </summary>
    public static float CalcEffValByLv(VEquipEff equipEff, int lv) => (lv - 1) * equipEff.effVal_Lv + equipEff.effVal;

    public static GuideItem? GetGuideItem(byte category) => dicGuideItem.GetValueOrDefault(category);

    /// <summary>
    /// Skip(1) passes the null in slot 0, which the test would dereference. The result is null when
    /// no higher grade exists.
    /// </summary>
    public static DictBroach? GetNextGradeBroach(byte category, byte type, byte grade) =>
        list.Skip(1).FirstOrDefault(next => next.category == category && next.type == type && next.grade == grade + 1);

    internal override void Register()
    {
        MAX_ID = Math.Max(MAX_ID, id);
        list.Add(this);
        // Only plus step 1 feeds the guide item, so other steps of a broach add no entries.
        if (plusStep == 1)
            dicGuideItem.GetOrAdd(category, () => new((byte)EItemType.Broach, category)).AddItem(type, id);
    }
}
