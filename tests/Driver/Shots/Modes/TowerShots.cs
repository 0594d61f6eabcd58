using Kestrano;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The tower lobby of a rich account four floors up, its reward floor, and a run's score beside the best.</summary>
public sealed class TowerShots() : TownShotGroup(PreparedAccount.Rich)
{
    public override IEnumerable<Shot> Shots =>
        // Taking the fourth floor's reward moves the lobby on to the reward floor: the shots that take it come last.
        [
            new("tower", OpensTheTower),
            new("tower-score", ComparesARun),
            new("list-tower-ranking", OpensTheRanking),
            new("tower-passed", TakesAReward),
            new("tower-reward", ReachesTheRewardFloor),
        ];

    public override float SettleSeconds => 1.2f;

    public static void OpensTheTower(Player player)
    {
        player.OpenFromMenu(EContentsType.eRurivUdere);
        player.WaitFor<PageRurivUdere>();
        player.WaitFor("PageRurivUdere/Stage4/select");
    }

    /// <summary>A run of the fourth floor beside the best that the lobby showed for it.</summary>
    static void ComparesARun(Player player)
    {
        OpensTheTower(player);
        var run = new VTowerScoreInfo
        {
            m_nBaseScore = 360,
            m_nClearScore = 540,
            m_nTimeScore = 212,
            m_nDamageScore = 360,
            m_nHPScore = 61,
            m_bClear = true,
        };
        PageMgr.Add<PageRurivUdereScoreResult>().SetInfo(4, run);
        player.WaitFor<PageRurivUdereScoreResult>();
    }

    /// <summary>The season's ranking, whose note about its renewal stands between the list and the page buttons.</summary>
    static void OpensTheRanking(Player player)
    {
        OpensTheTower(player);
        player.Tap("@TOWER_RANKING");
        player.WaitFor("PageList/Board");
        player.Wait(2);
        var board = player.WaitFor("PageList/Board").ScreenRect;
        foreach (string button in (string[])["PageList/BtnPrev", "PageList/BtnNext"])
        {
            var rect = player.WaitFor(button).ScreenRect;
            player.Expect(
                rect.Y >= board.Y && rect.YMax <= board.YMax,
                $"{button} {rect} lies inside the dialog {board}"
            );
        }
    }

    /// <summary>The highest floor is the highest won, before the fourth floor's reward is taken and after.</summary>
    static void TakesAReward(Player player)
    {
        OpensTheTower(player);
        ShowsTheHighestWon(player);
        PassesTheFourthFloor(player);
        player.Wait(1);
        ShowsTheHighestWon(player);
    }

    static void PassesTheFourthFloor(Player player)
    {
        player.Tap("btnPass");
        player.Dismiss(player.WaitFor<PageMultipleReward>());
    }

    static void ShowsTheHighestWon(Player player)
    {
        var record = PageRurivUdere.SGInfo!;
        int won = record.m_dictFloorScore.Where(floor => floor.Value.m_bClear).Max(floor => floor.Key);
        player.Expect(
            record.m_sBestFloor == won,
            $"the highest floor is {won}, the highest won, not {record.m_sBestFloor}"
        );
        player.WaitFor(Target.Saying(STR.Get("UI0189", won)), 5);
    }

    /// <summary>
    /// The fourth floor's reward is taken, unless the shot before took it, which opens the reward floor above it, and
    /// a buff is bought there.
    /// </summary>
    static void ReachesTheRewardFloor(Player player)
    {
        player.OpenFromMenu(EContentsType.eRurivUdere);
        player.WaitFor<PageRurivUdere>();
        const string Fourth = "PageRurivUdere/Stage4/select",
            RewardFloor = "PageRurivUdere/Stage5/select";
        player.WaitFor(() => player.Sees(Fourth) || player.Sees(RewardFloor));
        if (player.Sees(Fourth))
            PassesTheFourthFloor(player);
        player.WaitFor(Target.Saying(STR.Get("UI0189", 4)), 5);
        player.Tap("PageRurivUdere/Stage5");
        player.WaitFor("PageRurivUdere/objShop");
        player.WaitForGone("PageRurivUdere/shopWaiting");
        player.Tap("PageRurivUdere/listBuff/btn");
        player.Tap("PageMsgBox/@TEXT_YES");
        player.WaitFor("PageRurivUdere/listBuff/soldOut");
    }
}
