namespace Tarnvale.Core.Rules;

/// <summary>
/// What a won raid pays a player who spends a reward ticket: the boss's reward, with a bonus for the first two
/// places of the party, where whoever dealt the most damage stands first. The lobby shows it and the server pays it.
/// </summary>
public static class RaidReward
{
    public static int Amount(DictBoss boss, int rank) => Saturating.Add(boss.rewardInfo.m_nValue, Bonus(boss, rank));

    /// <summary>The bonus of a place in the party, the first being 1; the others have none.</summary>
    public static int Bonus(DictBoss boss, int rank) =>
        rank switch
        {
            1 => boss.rewardRank1,
            2 => boss.rewardRank2,
            _ => 0,
        };
}
