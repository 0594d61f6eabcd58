using Tarnvale.Client.Modes;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The world boss lobby of a rich account that fought the boss in this period and the last.</summary>
public sealed class WorldBossShots() : TownShotGroup(PreparedAccount.Rich)
{
    public override IEnumerable<Shot> Shots => [new("world-boss", OpensTheLobby)];

    public override float SettleSeconds => 1.2f;

    public static void OpensTheLobby(Player player)
    {
        player.OpenFromMenu(EContentsType.eWorldBoss);
        player.WaitFor<PageWorldBoss>();
        player.WaitFor("PageWorldBoss/topRow2");
    }
}
