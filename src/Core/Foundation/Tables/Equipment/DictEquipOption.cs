/*
 * Holds the random options by id and scales their full values to an item's grade. Each row files
 * itself through Register, which also raises MAX_ID; Get then finds it, and the three value
 * getters multiply its figure by GetGradeRate.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A random option of equipment, broaches and soul stones, with its full value on each.</summary>
public sealed class DictEquipOption(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictEquipOption> dic = Index<short, DictEquipOption>();

    public static int MAX_ID { get; private set; } = -1;

    /// <summary>
    /// Registers a reset to -1, because Register only ever raises MAX_ID and a smaller table loaded
    /// later would keep the old maximum.
    /// </summary>
    static DictEquipOption() => OnUnload(() => MAX_ID = -1);

    public readonly short id = row.Int16("EquipOptID");
    public readonly short effID = row.Int16("EffID");
    public readonly byte category = row.Byte("Category");
    public readonly float equipVal = row.Float("EquipVal");
    public readonly float broachVal = row.Float("BroachVal");
    public readonly float soulStoneVal = row.Float("SoulStoneVal");

    /// <summary>
    /// Looked up at each read, so constructing a row does not need the effect table.
    /// </summary>
    public DictEffectTable? eff => DictEffectTable.Get(effID);

    public static DictEquipOption? Get(short id) => dic.GetValueOrDefault(id);

    public static List<DictEquipOption> GetAll() => [.. dic.Values];

    /// <summary>The share of the full value that an item of the grade gets.</summary>
    public static float GetGradeRate(EEquipGrade grade) =>
        grade switch
        {
            EEquipGrade.eNormal => 0.1f,
            EEquipGrade.eMagic => 0.2f,
            EEquipGrade.eRare => 0.4f,
            EEquipGrade.eUnique => 0.6f,
            EEquipGrade.eLegend => 0.8f,
            EEquipGrade.eUltimate or EEquipGrade.eUnLimited => 1,
            _ => 0,
        };

    /// <summary>
    /// With equipVal 50, eRare gives 50 * 0.4 = 20, while eJunk falls to the default rate and gives
    /// 0.
    /// </summary>
    public float GetEquipVal(EEquipGrade grade) => equipVal * GetGradeRate(grade);

    public float GetBroachVal(EEquipGrade grade) => broachVal * GetGradeRate(grade);

    public float GetStoneVal(EEquipGrade grade) => soulStoneVal * GetGradeRate(grade);

    internal override void Register()
    {
        MAX_ID = Math.Max(MAX_ID, id);
        dic.AddUnique(id, this);
    }
}
