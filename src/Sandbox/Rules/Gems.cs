/*
 * Lets one set of workshop rules handle two kinds of item by picking the right lookup, list or
 * cast for each. An instance is bound to one request's hero and inventory and to one GemRules,
 * chosen by the Broaches or Stones factory. Find and Give choose by those rules, while Remove,
 * SetExp and Promote choose by the record's own type. Growth only describes a change of
 * experience; SetExp stores it.
 */
namespace Tarnvale.Sandbox;

/// <summary>A hero's broaches or soul stones, seen alike by the workshop's rules.</summary>
sealed class Gems
{
    readonly Hero hero;
    readonly Inventory inventory;

    Gems(Request request, GemRules rules) => (hero, inventory, Rules) = (request.Hero, request.Inventory, rules);

    public GemRules Rules { get; }

    public bool IsSoulStone => Rules == GemRules.SoulStone;

    public static Gems Broaches(Request request) => new(request, GemRules.Broach);

    public static Gems Stones(Request request) => new(request, GemRules.SoulStone);

    /// <summary>One of the hero's; another's uid is refused.</summary>
    public Gem Find(long uid) =>
        Rules.Read(IsSoulStone ? hero.SoulStone(uid) : hero.Broach(uid)) ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);

    public VGradeMaterial Cost(byte grade) => Rules.Cost(grade) ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);

    /// <summary>The next grade's row; a broach starts again from nothing, a soul stone keeps what it had.</summary>
    public void Promote(Gem gem, short next)
    {
        gem.Record.m_sID = next;
        if (gem.Record is VBroachInfo broach)
            broach.m_nExp = 0;
    }

    /// <summary>
    /// The id must have a row in its table. Add draws the new gem's random options and refuses when
    /// no slot is left.
    /// </summary>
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

    /// <summary>
    /// The previous value and level come from gem.Exp, so build this entry before SetExp stores the
    /// new total.
    /// </summary>
    public VLevelInfo Growth(Gem gem, int exp) =>
        new()
        {
            m_byType = (byte)Rules.GrowthType,
            m_sID = gem.Record.m_sID,
            m_nPrevValue = gem.Exp,
            m_nValue = exp,
            m_sPreLv = (short)Rules.LevelOf(gem.Exp, gem.Grade),
            m_sCurLv = (short)Rules.LevelOf(exp, gem.Grade),
        };
}
