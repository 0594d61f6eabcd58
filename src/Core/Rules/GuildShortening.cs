namespace Tarnvale.Core.Rules;

/// <summary>What shortening a guild build costs, in premium currency, as the page shows it and the server takes it.</summary>
public static class GuildShortening
{
    public static int Price(int minutes) => Price(minutes, DictStatic.guildLvUpTimeDeMinPerCubic);

    /// <summary>
    /// The rate per minute, rounded down, but never less than one for a shortening at all: at half a unit a minute, one
    /// minute at a time would otherwise finish any build for nothing.
    /// </summary>
    public static int Price(int minutes, float perMinute) =>
        minutes <= 0 ? 0 : Math.Max(1, (int)MathF.Floor(minutes * perMinute));
}
