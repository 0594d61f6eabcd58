/*
 * Launches the level simulator directly, fills in its form, runs it and takes one picture of the
 * finished table.
 */
using Tarnvale.Client.App;
using Tarnvale.Client.Session;
using Tarnvale.Client.Worlds;
using TarvSimulator;

namespace Tarnvale.Driver;

/// <summary>The level simulator after a hero of two hours a day has reached level 15.</summary>
sealed class SimulatorShots : ShotGroup
{
    public override IEnumerable<Shot> Shots => [new("simulator", Runs)];

    public override void Enter(Player player)
    {
        player.Launch(new DirectStart(EditorContents.LevelSimulator));
        player.WaitFor(() => AssetMgr.ready);
    }

    public override void Return(Player player) { }

    static void Runs(Player player)
    {
        var simulator = player.WaitFor<LevelSimulator>();
        player.Type("InputHours", "2");
        player.Type("InputLevel", "15");
        player.Tap("BtnSimulate");
        // Being idle is not enough, as that can also hold before the run has begun; rows must have
        // come in too.
        player.WaitFor(() => simulator.IsIdle && simulator.Rows.Count > 0, 300);
    }
}
