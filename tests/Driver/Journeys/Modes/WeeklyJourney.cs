using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// A hero climbs the first step of today's maze, is paid its rewards once, finds the next step chosen, and lets the
/// gate panel walk it to the stage gate in town.
/// </summary>
sealed class WeeklyJourney : Journey
{
    const short Maren = 1;

    public override Action<Player>[] Sittings => [ClimbsAStep];

    static void ClimbsAStep(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.OpenLobby<PageWeeklyMaze>(EContentsType.eWeeklyDun, "PageWeeklyMaze/Elt0/objSelect");
        player.Wait(1);
        player.Picture("lobby");

        var step = DictWeeklyDungeonDrop.Get(AccountData.curDay, 1)!;
        var paid = step.rewardInfo[0];
        int held = AccountData.GetItemCount(paid.m_eType);
        int tickets = AccountData.GetItemCount(EItemType.TicketWeekly);
        player.StartRun(EDunType.eWeekly, "PageWeeklyMaze/btnEnter");
        player.WinRunBackTo<PageWeeklyMaze>();
        player.Expect(AccountData.GetItemCount(paid.m_eType) == held + paid.m_nValue, "the step's reward is paid once");
        player.Expect(AccountData.GetItemCount(EItemType.TicketWeekly) == tickets - 1, "the run has spent a ticket");
        player.WaitFor("PageWeeklyMaze/Elt1/objSelect");
        player.Expect(AccountData.GetWeeklyDunStar(AccountData.curDay, step.dunId) > 0, "the step is cleared today");
        player.BackTo<PageBattle>();

        WalksToTheGate(player);
    }

    /// <summary>Back from the maze the hero stands at the gate, so it first walks over to the square.</summary>
    static void WalksToTheGate(Player player)
    {
        var gate = ((Field)player.Hero.field)
            .zones.SelectMany(zone => zone.events)
            .First(place => place.type == FieldEventType.DungeonGate);
        player.WalkToNpc(Maren);
        player.Expect(Vector2.Distance(player.Hero.GetPos, gate.pos.XZ) > 6, "the hero has left the gate");
        player.OpenFromMenu(EContentsType.eGoMazeGate);
        player.WaitFor<PageGoMazeGate>();
        player.Wait(1);
        player.Picture("gates");
        player.Tap("PageGoMazeGate/@EPISODE_1");
        player.WaitForGone<PageGoMazeGate>();
        player.WaitFor(() => Vector2.Distance(player.Hero.GetPos, gate.pos.XZ) < 3, 60, "the hero reached the gate");
    }
}
