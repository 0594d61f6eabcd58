/*
 * Starts a dungeon directly, lets auto play fight its boss, and takes the picture once the boss is
 * clearly wounded.
 */
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>A boss and its panel in the real play scene.</summary>
sealed class BossFightShots : ShotGroup
{
    const short MirejawsMaze = 2015;

    public override float SettleSeconds => 0.25f;

    public override IEnumerable<Shot> Shots => [new("fight-boss", WoundTheBoss)];

    public override void Enter(Player player) =>
        player.StartDirectly(new DirectStart(EditorContents.WeeklyDungeon) { Id = MirejawsMaze, Units = [5] });

    public override void Return(Player player) { }

    static void WoundTheBoss(Player player)
    {
        // Held from before the fight, so the wait goes on watching this one enemy even if the list
        // changes.
        var boss = UnitManager.GetEnemy()[0];
        player.SetAutoPlay(true);
        // With a maximum of 1000, the wait ends when health drops below 600.
        player.WaitFor(() => boss.hp!.Get() < 0.6f * boss.stat.buffStat.finalMaxHP);
    }
}
