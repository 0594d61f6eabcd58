namespace Tarnvale.Core.Rules;

/// <summary>
/// What raises a won dungeon's gold and experience: the hero's own rates of the two kinds, from its gear, bonuses and
/// guild skill, and in a normal stage the gold that a completed gold hunt adds. The client reports the rates; the server
/// believes no more than these come to.
/// </summary>
public static class MazeBonus
{
    /// <summary>What a completed gold hunt adds to a normal stage's gold rate.</summary>
    public const float GoldHunt = 0.2f;
}
