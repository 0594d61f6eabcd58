namespace Tarnvale.Sandbox;

/// <summary>An account's place in the ranked season that it played last: its season, rating and bouts there.</summary>
readonly record struct RankedRecord(long Uid, string Nick, short? Hero, int Season, int Rating, int Bouts)
{
    public static RankedRecord Of(Account account)
    {
        var (pvp, ranked) = (account.Pvp, account.Pvp.Ranked);
        return new(
            account.Uid,
            account.Nick,
            account.ShownHero()?.Id,
            pvp.Season,
            ranked.Rating,
            ranked.Wins + ranked.Losses + ranked.Draws
        );
    }
}
