namespace Tarnvale.Driver;

/// <summary>
/// A hero arrives in Ferrow, learns its ways, and after a restart finishes the episode by the keys, wearing what the
/// stages gave.
/// </summary>
sealed class MissionsJourney : Journey
{
    public override Action<Player>[] Sittings => [LearnsTheWay, PlaysTheRest];

    static void LearnsTheWay(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Arriving, hero: 1);
        player.ReachGame();
        player.LearnTheWayOfFerrow();
    }

    static void PlaysTheRest(Player player)
    {
        player.ReachGame();
        player.FinishStory(
            stage =>
            {
                HealthLow.Forget();
                player.WinStage();
                HealthLow.Report(stage, won: true);
            },
            _ => player.WearTheLoot()
        );
    }
}
