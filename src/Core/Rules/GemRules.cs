namespace Tarnvale.Core.Rules;

/// <summary>
/// What broaches and soul stones are to the workshop: where their rows, grade costs and levels stand in the tables,
/// which consumables feed them, and what their promotion and options cost. The pages preview by these and the server
/// holds to them.
/// </summary>
public abstract class GemRules
{
    public static readonly GemRules Broach = new BroachRules();
    public static readonly GemRules SoulStone = new SoulStoneRules();

    /// <summary>The consumables that feed each category, from the first.</summary>
    public abstract EConsumeItemID[] ExpMaterials { get; }

    /// <summary>The powder that option conversion costs and decomposition yields.</summary>
    public abstract EItemType Powder { get; }

    /// <summary>The kind under which the growth of one shows in an answer's changes.</summary>
    public abstract EItemType GrowthType { get; }

    public abstract int MaxLevel { get; }

    /// <summary>What a material of the target's own category brings beyond its share.</summary>
    public abstract float SameCategoryBonus { get; }

    /// <summary>Whether a material of another category is refused, rather than taken without a bonus.</summary>
    public abstract bool SameCategoryOnly { get; }

    /// <summary>The gem of an item of the kind, from its row; null for another kind or a missing row.</summary>
    public abstract Gem? Read(VItemUIDInfo record);

    public abstract bool IsWorn(VItemUIDInfo record);

    public abstract int LevelOf(int exp, byte grade);

    public abstract int MaxExp(byte grade);

    public abstract EItemType PromoteStone(byte category);

    /// <summary>The row of the next grade in the same category and type, if there is one.</summary>
    public abstract short? NextGradeId(byte category, byte type, byte grade);

    /// <summary>The rows of a category and grade, which a composition draws from.</summary>
    public abstract List<short> RowsOf(byte category, byte grade);

    protected abstract VGradeMaterial CostOf(DictEquipGrade grade);

    public VGradeMaterial? Cost(byte grade) => DictEquipGrade.Get(grade) is { } row ? CostOf(row) : null;

    public bool IsCapped(Gem gem) => LevelOf(gem.Exp, gem.Grade) >= MaxLevel;

    /// <summary>The category that an experience consumable feeds; 0 for none of this kind's.</summary>
    public byte CategoryFed(DictConsumeItem row) => (byte)(Array.IndexOf(ExpMaterials, (EConsumeItemID)row.type) + 1);

    /// <summary>The experience that a material gives to a target.</summary>
    public int ExpFor(Gem target, Gem material) =>
        GemLevelUpRules.ExpOf(
            Cost(material.Grade),
            material.IsConsumable,
            material.Exp,
            material.Category == target.Category ? SameCategoryBonus : 0
        );

    sealed class BroachRules : GemRules
    {
        public override EConsumeItemID[] ExpMaterials { get; } =
        [EConsumeItemID.BroachExpAtk, EConsumeItemID.BroachExpDef, EConsumeItemID.BroachExpUpg];

        public override EItemType Powder => EItemType.BroachConvPowder;

        public override EItemType GrowthType => EItemType.BroachExp;

        public override int MaxLevel => DictStatic.broachMaxLv;

        public override float SameCategoryBonus => GemLevelUpRules.BroachBonus(sameCategory: true);

        public override bool SameCategoryOnly => false;

        public override Gem? Read(VItemUIDInfo record) =>
            record is VBroachInfo broach && DictBroach.Get(broach.m_sID) is { } row
                ? new(broach, row.id, row.grade, row.category, row.type, row.plusStep, broach.m_nExp)
                : null;

        public override bool IsWorn(VItemUIDInfo record) => record is VBroachInfo { m_bEquip: true };

        public override int LevelOf(int exp, byte grade) => DictEquipGrade.GetBroachLevel(exp, grade);

        public override int MaxExp(byte grade) => DictEquipGrade.GetBroachMaxExp(grade);

        // The three broach categories take the stones of the equipment categories with the same numbers.
        public override EItemType PromoteStone(byte category) => EquipLevelUpRules.PromoteStone(category);

        public override short? NextGradeId(byte category, byte type, byte grade) =>
            DictBroach.GetNextGradeBroach(category, type, grade)?.id;

        public override List<short> RowsOf(byte category, byte grade) =>
            [
                .. DictBroach
                    .GetAll()
                    .Where(row => row && row.category == category && row.grade == grade)
                    .Select(row => row.id),
            ];

        protected override VGradeMaterial CostOf(DictEquipGrade grade) => grade.broachGradeMat;
    }

    sealed class SoulStoneRules : GemRules
    {
        public override EConsumeItemID[] ExpMaterials { get; } =
        [EConsumeItemID.StoneExpAtk, EConsumeItemID.StoneExpDef];

        public override EItemType Powder => EItemType.StoneOptionPowder;

        public override EItemType GrowthType => EItemType.SoulStoneExp;

        public override int MaxLevel => DictStatic.soulstoneMaxLv;

        public override float SameCategoryBonus => 0;

        public override bool SameCategoryOnly => true;

        public override Gem? Read(VItemUIDInfo record) =>
            record is VSoulStoneInfo stone && DictSoulStone.Get(stone.m_sID) is { } row
                ? new(stone, row.id, row.grade, row.category, row.type, row.plusStep, stone.m_nExp)
                : null;

        public override bool IsWorn(VItemUIDInfo record) => record is VSoulStoneInfo { m_bOn: true };

        public override int LevelOf(int exp, byte grade) => DictEquipGrade.GetSoulStoneLevel(exp, grade);

        public override int MaxExp(byte grade) => DictEquipGrade.GetSoulStoneMaxExp(grade);

        public override EItemType PromoteStone(byte category) =>
            category == (byte)ESoulStoneCategory.eARMOR ? EItemType.PromoteStone_AM : EItemType.PromoteStone_WP;

        public override short? NextGradeId(byte category, byte type, byte grade) =>
            DictSoulStone.GetNextGrade(category, type, grade)?.id;

        public override List<short> RowsOf(byte category, byte grade) =>
            [
                .. DictSoulStone
                    .GetAll()
                    .Where(row => row.category == category && row.grade == grade)
                    .Select(row => row.id),
            ];

        protected override VGradeMaterial CostOf(DictEquipGrade grade) => grade.soulStoneGradeMat;
    }
}
