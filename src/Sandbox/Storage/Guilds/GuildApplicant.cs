namespace Tarnvale.Sandbox;

/// <summary>Somebody who asked to join, as they were when they asked.</summary>
sealed record GuildApplicant(long Uid, string Nick, short Hero, int Experience, bool IsSeeded);
