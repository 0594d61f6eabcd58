namespace Tarnvale.Driver;

/// <summary>A duel lost on time.</summary>
public sealed class DuelLostShots : DuelEndShots
{
    public override IEnumerable<Shot> Shots => [new("result-lost-duel", LosesOnTime)];
}
