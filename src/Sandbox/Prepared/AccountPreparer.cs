namespace Tarnvale.Sandbox;

/// <summary>Brings a new account as far along as the sandbox's options say.</summary>
/// <param name="ahead">What was made for this sign-up before the realm's lock, if anything.</param>
sealed class AccountPreparer(Transaction store, SandboxOptions options, DateTimeOffset now, SignUpAhead? ahead = null)
{
    readonly Outfit outfit = Outfit.Of(options.NewAccounts);

    public void Prepare(Account account)
    {
        if (options.NewAccounts == PreparedAccount.Arriving)
            PrepareArrival(account);
        else if (options.NewAccounts != PreparedAccount.New)
            PrepareProgress(account);
    }

    void PrepareArrival(Account account)
    {
        var row = DictUnit.Get(options.PreparedHero) ?? DictUnit.GetList()[0];
        (account.Nick, account.RecentHero) = (FreeNick("Wren"), row.id);
        new HeroPreparer(account, row, outfit).Create(TutorialType.Unit.MoveTown);
    }

    void PrepareProgress(Account account)
    {
        Establish(account, "Wren", DictUnit.GetList(), funded: true);
        if (account.Heroes.ContainsKey(options.PreparedHero))
            account.RecentHero = options.PreparedHero;
        account.IsStaff = options.NewAccounts == PreparedAccount.Rich;
        account.RiftIsOpen = options.NewAccounts == PreparedAccount.Veteran;
        Climb(account);
        Hunt(account.WorldBoss);
        Attend(account.Attendance);
        AddNeighbours(account);
        List<VItemInfo> parcel = [new((byte)EItemType.SkillStone, 0, 5), new((byte)EItemType.Gold, 0, 1500)];
        account.Mail.Add(new Letter(account.NextUid(), account.RecentHero, "MAIL_PARCEL", now, parcel));
    }

    void Establish(Account account, string nick, List<DictUnit> classes, bool funded = false)
    {
        account.Nick = FreeNick(nick);
        var model = EstablishedAccount.Of(options.NewAccounts, classes, funded);
        model.CopyTo(account, ahead?.TakeCopy(model, account.Uid));
    }

    string FreeNick(string nick) => store.FreeNick(nick);

    /// <summary>A rich account has won the first four floors of the tower this season, and taken the rewards of three and their coins.</summary>
    void Climb(Account account)
    {
        const short Won = 4;
        const int Coins = 90;
        if (options.NewAccounts is not (PreparedAccount.Rich or PreparedAccount.Veteran))
            return;
        var climb = account.Tower;
        account.Money[(byte)EItemType.SteelCoin] = Coins;
        climb.Season = Seasons.TowerSeasonOf(now);
        for (short stage = 1; stage <= Won; stage++)
        {
            var floor = DictTower.Get(stage)!;
            TowerScore.Keep(climb, stage, TowerScore.Of(floor, true, 0.9f - 0.1f * stage, 0, 0.7f - 0.05f * stage));
            climb.Floors[stage].m_bSkip = stage < Won;
        }
        (climb.BestFloor, climb.HpRate) = (Won, 0.7f);
    }

    /// <summary>A rich account has fought the world boss in this period and the last, and not claimed the last's reward.</summary>
    void Hunt(WorldBossPeriods periods)
    {
        if (options.NewAccounts is not (PreparedAccount.Rich or PreparedAccount.Veteran))
            return;
        long period = Seasons.BossPeriodOf(now);
        periods.Totals[period] = 21_500;
        periods.Totals[period - 1] = 31_250;
    }

    /// <summary>
    /// Three days are claimed, the last on the sandbox's own day, whatever the shift of its clock: no calendar opens by
    /// itself until that day is over.
    /// </summary>
    void Attend(Attendance attendance)
    {
        const byte Days = 3;
        attendance.Common.NextDay = attendance.NewPlayer.NextDay = Days + 1;
        attendance.Common.LastClaim = attendance.NewPlayer.LastClaim = now.GameDay;
        attendance.Cumulative.m_byAttendDay = attendance.Cumulative.m_byRewardReceipt = Days;
    }

    /// <summary>A friend who has sent a gift, an applicant and a stranger. Nobody can sign in as them.</summary>
    static readonly (string Nick, short Hero, int HoursAway)[] neighbours =
    [
        ("Alder", 2, 2),
        ("Sorrel", 3, 30),
        ("Teasel", 5, 5),
    ];

    /// <summary>
    /// Makes, away from the realm's lock, the models that the sign-ups of that kind copy, so that the first of them does
    /// not wait for it.
    /// </summary>
    public static void MakeModels(PreparedAccount kind)
    {
        foreach (var _ in ModelsOf(kind)) { }
    }

    /// <summary>
    /// Copies the models for one sign-up of that kind away from the realm's lock, for uids reserved for the account and
    /// its neighbours.
    /// </summary>
    public static SignUpAhead MakeAhead(PreparedAccount kind, Func<long> reserveUid)
    {
        var ahead = new SignUpAhead();
        foreach (var model in ModelsOf(kind))
            ahead.Add(model, reserveUid());
        return ahead;
    }

    /// <summary>The models that a sign-up of that kind copies, in the order in which it creates their accounts.</summary>
    static IEnumerable<EstablishedAccount> ModelsOf(PreparedAccount kind)
    {
        if (kind is PreparedAccount.New or PreparedAccount.Arriving)
            yield break;
        yield return EstablishedAccount.Of(kind, DictUnit.GetList(), funded: true);
        foreach (var neighbour in neighbours)
            yield return EstablishedAccount.Of(kind, [DictUnit.Get(neighbour.Hero)!], funded: false);
    }

    void AddNeighbours(Account account)
    {
        var friend = Neighbour(neighbours[0]);
        FriendRequests.Apply(friend, account);
        FriendRequests.Accept(friend, account);
        GiftRequests.Send(friend, account, now.GameDay);
        FriendRequests.Apply(Neighbour(neighbours[1]), account);
        Neighbour(neighbours[2]);
    }

    Account Neighbour((string Nick, short Hero, int HoursAway) neighbour)
    {
        var account = Newcomers.CreateAccount(store, now.AddHours(-neighbour.HoursAway), ahead?.NextUid());
        Establish(account, neighbour.Nick, [DictUnit.Get(neighbour.Hero)!]);
        return account;
    }
}
