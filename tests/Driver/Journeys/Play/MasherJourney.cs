namespace Tarnvale.Driver;

/// <summary>A newcomer who only holds attack falls in a stage from the third on.</summary>
sealed class MasherJourney : FallsLaterJourney
{
    protected override bool Plays(Player player) => player.MashUntilDecided();
}
