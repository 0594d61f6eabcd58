using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>The PvP, raid and survival lobbies and their lists, opened from the town menu with the sandbox's answers.</summary>
sealed class LobbyShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            new("lobby-pvp-modes", player => OpenPvp(player)),
            PvpMode("lobby-pvp-ladder", "Mode0"),
            PvpMode("lobby-pvp-ranked", "Mode1"),
            PvpMode("lobby-pvp-friendly", "Mode2"),
            PvpMode("lobby-pvp-practice", "Mode3"),
            new("lobby-pvp-practice-levels", OpensTheLevels),
            new("list-pvp-ranking", player => OpenList(player, "BtnRanking")),
            new("list-pvp-rewards", player => OpenList(player, "BtnSeasonRewards")),
            new("lobby-raid", player => Open<PageRaidBoss>(player, EContentsType.eRaid)),
            new("lobby-raid-typed", IntroducesItselfAndNamesAParty),
            new("lobby-survival", player => Open<PageSurvival>(player, EContentsType.eSurvival)),
            new("lobby-survival-hall", TurnsToLastSeason),
            Exit("survival-exit-died", ESurvivalExit.eDie),
            Exit("survival-exit-alone", ESurvivalExit.ePlayerCnt),
            Exit("survival-exit-time", ESurvivalExit.eTimeExpire),
        ];

    /// <summary>The raid's word for the party and its party code, each typed far past its room.</summary>
    static void IntroducesItselfAndNamesAParty(Player player)
    {
        Open<PageRaidBoss>(player, EContentsType.eRaid);
        player.FillsPastItsRoom("Introduce");
        player.FillsPastItsRoom("PartyCode");
    }

    /// <summary>The open list of practice levels lies over the level's description below it.</summary>
    static void OpensTheLevels(Player player)
    {
        PvpMode("", "Mode3").Show(player);
        player.Tap("AiList/Header");
        player.Wait(1);
        player.Expect(player.CanTap("ai0"), "the first level can be chosen");
    }

    /// <summary>A swipe turns the hall of fame to the season before.</summary>
    static void TurnsToLastSeason(Player player)
    {
        Open<PageSurvival>(player, EContentsType.eSurvival);
        player.Drag("Hall", new Vector2(-300, 0));
        player.Wait(1.5f);
    }

    /// <summary>The page that the arena's exit notice opens, for each of its reasons.</summary>
    static Shot Exit(string name, ESurvivalExit reason) =>
        new(
            name,
            player =>
            {
                PageMgr.Add<PageSurvivalExit>()!.exitReason = (byte)reason;
                player.Wait(1.5f);
            }
        );

    public override float SettleSeconds => 1;

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachGame();
    }

    public override void Return(Player player)
    {
        PageMgr.CloseAllPage();
        player.BackTo<PageBattle>();
    }

    static void OpenPvp(Player player)
    {
        player.OpenFromMenu(EContentsType.ePVP);
        player.WaitFor<PagePVP>();
        player.Wait(2.5f);
    }

    static Shot PvpMode(string name, string card) =>
        new(
            name,
            player =>
            {
                OpenPvp(player);
                player.Tap(card);
                player.Wait(2);
            }
        );

    static void OpenList(Player player, string button)
    {
        OpenPvp(player);
        player.Tap(button);
        player.WaitFor<PageList>();
        player.Wait(2);
    }

    static void Open<T>(Player player, EContentsType entry)
        where T : Page
    {
        player.OpenFromMenu(entry);
        player.WaitFor<T>();
        player.Wait(2);
    }
}
