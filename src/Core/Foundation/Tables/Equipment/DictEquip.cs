/*
 * Holds the equipment rows and answers lookups by id, by exact attributes, by set, and by hero,
 * category and grade. The field initialisers read the cells; Register then files the piece in list
 * and in the indexes that suit it, and updates MAX_ID and TUTO_ATK_BUFF. The lookups draw on those
 * collections, so they are complete only once loading has ended. Pieces other than weapons also
 * join a set, whose id comes from DictEquipSet.MakeSetId.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A piece of equipment. Ids are row numbers.</summary>
public sealed class DictEquip(TableRow row) : Dict
{
    public const int MAX_EFF = 3;

    /// <summary>
    /// Get uses an id as the position here and Register only appends, so the rows must stand in id
    /// order from 1 without gaps.
    /// </summary>
    static readonly List<DictEquip> list = NumberedRows<DictEquip>();
    static readonly OrderedDictionary<short, UnitEquipSetItem> dictUnitSet = Index<short, UnitEquipSetItem>();
    static readonly OrderedDictionary<EquipAttr, DictEquip> dicAttrEquip = Index<EquipAttr, DictEquip>();
    static readonly OrderedDictionary<(short Unit, byte Category, byte Grade), List<DictEquip>> dictEquipId = Index<
        (short, byte, byte),
        List<DictEquip>
    >();
    static readonly OrderedDictionary<(short Unit, byte Part), GuideItem> dicUnitGuideItem = Index<
        (short, byte),
        GuideItem
    >();

    public static int MAX_ID { get; private set; } = -1;

    /// <summary>The attack that a hero is lent in the prologue and the tutorial: that of a magic weapon.</summary>
    public static float TUTO_ATK_BUFF { get; private set; }

    /// <summary>
    /// Index and NumberedRows arrange the reset of collections only. These two plain values need
    /// their own, or figures from the previous tables would survive a reload.
    /// </summary>
    static DictEquip() => OnUnload(() => (MAX_ID, TUTO_ATK_BUFF) = (-1, 0));

    public readonly short id = row.Int16("EquipID");
    public readonly stringLoc equipName = row.Loc("Name");
    public readonly byte equipCategory = row.Byte("EquipCategory");
    public readonly string iconName = row.Text("Icon");
    public readonly string resourceName = row.Text("Resource");
    public readonly int sellPrice = row.Int32("SellPrice");
    public readonly EquipAttr equipAttr = new(
        row.Int16("UnitID"),
        row.Byte("Grade"),
        row.Byte("Part"),
        row.Byte("SetType"),
        row.Byte("PlusStep")
    );
    /// <summary>
    /// Effects with id 0 are left out, so the list may be shorter than MAX_EFF, or empty, and a
    /// position in it need not match the column number.
    /// </summary>
    public readonly List<VEquipEff> equipEffs = [.. row.Effects(MAX_EFF).Where(effect => effect.effID != 0)];

    public short unitID => equipAttr.unitID;
    public byte grade => equipAttr.grade;
    public byte setType => equipAttr.setType;
    public byte plusStep => equipAttr.plusStep;
    public byte part => equipAttr.part;
    public EEquipCategory eEquipCategory => (EEquipCategory)equipCategory;
    public EEquipGrade eGrade => (EEquipGrade)grade;
    public EEquipPartType ePart => (EEquipPartType)part;

    /// <summary>The set that the piece belongs to; 0 for a weapon.</summary>
    public short setID =>
        eEquipCategory == EEquipCategory.eWEAPON
            ? (short)0
            : DictEquipSet.MakeSetId(unitID, grade, setType, equipCategory);

    /// <summary>
    /// Id 0, a negative id or one past the last row gives null.
    /// </summary>
    public static DictEquip? Get(short id) => list.ElementAtOrDefault(id);

    public static DictEquip? Get(EquipAttr attr) => dicAttrEquip.GetValueOrDefault(attr);

    /// <summary>Every piece under its id; slot 0 is null.</summary>
    public static List<DictEquip> GetAll() => list;

    public static List<DictEquip> GetEquipSetItemList(short unitID, short setId) =>
        dictUnitSet.GetValueOrDefault(unitID)?.Get(setId) ?? [];

    public static List<DictEquip> GetSortEquipSetItemList(short unitID, short setId)
    {
        var pieces = GetEquipSetItemList(unitID, setId);
        // Sorts the list that GetEquipSetItemList returned in place. List.Sort is not stable, so
        // pieces with the same part may come in any order.
        pieces.Sort((a, b) => a.part.CompareTo(b.part));
        return pieces;
    }

    /// <summary>The piece of a set as it is in another grade, which is the hundreds digit of a set id.</summary>
    public static DictEquip? GetFindByAttribute(short unitID, byte grade, byte part, byte category, short setID) =>
        GetEquipSetItemList(unitID, (short)(setID + (grade - setID / 100 % 10) * 100))
            .FindLast(piece => piece.part == part && piece.equipCategory == category);

    /// <summary>
    /// The upgrade step is not compared, so when several steps of a piece exist the first in table
    /// order is returned.
    /// </summary>
    public static DictEquip? GetFindByAtt(short unitID, byte grade, byte part, byte category, byte setType) =>
        PiecesOf(unitID, category, grade).FirstOrDefault(piece => piece.part == part && piece.setType == setType);

    public static DictEquip? GetUnlimitedEquipment(short unitID, byte part, byte category) =>
        PiecesOf(unitID, category, (byte)EEquipGrade.eUnLimited).FirstOrDefault(piece => piece.part == part);

    /// <summary>The id of a random piece of that hero, category and grade, or -1.</summary>
    public static short EquipRandDropId(short sUnitID, byte byCategory, byte byGrade) =>
        dictEquipId.GetValueOrDefault((sUnitID, byCategory, byGrade)) is { } pieces
            ? pieces[Random.Shared.Next(pieces.Count)].id
            : (short)-1;

    public static int GetRanOptCntByGrade(byte byGrade) => GetRanOptCntByGrade((EEquipGrade)byGrade);

    /// <summary>
    /// The range for two options relies on the order of the enum: a grade placed between eLegend
    /// and eUnLimited would also get two.
    /// </summary>
    public static int GetRanOptCntByGrade(EEquipGrade eGrade) =>
        eGrade switch
        {
            EEquipGrade.eRare or EEquipGrade.eUnique => 1,
            >= EEquipGrade.eLegend and <= EEquipGrade.eUnLimited => 2,
            _ => 0,
        };

    /// <summary>
    /// Null when the hero has no piece of that part at plusStep 1, since Register files only those.
    /// </summary>
    public static GuideItem? GetGuideItem(short unitId, byte parts) =>
        dicUnitGuideItem.GetValueOrDefault((unitId, parts));

    /// <summary>A fixed effect's value at a level and upgrade step. Upgrades raise the base value only.</summary>
    public static float CalcEffValByLv(int lv, byte upg, VEquipEff equipEff) =>
        (lv - 1) * equipEff.effVal_Lv + equipEff.effVal * (1 + (DictEquipUpgrade.Get(upg)?.optionIncRatio ?? 0));

    /// <summary>
    /// An unknown combination gives a new empty list, which is not stored, so the callers' searches
    /// simply find nothing.
    /// </summary>
    static List<DictEquip> PiecesOf(short unitID, byte category, byte grade) =>
        dictEquipId.GetValueOrDefault((unitID, category, grade)) ?? [];

    internal override void Register()
    {
        MAX_ID = Math.Max(MAX_ID, id);
        list.Add(this);
        dicAttrEquip.AddUnique(equipAttr, this);
        // A list is created only when a piece goes straight into it, so no stored list is empty.
        // EquipRandDropId relies on that when it draws a random position.
        dictEquipId.GetOrAdd((unitID, equipCategory, grade)).Add(this);
        // Weapons belong to no set and stay out of dictUnitSet. Each magic weapon with an effect
        // overwrites TUTO_ATK_BUFF, so the last one in table order decides it.
        if (eEquipCategory != EEquipCategory.eWEAPON)
            dictUnitSet.GetOrAdd(unitID, () => new(unitID)).Add(setID, this);
        else if (eGrade == EEquipGrade.eMagic && equipEffs.Count > 0)
            TUTO_ATK_BUFF = equipEffs[0].effVal;
        // Only the first upgrade step is filed, so other steps of a piece do not appear in the
        // guide. One GuideItem serves a hero and part, and takes an id for each set type.
        if (plusStep == 1)
            dicUnitGuideItem.GetOrAdd((unitID, part), () => new((byte)EItemType.Equip, part)).AddItem(setType, id);
    }
}
