/*
 * Holds the soul stones under their ids, and beside them a guide-book index under their
 * categories. Register fills both from the same row, so the guide only ever lists ids that were
 * also sent to the main index. Searches by category, type and grade walk the main index in
 * registration order. Effect values by level are left to DictBroach, so stones and broaches share
 * one formula.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A soul stone, which is socketed into equipment.</summary>
public sealed class DictSoulStone(TableRow row) : Dict
{
    public const int MAX_EFF = 2;

    static readonly OrderedDictionary<short, DictSoulStone> dict = Index<short, DictSoulStone>();
    static readonly OrderedDictionary<byte, GuideItem> dicGuideItem = Index<byte, GuideItem>();

    public readonly short id = row.Int16("SoulStoneID");
    public readonly stringLoc name = row.Loc("Name");
    public readonly byte category = row.Byte("Category");
    public readonly byte type = row.Byte("Type");
    public readonly byte grade = row.Byte("Grade");
    public readonly byte plusStep = row.Byte("PlusStep");
    public readonly int sellPrice = row.Int32("SellPrice");
    readonly string iconFamily = row.Text("IconName");
    /// <summary>
    /// Empty effects are dropped, so the list may be shorter than MAX_EFF and a position in it need
    /// not match the column of the row.
    /// </summary>
    public readonly List<VEquipEff> equipEffs = [.. row.Effects(MAX_EFF).Where(effect => effect.effID != 0)];

    public EEquipGrade eGrade => (EEquipGrade)grade;

    /// <summary>The icon of the stone's family, followed by its grade: "_Rare".</summary>
    public string iconName => field ??= iconFamily + "_" + eGrade.ToString()[1..];

    public static DictSoulStone? Get(short id) => dict.GetValueOrDefault(id);

    /// <summary>
    /// Builds a new list on each call, so callers may sort or trim it without touching the index.
    /// </summary>
    public static List<DictSoulStone> GetAll() => [.. dict.Values];

    public static float CalcEffValByLv(VEquipEff equipEff, int lv) => DictBroach.CalcEffValByLv(equipEff, lv);

    public static GuideItem? GetGuideItem(byte category) => dicGuideItem.GetValueOrDefault(category);

    /// <summary>
    /// The sum is an int and does not wrap: grade 3 looks for 4, and grade 255 looks for 256, which
    /// no byte equals, so the result is null.
    /// </summary>
    public static DictSoulStone? GetNextGrade(byte category, byte type, byte grade) =>
        dict.Values.FirstOrDefault(next => next.category == category && next.type == type && next.grade == grade + 1);

    public static int GetRanOptCntByGrade(byte byGrade) => GetRanOptCntByGrade((EEquipGrade)byGrade);

    public static int GetRanOptCntByGrade(EEquipGrade eGrade) =>
        eGrade switch
        {
            EEquipGrade.eMagic or EEquipGrade.eRare => 1,
            EEquipGrade.eUnique or EEquipGrade.eLegend => 2,
            EEquipGrade.eUltimate => 3,
            _ => 0,
        };

    internal override void Register()
    {
        dict.AddUnique(id, this);
        // Only stones at plus step 1 enter the guide, so further steps of a stone do not repeat
        // it. The category's entry is made when its first such stone arrives; until then
        // GetGuideItem returns null.
        if (plusStep == 1)
            dicGuideItem.GetOrAdd(category, () => new((byte)EItemType.SoulStone, category)).AddItem(type, id);
    }
}
