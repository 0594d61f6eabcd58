using Tarnvale.Client.Items;
using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

/// <summary>The inventory in the town, beside the hero.</summary>
public sealed class TownInventoryShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [new("town-currencies", player => player.Frames(90)), new("town-inventory", OpenInventory)];

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich, hero: 1);
        player.ReachGame();
    }

    public override void Return(Player player) => PageMgr.Remove<PageInventory>();

    static void OpenInventory(Player player)
    {
        player.Tap("BtnInventory");
        player.Frames(45);
    }
}
