using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// Holds the balance: a newcomer who guards, rolls and uses skills, and never changes the gear that the town's errands
/// gave, wins the five stages in turn, and gains a level by each.
/// </summary>
sealed class EpisodeJourney : Journey
{
    const int Stages = 5;

    public override Action<Player>[] Sittings => [WinsEveryStage];

    static void WinsEveryStage(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Schooled);
        player.ReachGame();
        for (int stage = 1; stage <= Stages; stage++)
        {
            player.Expect(AccountData.currentUnitLv == stage);
            Wins(player, stage);
            player.Expect(PageResult.clearTimeSec is > 45 and < 180, $"stage {stage} takes one to three minutes");
            player.LeaveResult();
            player.CloseLevelUp();
        }
    }

    static void Wins(Player player, int stage)
    {
        player.EnterStage(stage);
        player.FightUntil(() => UnitManager.GetEnemy().Exists(foe => foe is { zone: 2, die: true }));
        player.Picture($"stage{stage}");
        player.FightUntil(() => World.single.bossAwakening);
        player.Wait(3);
        player.Picture($"stage{stage}-entrance");
        player.FightUntil(() => UnitManager.GetEnemy().Exists(foe => foe is { zone: 3, die: true }));
        player.Picture($"stage{stage}-boss");
        player.WinStage();
        HealthLow.Report(stage, won: true);
    }
}
