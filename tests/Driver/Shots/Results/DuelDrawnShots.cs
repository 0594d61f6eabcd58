/*
 * Takes one shot of the inherited duel, finished with eDraw.
 */
namespace Tarnvale.Driver;

/// <summary>A duel drawn.</summary>
public sealed class DuelDrawnShots : DuelEndShots
{
    public override IEnumerable<Shot> Shots => [new("result-drawn-duel", Draws)];
}
