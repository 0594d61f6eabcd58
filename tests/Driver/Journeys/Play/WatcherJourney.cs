namespace Tarnvale.Driver;

/// <summary>A newcomer who turns auto play on and only watches falls in a stage from the third on.</summary>
sealed class WatcherJourney : FallsLaterJourney
{
    protected override bool Plays(Player player) => player.WatchUntilDecided();
}
