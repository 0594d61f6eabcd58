namespace Tarnvale.Sandbox;

/// <summary>A hero's broaches or soul stones, seen alike by the workshop's rules.</summary>
sealed class Gems
{
    readonly Hero hero;
    readonly Inventory inventory;

    Gems(Request request, bool isSoulStone) =>
        (hero, inventory, IsSoulStone) = (request.Hero, request.Inventory, isSoulStone);

    public bool IsSoulStone { get; }

    public EItemType Powder => IsSoulStone ? EItemType.StoneOptionPowder : EItemType.BroachConvPowder;

    public static Gems Broaches(Request request) => new(request, isSoulStone: false);

    public static Gems Stones(Request request) => new(request, isSoulStone: true);

    public sealed record Gem(VItemUIDInfo Record, byte Grade, byte Category, byte Type, int Exp, bool IsWorn)
    {
        public long Uid => Record.m_nUID;
    }

    /// <summary>One of the hero's; another's uid is refused.</summary>
    public Gem Find(long uid)
    {
        if (IsSoulStone)
        {
            var stone = hero.SoulStone(uid);
            var row = DictSoulStone.Get(stone.m_sID) ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);
            return new(stone, row.grade, row.category, row.type, stone.m_nExp, stone.m_bOn);
        }
        var broach = hero.Broach(uid);
        var broachRow = DictBroach.Get(broach.m_sID) ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);
        return new(broach, broachRow.grade, broachRow.category, broachRow.type, broach.m_nExp, broach.m_bEquip);
    }

    public VGradeMaterial Cost(byte grade) =>
        (IsSoulStone ? DictEquipGrade.Get(grade)?.soulStoneGradeMat : DictEquipGrade.Get(grade)?.broachGradeMat)
        ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);

    public int MaxExp(byte grade) =>
        IsSoulStone ? DictEquipGrade.GetSoulStoneMaxExp(grade) : DictEquipGrade.GetBroachMaxExp(grade);

    public bool IsCapped(Gem gem) =>
        IsSoulStone
            ? DictEquipGrade.GetSoulStoneLevel(gem.Exp, gem.Grade) >= DictStatic.soulstoneMaxLv
            : DictEquipGrade.GetBroachLevel(gem.Exp, gem.Grade) >= DictStatic.broachMaxLv;

    /// <summary>The category that an experience consumable feeds; 0 if it feeds none of these.</summary>
    public byte CategoryFed(DictConsumeItem row)
    {
        EConsumeItemID[] fed = IsSoulStone
            ? [EConsumeItemID.StoneExpAtk, EConsumeItemID.StoneExpDef]
            : [EConsumeItemID.BroachExpAtk, EConsumeItemID.BroachExpDef, EConsumeItemID.BroachExpUpg];
        return (byte)(Array.IndexOf(fed, (EConsumeItemID)row.type) + 1);
    }

    public EItemType PromoteStone(byte category) =>
        IsSoulStone && category != (byte)ESoulStoneCategory.eARMOR
            ? EItemType.PromoteStone_WP
            : EquipLevelUpRules.PromoteStone(category);

    public short? NextGradeId(Gem gem) =>
        IsSoulStone
            ? DictSoulStone.GetNextGrade(gem.Category, gem.Type, gem.Grade)?.id
            : DictBroach.GetNextGradeBroach(gem.Category, gem.Type, gem.Grade)?.id;

    /// <summary>The next grade's row; a broach starts again from nothing, a soul stone keeps what it had.</summary>
    public void Promote(Gem gem, short next)
    {
        gem.Record.m_sID = next;
        if (gem.Record is VBroachInfo broach)
            broach.m_nExp = 0;
    }

    public List<short> RowsOf(byte category, byte grade) =>
        IsSoulStone
            ?
            [
                .. DictSoulStone
                    .GetAll()
                    .Where(row => row.category == category && row.grade == grade)
                    .Select(row => row.id),
            ]
            :
            [
                .. DictBroach
                    .GetAll()
                    .Where(row => row && row.category == category && row.grade == grade)
                    .Select(row => row.id),
            ];

    public void Give(short id)
    {
        if (IsSoulStone)
            inventory.Add(DictSoulStone.Get(id)!);
        else
            inventory.Add(DictBroach.Get(id)!);
    }

    public void Remove(Gem gem)
    {
        if (gem.Record is VSoulStoneInfo stone)
            hero.Info.m_listSoulStoneInfo.Remove(stone);
        else
            hero.Info.m_listBroachInfo.Remove((VBroachInfo)gem.Record);
    }

    public void SetExp(Gem gem, int exp)
    {
        if (gem.Record is VSoulStoneInfo stone)
            stone.m_nExp = exp;
        else
            ((VBroachInfo)gem.Record).m_nExp = exp;
    }

    public VLevelInfo Growth(Gem gem, int exp) =>
        new()
        {
            m_byType = (byte)(IsSoulStone ? EItemType.SoulStoneExp : EItemType.BroachExp),
            m_sID = gem.Record.m_sID,
            m_nPrevValue = gem.Exp,
            m_nValue = exp,
            m_sPreLv = (short)Level(gem.Exp, gem.Grade),
            m_sCurLv = (short)Level(exp, gem.Grade),
        };

    int Level(int exp, byte grade) =>
        IsSoulStone ? DictEquipGrade.GetSoulStoneLevel(exp, grade) : DictEquipGrade.GetBroachLevel(exp, grade);
}
