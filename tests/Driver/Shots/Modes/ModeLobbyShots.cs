using Tarnvale.Client.Modes;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>
/// The lobbies of a rich account: the gold vaults, all cleared, with the highest chosen; the world boss, fought in this
/// period and the last; today's ladder of the weekly maze, and the panel of gates that the hero can walk to.
/// </summary>
public sealed class ModeLobbyShots() : TownShotGroup(PreparedAccount.Rich)
{
    public override IEnumerable<Shot> Shots =>
        [
            new(
                "gold",
                player =>
                    player.OpenLobby<PageGoldDungeon>(EContentsType.eGoldDun, "PageGoldDungeon/Gold3005/objSelect")
            ),
            new(
                "world-boss",
                player => player.OpenLobby<PageWorldBoss>(EContentsType.eWorldBoss, "PageWorldBoss/topRow2")
            ),
            new(
                "weekly",
                player => player.OpenLobby<PageWeeklyMaze>(EContentsType.eWeeklyDun, "PageWeeklyMaze/Elt0/objSelect")
            ),
            new("maze-gates", OpensTheGates),
        ];

    public override float SettleSeconds => 1.5f;

    static void OpensTheGates(Player player)
    {
        player.OpenFromMenu(EContentsType.eGoMazeGate);
        player.WaitFor<PageGoMazeGate>();
    }
}
