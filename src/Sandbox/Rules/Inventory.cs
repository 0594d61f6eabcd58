namespace Tarnvale.Sandbox;

/// <summary>What an account and one of its heroes own. It notes every change in the list that the answer carries.</summary>
/// <param name="hero">Without one, only what belongs to the account can change.</param>
sealed partial class Inventory(Account account, Hero? hero, Random random)
{
    /// <summary>How far rewards may overfill a hero's inventory. It keeps the login answer inside one frame.</summary>
    const int SpareSlots = 50;

    /// <summary>The new and the previous total of whatever has changed, and the items that are new.</summary>
    public VItemList Changes { get; } = new();

    public bool IsFull => InventorySlots.IsHeroFull(UsedSlots);

    /// <summary>The gold paid through this inventory, which the missions of spending count.</summary>
    public long GoldSpent { get; private set; }

    /// <summary>The gold earned through this inventory, which the achievement of a heavy purse counts.</summary>
    public long GoldEarned { get; private set; }

    /// <summary>The parts of the pieces of equipment that this inventory gave, which the achievements of finds count.</summary>
    public List<EEquipPartType> PartsFound { get; } = [];

    Hero Owner => hero ?? throw new Refusal(eFRET_FAILED);

    int UsedSlots => InventorySlots.OfHero(Owner.Info, money => account.Count(money));

    public void Pay(EItemType money, long amount)
    {
        var lack = money
            is EItemType.TicketNormal
                or EItemType.Sweep
                or EItemType.TicketWeekly
                or EItemType.TicketGold
                or EItemType.TicketTower
                or EItemType.TicketWorldBoss
            ? eFRET_TICKET_NOT_ENOUGH
            : eFRET_MONEY_NOT_ENOUGH;
        Refusal.Unless(amount >= 0 && amount <= account.Count(money), lack);
        Earn(money, -amount);
        if (money == EItemType.Gold)
            GoldSpent += amount;
    }

    /// <summary>Tells the client of money that a request without an item list in its answer spent.</summary>
    public void NoteSpent(EItemType money, int spent)
    {
        int now = account.Count(money);
        Note(Changes.m_listMoneyInfo, new VItemInfo((byte)money, 0, now), now + spent).m_nValue = now;
    }

    /// <summary>Pays in cubics, the free ones first.</summary>
    public void PayCubic(int amount)
    {
        int free = account.Count(EItemType.CubicFree);
        Refusal.Unless(amount >= 0 && amount <= free + account.Count(EItemType.CubicCash), eFRET_MONEY_NOT_ENOUGH);
        Earn(EItemType.CubicFree, -Math.Min(free, amount));
        Earn(EItemType.CubicCash, -Math.Max(amount - free, 0));
    }

    public void Earn(EItemType money, long amount)
    {
        if (amount == 0)
            return;
        int before = account.Count(money);
        account.Money[(byte)money] = Sum(before, amount);
        if (money == EItemType.Gold && amount > 0)
            GoldEarned += account.Count(money) - before;
        var change = Note(Changes.m_listMoneyInfo, new VItemInfo((byte)money, 0, before), before);
        change.m_nValue = account.Count(money);
    }

    /// <summary>Takes consumables away.</summary>
    /// <returns>Their row.</returns>
    public DictConsumeItem UseUp(short id, int count)
    {
        var row = DictConsumeItem.Get(id) ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);
        Refusal.Unless(count > 0 && count <= StackOf(row).m_nValue, eFRET_ITEM_NOT_EXISTS);
        ChangeStack(row, -count);
        return row;
    }

    public void UseUp(short id, int count, EConsumeItemID kind) =>
        Refusal.Unless(UseUp(id, count).type == (short)kind, eFRET_ITEM_SAME_NOT);

    /// <summary>Destroys a piece that is not worn. Its soul stones stay with the hero; its set counts its part no more.</summary>
    public void Discard(VEquipInfo piece)
    {
        Refusal.Unless(!piece.m_bEquip, eFRET_ON_ITEM);
        foreach (var stone in Sockets.Stones(piece).Select(Owner.SoulStone))
        {
            stone.m_bOn = false;
            Changes.m_listSoulStoneInfo.Add(stone);
        }
        Owner.Info.m_listEquipInfo.Remove(piece);
        EquipmentSets.KeepToOwned(Owner);
    }

    public void GainExperience(long amount)
    {
        if (amount <= 0)
            return;
        int before = Owner.Info.exp;
        var entry = new VLevelInfo { m_byType = (byte)EItemType.UnitExp, m_sPreLv = Owner.Level };
        var change = Note(Changes.m_listLevelInfo, entry, before);
        Owner.Info.exp = Math.Min(Sum(before, amount), DictUnitLevel.Get(DictUnitLevel.maxLv)!.exp - 1);
        (change.m_nValue, change.m_sCurLv) = (Owner.Info.exp, Owner.Level);
    }

    static int Sum(int held, long amount) => (int)Math.Min(held + amount, int.MaxValue);

    /// <summary>The list's one entry for an item, which keeps the total from before the first change.</summary>
    static T Note<T>(List<T> changes, T entry, int before)
        where T : VItemInfo
    {
        if (changes.Find(other => other.m_byType == entry.m_byType && other.m_sID == entry.m_sID) is { } noted)
            return noted;
        entry.m_nPrevValue = before;
        changes.Add(entry);
        return entry;
    }

    void ChangeStack(DictConsumeItem row, int by)
    {
        var stack = StackOf(row);
        var change = Note(Changes.m_listConsumeItmeInfo, EmptyStack(row), stack.m_nValue);
        change.m_nValue = stack.m_nValue = Sum(stack.m_nValue, by);
    }

    VConsumeItemInfo StackOf(DictConsumeItem row)
    {
        var stacks = row.accountOwn ? account.Consumables : Owner.Info.m_listConsumeItemInfo;
        if (stacks.Find(stack => stack.m_sID == row.id) is { } held)
            return held;
        stacks.Add(EmptyStack(row));
        return stacks[^1];
    }

    VConsumeItemInfo EmptyStack(DictConsumeItem row) =>
        new(row.id, 0) { m_sUnitID = row.accountOwn ? (short)-1 : Owner.Id };
}
