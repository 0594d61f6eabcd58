namespace Tarnvale.Sandbox;

/// <summary>What an account holds on disk, for a journey to hold against what the client shows.</summary>
public static class StoredAccount
{
    public static int Count(SandboxOptions options, long account, EItemType kind) => Read(options, account).Count(kind);

    /// <summary>How many of a consumable the account and its heroes hold.</summary>
    public static int Consumables(SandboxOptions options, long account, short id)
    {
        var stored = Read(options, account);
        return stored
            .Consumables.Concat(stored.Heroes.Values.SelectMany(hero => hero.Info.m_listConsumeItemInfo))
            .Where(item => item.m_sID == id)
            .Sum(item => item.m_nValue);
    }

    /// <summary>The ladder bouts that have been decided, of any result.</summary>
    public static int LadderBouts(SandboxOptions options, long account)
    {
        var ladder = Read(options, account).Pvp.Ladder;
        return ladder.Wins + ladder.Losses + ladder.Draws;
    }

    static Account Read(SandboxOptions options, long account)
    {
        using var database = new Database(options.DataFolder);
        return database.Read(account) ?? throw new SandboxException($"There is no account {account}.");
    }
}
