using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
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
            new("gold", HintsTheSnatcher),
            new(
                "world-boss",
                player => player.OpenLobby<PageWorldBoss>(EContentsType.eWorldBoss, "PageWorldBoss/topRow2")
            ),
            new(
                "weekly",
                player => player.OpenLobby<PageWeeklyMaze>(EContentsType.eWeeklyDun, "PageWeeklyMaze/Elt0/objSelect")
            ),
            new("weekly-graded", ShowsAGrade),
            new("maze-gates", OpensTheGates),
        ];

    public override float SettleSeconds => 1.5f;

    /// <summary>The Snatcher's hint, which opens by itself, hides no vault's name, level or amounts.</summary>
    static void HintsTheSnatcher(Player player)
    {
        player.OpenLobby<PageGoldDungeon>(EContentsType.eGoldDun, "PageGoldDungeon/Gold3005/objSelect");
        var tip = player.WaitFor<ToolTip>().UIRect;
        player.Wait(0.5f);
        string[] needed = ["txtName", "txtLevel", "txtReward", "txtBonus", "txtTicket"];
        foreach (var card in SceneObject.FindAllOfType<GoldDungeonElt>())
        foreach (string part in needed)
            if (card.Transform.FindDeep(part)?.GetComponent<Text>() is { Value.Length: > 0 } text)
                player.Expect(
                    tip.ScreenRect.Intersect(text.UIRect.ScreenRect) is not { Width: > 0, Height: > 0 },
                    $"the Snatcher's hint {tip.ScreenRect} leaves {text.SceneObject.Path} {text.UIRect.ScreenRect} clear"
                );
    }

    /// <summary>A step cleared with grade B shows its stamp in the middle of its panel, below the rewards.</summary>
    static void ShowsAGrade(Player player)
    {
        var day = (byte)AccountData.curDay;
        var first = DictWeeklyDungeonDrop.Get(day, 1)!;
        var clear = new VDunWeeklyInfo
        {
            m_sDunID = first.dunId,
            m_byStar = 1,
            m_byWeeklyDay = day,
        };
        AccountData.SetFinishedWeeklyDun(day, clear);
        // The page chooses the step after the cleared one.
        player.OpenLobby<PageWeeklyMaze>(EContentsType.eWeeklyDun, "PageWeeklyMaze/Elt1/objSelect");
        player.Tap("Episode 1");
        var place = player.WaitFor("stampCentre").ScreenRect;
        player.WaitFor(() => SceneObject.FindOfType<RankEffect>(), what: "the step's stamp");
        var stamp = SceneObject.FindOfType<RankEffect>()!.UIRect.ScreenRect;
        player.Expect(
            Vector2.Distance(stamp.Center, place.Center) < 2,
            $"the stamp {stamp} stands in its place {place}"
        );
    }

    /// <summary>The panel of gates opens beside the open chat, whose panel stands in the middle of the town's screen.</summary>
    static void OpensTheGates(Player player)
    {
        player.Tap("BtnChatSize");
        player.WaitFor(() => Chat.single is { IsMidium: true });
        player.OpenFromMenu(EContentsType.eGoMazeGate);
        var gates = player.WaitFor<PageGoMazeGate>();
        player.Wait(1);
        var chat = Chat.single!.GetComponentsInChildren<ChatPanel>()
            .Single(panel => panel.SceneObject.ActiveInHierarchy);
        foreach (var text in gates.GetComponentsInChildren<Text>().Where(text => text.Value.Length > 0))
            player.Expect(
                chat.UIRect.ScreenRect.Intersect(text.UIRect.ScreenRect) is not { Width: > 0, Height: > 0 },
                $"the chat's panel {chat.UIRect.ScreenRect} leaves the gates' {text.Value} {text.UIRect.ScreenRect} clear"
            );
    }
}
