using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

// The end of the war: its rewards and both guilds' records, kept together.
sealed partial class LeagueWarRoom
{
    bool IsDecided => Results.Count >= DictStatic.leagueWarMaxBattle || Ours.IsSpent || Theirs.IsSpent;

    /// <summary>
    /// Ends the war. A side with nobody left to fight loses each bout still to come unfought, so that the score, the
    /// result page and both guilds' records say that it lost, rather than a draw of the bouts fought so far.
    /// </summary>
    /// <param name="emptied">The side with nobody left; when not given, the one of the two that has run out.</param>
    void End(LeagueWarSide? emptied = null)
    {
        if (IsFinished)
            return;
        emptied ??=
            Ours.IsSpent == Theirs.IsSpent ? null
            : Ours.IsSpent ? Ours
            : Theirs;
        var other = emptied == Ours ? Theirs : Ours;
        while (emptied is not null && Results.Count < DictStatic.leagueWarMaxBattle && other.Next is { } winner)
            Forfeit(emptied, winner);
        Complete();
    }

    /// <summary>A bout that the other side's next fighter wins without a fight.</summary>
    void Forfeit(LeagueWarSide emptied, VLeagueWarMemberInfo winner)
    {
        if (emptied == Ours)
            Record(null, winner, ELeagueWarPvpResult.eLose, ELeagueWarResultType.eUnearned);
        else
            Record(winner, null, ELeagueWarPvpResult.eWin, ELeagueWarResultType.eUnearned);
    }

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
            KeepInGuild(store, outcome, complete.additionalLeaguePoint, [.. complete.userRewards.Keys]);
        });
        Tell(Noticed(eBS_LEAGUE_WAR_COMPLETE_NOT, body => body.Put(complete)));
    }

    /// <summary>
    /// Both guilds count the war in their records and histories; the players' guild also keeps its last bouts and
    /// the points, and may apply again, and the players who came may each take the reward.
    /// </summary>
    void KeepInGuild(Transaction store, byte outcome, int points, List<long> came)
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
        war.RewardsDue.Clear();
        war.RewardsDue.AddRange(came);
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
}
