using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The end of a world boss's run that was started directly, while the boss still stands.</summary>
public sealed class WorldBossResultShots : ShotGroup
{
    const int PeriodDamage = 94_934;

    public override IEnumerable<Shot> Shots => [new("result-world-boss", OutlastsTheClock)];

    public override void Enter(Player player)
    {
        player.Launch(new DirectStart(EditorContents.WorldBoss));
        player.WaitFor(() => World.single && World.playing);
        player.Wait(3);
    }

    public override void Return(Player player) => PageMgr.Remove<PageResult>();

    /// <summary>The clock runs out on a boss that stands: time up, with the period's damage counted.</summary>
    static void OutlastsTheClock(Player player)
    {
        player.Expect(UnitManager.GetEnemy().Any(enemy => enemy.stat.isBoss && !enemy.die), "the boss stands");
        World.single.OnRecvPlayResult(victoryUseB: false, new VItemList(), EDunResult.eWin, rank: 0);
        PageResult.bossTotal = PeriodDamage;
        player.WaitFor<PageResult>();
        player.WaitFor("PageResult/TotalDamage", 10);
        player.Expect(player.Read("PageResult/txtTitle") == STR.Get("RESULT_TIME_UP"), "the run is called time up");
        player.WaitFor(Target.Saying($"{PeriodDamage}"), 10);
        player.Wait(1);
    }
}
