using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>A veteran finds the rift's mark among the elite stages, takes the mission and fights down to the warden.</summary>
sealed class RiftJourney : Journey
{
    public override Action<Player>[] Sittings => [TakesTheMission];

    static void TakesTheMission(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Veteran);
        player.ReachGame();
        player.WaitForTown();
        player.OpenRiftMission();
        player.Picture("offer");
        player.EnterWithTheMission();
        player.FightToTheWarden();
        player.Picture("warden");
    }
}
