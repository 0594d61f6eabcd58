/*
 * Gives the gem panels one interface to two families of items, broaches and soul stones. The base
 * class passes questions of level, cost, wear and experience on to the GemRules it was built with,
 * while the two nested classes supply the account lookups, record types, broadcasts and server
 * requests. A uid goes through Find to a record and through OfRecord to a Gem, which the panels
 * then hand back for further questions. The kinds keep no state of a selection, so panels can
 * share the same two instances. Methods that build a changed record return a new one for previews,
 * and only the Send methods reach the server.
 */
namespace Tarnvale.Client.Items;

/// <summary>
/// What differs between broaches and soul stones under the workshop's operations. The panels of both are one design;
/// each gem panel asks its kind for the records, rules, messages and requests of its items.
/// </summary>
public abstract class GemKind(GemRules rules)
{
    /// <summary>
    /// The only instances: the nested classes are private, so a panel gets its kind from one of
    /// these two fields.
    /// </summary>
    public static readonly GemKind Broach = new BroachKind();
    public static readonly GemKind SoulStone = new SoulStoneKind();

    public abstract PageUpgrade.EUpgradeInvenType Tab { get; }

    /// <summary>Names the kind in messages.</summary>
    public abstract string ItemWord { get; }

    /// <summary>The workshop's rules of the kind, which the server holds to as well.</summary>
    public GemRules Rules => rules;

    public int MaxLevel => rules.MaxLevel;

    /// <summary>The message that refuses a worn item as a material.</summary>
    public abstract string WornKey { get; }

    /// <summary>The powder that option conversion costs and decomposition yields.</summary>
    public EItemType Powder => rules.Powder;

    public abstract PageAutoRegisterSetup.OptItemGroup FilterGroup { get; }

    /// <summary>The list's activation kinds of composition; the others follow it.</summary>
    public abstract int ComposeFilter { get; }

    /// <summary>
    /// Returned by reference so that a panel can add or remove its handler on the BroadCaster's own
    /// field. Returned by value, the sum of delegates would be lost unless stored there.
    /// </summary>
    public abstract ref BroadCasterFunc2 Refreshed { get; }

    /// <summary>
    /// Its handlers take a list of uids, unlike those of Refreshed and MaterialRemoved, so a panel
    /// needs a method of that form.
    /// </summary>
    public abstract ref BroadCasterFunc3 Removed { get; }

    public abstract ref BroadCasterFunc2 MaterialRemoved { get; }

    public int LevelUpSort => WorkshopKind.Of(Tab).LevelUpSort;

    /// <summary>
    /// Positive uids mean pieces with their own record; the others are looked up among the
    /// experience consumables. Null means that no such item was found or that it could not be read.
    /// </summary>
    public abstract Gem? Find(long uid);

    /// <summary>
    /// Consumables are sorted out by m_eType first, as they are described by the consumable table
    /// and not by the gem rules. A null record gives null, so a failed lookup can be passed in
    /// directly.
    /// </summary>
    public Gem? OfRecord(VItemUIDInfo? record) =>
        record switch
        {
            null => null,
            { m_eType: EItemType.ConsumeItem } => Consumable(record, this),
            _ => rules.Read(record),
        };

    /// <summary>
    /// May be null when a grade has no row, so callers supply their own fallback, usually zero.
    /// </summary>
    public VGradeMaterial? Cost(byte grade) => rules.Cost(grade);

    public int LevelOf(int exp, byte grade) => rules.LevelOf(exp, grade);

    public int MaxExp(byte grade) => rules.MaxExp(grade);

    public bool IsWorn(VItemUIDInfo record) => rules.IsWorn(record);

    /// <summary>Whether a material of another category is refused, rather than taken without a bonus.</summary>
    public bool SameCategoryOnly => rules.SameCategoryOnly;

    /// <summary>The record of the next grade in the same category and type.</summary>
    public abstract Gem? NextGrade(Gem gem, VItemUIDInfo record);

    public EItemType PromoteStone(byte category) => rules.PromoteStone(category);

    /// <summary>The item with the experience of its materials added.</summary>
    public abstract VItemUIDInfo WithExp(VItemUIDInfo record, int exp);

    /// <summary>
    /// Both records must be of the kind's own type. The overrides cast them, so a consumable or a
    /// gem of the other kind throws.
    /// </summary>
    public abstract void CompareStats(StatList list, VItemUIDInfo now, VItemUIDInfo next, bool isBase);

    public abstract void ShowOptions(StatList list, VItemUIDInfo record);

    /// <summary>
    /// Together with Consumables, the source from which the automatic choice of materials draws.
    /// </summary>
    public abstract IEnumerable<VItemUIDInfo> Unworn();

    public abstract IEnumerable<VItemUIDInfo> Consumables();

    /// <summary>
    /// Pieces travel as single uids, consumables apart from them in a dictionary with short keys.
    /// </summary>
    public abstract void SendLevelUp(long uid, List<long> pieces, Dictionary<short, int> consumables);

    public abstract void SendPromote(long uid);

    public abstract void SendCompose(long first, long second);

    public abstract void SendDecompose(long uid);

    /// <summary>
    /// Splits total experience into a level and the part gained within it. With needExp 100 and 250
    /// experience at level 3, inside is 250 - 100 * 2 = 50.
    /// </summary>
    public ItemLevel LevelAt(int exp, byte grade)
    {
        // LevelOf may go past the cap, and the capped level has to be used for the remainder as
        // well. With a cap of 10 and needExp 100, 1000 experience leaves 1000 - 900 = 100 of 100,
        // a full gauge rather than an empty one.
        int level = Math.Min(LevelOf(exp, grade), MaxLevel);
        int inside = exp - (Cost(grade)?.needExp ?? 0) * (level - 1);
        // A grade without a cost row has a needExp of 0 here, so whoever divides by it must allow
        // for that.
        return new(level, MaxLevel, inside, Cost(grade)?.needExp ?? 0);
    }

    public bool IsCapped(Gem gem) => rules.IsCapped(gem);

    /// <summary>The experience that a material gives to a target.</summary>
    public int ExpFor(Gem target, Gem material) => rules.ExpFor(target, material);

    /// <summary>
    /// Broach records are rebuilt field by field, so a field that previews should keep has to be
    /// listed in both NextGrade and WithExp.
    /// </summary>
    sealed class BroachKind() : GemKind(GemRules.Broach)
    {
        public override PageUpgrade.EUpgradeInvenType Tab => PageUpgrade.EUpgradeInvenType.eBroach;

        public override string ItemWord => STR.Get("UI0033");

        public override string WornKey => "UI0382";

        public override PageAutoRegisterSetup.OptItemGroup FilterGroup =>
            PageAutoRegisterSetup.OptItemGroup.Lab_LevelUp_Broach;

        public override int ComposeFilter => (int)UIBroachSlot.EActivateType.eCompose;

        public override ref BroadCasterFunc2 Refreshed => ref BroadCaster.OnRefreshBroachSlot;

        public override ref BroadCasterFunc3 Removed => ref BroadCaster.OnRemoveBroachSlot;

        public override ref BroadCasterFunc2 MaterialRemoved => ref BroadCaster.OnRemoveBroachMaterialSlot;

        public override Gem? Find(long uid) =>
            OfRecord(uid > 0 ? AccountData.GetBroach(uid) : AccountData.GetMaterialCastingByBroach(uid));

        /// <summary>
        /// The preview keeps uid, type and category but takes the next grade's table id and starts
        /// with no experience. Null means that the rules know no next grade.
        /// </summary>
        public override Gem? NextGrade(Gem gem, VItemUIDInfo record) =>
            Rules.NextGradeId(gem.Category, gem.Type, gem.Grade) is { } next
                ? OfRecord(
                    new VBroachInfo
                    {
                        m_byType = record.m_byType,
                        m_nUID = record.m_nUID,
                        m_sID = next,
                        m_nExp = 0,
                        m_byCategory = gem.Category,
                    }
                )
                : null;

        /// <summary>
        /// Here exp is the new total, not an amount to add. The given record stays unchanged, and
        /// one that is not a broach gets category 0.
        /// </summary>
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

    /// <summary>
    /// Soul stone records are built from an existing one through the constructor of VSoulStoneInfo,
    /// and only the changed field is set afterwards. The casts demand a soul stone record.
    /// </summary>
    sealed class SoulStoneKind() : GemKind(GemRules.SoulStone)
    {
        public override PageUpgrade.EUpgradeInvenType Tab => PageUpgrade.EUpgradeInvenType.eSoulStone;

        public override string ItemWord => STR.Get("UI0185");

        public override string WornKey => "UI0383";

        public override PageAutoRegisterSetup.OptItemGroup FilterGroup =>
            PageAutoRegisterSetup.OptItemGroup.Lab_LevelUp_SoulStone;

        public override int ComposeFilter => (int)UISoulStoneSlot.EActivateType.eCompose;

        public override ref BroadCasterFunc2 Refreshed => ref BroadCaster.OnRefreshSoulStoneSlot;

        public override ref BroadCasterFunc3 Removed => ref BroadCaster.OnRemoveSoulStoneSlot;

        public override ref BroadCasterFunc2 MaterialRemoved => ref BroadCaster.OnRemoveSoulStoneMaterialSlot;

        /// <summary>
        /// Same split as for broaches: a positive uid asks for a stone, any other for a consumable.
        /// </summary>
        public override Gem? Find(long uid) =>
            OfRecord(uid > 0 ? AccountData.GetSoulStone(uid) : AccountData.GetMaterialCastingBySoulStone(uid));

        public override Gem? NextGrade(Gem gem, VItemUIDInfo record) =>
            Rules.NextGradeId(gem.Category, gem.Type, gem.Grade) is { } next
                ? OfRecord(new VSoulStoneInfo((VSoulStoneInfo)record) { m_sID = next })
                : null;

        /// <summary>
        /// Takes the new total of experience, as the broach's version does, and leaves the given
        /// record as it was.
        /// </summary>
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
            ? new(record, row.id, row.grade, kind.Rules.CategoryFed(row), 0, 0, 0)
            : null;
}
