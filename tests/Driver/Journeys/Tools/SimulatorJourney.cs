/*
 * Drives the level simulator through its own input fields and buttons, in one sitting that makes
 * two runs. The first run goes to level 30 and is checked against the simulated hero, the status
 * text, the summary and the rows. The second reuses the same simulator with a level past the
 * table's end, so it has to come after the first has finished.
 */
using Tarnvale.Client.App;
using Tarnvale.Client.Session;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using TarvSimulator;

namespace Tarnvale.Driver;

/// <summary>The level simulator plays a fresh hero to level 30 on the shipped tables, and refuses a level beyond them.</summary>
sealed class SimulatorJourney : Journey
{
    const int Target = 30;
    const float RunSeconds = 600;

    public override Action<Player>[] Sittings => [ReachesLevel30];

    static void ReachesLevel30(Player player)
    {
        player.Launch(new DirectStart(EditorContents.LevelSimulator));
        player.WaitFor(() => AssetMgr.ready);
        var simulator = player.WaitFor<LevelSimulator>();

        player.Type("InputHours", "3");
        player.Type("InputLevel", $"{Target}");
        player.Tap("BtnSimulate");
        // Waiting for more than 20 rows takes the picture once the list has filled; the wait for
        // idle below gets its own, much longer limit.
        player.WaitFor(() => simulator.Rows.Count > 20);
        player.Picture("simulator-running");
        player.WaitFor(() => simulator.IsIdle, RunSeconds);

        var hero = simulator.Unit;
        player.Expect(hero.unitlevel == Target, "the run stops at the level it was given");
        player.Expect(hero.day > 1, "three hours a day take more than one day to level 30");
        player.Expect(player.Read("Status").StartsWith("Finished", StringComparison.Ordinal));
        player.Expect(player.Read("Summary/txtLevel") == $"{Target}", "the summary shows the level");
        player.Expect(player.Read("Summary/txtGold").Length > 0, "the summary shows the gold");
        player.Expect(
            simulator.Rows.Any(row => row.Name.StartsWith("LevelUpRow", StringComparison.Ordinal)),
            "level-ups have rows"
        );
        player.Picture("simulator-finished");

        ToLevelBeyondTheTable(player, simulator);
    }

    /// <summary>
    /// Needs a simulator that has just finished a run: its old rows and its level 30 are what the
    /// last two checks expect to be gone.
    /// </summary>
    static void ToLevelBeyondTheTable(Player player, LevelSimulator simulator)
    {
        // Derived from maxLv so that it stays out of reach if the table grows: a maximum of 50
        // would give 60.
        int beyond = DictUnitLevel.maxLv + 10;
        player.Type("InputLevel", $"{beyond}");
        player.Tap("BtnSimulate");
        player.WaitFor(() => simulator.IsIdle);
        player.Expect(player.Read("Status").Contains("cannot be reached"), "an unreachable level ends the run at once");
        player.Expect(simulator.Rows.Count == 0);
        player.Expect(player.Read("Summary/txtLevel") == "1", "the summary is the fresh hero's, not the last run's");
    }
}
