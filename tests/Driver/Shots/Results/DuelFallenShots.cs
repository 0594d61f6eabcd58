namespace Tarnvale.Driver;

/// <summary>A duel lost by a fall.</summary>
public sealed class DuelFallenShots : DuelEndShots
{
    public override IEnumerable<Shot> Shots => [new("result-fallen-duel", LosesByAFall)];
}
