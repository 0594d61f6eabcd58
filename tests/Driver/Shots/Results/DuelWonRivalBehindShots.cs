using Kestrano;

namespace Tarnvale.Driver;

/// <summary>A duel won on time by a hero whose rival stands just behind it.</summary>
public sealed class DuelWonRivalBehindShots : DuelEndShots
{
    public override IEnumerable<Shot> Shots =>
        [new("result-won-duel-rival-behind", player => EndsWithTheRivalBehind(player, EDunResult.eWin))];
}
