namespace Tarnvale.Client.Items;

/// <summary>A broach or a soul stone, as the workshop's operations on both see it.</summary>
/// <param name="Record">The item in the account copy, or a consumable's stand-in.</param>
public sealed record Gem(VItemUIDInfo Record, short Id, byte Grade, byte Category, byte Type, byte PlusStep, int Exp)
{
    public long Uid => Record.m_nUID;

    public bool IsConsumable => Record.m_eType == EItemType.ConsumeItem;
}

/// <summary>
/// What differs between broaches and soul stones under the workshop's operations. The panels of both are one design;
/// each gem panel asks its kind for the records, rules, messages and requests of its items.
/// </summary>
public abstract class GemKind(GemKind.Tables tables)
{
    /// <summary>Where a kind's rows and grade rules stand in the tables.</summary>
    /// <param name="Row">The gem of an item of the kind, from its row; null for another kind or a missing row.</param>
    /// <param name="ExpMaterials">The consumables that feed each category, from the first.</param>
    public sealed record Tables(
        Func<VItemUIDInfo, Gem?> Row,
        Func<DictEquipGrade, VGradeMaterial> Cost,
        Func<int, byte, int> LevelOf,
        Func<byte, int> MaxExp,
        Func<VItemUIDInfo, bool> IsWorn,
        EConsumeItemID[] ExpMaterials
    );

    public static readonly GemKind Broach = new BroachKind();
    public static readonly GemKind SoulStone = new SoulStoneKind();

    public abstract PageUpgrade.EUpgradeInvenType Tab { get; }

    /// <summary>Names the kind in messages.</summary>
    public abstract string ItemWord { get; }

    public abstract int MaxLevel { get; }

    /// <summary>The message that refuses a worn item as a material.</summary>
    public abstract string WornKey { get; }

    /// <summary>The powder that option conversion costs and decomposition yields.</summary>
    public abstract EItemType Powder { get; }

    public abstract PageAutoRegisterSetup.OptItemGroup FilterGroup { get; }

    /// <summary>The list's activation kinds of composition; the others follow it.</summary>
    public abstract int ComposeFilter { get; }

    public abstract ref BroadCasterFunc2 Refreshed { get; }

    public abstract ref BroadCasterFunc3 Removed { get; }

    public abstract ref BroadCasterFunc2 MaterialRemoved { get; }

    public int LevelUpSort => WorkshopKind.Of(Tab).LevelUpSort;

    public abstract Gem? Find(long uid);

    public Gem? OfRecord(VItemUIDInfo? record) =>
        record switch
        {
            null => null,
            { m_eType: EItemType.ConsumeItem } => Consumable(record, this),
            _ => tables.Row(record),
        };

    public VGradeMaterial? Cost(byte grade) => DictEquipGrade.Get(grade) is { } row ? tables.Cost(row) : null;

    public int LevelOf(int exp, byte grade) => tables.LevelOf(exp, grade);

    public int MaxExp(byte grade) => tables.MaxExp(grade);

    public bool IsWorn(VItemUIDInfo record) => tables.IsWorn(record);

    /// <summary>The category that an experience consumable feeds; 0 for none.</summary>
    public byte CategoryOfConsumable(DictConsumeItem row) =>
        (byte)(Array.IndexOf(tables.ExpMaterials, (EConsumeItemID)row.type) + 1);

    /// <summary>What is given for the same category beyond a material's own experience.</summary>
    public abstract float SameCategoryBonus { get; }

    /// <summary>Whether a material of another category is refused, rather than taken without a bonus.</summary>
    public abstract bool SameCategoryOnly { get; }

    /// <summary>The record of the next grade in the same category and type.</summary>
    public abstract Gem? NextGrade(Gem gem, VItemUIDInfo record);

    public abstract EItemType PromoteStone(byte category);

    /// <summary>The item with the experience of its materials added.</summary>
    public abstract VItemUIDInfo WithExp(VItemUIDInfo record, int exp);

    public abstract void CompareStats(StatList list, VItemUIDInfo now, VItemUIDInfo next, bool isBase);

    public abstract void ShowOptions(StatList list, VItemUIDInfo record);

    public abstract IEnumerable<VItemUIDInfo> Unworn();

    public abstract IEnumerable<VItemUIDInfo> Consumables();

    public abstract void SendLevelUp(long uid, List<long> pieces, Dictionary<short, int> consumables);

    public abstract void SendPromote(long uid);

    public abstract void SendCompose(long first, long second);

    public abstract void SendDecompose(long uid);

    public int GainExp(byte grade) => Cost(grade)?.gainExp ?? 0;

    public ItemLevel LevelAt(int exp, byte grade)
    {
        int level = Math.Min(LevelOf(exp, grade), MaxLevel);
        int inside = exp - (Cost(grade)?.needExp ?? 0) * (level - 1);
        return new(level, MaxLevel, inside, Cost(grade)?.needExp ?? 0);
    }

    public bool IsCapped(Gem gem) => LevelOf(gem.Exp, gem.Grade) >= MaxLevel;

    /// <summary>The experience that a material gives to a target.</summary>
    public int ExpFor(Gem target, Gem material) =>
        GemLevelUpRules.ExpOf(
            Cost(material.Grade),
            material.IsConsumable,
            material.Exp,
            material.Category == target.Category ? SameCategoryBonus : 0
        );

    sealed class BroachKind()
        : GemKind(
            new(
                record =>
                    record is VBroachInfo broach && DictBroach.Get(broach.m_sID) is { } row
                        ? new(broach, row.id, row.grade, row.category, row.type, row.plusStep, broach.m_nExp)
                        : null,
                grade => grade.broachGradeMat,
                DictEquipGrade.GetBroachLevel,
                DictEquipGrade.GetBroachMaxExp,
                record => record is VBroachInfo { m_bEquip: true },
                UIBroachSlot.ExpMaterials
            )
        )
    {
        public override PageUpgrade.EUpgradeInvenType Tab => PageUpgrade.EUpgradeInvenType.eBroach;

        public override string ItemWord => STR.Get("UI0033");

        public override int MaxLevel => DictStatic.broachMaxLv;

        public override string WornKey => "UI0382";

        public override EItemType Powder => EItemType.BroachConvPowder;

        public override PageAutoRegisterSetup.OptItemGroup FilterGroup =>
            PageAutoRegisterSetup.OptItemGroup.Lab_LevelUp_Broach;

        public override int ComposeFilter => (int)UIBroachSlot.EActivateType.eCompose;

        public override ref BroadCasterFunc2 Refreshed => ref BroadCaster.OnRefreshBroachSlot;

        public override ref BroadCasterFunc3 Removed => ref BroadCaster.OnRemoveBroachSlot;

        public override ref BroadCasterFunc2 MaterialRemoved => ref BroadCaster.OnRemoveBroachMaterialSlot;

        public override float SameCategoryBonus => GemLevelUpRules.BroachBonus(sameCategory: true);

        public override bool SameCategoryOnly => false;

        public override Gem? Find(long uid) =>
            OfRecord(uid > 0 ? AccountData.GetBroach(uid) : AccountData.GetMaterialCastingByBroach(uid));

        public override Gem? NextGrade(Gem gem, VItemUIDInfo record) =>
            DictBroach.GetNextGradeBroach(gem.Category, gem.Type, gem.Grade) is { } next
                ? OfRecord(
                    new VBroachInfo
                    {
                        m_byType = record.m_byType,
                        m_nUID = record.m_nUID,
                        m_sID = next.id,
                        m_nExp = 0,
                        m_byCategory = gem.Category,
                    }
                )
                : null;

        public override EItemType PromoteStone(byte category) => AccountData.PromoteStone(category);

        public override VItemUIDInfo WithExp(VItemUIDInfo record, int exp) =>
            new VBroachInfo
            {
                m_byType = record.m_byType,
                m_nUID = record.m_nUID,
                m_sID = record.m_sID,
                m_nExp = exp,
                m_byCategory = (record as VBroachInfo)?.m_byCategory ?? 0,
            };

        public override void CompareStats(StatList list, VItemUIDInfo now, VItemUIDInfo next, bool isBase) =>
            list.AddCompareBroachStat((VBroachInfo)now, (VBroachInfo)next, isBase, isAddVal: false);

        public override void ShowOptions(StatList list, VItemUIDInfo record) =>
            list.AddRandomStat((VBroachInfo)record, null, ranColor: false);

        public override IEnumerable<VItemUIDInfo> Unworn() => AccountData.GetBroachList(false);

        public override IEnumerable<VItemUIDInfo> Consumables() => AccountData.GetListMaterialCastingByBroach();

        public override void SendLevelUp(long uid, List<long> pieces, Dictionary<short, int> consumables) =>
            VGameClient.Obj.OnGS_BROACH_LV_UP_REQ(uid, pieces, consumables);

        public override void SendPromote(long uid) => VGameClient.Obj.OnGS_BROACH_PROMOTE_REQ(uid);

        public override void SendCompose(long first, long second) =>
            VGameClient.Obj.OnGS_BROACH_COMPOSE_REQ(first, second);

        public override void SendDecompose(long uid) => VGameClient.Obj.OnGS_BROACH_DECOMPOSE_REQ(uid);
    }

    sealed class SoulStoneKind()
        : GemKind(
            new(
                record =>
                    record is VSoulStoneInfo stone && DictSoulStone.Get(stone.m_sID) is { } row
                        ? new(stone, row.id, row.grade, row.category, row.type, row.plusStep, stone.m_nExp)
                        : null,
                grade => grade.soulStoneGradeMat,
                DictEquipGrade.GetSoulStoneLevel,
                DictEquipGrade.GetSoulStoneMaxExp,
                record => record is VSoulStoneInfo { m_bOn: true },
                UISoulStoneSlot.ExpMaterials
            )
        )
    {
        public override PageUpgrade.EUpgradeInvenType Tab => PageUpgrade.EUpgradeInvenType.eSoulStone;

        public override string ItemWord => STR.Get("UI0185");

        public override int MaxLevel => DictStatic.soulstoneMaxLv;

        public override string WornKey => "UI0383";

        public override EItemType Powder => EItemType.StoneOptionPowder;

        public override PageAutoRegisterSetup.OptItemGroup FilterGroup =>
            PageAutoRegisterSetup.OptItemGroup.Lab_LevelUp_SoulStone;

        public override int ComposeFilter => (int)UISoulStoneSlot.EActivateType.eCompose;

        public override ref BroadCasterFunc2 Refreshed => ref BroadCaster.OnRefreshSoulStoneSlot;

        public override ref BroadCasterFunc3 Removed => ref BroadCaster.OnRemoveSoulStoneSlot;

        public override ref BroadCasterFunc2 MaterialRemoved => ref BroadCaster.OnRemoveSoulStoneMaterialSlot;

        public override float SameCategoryBonus => 0;

        public override bool SameCategoryOnly => true;

        public override Gem? Find(long uid) =>
            OfRecord(uid > 0 ? AccountData.GetSoulStone(uid) : AccountData.GetMaterialCastingBySoulStone(uid));

        public override Gem? NextGrade(Gem gem, VItemUIDInfo record) =>
            DictSoulStone.GetNextGrade(gem.Category, gem.Type, gem.Grade) is { } next
                ? OfRecord(new VSoulStoneInfo((VSoulStoneInfo)record) { m_sID = next.id })
                : null;

        public override EItemType PromoteStone(byte category) => AccountData.SoulStonePromoteStone(category);

        public override VItemUIDInfo WithExp(VItemUIDInfo record, int exp) =>
            new VSoulStoneInfo((VSoulStoneInfo)record) { m_nExp = exp };

        public override void CompareStats(StatList list, VItemUIDInfo now, VItemUIDInfo next, bool isBase) =>
            list.AddCompareSoulStoneStat((VSoulStoneInfo)now, (VSoulStoneInfo)next, isBase, isAddVal: false);

        public override void ShowOptions(StatList list, VItemUIDInfo record) =>
            list.AddRandomStat((VSoulStoneInfo)record, ranColor: false);

        public override IEnumerable<VItemUIDInfo> Unworn() => AccountData.GetSoulStoneList(false);

        public override IEnumerable<VItemUIDInfo> Consumables() => AccountData.GetListMaterialCastingBySoulStone();

        public override void SendLevelUp(long uid, List<long> pieces, Dictionary<short, int> consumables) =>
            VGameClient.Obj.OnGS_SOULSTONE_LV_UP_REQ(uid, pieces, consumables);

        public override void SendPromote(long uid) => VGameClient.Obj.OnGS_SOULSTONE_PROMOTE_REQ(uid);

        public override void SendCompose(long first, long second) =>
            VGameClient.Obj.OnGS_SOULSTONE_COMPOSE_REQ(first, second);

        public override void SendDecompose(long uid) => VGameClient.Obj.OnGS_SOULSTONE_DECOMPOSE_REQ(uid);
    }

    /// <summary>An experience consumable; its row's grade sets what it gives.</summary>
    static Gem? Consumable(VItemUIDInfo record, GemKind kind) =>
        DictConsumeItem.Get(record.m_sID) is { } row
            ? new(record, row.id, row.grade, kind.CategoryOfConsumable(row), 0, 0, 0)
            : null;
}
