using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The end of a world boss's run that was started directly, while the boss still stands.</summary>
public sealed class WorldBossResultShots : ShotGroup
{
    const int PeriodDamage = 94_934;

    public override IEnumerable<Shot> Shots =>
        [new("result-world-boss-fallen", OutlastsTheHero), new("result-world-boss", OutlastsTheClock)];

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
        ShowsTheEnd(player, "RESULT_TIME_UP");
    }

    /// <summary>The hero falls before the clock runs out: the run is not called time up, and its damage still counts.</summary>
    static void OutlastsTheHero(Player player)
    {
        player.Hero.die = true;
        ShowsTheEnd(player, "RESULT_FELL");
        player.Hero.die = false;
    }

    static void ShowsTheEnd(Player player, string title)
    {
        // The world's finish stops and hides the run's clock before the room's result comes.
        World.single.FinishDisplay();
        World.single.OnRecvPlayResult(victoryUseB: false, new VItemList(), EDunResult.eWin, rank: 0);
        PageResult.bossTotal = PeriodDamage;
        player.WaitFor<PageResult>();
        player.WaitFor("PageResult/TotalDamage", 10);
        player.Expect(player.Read("PageResult/txtTitle") == STR.Get(title), $"the run is called {STR.Get(title)}");
        player.WaitFor(Target.Saying("94,934"), 10);
        player.Wait(1);
    }
}
