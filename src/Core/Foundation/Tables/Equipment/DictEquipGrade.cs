/*
 * Holds the growth figures of each grade and turns total experience into levels, experience within
 * a level, and costs. The level methods take the experience per level from the grade's row and a
 * cap built from DictStatic, and leave the sum to Level; the cost methods go through Material.
 * Register appends rows to list and Get uses the grade as the position there, so rows must stand
 * in grade order. An unknown grade yields level 1 and zero costs rather than an error.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>How equipment, broaches and soul stones of one grade grow, and what that costs. Rows start at grade 0.</summary>
public sealed class DictEquipGrade(TableRow row) : Dict
{
    /// <summary>The column suffix of each equipment category.</summary>
    static readonly string[] GRADE_TYPE = ["", "WP", "AM", "AC"];
    /// <summary>
    /// Made with Rows, not NumberedRows: grade 0 has a row of its own, so there is no null slot in
    /// front.
    /// </summary>
    static readonly List<DictEquipGrade> list = Rows<DictEquipGrade>();

    public static byte MAX_GRADE { get; private set; } = 0;

    static DictEquipGrade() => OnUnload(() => MAX_GRADE = 0);

    public readonly byte grade = row.Byte("Grade");
    public readonly int needExp = row.Int32("NeedExp");
    public readonly int gainExp = row.Int32("GainExp");
    public readonly byte maxTranscend = row.Byte("MaxOvLimit");
    public readonly byte maxSocket = row.Byte("MaxSocket");
    public readonly string colorCode = row.Text("ColorCode");
    /// <summary>
    /// Keyed by category 1 to 3; the blank suffix at position 0 is skipped. Category 1 thus reads
    /// columns such as LvUpGold_WP.
    /// </summary>
    public readonly Dictionary<byte, VEquipGradeMaterial> equipGradeMat = Enumerable
        .Range(1, GRADE_TYPE.Length - 1)
        .ToDictionary(category => (byte)category, category => ReadEquipMaterial(row, GRADE_TYPE[category]));
    public readonly VGradeMaterial broachGradeMat = ReadGemMaterial(row, "Broach", isSocketed: false);
    public readonly VGradeMaterial soulStoneGradeMat = ReadGemMaterial(row, "SoulStone", isSocketed: true);

    public static DictEquipGrade? Get(short grade) => list.ElementAtOrDefault(grade);

    /// <summary>
    /// Each transcend step raises the cap by a fixed amount: with a base of 30 and 5 a step,
    /// transcend 2 gives 40.
    /// </summary>
    public static int GetMaxLevel(byte transcend) =>
        DictStatic.equipMaxLv + transcend * DictStatic.equipTranscendIncreaseLv;

    /// <summary>
    /// An unknown grade counts as transcend 0 and gives the base cap.
    /// </summary>
    public static int GetTranscendMaxLevel(byte grade) => GetMaxLevel(Get(grade)?.maxTranscend ?? 0);

    public static int GetEquipLevel(int exp, byte grade, byte transcend) =>
        Level(exp, EquipStep(grade), GetMaxLevel(transcend));

    public static int GetBroachLevel(int exp, byte grade) => Level(exp, BroachStep(grade), DictStatic.broachMaxLv);

    public static int GetSoulStoneLevel(int exp, byte grade) =>
        Level(exp, SoulStoneStep(grade), DictStatic.soulstoneMaxLv);

    /// <summary>The level of a broach (type 0) or of a soul stone (type 1).</summary>
    public static int GetEquipTypeLevel(byte type, int exp, byte grade) =>
        type switch
        {
            0 => GetBroachLevel(exp, grade),
            1 => GetSoulStoneLevel(exp, grade),
            _ => 1,
        };

    /// <summary>
    /// Takes the cost of the levels already passed off the total: at 100 a level, 250 is level 3
    /// with 50 left. At the cap the level stops rising, so the result can exceed one level's cost.
    /// </summary>
    public static int GetCurrentExp(int exp, byte grade, byte transcend) =>
        exp - EquipStep(grade) * (GetEquipLevel(exp, grade, transcend) - 1);

    public static int GetCurrentBroachExp(int exp, byte grade) =>
        exp - BroachStep(grade) * (GetBroachLevel(exp, grade) - 1);

    public static int GetcurrentSoulStoneExp(int exp, byte grade) =>
        exp - SoulStoneStep(grade) * (GetSoulStoneLevel(exp, grade) - 1);

    /// <summary>
    /// The total at which the cap is first reached. Level 1 costs nothing, hence the - 1: at 100 a
    /// level and cap 10 it is 900, and 900 / 100 + 1 is 10.
    /// </summary>
    public static int GetBroachMaxExp(byte grade) => BroachStep(grade) * (DictStatic.broachMaxLv - 1);

    public static int GetSoulStoneMaxExp(byte grade) => SoulStoneStep(grade) * (DictStatic.soulstoneMaxLv - 1);

    /// <summary>
    /// Like the other cost getters below, gives 0 when the grade or the category is unknown.
    /// </summary>
    public static int GetNeedEquipLvUpGold(byte grade, byte category) => Material(grade, category)?.lvUpGold ?? 0;

    public static int GetNeedEquipPromoteGold(byte grade, byte category) => Material(grade, category)?.promoteGold ?? 0;

    public static int GetNeedEquipOverLimitGold(byte grade, byte category) =>
        Material(grade, category)?.overLimitGold ?? 0;

    public static int GetNeedDismantleGold(byte grade, byte category) => Material(grade, category)?.dismantleGold ?? 0;

    public static int GetNeedDecomposeGold(byte grade, byte category) => Material(grade, category)?.dismantleGold ?? 0;

    public static int GetNeedPromoteStone(byte grade, byte category) => Material(grade, category)?.needPromote ?? 0;

    public static int GetNeedTranscend(byte grade, byte category) => Material(grade, category)?.needTranscend ?? 0;

    public static int GetGainTranscend(byte grade, byte category) => Material(grade, category)?.gainTranscend ?? 0;

    /// <summary>
    /// Null for an unknown grade and for a category without an entry, such as 0.
    /// </summary>
    static VEquipGradeMaterial? Material(byte grade, byte category) =>
        Get(grade)?.equipGradeMat.GetValueOrDefault(category);

    static int EquipStep(byte grade) => Get(grade)?.needExp ?? 0;

    static int BroachStep(byte grade) => Get(grade)?.broachGradeMat.needExp ?? 0;

    static int SoulStoneStep(byte grade) => Get(grade)?.soulStoneGradeMat.needExp ?? 0;

    /// <summary>
    /// Expects the total experience, not the part within a level. The division rounds down, so at
    /// 100 a level 99 is level 1 and 100 is level 2. A cost of 0, as for an unknown grade, gives
    /// level 1 and avoids dividing by zero.
    /// </summary>
    static int Level(int exp, int expPerLevel, int cap) => expPerLevel == 0 ? 1 : Math.Min(exp / expPerLevel + 1, cap);

    /// <summary>
    /// The figures are matched to the constructor by position, so their order must follow its
    /// parameters.
    /// </summary>
    static VEquipGradeMaterial ReadEquipMaterial(TableRow row, string category) =>
        new(
            row.Int32("GradeMat_" + category),
            row.Int32("OvLimitMat_" + category),
            row.Int32("Dismantle_" + category),
            row.Int32("LvUpGold_" + category),
            row.Int32("GradeGold_" + category),
            row.Int32("OvLimitGold_" + category),
            row.Int32("DismantleGold_" + category)
        );

    /// <summary>
    /// When isSocketed is false, the OptionChangeGold and RemoveGold columns are not read and count
    /// as 0, so the table need not have them for broaches. OptionChange is read for both kinds.
    /// </summary>
    static VGradeMaterial ReadGemMaterial(TableRow row, string kind, bool isSocketed) =>
        new(
            row.Int32("NeedExp_" + kind),
            row.Int32("GainExp_" + kind),
            row.Int32("GradeMat_" + kind),
            row.Int32("LvUpGold_" + kind),
            row.Int32("ComposeGold_" + kind),
            row.Int32("PromoteGold_" + kind),
            row.Int32("Dismantle_" + kind),
            isSocketed ? row.Int32("OptionChangeGold_" + kind) : 0,
            row.Int32("OptionChange_" + kind),
            isSocketed ? row.Int32("RemoveGold_" + kind) : 0
        );

    internal override void Register()
    {
        MAX_GRADE = Math.Max(MAX_GRADE, grade);
        list.Add(this);
    }
}
