using Tarnvale.Client.Modes;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The gold vaults of a rich account who has cleared them all, with the highest chosen.</summary>
public sealed class GoldShots() : TownShotGroup(PreparedAccount.Rich)
{
    public override IEnumerable<Shot> Shots => [new("gold", OpensTheVaults)];

    public override float SettleSeconds => 1.5f;

    public static void OpensTheVaults(Player player)
    {
        player.OpenFromMenu(EContentsType.eGoldDun);
        player.WaitFor<PageGoldDungeon>();
        player.WaitFor("PageGoldDungeon/Gold3005/objSelect");
    }
}
