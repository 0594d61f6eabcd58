using Tarnvale.Client.Modes;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>Today's ladder of the weekly maze, and the panel of gates that the hero can walk to.</summary>
public sealed class WeeklyShots() : TownShotGroup(PreparedAccount.Rich)
{
    public override IEnumerable<Shot> Shots => [new("weekly", OpensTheMaze), new("maze-gates", OpensTheGates)];

    public override float SettleSeconds => 1.2f;

    public static void OpensTheMaze(Player player)
    {
        player.OpenFromMenu(EContentsType.eWeeklyDun);
        player.WaitFor<PageWeeklyMaze>();
        player.WaitFor("PageWeeklyMaze/Elt0/objSelect");
    }

    static void OpensTheGates(Player player)
    {
        player.OpenFromMenu(EContentsType.eGoMazeGate);
        player.WaitFor<PageGoMazeGate>();
    }
}
