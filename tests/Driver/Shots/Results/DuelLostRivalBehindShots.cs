using Kestrano;

namespace Tarnvale.Driver;

/// <summary>A duel lost on time by a hero whose rival, the winner, stands just behind it.</summary>
public sealed class DuelLostRivalBehindShots : DuelEndShots
{
    public override IEnumerable<Shot> Shots =>
        [new("result-lost-duel-rival-behind", player => EndsWithTheRivalBehind(player, EDunResult.eLose))];
}
