using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

// The bouts: each fighter's unit, its result, and the arena cleared for the next.
sealed partial class LeagueWarRoom
{
    readonly CountdownSync countdown = new();

    /// <summary>The last winner's unit, by its member, which fights on in the next bout with the health that it kept.</summary>
    readonly Dictionary<long, UniversalUnit> stayingOn = [];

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
        if (countdown.Due(Elapsed) is { } sync)
            Tell(sync);
        if (Decide() is { } outcome)
            Settle(outcome);
    }

    /// <summary>A side whose next fighter is away loses the bout unfought; when both are, nobody fights it.</summary>
    void EndLineUp()
    {
        var (ours, theirs) = (Ours.Next, Theirs.Next);
        if (ours is null || theirs is null)
        {
            End();
            return;
        }
        if (!ours.isConnected)
        {
            Record(ours, theirs, ELeagueWarPvpResult.eLose, ELeagueWarResultType.eUnearned);
            GoOn();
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
        countdown.Start(Elapsed, phaseEnds);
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
    /// again as it was. The winner goes on with its own unit, which keeps its health: every client kept the share of
    /// health that it last showed for it, and one who came since was told it.
    /// </summary>
    UniversalUnit Embody(VLeagueWarMemberInfo member, bool friendly)
    {
        // The war's rows, cheers and results picture a member by its class alone.
        if (!heroes.TryGetValue(member.uid, out var hero))
            heroes[member.uid] = hero = UniversalBot.GetBotInfo(BotLooks.InClassLook(member.unitId), 0, 0).Dressed();
        var record = AtPvpStart(
            new VCreateUnit { nickname = member.nickname, unitInfo = hero },
            friendly ? 0 : 1,
            true
        );
        var player = friendly ? Players.FirstOrDefault(each => each.Account == member.uid && !each.HasLeft) : null;
        if (stayingOn.GetValueOrDefault(member.uid) is { die: false } kept && (player is null || player.Unit == kept))
        {
            ReviveUnit(kept.uid, record.zone, new VirtualQorin.Vector3(record.x, record.y, record.z), record.pitch);
            return kept;
        }
        return player is null ? AddCompany(record, fights: true) : Embody(player, record);
    }

    /// <summary>
    /// A fighter who has fallen or gone loses; when the time is out the larger share of health wins. One who entered
    /// again meanwhile has gone too: the room put away the hero that fought, which nobody could reach any more.
    /// </summary>
    ELeagueWarPvpResult? Decide()
    {
        var (ours, theirs) = (ourFighter!.Value, theirFighter!.Value);
        bool oursOut = ours.Unit.die || ours.Unit.expired || !ours.Member.isConnected;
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
        countdown.Stop();
        stayingOn.Clear();
        if (outcome == ELeagueWarPvpResult.eWin)
            stayingOn[ours.Member.uid] = ours.Unit;
        else if (outcome == ELeagueWarPvpResult.eLose)
            stayingOn[theirs.Member.uid] = theirs.Unit;
        Record(ours.Member, theirs.Member, outcome, type);
        GoOn();
    }

    /// <summary>
    /// Counts a bout and tells its result. A side that had nobody to fight it has no fighter in it: its name is empty
    /// and its hero 0, as the result rows picture a missing fighter.
    /// </summary>
    void Record(
        VLeagueWarMemberInfo? ours,
        VLeagueWarMemberInfo? theirs,
        ELeagueWarPvpResult outcome,
        ELeagueWarResultType type
    )
    {
        bool won = outcome == ELeagueWarPvpResult.eWin;
        bool lost = outcome == ELeagueWarPvpResult.eLose;
        if (ours is not null)
            CountOurFighter(ours, won, type);
        if (theirs is not null)
            Theirs.Count(theirs, lost);
        if (won)
            Ours.Score++;
        if (lost)
            Theirs.Score++;
        GiveHearts(ours?.uid ?? -1, type);
        Ours.Determined = false;

        var result = new VLeagueWarBattleResult
        {
            ourFighterName = ours?.nickname ?? "",
            oppFighterName = theirs?.nickname ?? "",
            ourUnitId = ours?.unitId ?? 0,
            oppUnitId = theirs?.unitId ?? 0,
            ourPvpResult = (byte)outcome,
            type = (byte)type,
        };
        Results.Add(result);
        Tell(
            Noticed(
                eBS_LEAGUE_WAR_BATTLE_RESULT_NOT,
                body =>
                    body.Put(ours?.uid ?? -1L)
                        .Put(ours?.victoryCount ?? (sbyte)-1)
                        .Put(Ours.Score)
                        .Put(Theirs.Score)
                        .Put(result)
            )
        );
    }

    void CountOurFighter(VLeagueWarMemberInfo ours, bool won, ELeagueWarResultType type)
    {
        Ours.Count(ours, won);
        // A bout lost because the fighter was away at its start was not fought; one walked out of was.
        if (type != ELeagueWarResultType.eUnearned)
            fought.Add(ours.uid);
        boutsWon[ours.uid] = (byte)Math.Max(0, (int)ours.victoryCount);
    }

    /// <summary>
    /// Every member of ours who is here, but the fighter, earns the bout's hearts. A member acquires only those that it
    /// could hold, so that the result's hearts add up with those that its row showed, and none is paid for hearts that
    /// it never had.
    /// </summary>
    void GiveHearts(long fighter, ELeagueWarResultType type)
    {
        foreach (var (uid, gained) in Ours.GiveHearts(fighter, LeagueWarHearts.Bonus(type)))
            heartsEarned[uid] = heartsEarned.GetValueOrDefault(uid) + gained;
    }

    /// <summary>Opens the next line-up once the arena is clear, unless the war is decided.</summary>
    void GoOn()
    {
        ClearArena();
        if (IsDecided)
        {
            End();
            return;
        }
        inLineUp = true;
        raisedHands.Clear();
        phaseEnds = Elapsed + Max(NextLineUp, ClearingTime);
    }

    /// <summary>
    /// The fighters go once the clients have let them fall, but for the winner, who stays for its next bout; a player's
    /// unit waits out of the arena again.
    /// </summary>
    void ClearArena()
    {
        foreach (var fighter in new[] { ourFighter, theirFighter })
            if (
                fighter is { } each
                && !stayingOn.ContainsValue(each.Unit)
                && !Players.Any(player => player.Unit == each.Unit)
            )
                RemoveUnit(each.Unit.uid);
        (ourFighter, theirFighter) = (null, null);
    }

    static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
