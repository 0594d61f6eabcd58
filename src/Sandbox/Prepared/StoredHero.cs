namespace Tarnvale.Sandbox;

/// <summary>A hero on disk, for bringing it into a state that would take hours of play to reach.</summary>
public sealed class StoredHero
{
    readonly Account account;
    readonly Hero hero;

    StoredHero(Account account) => (this.account, hero) = (account, account.Heroes[account.RecentHero]);

    public VUnitInfo Info => hero.Info;

    /// <summary>Changes the hero that an account played last. The tables must be loaded, and the account logged out.</summary>
    public static void Edit(SandboxOptions options, string nick, Action<StoredHero> change)
    {
        using var database = new Database(options.DataFolder);
        using var store = database.Begin();
        change(new StoredHero(store.FindByNick(nick) ?? throw new SandboxException($"There is no account {nick}.")));
        store.Commit();
    }

    public void SetGold(int gold) => SetMoney(EItemType.Gold, gold);

    public void SetMoney(EItemType kind, int amount) => account.Money[(byte)kind] = amount;

    /// <summary>Holds this many of a consumable, in the account's stock or the hero's as its row says.</summary>
    public void SetStock(DictConsumeItem row, int count)
    {
        (row.accountOwn ? account.Consumables : hero.Info.m_listConsumeItemInfo).RemoveAll(stack =>
            stack.m_sID == row.id
        );
        new Inventory(account, hero, Random.Shared).Give(EItemType.ConsumeItem, row.id, count);
    }

    /// <summary>Points toward the survival arena's season box, as if the season's bouts had earned them.</summary>
    public void SetSurvivalBoxPoints(int points) => account.Survival.BoxPoints = points;

    public VEquipInfo Give(DictEquip row) => new Inventory(account, hero, Random.Shared).Add(row);

    /// <summary>Gives copies of a piece until the inventory is full, however much the hero held before.</summary>
    public void FillInventoryWith(DictEquip row)
    {
        var inventory = new Inventory(account, hero, Random.Shared);
        while (!inventory.IsFull)
            inventory.Add(row);
    }

    public VBroachInfo Give(DictBroach row) => new Inventory(account, hero, Random.Shared).Add(row);

    public VSoulStoneInfo Give(DictSoulStone row) => new Inventory(account, hero, Random.Shared).Add(row);
}
