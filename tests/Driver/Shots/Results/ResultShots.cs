using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The end of a fight, in a dungeon that was started directly.</summary>
public sealed class ResultShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [new("result-banner", Banner), new("result-won", Win), new("result-lost", LoseDuel)];

    public override void Enter(Player player)
    {
        player.Launch(new DirectStart(EditorContents.Dungeon) { Id = 1 });
        player.WaitFor(() => World.single && World.playing);
        player.Wait(3);
    }

    public override void Return(Player player)
    {
        PageMgr.Remove<PageResult>();
        player.Wait(2);
    }

    static void Banner(Player player)
    {
        World.single.ShowTitleMsg(TitleMsg.Clear, 0, useReadyBeforeStart: false);
        player.Wait(0.45f);
    }

    static void Win(Player player)
    {
        VItemList loot = new()
        {
            m_listMoneyInfo =
            [
                new() { m_byType = (byte)EItemType.Gold, m_nValue = 1240 },
                new() { m_byType = (byte)EItemType.SkillStone, m_nValue = 5 },
            ],
            m_listLevelInfo = [new() { m_byType = (byte)EItemType.UnitExp, m_nValue = 510 }],
            m_listEquipInfo =
            [
                SampleItems.Piece(EEquipPartType.eWeapon, 5),
                SampleItems.Piece(EEquipPartType.eBody, 4),
            ],
        };
        World.single.OnRecvPlayResult(victoryUseB: false, loot, EDunResult.eWin, rank: 3);
        (PageResult.clearTimeSec, PageResult.maxCombo, PageResult.clearDPS) = (125, 48, 1284);
        player.WaitFor<PageResult>();
        player.WaitFor("RankStamp");
        player.Wait(1.5f);
    }

    static void LoseDuel(Player player)
    {
        PageResult.Init();
        (PageResult.clearTimeSec, PageResult.maxCombo, PageResult.clearDPS, PageResult.noRank) = (74, 0, 312, true);
        var dungeon = GamePlayInfo.PlayType;
        GamePlayInfo.PlayType = new(WorldType.PVP, EDunType.eNone);
        PageMgr.Add<PageResult>().txtTitle.Value = "LOSE";
        player.Frames(2);
        GamePlayInfo.PlayType = dungeon;
        player.Wait(3);
    }
}
