namespace Tarnvale.Core.Foundation;

/// <summary>An armour or accessory set of one hero and grade, with the bonuses for wearing it.</summary>
public sealed class DictEquipSet(TableRow row) : Dict
{
    public const int MAX_OPTION = 5;

    static readonly OrderedDictionary<short, List<DictEquipSet>> dicUnitSets = Index<short, List<DictEquipSet>>();

    static readonly OrderedDictionary<short, DictEquipSet> dic = Index<short, DictEquipSet>();

    public readonly stringLoc name = row.Loc("Name");
    public readonly byte setType = row.Byte("SetType");
    public readonly short unitID = row.Int16("UnitID");
    public readonly byte grade = row.Byte("Grade");
    public readonly byte category = row.Byte("Category");
    public readonly List<SetOption> setOptions = TableRow.Numbered(
        MAX_OPTION,
        n => new SetOption(row.Int16("SetOption" + n), row.Float("SetValue" + n))
    );

    public short setID => MakeSetId(unitID, grade, setType, category);

    public static DictEquipSet? Get(short setID) => dic.GetValueOrDefault(setID);

    public static OrderedDictionary<short, DictEquipSet> AllGet() => dic;

    /// <summary>The set ids of a hero; null when the hero has none.</summary>
    public static List<short>? GetListByUnit(short unitID) =>
        dicUnitSets.GetValueOrDefault(unitID)?.ConvertAll(set => set.setID);

    /// <summary>The armour or accessory sets of a hero; null when the hero has no sets.</summary>
    public static List<DictEquipSet>? GetListByCategory(short unitID, byte category) =>
        (EEquipCategory)category is EEquipCategory.eARMOR or EEquipCategory.eACCESSORY
            ? dicUnitSets.GetValueOrDefault(unitID)?.FindAll(set => set.category == category)
            : [];

    internal static short MakeSetId(short unitID, byte grade, byte setType, byte category) =>
        (short)(
            unitID * 1000 + grade * 100 + setType + ((EEquipCategory)category == EEquipCategory.eACCESSORY ? 10000 : 0)
        );

    internal override void Register()
    {
        dic.AddUnique(setID, this);
        dicUnitSets.GetOrAdd(unitID).Add(this);
    }
}
