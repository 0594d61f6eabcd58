namespace Universal;

/// <summary>The content that a room or a stat sheet plays in. Dungeons count as Town: they have no content bonuses.</summary>
public enum UniversalContents
{
    Town,
    PvP,
    WorldBoss,
    RurivUdere,
    Survival,
    GuildWar,
    Raid,
}
