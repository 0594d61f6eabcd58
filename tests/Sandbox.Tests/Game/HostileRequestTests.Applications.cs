namespace Tarnvale.Sandbox.Tests;

public sealed partial class HostileRequestTests
{
    /// <summary>Guilds beside the master's, each with a master who is no account, that the outsider applies to.</summary>
    readonly List<long> otherGuilds = [];

    /// <summary>How many of <see cref="otherGuilds"/> the outsider has applied to or been handed, in their order.</summary>
    int guildsHandedOut;

    /// <summary>
    /// The outsider waits on one guild fewer than it may, none of them the master's: the master's guild is the last that
    /// it may apply to, and each guild after it is one too many.
    /// </summary>
    void OutsiderWaitsOnAllGuildsButOne()
    {
        int open = Options.MostGuildApplications - 1;
        Store(store =>
        {
            FoundOtherGuilds(store, open + 3);
            var account = store.Find(Outsider)!;
            foreach (long applied in account.GuildApplications)
                store.FindGuild(applied)!.Applicants.RemoveAll(applicant => applicant.Uid == Outsider);
            account.GuildApplications.Clear();
            var hero = account.Heroes[account.Visit.Hero!.Value];
            foreach (long uid in otherGuilds[..open])
            {
                account.GuildApplications.Add(uid);
                store
                    .FindGuild(uid)!
                    .Applicants.Add(new GuildApplicant(Outsider, account.Nick, hero.Id, hero.Info.exp, false));
            }
        });
        guildsHandedOut = open;
    }

    void FoundOtherGuilds(Transaction store, int count)
    {
        while (otherGuilds.Count < count)
        {
            var founded = store.CreateGuild($"Reed {otherGuilds.Count}");
            founded.Members.Add(new GuildMember { Nick = $"Warden{otherGuilds.Count}", Grade = EGuildGrade.eMaster });
            otherGuilds.Add(founded.Uid);
        }
    }

    object[] AnotherGuild() => [otherGuilds[guildsHandedOut++]];

    /// <summary>The account waits on no more guilds than it may, and the guilds that list it are those that it waits on.</summary>
    void HoldsItsApplications(Account account)
    {
        Assert.InRange(account.GuildApplications.Count, 0, Options.MostGuildApplications);
        var listing = StoredGuilds()
            .Where(stored => stored.Applicants.Exists(applicant => applicant.Uid == account.Uid))
            .Select(stored => stored.Uid);
        Assert.Equal(account.GuildApplications.Order(), listing.Order());
    }

    static List<long> AppliedTo(ScriptedConnection connection) =>
        [.. connection.Ask(eGS_GUILD_APPLY_LIST_USER_REQ).Get<List<VGuildBaseInfo>>().Select(row => row.m_nGuildUID)];
}
