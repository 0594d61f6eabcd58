using Kestrano;

namespace Tarnvale.Driver;

/// <summary>A duel lost on time by a hero whose rival, the winner, stands beside it under a buff's aura.</summary>
public sealed class DuelLostRivalBuffedShots : DuelEndShots
{
    public override IEnumerable<Shot> Shots =>
        [new("result-lost-duel-rival-buffed", player => EndsWithTheRivalBuffedBeside(player, EDunResult.eLose))];
}
