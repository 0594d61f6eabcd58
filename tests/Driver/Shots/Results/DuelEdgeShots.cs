namespace Tarnvale.Driver;

/// <summary>A duel won by the parapet.</summary>
public sealed class DuelEdgeShots : DuelEndShots
{
    public override IEnumerable<Shot> Shots => [new("result-won-duel-edge", WinsAtTheEdge)];
}
