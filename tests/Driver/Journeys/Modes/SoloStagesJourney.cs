using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// Holds the balance of the modes played alone: a newcomer wins every tower floor, world boss, gold vault and maze step,
/// and somebody who stands still among the foes wins none of each kind.
/// </summary>
sealed class SoloStagesJourney : Journey
{
    static readonly short[] FightFloors = [1, 2, 3, 4, 6, 7, 8, 9, 11, 12, 13, 14];
    static readonly short[] Vaults = [3001, 3002, 3003, 3004, 3005];
    static readonly short[] Steps = [2011, 2012, 2013, 2014, 2015];
    static readonly short[] Bosses = [1, 2];

    /// <summary>One floor of each kind (an adventure, the maze's guardian, the thieves, a duel), a vault, a step, a boss.</summary>
    static readonly DirectStart[] StoodStill =
    [
        .. FightFloors.Take(4).Select(Floor),
        Vault(Vaults[0]),
        Step(Steps[0]),
        Boss(Bosses[0]),
    ];

    public override Action<Player>[] Sittings =>
        [
            .. FightFloors
                .Select(Floor)
                .Concat(Vaults.Select(Vault))
                .Concat(Steps.Select(Step))
                .Concat(Bosses.Select(Boss))
                .Select(Wins),
            .. StoodStill.Select(Loses),
        ];

    static DirectStart Floor(short floor) => new(EditorContents.RurivUdere) { Id = floor };

    static DirectStart Vault(short id) => new(EditorContents.Dungeon) { Id = id };

    static DirectStart Step(short id) => new(EditorContents.WeeklyDungeon) { Id = id };

    static DirectStart Boss(short index) => new(EditorContents.WorldBoss) { Id = index };

    static Action<Player> Wins(DirectStart start) =>
        player =>
        {
            player.StartDirectly(start);
            player.SetAutoPlay(false);
            player.FightUntil(() => StageSteps.IsDecided);
            player.Expect(!player.Hero.die, $"a newcomer wins {start.Content} {start.Id}");
            // There is no server to take the report.
            player.AllowingError("_FINISH_REQ", () => player.Wait(5));
        };

    static Action<Player> Loses(DirectStart start) =>
        player =>
        {
            player.StartDirectly(start);
            player.SetAutoPlay(false);
            // A maze step has no clock, and its guardian may not get the better of a hero who waits.
            player.StandStillAmongFoes(patience: 150);
            player.Expect(
                player.Hero.die || UnitManager.GetEnemy().Exists(foe => !foe.die),
                $"standing still wins nothing in {start.Content} {start.Id}"
            );
            player.AllowingError("_FINISH_REQ", () => player.Wait(5));
        };
}
