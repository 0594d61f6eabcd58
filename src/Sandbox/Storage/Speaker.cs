namespace Tarnvale.Sandbox;

/// <summary>What others see of a player beside its words: its nickname, and the hero that it shows, if it has one.</summary>
readonly record struct Speaker(long Uid, string Nick, short? Hero, int HeroExp)
{
    public static Speaker Of(Account account) =>
        account.ShownHero() is { } hero
            ? new(account.Uid, account.Nick, hero.Id, hero.Info.exp)
            : new(account.Uid, account.Nick, null, 0);
}
