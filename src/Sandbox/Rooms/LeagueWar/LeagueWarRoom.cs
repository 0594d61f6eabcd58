using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

/// <summary>
/// A guild war: the members of two guilds fight a chain of bouts of one against one, while the others watch and
/// cheer. Before each bout the commander of the players' guild orders who fights next; the winner stays on with the
/// health it kept. The opposing guild and the guild-mates who are no players here fight on the room's AI. The war
/// ends once a side has nobody left to fight, or after the most bouts, and pays every player of the guild.
/// </summary>
sealed class LeagueWarRoom : BattleRoom
{
    const string Field = "RurivUdereLeagueWar";

    /// <summary>Between a result and the next start the clients clear the arena of the last bout's fighters.</summary>
    TimeSpan ClearingTime => Timings.WarClearing;

    /// <summary>The line-up before the first bout, and the one between two bouts.</summary>
    TimeSpan FirstLineUp => Timings.WarFirstLineUp ?? TimeSpan.FromSeconds(DictStatic.leagueWarFirstWaitingSec);
    TimeSpan NextLineUp => Timings.WarNextLineUp ?? TimeSpan.FromSeconds(DictStatic.leagueWarWaitingSec);

    /// <summary>The length of a bout.</summary>
    TimeSpan BoutTime => Timings.WarBout ?? TimeSpan.FromMinutes(DictStatic.pvpNormalTimeLimit);

    static readonly byte[] cheers = [10, 20, 30, 40, 50];

    /// <summary>The hair and face that a class's own picture is drawn in.</summary>
    const string ClassHair = "Hair_A0",
        ClassFace = "Face_0";

    readonly long guildUid;
    readonly long opponentUid;
    readonly HashSet<long> players;
    readonly Dictionary<long, VUnitInfo> heroes = [];
    readonly Dictionary<long, byte> boutsWon = [];
    readonly HashSet<long> fought = [];
    readonly Dictionary<long, int> heartsEarned = [];

    /// <summary>Our side, as the players see it, and the opposing guild's.</summary>
    public LeagueWarSide Ours { get; }
    public LeagueWarSide Theirs { get; }

    public List<VLeagueWarBattleResult> Results { get; } = [];

    /// <summary>When the line-up ends or the bout runs out.</summary>
    TimeSpan phaseEnds;
    TimeSpan? startsAt;
    TimeSpan cheeringOpens;
    bool inLineUp = true;
    (VLeagueWarMemberInfo Member, UniversalUnit Unit)? ourFighter;
    (VLeagueWarMemberInfo Member, UniversalUnit Unit)? theirFighter;
    readonly Dictionary<long, float> keptHp = [];

    /// <summary>Where a player who has just entered was seated, to tell the others once it has its unit.</summary>
    readonly Dictionary<long, int> arrivals = [];

    public LeagueWarRoom(Realm realm, Guild guild, Guild opponent, IReadOnlyList<MatchTicket> tickets)
        : base(realm, tickets, Field, FightType.vsTeam, UniversalContents.PvP)
    {
        guildUid = guild.Uid;
        opponentUid = opponent.Uid;
        players = [.. tickets.Select(ticket => ticket.Account)];
        Ours = new LeagueWarSide(guild.Name, [.. guild.Members.Select(member => Describe(member, member.IsSeeded))]);
        Theirs = new LeagueWarSide(opponent.Name, [.. opponent.Members.Select(member => Describe(member, true))]);
        Ours.CommanderUid = guild.Master.Uid;
        Ours.ElectCommander(IsPlayer);
    }

    public long GuildUid => guildUid;

    public override EEventID EnterRequest => eBS_LEAGUE_WAR_ROOM_ENTER_REQ;

    public override MatchKind Kind => MatchKind.LeagueWar;

    /// <summary>A war goes on for those who are there; the guild's others may join it later, or never.</summary>
    protected override bool WaitsForEveryone => false;

    /// <summary>The war's players find the room through the guild war lobby's entry.</summary>
    public override VEvent FoundNotice() => Notice(eGS_GUILD_WAR_ENTER_ACK);

    /// <summary>A member of the guild who never came to the war takes no part in its reward.</summary>
    bool HasEntered(long uid) => Players.Any(player => player.Account == uid);

    bool IsPlayer(long uid) => players.Contains(uid) && Players.Any(player => player.Account == uid && !player.HasLeft);

    static VLeagueWarMemberInfo Describe(GuildMember member, bool connected) =>
        new()
        {
            uid = member.Uid,
            unitId = (byte)Math.Max((short)1, member.Hero),
            nickname = member.Nick,
            lv = 1,
            pvpRate = 50,
            grade = (byte)member.Grade,
            heartCnt = (byte)DictStatic.leagueWarMaxHeart,
            isConnected = connected,
        };

    // Entering: the room's description first, then the player's own unit, which waits out of the arena.

    protected override VCreateUnit Describe(BattlePlayer player, VUnitInfo hero)
    {
        heroes[player.Account] = hero;
        if (Ours.Find(player.Account) is { } member)
        {
            member.isConnected = true;
            (member.unitId, member.lv) = ((byte)hero.idUnit, (byte)DictUnitLevel.CalcExp2Lv(hero.exp).lv);
            arrivals[player.Account] = Ours.IndexOf(member.uid);
            Ours.ElectCommander(uid => IsPlayer(uid) || uid == player.Account);
        }
        return AtPvpStart(new VCreateUnit { nickname = player.Nick, unitInfo = hero }, 0, actived: false);
    }

    protected override VEvent EnterAnswer(BattlePlayer player)
    {
        var answer = new VEvent(EnterRequest + 1);
        answer.Write().Put(Describe());
        return answer;
    }

    VLeagueWarInfo Describe() =>
        new()
        {
            ourLeagueName = Ours.Name,
            oppLeagueName = Theirs.Name,
            commanderUid = Ours.CommanderUid,
            inSelectLineUp = inLineUp,
            determineLineUp = Ours.Determined,
            nextFixedOppenent = theirFighter is { } standing && inLineUp ? standing.Member.nickname : "",
            ourUnitUidInBattle = ourFighter?.Unit.uid ?? -1,
            oppUnitUidInBattle = theirFighter?.Unit.uid ?? -1,
            remainSec = (float)(
                HasStarted ? Math.Max(0, (phaseEnds - Elapsed).TotalSeconds) : FirstLineUp.TotalSeconds
            ),
            scoreInfo = new VLeagueWarScoreInfo
            {
                ourScore = Ours.Score,
                oppScore = Theirs.Score,
                results = [.. Results],
            },
            members = Ours.Members,
        };

    protected override void Greet(BattlePlayer player, VCreateUnit mine)
    {
        base.Greet(player, mine);
        if (Ours.Find(player.Account) is not { } member || !arrivals.Remove(player.Account, out int slot))
            return;
        var notice = new VEvent(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT);
        notice.Write().Put(member.uid).Put(member.unitId).Put(member.lv).Put(member.pvpRate).Put(slot);
        notice.Write().Put(Ours.CommanderUid == member.uid);
        TellOthers(player, notice);
    }

    protected override void OnLeft(BattlePlayer player)
    {
        if (Ours.Find(player.Account) is not { } member)
            return;
        (member.isConnected, member.isAutoLineUp) = (false, false);
        if (Ours.Next == member && Ours.Determined)
            Ours.Determined = false;
        int slot = Ours.Reseat(member);
        long handedTo = Ours.ElectCommander(IsPlayer) ? Ours.CommanderUid : -1;
        var notice = new VEvent(eBS_LEAGUE_WAR_DISCONNECT_MEMBER_NOT);
        notice.Write().Put(member.uid).Put(slot).Put(handedTo);
        Tell(notice);
    }

    protected override void OnReturned(BattlePlayer player) { }

    /// <summary>
    /// The first line-up is counted from the first player's arrival, so that its loading takes none of it. The room's
    /// fighters on the AI fight from the start: no client here ends a duel's opening for them.
    /// </summary>
    protected override void OnStarted() => (phaseEnds, stopAi) = (Elapsed + FirstLineUp, false);

    /// <summary>A war goes on while its players come and go, but ends when all have been away for long.</summary>
    protected override void OnDeserted() => Complete();

    // The commander's line-up, hands and cheers.

    protected override void ServeOwn(BattlePlayer player, VEvent message)
    {
        var body = message.Read();
        switch (message.m_eEventID)
        {
            case eBS_LEAGUE_WAR_HANDS_UP_REQ when inLineUp && Ours.Find(player.Account) is not null:
                Tell(Noticed(eBS_LEAGUE_WAR_HANDS_UP_NOT, body => body.Put(player.Account)));
                break;
            case eBS_LEAGUE_WAR_MOVE_MEMBER_REQ:
                body.Get(out long uid).Get(out int index);
                MoveMember(player, uid, index);
                break;
            case eBS_LEAGUE_WAR_LINE_UP_REQ:
                Confirm(player, body.Get<bool>());
                break;
            case eBS_LEAGUE_WAR_CHEER_UP_REQ:
                Cheer(player, body.Get<byte>());
                break;
            default:
                base.ServeOwn(player, message);
                break;
        }
    }

    /// <summary>
    /// Only the commander moves, and only members who wait. Every request is answered with the member's slot, so
    /// that the commander's wait ends even when the move was refused or kept inside the range.
    /// </summary>
    void MoveMember(BattlePlayer player, long uid, int index)
    {
        if (Ours.Find(uid) is not { } member)
            return;
        int slot = Ours.IndexOf(uid);
        if (inLineUp && player.Account == Ours.CommanderUid && member.victoryCount < 0 && member.isConnected)
            slot = Ours.Move(member, index);
        Tell(Noticed(eBS_LEAGUE_WAR_MOVE_MEMBER_NOT, body => body.Put(uid).Put(slot)));
    }

    void Confirm(BattlePlayer player, bool determined)
    {
        if (!inLineUp || player.Account != Ours.CommanderUid)
            return;
        Ours.Determined = determined;
        Tell(Noticed(eBS_LEAGUE_WAR_LINE_UP_NOT, body => body.Put(determined)));
    }

    /// <summary>A member who watches spends hearts on the fighter, once the guild's last cheer has cooled down.</summary>
    void Cheer(BattlePlayer player, byte hearts)
    {
        if (
            inLineUp
            || ourFighter is not { } fighter
            || Ours.Find(player.Account) is not { } sender
            || sender == fighter.Member
            || !cheers.Contains(hearts)
            || sender.heartCnt < hearts
            || Elapsed < cheeringOpens
        )
            return;
        sender.heartCnt -= hearts;
        cheeringOpens = Elapsed + TimeSpan.FromSeconds(DictStatic.leagueWarSendHeartCoolTime);
        fighter.Unit.CheerUp(hearts);
        Tell(
            Noticed(
                eBS_LEAGUE_WAR_CHEER_UP_NOT,
                body =>
                    body.Put(sender.uid)
                        .Put(sender.heartCnt)
                        .Put(fighter.Unit.uid)
                        .Put(hearts)
                        .Put(true)
                        .Put(sender.nickname)
                        .Put(sender.unitId)
            )
        );
    }

    // The bouts.

    protected override void Step()
    {
        if (!HasStarted)
            return;
        if (startsAt is { } due)
        {
            if (Elapsed >= due)
                StartBout();
            return;
        }
        if (inLineUp)
        {
            if (Elapsed >= phaseEnds)
                EndLineUp();
            return;
        }
        if (Decide() is { } outcome)
            Settle(outcome);
    }

    /// <summary>A side whose next fighter is away loses the bout unfought; when both are, nobody fights it.</summary>
    void EndLineUp()
    {
        var (ours, theirs) = (Ours.Next, Theirs.Next);
        if (ours is null || theirs is null)
        {
            Complete();
            return;
        }
        if (!ours.isConnected)
        {
            Record(ours, theirs, ELeagueWarPvpResult.eLose, ELeagueWarResultType.eUnearned);
            return;
        }
        inLineUp = false;
        startsAt = Elapsed;
        ourFighter = (ours, Embody(ours, friendly: true));
        theirFighter = (theirs, Embody(theirs, friendly: false));
    }

    void StartBout()
    {
        startsAt = null;
        phaseEnds = Elapsed + BoutTime;
        var (ours, theirs) = (ourFighter!.Value, theirFighter!.Value);
        Tell(
            Noticed(
                eBS_LEAGUE_WAR_BATTLE_START_NOT,
                body => body.Put(ours.Member.uid).Put(ours.Unit.uid).Put(theirs.Unit.uid)
            )
        );
    }

    /// <summary>
    /// A player fights with a unit of its own; anyone else on the AI, made once, so that a winner who stays on is seen
    /// again as it was. The winner keeps its health.
    /// </summary>
    UniversalUnit Embody(VLeagueWarMemberInfo member, bool friendly)
    {
        if (!heroes.TryGetValue(member.uid, out var hero))
            heroes[member.uid] = hero = UniversalBot.GetBotInfo(InClassLook(member.unitId), 0, 0).Dressed();
        var record = AtPvpStart(
            new VCreateUnit { nickname = member.nickname, unitInfo = hero },
            friendly ? 0 : 1,
            true
        );
        var player = friendly ? Players.FirstOrDefault(each => each.Account == member.uid && !each.HasLeft) : null;
        var unit = player is null ? AddCompany(record, fights: true) : Embody(player, record);
        if (keptHp.TryGetValue(member.uid, out float rate))
            unit.hp = rate * unit.buffStat.finalMaxHP;
        return unit;
    }

    /// <summary>
    /// The war's rows, cheers and results picture a member by its class alone, so a member on the AI wears the look
    /// that the class's picture shows, and its model and its portraits agree.
    /// </summary>
    static VUnitInfo InClassLook(short unitId) =>
        new()
        {
            uidUnit = -1,
            idUnit = unitId,
            standardHairId = DictCostume.GetSingleByType(unitId, ClassHair),
            standardFaceId = DictCostume.GetSingleByType(unitId, ClassFace),
        };

    /// <summary>A fighter who has fallen or gone loses; when the time is out the larger share of health wins.</summary>
    ELeagueWarPvpResult? Decide()
    {
        var (ours, theirs) = (ourFighter!.Value, theirFighter!.Value);
        bool oursOut = ours.Unit.die || !ours.Member.isConnected;
        bool theirsOut = theirs.Unit.die;
        if (oursOut || theirsOut)
            return oursOut && theirsOut ? ELeagueWarPvpResult.eDraw
                : oursOut ? ELeagueWarPvpResult.eLose
                : ELeagueWarPvpResult.eWin;
        if (Elapsed < phaseEnds)
            return null;
        return ours.Unit.HpRate == theirs.Unit.HpRate ? ELeagueWarPvpResult.eDraw
            : ours.Unit.HpRate > theirs.Unit.HpRate ? ELeagueWarPvpResult.eWin
            : ELeagueWarPvpResult.eLose;
    }

    void Settle(ELeagueWarPvpResult outcome)
    {
        var (ours, theirs) = (ourFighter!.Value, theirFighter!.Value);
        var type = ours.Member.isConnected ? ELeagueWarResultType.eReqular : ELeagueWarResultType.eWinnerOut;
        keptHp.Clear();
        if (outcome == ELeagueWarPvpResult.eWin)
            keptHp[ours.Member.uid] = ours.Unit.HpRate;
        else if (outcome == ELeagueWarPvpResult.eLose)
            keptHp[theirs.Member.uid] = theirs.Unit.HpRate;
        Record(ours.Member, theirs.Member, outcome, type);
    }

    /// <summary>Counts a bout, tells its result, and opens the next line-up once the arena is clear.</summary>
    void Record(
        VLeagueWarMemberInfo ours,
        VLeagueWarMemberInfo theirs,
        ELeagueWarPvpResult outcome,
        ELeagueWarResultType type
    )
    {
        bool won = outcome == ELeagueWarPvpResult.eWin;
        bool lost = outcome == ELeagueWarPvpResult.eLose;
        Ours.Count(ours, won);
        Theirs.Count(theirs, lost);
        if (won)
            Ours.Score++;
        if (lost)
            Theirs.Score++;
        // A bout lost because the fighter was away was not fought.
        if (type == ELeagueWarResultType.eReqular)
            fought.Add(ours.uid);
        boutsWon[ours.uid] = (byte)Math.Max(0, (int)ours.victoryCount);
        int bonus =
            type == ELeagueWarResultType.eReqular
                ? DictStatic.leagueWarNormalBonusHeart
                : DictStatic.leagueWarAbnormalBonusHeart;
        foreach (var member in Ours.Members.Where(member => member.isConnected && member.uid != ours.uid))
            heartsEarned[member.uid] = heartsEarned.GetValueOrDefault(member.uid) + bonus;
        Ours.GiveHearts(ours.uid, bonus);
        Ours.Determined = false;

        var result = new VLeagueWarBattleResult
        {
            ourFighterName = ours.nickname,
            oppFighterName = theirs.nickname,
            ourUnitId = ours.unitId,
            oppUnitId = theirs.unitId,
            ourPvpResult = (byte)outcome,
            type = (byte)type,
        };
        Results.Add(result);
        Tell(
            Noticed(
                eBS_LEAGUE_WAR_BATTLE_RESULT_NOT,
                body => body.Put(ours.uid).Put(ours.victoryCount).Put(Ours.Score).Put(Theirs.Score).Put(result)
            )
        );
        ClearArena();
        if (Results.Count >= DictStatic.leagueWarMaxBattle || Ours.IsSpent || Theirs.IsSpent)
        {
            Complete();
            return;
        }
        inLineUp = true;
        phaseEnds = Elapsed + Max(NextLineUp, ClearingTime);
    }

    /// <summary>The fighters go once the clients have let them fall; a player's unit waits out of the arena again.</summary>
    void ClearArena()
    {
        foreach (var fighter in new[] { ourFighter, theirFighter })
            if (fighter is { } each && !Players.Any(player => player.Unit == each.Unit))
                RemoveUnit(each.Unit.uid);
        (ourFighter, theirFighter) = (null, null);
    }

    static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    // The end of the war.

    void Complete()
    {
        if (IsFinished)
            return;
        Finish();
        var outcome =
            Ours.Score == Theirs.Score ? (byte)0
            : Ours.Score > Theirs.Score ? (byte)1
            : (byte)2;
        var complete = new VLeagueWarCompleteInfo
        {
            additionalLeaguePoint = (int)(Ours.Score * DictStatic.leagueWarVictoryPointRate),
            leagueWarResult = outcome,
        };
        foreach (var member in Ours.Members.Where(member => HasEntered(member.uid)))
            complete.userRewards[member.uid] = Reward(member);
        // One transaction: a fault pays nobody and leaves the war to be fought again, never paid without its record.
        Commit(store =>
        {
            foreach (var (uid, reward) in complete.userRewards)
                if (store.Find(uid) is { } account)
                    Pay(account, reward);
            KeepInGuild(store, outcome, complete.additionalLeaguePoint);
        });
        Tell(Noticed(eBS_LEAGUE_WAR_COMPLETE_NOT, body => body.Put(complete)));
    }

    /// <summary>
    /// Both guilds count the war in their records and histories; the players' guild also keeps its last bouts and
    /// the points, may take its reward, and may apply again.
    /// </summary>
    void KeepInGuild(Transaction store, byte outcome, int points)
    {
        if (store.FindGuild(guildUid) is not { } guild)
            return;
        var war = guild.War;
        war.Count(outcome, Theirs.Name, Ours.Score, Theirs.Score);
        if (store.FindGuild(opponentUid) is { } opponent)
            opponent.War.Count(Reversed(outcome), Ours.Name, Theirs.Score, Ours.Score);
        war.LastOpponent = Theirs.Name;
        war.LastBattles.Clear();
        war.LastBattles.AddRange(Results);
        war.RewardTaken = false;
        // A decided war is over: its hour can be applied for again, but not fought and paid a second time.
        war.Cancel();
        guild.Points += points;
    }

    /// <summary>One side's view of the outcome: 1 a win, 2 a loss, 0 a draw.</summary>
    static byte Reversed(byte outcome) =>
        outcome switch
        {
            1 => 2,
            2 => 1,
            _ => 0,
        };

    /// <summary>Entering, fighting, winning and the hearts one earned each count towards the reward.</summary>
    VLeagueWarUserRewardInfo Reward(VLeagueWarMemberInfo member)
    {
        bool fights = fought.Contains(member.uid);
        byte wins = boutsWon.GetValueOrDefault(member.uid);
        int hearts = heartsEarned.GetValueOrDefault(member.uid);
        float reward =
            DictStatic.leagueWarEntrancePoint
            + (fights ? DictStatic.leagueWarBattleJoinPoint : 0)
            + wins * DictStatic.leagueWarBattleWinPoint
            + hearts * DictStatic.leagueWarAcquiredHeartPoint;
        return new VLeagueWarUserRewardInfo
        {
            nickname = member.nickname,
            isPvp = fights,
            pvpVictoryCnt = wins,
            heartCnt = (byte)Math.Min(byte.MaxValue, hearts),
            rewardCnt = reward,
        };
    }

    void Pay(Account account, VLeagueWarUserRewardInfo reward)
    {
        var hero = account.Heroes.GetValueOrDefault(account.Visit.Hero ?? -1);
        new Inventory(account, hero, Realm.Random).Give(
            EItemType.ConsumeItem,
            DictStatic.leagueWarRewardRandomBoxId,
            (int)reward.rewardCnt
        );
    }

    // Helpers.

    void TellOthers(BattlePlayer player, VEvent message)
    {
        foreach (var other in Players.Where(other => other != player && !other.HasLeft))
            other.Peer.Send(message);
    }

    static VEvent Noticed(EEventID id, Action<VEventBuff> write)
    {
        var notice = new VEvent(id);
        write(notice.Write());
        return notice;
    }
}
