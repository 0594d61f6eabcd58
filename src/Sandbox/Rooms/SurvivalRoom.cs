using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

/// <summary>
/// The cube arena, last hero standing. Everybody enters dead and lands where it picks, for free; each later fall costs
/// one of the player's lives, its basic ones and those it bought, which entering spends. A player without lives is out,
/// and so is one who leaves; rivals, played by the room's AI, are out at their first fall. The bout ends when one hero
/// is left, when the day's window closes or at the arena's time limit; each player's points, kills and seconds count
/// toward its season as it goes out, the points within the day's limit, and the gold and cubics it picked up are its.
/// The rivals stand until every player has landed once, so that a client that is slow to load the arena does not come
/// to one that they have already fought out among themselves.
/// </summary>
sealed class SurvivalRoom : BattleRoom
{
    /// <summary>An arena with fewer heroes than this is filled with rivals.</summary>
    public const int FewestHeroes = 4;

    static readonly TimeSpan timeLimit = TimeSpan.FromMinutes(10);

    static readonly string[] rivalNames = ["Moss", "Thorn", "Briar", "Sedge"];

    readonly Dictionary<long, int> lives = [];
    readonly Dictionary<long, int> falls = [];

    /// <summary>Every hero that each player has had here: a new one for each return after a lost connection.</summary>
    readonly Dictionary<long, List<UniversalUnit>> heroes = [];

    /// <summary>The gold and cubics that each player's heroes have picked up, kept once the player goes out.</summary>
    readonly Dictionary<long, Dictionary<EItemType, int>> pickedUp = [];
    readonly HashSet<long> outOfBout = [];
    readonly List<UniversalUnit> rivals = [];
    readonly HashSet<long> landed = [];
    readonly List<BattlePlayer> spent = [];

    /// <summary>The seconds that each unit left behind by a player who went away had survived when it went.</summary>
    readonly Dictionary<int, float> survivedUntilLeft = [];
    bool rivalsFight;

    public SurvivalRoom(Realm realm, IReadOnlyList<MatchTicket> tickets)
        : base(realm, tickets, "", FightType.FreeForAll, UniversalContents.Survival) { }

    public override EEventID EnterRequest => eBS_SURVIVAL_ROOM_ENTER_REQ;

    public override MatchKind Kind => MatchKind.Survival;

    public override VEvent FoundNotice()
    {
        return Notice(eGS_SURVIVAL_MATCH_OK_NOT);
    }

    /// <summary>Entering takes the bought lives, which last for this bout and the returns to it.</summary>
    protected override void PayEntry(Account account, Hero hero)
    {
        Entry.Check(account, hero, MatchKind.Survival, Realm.Clock.GetUtcNow());
        int forBout = SurvivalLives.ForBout(account.Survival.LivesBought);
        account.Survival.LivesBought = 0;
        long uid = account.Uid;
        Post(() => lives[uid] = forBout);
    }

    protected override VCreateUnit Describe(BattlePlayer player, VUnitInfo hero)
    {
        var record = new VCreateUnit
        {
            nickname = player.Nick,
            unitInfo = hero,
            actived = false,
        };
        return Landed(record);
    }

    protected override void Greet(BattlePlayer player, VCreateUnit mine)
    {
        base.Greet(player, mine);
        HeroesOf(player.Account).Add(player.Unit!);
        while (rivals.Count + Tickets.Count < FewestHeroes)
        {
            var hero = UniversalBot
                .GetBotInfo(-1 - rivals.Count, (short)(1 + ran.Next(DictUnit.MAX_UNIT_CNT)), mine.unitInfo!.exp, 0)
                .Dressed();
            var record = Landed(
                new VCreateUnit
                {
                    nickname = rivalNames[rivals.Count % rivalNames.Length],
                    unitInfo = hero,
                    actived = true,
                }
            );
            rivals.Add(AddCompany(record, fights: false));
        }
    }

    /// <summary>Lands the player while it has a life for it. The uid in the message is not the sender's word.</summary>
    public override void SurvivalRevive(int uid, float x, float y, bool reviveNow)
    {
        if (PlayerOf(uid) is not { } player || outOfBout.Contains(player.Account))
            return;
        if (falls.GetValueOrDefault(player.Account) < LivesOf(player.Account))
            base.SurvivalRevive(uid, x, y, reviveNow);
        if (player.Unit is { die: false })
            landed.Add(player.Account);
    }

    /// <summary>The lives of the bout; a player whose entry has not been counted yet has the basic ones.</summary>
    int LivesOf(long account) => lives.GetValueOrDefault(account, SurvivalLives.ForBout(0));

    public override void OnUnitDied(UniversalUnit unit)
    {
        if (Players.FirstOrDefault(player => player.Unit == unit && !player.HasLeft) is { } player)
            falls[player.Account] = falls.GetValueOrDefault(player.Account) + 1;
    }

    /// <summary>
    /// Notes what a player's hero picks up, which its client counts at once. A hero whose player is already out, such
    /// as one still going down or the last one standing once the bout is over, is paid at once: nothing else would.
    /// </summary>
    public override void OnMaterialChanged(int uid, EItemType itemType, int amounts)
    {
        if (PlayerOf(uid) is not { } player)
            return;
        if (outOfBout.Contains(player.Account))
        {
            var now = Realm.Clock.GetUtcNow();
            Commit([player.Account], stored => Pay(stored, new() { [itemType] = amounts }, now));
            return;
        }
        var picked = pickedUp.TryGetValue(player.Account, out var found) ? found : pickedUp[player.Account] = [];
        picked[itemType] = picked.GetValueOrDefault(itemType) + amounts;
    }

    protected override void Step()
    {
        foreach (var player in Spent())
            GoOut(player.Account, ESurvivalExit.eDie);

        if (!HasStarted)
            return;
        LetRivalsFight();
        var standing = Contenders();
        ESurvivalExit? end =
            standing <= DictStatic.survivalClosePlayerCnt ? ESurvivalExit.ePlayerCnt
            : Elapsed >= timeLimit || !OpeningHours.AnySurvivalOpen(Realm.Clock.GetUtcNow()) ? ESurvivalExit.eTimeExpire
            : null;
        if (end is not { } reason)
            return;
        foreach (var ticket in Tickets.Where(ticket => !outOfBout.Contains(ticket.Account)))
            GoOut(ticket.Account, reason);
        Finish();
    }

    /// <summary>A player who goes away survives no longer, though it may come back with a new unit.</summary>
    protected override void OnLeft(BattlePlayer player)
    {
        if (player.Unit is { } unit)
            survivedUntilLeft[unit.uid] = unit.playTimeSec;
    }

    protected override void OnDeserted()
    {
        foreach (var ticket in Tickets.Where(ticket => !outOfBout.Contains(ticket.Account)))
            GoOut(ticket.Account, ESurvivalExit.eDie);
        Finish();
    }

    // Indexed loops: the lists are seen through interfaces, whose enumerators would be made anew each tick.

    /// <summary>The players still in the bout who have fallen as often as they may. The next call reuses the list.</summary>
    List<BattlePlayer> Spent()
    {
        spent.Clear();
        for (int i = 0; i < Players.Count; i++)
        {
            var player = Players[i];
            if (
                !player.HasLeft
                && !outOfBout.Contains(player.Account)
                && falls.GetValueOrDefault(player.Account) >= LivesOf(player.Account)
            )
                spent.Add(player);
        }
        return spent;
    }

    /// <summary>Once every player here has landed, the rivals go for whoever is nearest.</summary>
    void LetRivalsFight()
    {
        if (rivalsFight || !HaveAllLanded())
            return;
        rivalsFight = true;
        foreach (var rival in rivals)
        {
            // A player who stands still across the arena is found all the same.
            rival.huntsFar = true;
            rival.Automatic(true);
        }
    }

    bool HaveAllLanded()
    {
        for (int i = 0; i < Players.Count; i++)
        {
            if (Players[i] is { HasLeft: false } player && !landed.Contains(player.Account))
                return false;
        }
        return true;
    }

    /// <summary>Players who still have a life or stand, and rivals who stand.</summary>
    int Contenders()
    {
        int count = 0;
        foreach (var rival in rivals)
            count += rival.die ? 0 : 1;
        for (int i = 0; i < Tickets.Count; i++)
            count += !outOfBout.Contains(Tickets[i].Account) && IsPresent(Tickets[i].Account) ? 1 : 0;
        return count;
    }

    bool IsPresent(long account)
    {
        for (int i = 0; i < Players.Count; i++)
        {
            if (Players[i] is { HasLeft: false } player && player.Account == account)
                return true;
        }
        return false;
    }

    /// <summary>Tells the player that its bout is over, and keeps what it earned, once.</summary>
    void GoOut(long account, ESurvivalExit reason)
    {
        if (!outOfBout.Add(account))
            return;
        var now = Realm.Clock.GetUtcNow();
        var picked = pickedUp.Remove(account, out var found) ? found : [];
        Commit([account], stored => Keep(stored, HeroesOf(account), picked, now));
        var exit = new VEvent(eBS_SURVIVAL_EXIT_NOT);
        exit.Write().Put((byte)reason);
        Players.FirstOrDefault(player => player.Account == account && !player.HasLeft)?.Peer.Send(exit);
    }

    /// <summary>What the player's heroes earned: the one it plays and those that it left when it went away.</summary>
    void Keep(Account account, List<UniversalUnit> units, Dictionary<EItemType, int> picked, DateTimeOffset now)
    {
        var season = SurvivalLobbyRequests.StartSeason(account, now);
        var today = DateOnly.FromDateTime(now.UtcDateTime);
        if (season.PointDay != today)
            (season.PointDay, season.TodayPoints) = (today, 0);
        int points = Math.Clamp(units.Sum(unit => unit.survivalPoint), 0, SurvivalPoints.LeftToday(season.TodayPoints));
        int seconds = (int)units.Sum(Survived);
        season.TodayPoints += points;
        season.SeasonPoints += points;
        season.BoxPoints += points;
        season.Kills += units.Sum(unit => unit.kill);
        season.LifeSeconds += seconds;
        season.LongestLifeSeconds = Math.Max(season.LongestLifeSeconds, seconds);
        Pay(account, picked, now);
    }

    /// <summary>Gives the account what its heroes picked up, which counts as earned.</summary>
    void Pay(Account account, Dictionary<EItemType, int> picked, DateTimeOffset now)
    {
        var inventory = new Inventory(account, null, Realm.Random);
        foreach (var (kind, amount) in picked)
            inventory.Earn(kind, amount);
        Deeds.RecordGoldAndFinds(account, now, inventory);
    }

    List<UniversalUnit> HeroesOf(long account) =>
        heroes.TryGetValue(account, out var found) ? found : heroes[account] = [];

    float Survived(UniversalUnit unit) => survivedUntilLeft.GetValueOrDefault(unit.uid, unit.playTimeSec);

    VCreateUnit Landed(VCreateUnit record)
    {
        ((UniversalFieldCube)field).GetRandomStarting(out int zone, out var point, out float pitch);
        return At(record, zone, point, pitch);
    }
}
