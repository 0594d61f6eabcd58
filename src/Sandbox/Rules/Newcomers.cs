/*
 * Sets up a new account and its heroes. CreateAccount has the store create an account and passes
 * it to Start, which sets the balances and posts a welcome letter; CreateHero adds a hero to a
 * given account. Costumes go through Inventory, so its ownership checks hold here too.
 */
namespace Tarnvale.Sandbox;

/// <summary>What accounts and heroes begin with.</summary>
static class Newcomers
{
    const int StartGold = 2000;
    const short SupplyCrate = 1;
    const short HerosCharter = 23;

    /// <param name="uid">One reserved for it, or none for a fresh one.</param>
    public static Account CreateAccount(Transaction store, DateTimeOffset now, long? uid = null) =>
        Start(store.Create(uid), now);

    /// <summary>Gives an account what every account begins with.</summary>
    public static Account Start(Account account, DateTimeOffset now)
    {
        // The balances are set, not added to, so a second call would reset them and post another
        // letter.
        account.LastSeen = now;
        account.HeroSlots = DictStatic.defaultCharSlotCnt;
        account.Money[(byte)EItemType.Gold] = StartGold;
        account.Money[(byte)EItemType.TicketNormal] = DictStatic.dungeonTicketMax;
        account.Money[(byte)EItemType.TicketPVPNormal] = DictStatic.pvpNormalTicketMax;
        account.Money[(byte)EItemType.TicketPVPRank] = DictStatic.pvpRankTicketMax;
        account.Money[(byte)EItemType.TicketRaidReward] = DictStatic.WorldBoss.RaidRewardCount;
        account.Mail.Add(new Letter(account.NextUid(), Letter.ForAccount, "MAIL_WELCOME", now, WelcomeGifts()));
        return account;
    }

    /// <summary>Adds a hero who wears those clothes. It has every skill from the start; its level decides which it may use.</summary>
    public static Hero CreateHero(
        Account account,
        DictUnit row,
        short hair,
        short face,
        IEnumerable<DictCostume> clothes
    )
    {
        // Ids without a row in DictSkill are left out below; the rest must be distinct, since
        // ToDictionary throws on a repeated key.
        short[] skills = [.. row.skillIds, .. row.passiveIds, row.direSurgeId];
        var hero = account.Heroes[row.id] = new Hero
        {
            Info = new VUnitInfo
            {
                uidUnit = account.NextUid(),
                idUnit = row.id,
                standardHairId = hair,
                standardFaceId = face,
                m_dictSkillInfo = skills
                    .Where(id => DictSkill.Get(id) is not null)
                    .ToDictionary(id => id, id => new VSkillInfo { m_sID = id, m_sLevel = 1 }),
            },
        };
        var inventory = new Inventory(account, hero, Random.Shared);
        // Add refuses a costume of another hero or one listed twice. It returns the object now in
        // the hero's list, so marking that as worn is enough.
        foreach (var piece in clothes)
            inventory.Add(piece).m_bEquip = true;
        return hero;
    }

    /// <summary>
    /// Each call builds new entries, so no two letters share an item object.
    /// </summary>
    static List<VItemInfo> WelcomeGifts() =>
        [
            new((byte)EItemType.Gold, 0, 3000),
            new((byte)EItemType.CubicFree, 0, 100),
            new((byte)EItemType.Sweep, 0, 3),
            new((byte)EItemType.ConsumeItem, SupplyCrate, 1),
            new((byte)EItemType.ConsumeItem, HerosCharter, 1),
        ];
}
