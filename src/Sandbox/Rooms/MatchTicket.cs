namespace Tarnvale.Sandbox;

/// <summary>A player waiting for a match. Players whose tickets have the same kind and key meet.</summary>
/// <param name="Key">The code of a code match, or a raid's difficulty and code; empty for the others.</param>
/// <param name="Speech">The line that a raid's party sees.</param>
sealed record MatchTicket(long Account, MatchKind Kind, string Key, string Speech, DateTimeOffset Since)
{
    public byte RaidDifficulty { get; init; }

    /// <summary>The hero that says <see cref="Speech"/>, whose unit the client shows it over.</summary>
    public long Speaker { get; init; } = -1;
}
