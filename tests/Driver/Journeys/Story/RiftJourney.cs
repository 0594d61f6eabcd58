using Tarnvale.Client.Session;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>
/// A veteran finds the rift's mark among the elite stages, takes the mission and fights the warden down to the rift, is
/// lost in it, and is brought back by another hero.
/// </summary>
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
        var lost = DictUnit.Get(AccountData.currentUnitID)!;
        player.FightToTheWarden();
        player.Picture("warden");
        player.HoldTheWardenAtItsFloor();
        player.Picture("finale");
        player.WatchTheFinale();
        player.FindTheHeroLost(lost);
        player.Picture("lost");
        player.RescueWith(DictUnit.GetList().Find(hero => hero != lost)!, lost);
        player.Look("rescued");
    }
}
