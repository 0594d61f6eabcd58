using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarnvale.Sandbox;

/// <summary>
/// The part of a prepared account that does not depend on who signs up or when: every tutorial done, heroes of the
/// given classes with what they have won and wear, and, if funded, its money and consumables. Preparing it takes
/// milliseconds under the realm's lock, so it is prepared once for each kind of account and copied into each new one,
/// the uids of its things moved into that account's range.
/// </summary>
sealed partial class EstablishedAccount
{
    /// <summary>An account uid that no database reaches, whose things' uids no other number in a document shares.</summary>
    const long ModelUid = 999_999;

    static readonly ulong everyTutorial = (1UL << (int)TutorialType.Account.Max) - 1;
    static readonly ConcurrentDictionary<(PreparedAccount, string, bool), EstablishedAccount> made = [];

    /// <summary>The model account's document.</summary>
    readonly string document;

    EstablishedAccount(PreparedAccount kind, IReadOnlyList<DictUnit> classes, bool funded)
    {
        var model = Newcomers.Start(new Account { Uid = ModelUid }, DateTimeOffset.UnixEpoch);
        Establish(model, Outfit.Of(kind), classes, funded);
        document = JsonSerializer.Serialize(model, Transaction.Format);
    }

    public static EstablishedAccount Of(PreparedAccount kind, IReadOnlyList<DictUnit> classes, bool funded) =>
        made.GetOrAdd(
            (kind, string.Join(',', classes.Select(row => row.id)), funded),
            _ => new EstablishedAccount(kind, classes, funded)
        );

    /// <summary>The preparation itself, on an account as <see cref="Newcomers.Start"/> left it.</summary>
    public static void Establish(Account account, Outfit outfit, IReadOnlyList<DictUnit> classes, bool funded)
    {
        account.Tutorials = everyTutorial;
        account.HeroSlots = (byte)DictUnit.MAX_UNIT_CNT;
        account.RecentHero = classes[0].id;
        foreach (var row in classes)
            new HeroPreparer(account, row, outfit).Prepare();
        if (funded)
            Fund(account, outfit);
    }

    /// <summary>The model as the account of that uid will have it, which may be made before the account.</summary>
    public Account CopyFor(long uid) => JsonSerializer.Deserialize<Account>(RebasedFor(uid), Transaction.Format)!;

    /// <summary>Gives a newly started account what the model has.</summary>
    /// <param name="madeAhead">The model's copy for this account, if <see cref="CopyFor"/> has made it.</param>
    public void CopyTo(Account account, Account? madeAhead = null)
    {
        var copy = madeAhead ?? CopyFor(account.Uid);
        (account.Tutorials, account.HeroSlots, account.RecentHero) = (copy.Tutorials, copy.HeroSlots, copy.RecentHero);
        foreach (var (id, hero) in copy.Heroes)
            account.Heroes[id] = hero;
        foreach (var (money, amount) in copy.Money)
            account.Money[money] = amount;
        account.Consumables.Clear();
        account.Consumables.AddRange(copy.Consumables);
        account.UidsUsed = copy.UidsUsed;
    }

    /// <summary>The model's document as that account's: its uid where the model's stands, its things in its range.</summary>
    string RebasedFor(long uid) =>
        ModelUids()
            .Replace(
                document,
                found =>
                    (
                        found.Groups[1].Success
                            ? uid * Account.UidsPerAccount
                                + long.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture)
                            : uid
                    ).ToString(CultureInfo.InvariantCulture)
            );

    /// <summary>The model's uid, alone or followed by the seven digits of one of its things.</summary>
    [GeneratedRegex(@"(?<![\d.])999999(\d{7})?(?![\d.])")]
    private static partial Regex ModelUids();

    static void Fund(Account account, Outfit outfit)
    {
        foreach (var money in Enum.GetValues<EItemType>().Where(IsStocked))
            account.Money[(byte)money] = outfit.Stock * 5;
        account.Money[(byte)EItemType.Gold] = outfit.Gold;
        account.Money[(byte)EItemType.CubicFree] = account.Money[(byte)EItemType.CubicCash] = outfit.Cubics;
        var inventory = new Inventory(account, null, Random.Shared);
        foreach (var item in DictConsumeItem.AllGet().Values.Where(item => item.accountOwn && outfit.Stock > 0))
            inventory.Give(EItemType.ConsumeItem, item.id, outfit.Stock);
    }

    static bool IsStocked(EItemType money) =>
        money
            is EItemType.Transcend
                or EItemType.UpgStone
                or EItemType.SkillStone
                or (>= EItemType.PromoteStone_WP and <= EItemType.Sweep)
                or EItemType.PVPPoint
                or (>= EItemType.PartyPoint and <= EItemType.GuildPoint)
                or EItemType.Skein;
}
