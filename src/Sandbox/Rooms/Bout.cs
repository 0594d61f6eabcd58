namespace Tarnvale.Sandbox;

/// <summary>
/// What a PvP bout changes in an account. On the ladder a win gains points and a loss costs them; a full score in a
/// rise zone, or an empty one in a drop zone, starts a series whose majority of bouts moves the player up or down a
/// step. Elsewhere a full or empty score moves the step at once. A ranked bout gains or costs rating, a win more
/// after a run of wins. A code bout only counts.
/// </summary>
static class Bout
{
    const int RunForFirstBonus = 3;
    const int RunForSecondBonus = 5;

    static int MostPoints => DictStatic.pvpNormalTierStepMaxPoint;
    static int PointsPerBout => DictStatic.pvpNormalPointChange;
    static int SeriesMajority => DictStatic.pvpNormalTierChallengeWinLoseCount / 2 + 1;

    public static BoutResult Of(bool friendlySeat, bool? friendlyWins, bool draw) =>
        draw ? BoutResult.Draw
        : friendlyWins == friendlySeat ? BoutResult.Win
        : BoutResult.Lose;

    public static void Record(Account account, MatchKind kind, BoutResult result, DateTimeOffset now)
    {
        PvpLadder.Refresh(account, now);
        var pvp = account.Pvp;
        switch (kind)
        {
            case MatchKind.Ladder:
                Count(pvp.Ladder, result, DictStatic.pvpNormalELORatingChange, DictStatic.pvpNormalELORatingChange);
                Climb(pvp, result);
                BoutsToday(pvp, now);
                pvp.PlayedToday++;
                break;
            case MatchKind.Ranked:
                float bonus =
                    pvp.Ranked.Streak >= RunForSecondBonus ? DictStatic.pvpRankBonusRate2
                    : pvp.Ranked.Streak >= RunForFirstBonus ? DictStatic.pvpRankBonusRate1
                    : 1;
                int gain = (int)MathF.Round(DictStatic.pvpRankWinScore * bonus);
                Count(pvp.Ranked, result, gain, DictStatic.pvpRankLoseScore);
                break;
            default:
                Count(pvp.Code, result, 0, 0);
                break;
        }
    }

    /// <summary>The day's ladder bouts, counted from midnight UTC.</summary>
    public static short BoutsToday(PvpStanding pvp, DateTimeOffset now)
    {
        var today = DateOnly.FromDateTime(now.UtcDateTime);
        if (pvp.PlayDay != today)
            (pvp.PlayDay, pvp.PlayedToday) = (today, 0);
        return pvp.PlayedToday;
    }

    /// <summary>A rating never falls below 0.</summary>
    static void Count(PvpRecord record, BoutResult result, int gain, int loss)
    {
        switch (result)
        {
            case BoutResult.Win:
                record.Wins++;
                record.Streak++;
                record.Rating += gain;
                break;
            case BoutResult.Lose:
                record.Losses++;
                record.Streak = 0;
                record.Rating = Math.Max(0, record.Rating - loss);
                break;
            default:
                record.Draws++;
                record.Streak = 0;
                break;
        }
    }

    static void Climb(PvpStanding ladder, BoutResult result)
    {
        if (result == BoutResult.Draw || DictPVPGrade.Get(ladder.Tier, ladder.TierStep) is not { } grade)
            return;
        bool won = result == BoutResult.Win;
        if (grade.isRiseZone && ladder.TierScore >= MostPoints && !IsTop(grade))
            Series(ladder, grade, won, rising: true);
        else if (grade.isDropZone && ladder.TierScore <= 0 && Step(grade, -1) is not null)
            Series(ladder, grade, won, rising: false);
        else
            Move(ladder, grade, ladder.TierScore + (won ? PointsPerBout : -PointsPerBout));
    }

    /// <summary>A majority of wins in a rise series goes up, of losses in a drop series down; else the series ends.</summary>
    static void Series(PvpStanding ladder, DictPVPGrade grade, bool won, bool rising)
    {
        if (won)
            ladder.SeriesWins++;
        else
            ladder.SeriesLosses++;
        if (Math.Max(ladder.SeriesWins, ladder.SeriesLosses) < SeriesMajority)
            return;

        bool moves = rising ? ladder.SeriesWins >= SeriesMajority : ladder.SeriesLosses >= SeriesMajority;
        (ladder.SeriesWins, ladder.SeriesLosses) = (0, 0);
        if (moves)
            Place(ladder, Step(grade, rising ? 1 : -1)!, DictStatic.pvpNormalTierChangeDefaultPoint);
        else
            ladder.TierScore = rising ? MostPoints - PointsPerBout : PointsPerBout;
    }

    /// <summary>Outside a zone's series a full score climbs a step and an empty one falls; the ends stay.</summary>
    static void Move(PvpStanding ladder, DictPVPGrade grade, int score)
    {
        if (score >= MostPoints && !grade.isRiseZone && Step(grade, 1) is { } up)
            Place(ladder, up, DictStatic.pvpNormalTierChangeDefaultPoint);
        else if (score <= 0 && !grade.isDropZone && Step(grade, -1) is { } down)
            Place(ladder, down, DictStatic.pvpNormalTierChangeDefaultPoint);
        else
            ladder.TierScore = Math.Clamp(score, 0, MostPoints);
    }

    static void Place(PvpStanding ladder, DictPVPGrade grade, int score) =>
        (ladder.Tier, ladder.TierStep, ladder.TierScore) = (grade.tier, grade.tierStep, score);

    static bool IsTop(DictPVPGrade grade) => Step(grade, 1) is null;

    /// <summary>The grade a step up or down, whose ids are consecutive.</summary>
    static DictPVPGrade? Step(DictPVPGrade grade, int by) => DictPVPGrade.Get((short)(grade.id + by));
}
