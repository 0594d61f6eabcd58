using Tarnvale.Client.Modes;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The tower lobby of a rich account four floors up, its reward floor, and a run's score beside the best.</summary>
public sealed class TowerShots() : TownShotGroup(PreparedAccount.Rich)
{
    public override IEnumerable<Shot> Shots =>
        [new("tower", OpensTheTower), new("tower-reward", ReachesTheRewardFloor)];

    public override float SettleSeconds => 1.2f;

    public static void OpensTheTower(Player player)
    {
        player.OpenFromMenu(EContentsType.eRurivUdere);
        player.WaitFor<PageRurivUdere>();
        player.WaitFor("PageRurivUdere/Stage4/select");
    }

    /// <summary>The fourth floor's reward is taken, which opens the reward floor above it.</summary>
    static void ReachesTheRewardFloor(Player player)
    {
        OpensTheTower(player);
        player.Tap("btnPass");
        player.Dismiss(player.WaitFor<PageMultipleReward>());
        player.Tap("PageRurivUdere/Stage5");
        player.WaitFor("PageRurivUdere/objShop");
        player.WaitForGone("PageRurivUdere/shopWaiting");
    }
}
