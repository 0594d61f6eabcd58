using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>
/// A hero leaves a gold vault, a maze step and a tower floor from the menu as soon as each has begun. Back in each
/// lobby the ticket that the start spent is gone, the vault's until none is left and it offers one for sale; after a
/// restart the lobbies, counted afresh by the server, show the same.
/// </summary>
sealed class LeftRunsJourney : Journey
{
    const short CopperCellar = 3001;
    const short FirstFloor = 1;

    public override Action<Player>[] Sittings => [LeavesEachRun, FindsTheSameCounts];

    /// <summary>Each lobby, with the count that it shows, the run that it starts and what the day gives.</summary>
    static readonly Lobby[] lobbies =
    [
        new(
            "gold vault",
            player =>
                player.OpenLobby<PageGoldDungeon>(
                    EContentsType.eGoldDun,
                    $"PageGoldDungeon/Gold{CopperCellar}/objSelect"
                ),
            "PageGoldDungeon/haveTicket",
            player =>
            {
                player.Tap($"PageGoldDungeon/Gold{CopperCellar}");
                player.StartRun(EDunType.eGold, "PageGoldDungeon/@GOLD_ENTER");
            },
            () => DictStatic.goldDungeonTicket
        ),
        new(
            "weekly maze",
            player => player.OpenLobby<PageWeeklyMaze>(EContentsType.eWeeklyDun, "PageWeeklyMaze/Elt0/objSelect"),
            "PageWeeklyMaze/txtHaveTicket",
            player => player.StartRun(EDunType.eWeekly, "PageWeeklyMaze/btnEnter"),
            () => DictStatic.weeklyDunClearCount
        ),
        new(
            "tower",
            player => player.OpenTower(),
            "PageRurivUdere/txtTicket",
            player => player.EnterFloor(FirstFloor),
            () => DictTowerStatic.defaultTicket
        ),
    ];

    static void LeavesEachRun(Player player)
    {
        // The day's tickets come back at midnight, so both sittings stand on one afternoon.
        player.Sandbox.Options = player.Sandbox.Options with
        {
            ClockShift = JourneyClock.ShiftToNoon(0),
        };
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        foreach (var lobby in lobbies)
        {
            lobby.Open(player);
            ExpectShown(player, lobby, lobby.Allowance());
            lobby.Start(player);
            player.LeaveRun();
            player.WaitFor(lobby.Count);
            ExpectShown(player, lobby, lobby.Allowance() - 1);
            if (lobby == lobbies[0])
                SpendsTheVaultsLastTickets(player, lobby);
            player.BackTo<PageBattle>();
        }
    }

    /// <summary>With no ticket left the vault offers one for cubics, rather than an entry that the server refuses.</summary>
    static void SpendsTheVaultsLastTickets(Player player, Lobby vault)
    {
        for (int left = vault.Allowance() - 1; left > 0; left--)
        {
            vault.Start(player);
            player.LeaveRun();
            player.WaitFor(vault.Count);
            ExpectShown(player, vault, left - 1);
        }
        player.WaitFor("PageGoldDungeon/@GOLD_BUY");
        player.Expect(!player.Sees("PageGoldDungeon/@GOLD_ENTER"), "the vault no longer offers an entry");
        player.Picture("vault-spent");
    }

    static void FindsTheSameCounts(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = JourneyClock.ShiftToNoon(0) };
        player.Launch();
        player.GoOnToTitle();
        player.LogIn();
        player.EnterGame();
        foreach (var lobby in lobbies)
        {
            lobby.Open(player);
            ExpectShown(player, lobby, lobby == lobbies[0] ? 0 : lobby.Allowance() - 1);
            player.BackTo<PageBattle>();
        }
    }

    static void ExpectShown(Player player, Lobby lobby, int count) =>
        player.Expect(
            player.Read(lobby.Count) == $"{count}",
            $"the {lobby.Name} shows {count} tickets, not {player.Read(lobby.Count)}"
        );

    sealed record Lobby(string Name, Action<Player> Open, string Count, Action<Player> Start, Func<int> Allowance);
}
