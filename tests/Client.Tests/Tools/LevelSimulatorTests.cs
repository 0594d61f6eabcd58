/*
 * Runs the level simulator on a handful of table rows and checks when a run stops, what it played
 * and what it writes on the screen. The constructor fills the tables, marks the assets as ready
 * and only then builds the simulator from the screen part of its scene file. A test adds its own
 * missions and dungeons or fills in the input fields, calls OnSimulate, and steps frames with Pass
 * or RunOut. Results are read from the simulated unit, the result rows and the status text.
 */
using System.Globalization;
using Tarnvale.ContentBuilder;
using TarvSimulator;

namespace Tarnvale.Client.Tests;

/// <summary>The simulator's screen, from its own scene, running on a few table rows.</summary>
public sealed class LevelSimulatorTests : PageTest
{
    /// <summary>
    /// The bound on RunOut, so that a run which never becomes idle fails the test instead of
    /// hanging it.
    /// </summary>
    const int MostFrames = 2000;

    readonly LevelSimulator simulator;

    public LevelSimulatorTests()
    {
        // The tables outlive a test, so they are emptied before the rows go in. A level's TotalExp
        // is the experience at which it is left: 100 ends level 1 and 200 ends level 2. Dungeon 1
        // gives 40 a run, so three runs (120) reach level 2 and five (200) reach level 3.
        TableRows.Clear();
        TableRows.Add(
            row => new DictUnitLevel(row),
            Enumerable.Range(1, 20).Select(lv => $"Level={lv} TotalExp={lv * 100}")
        );
        TableRows.Add(
            row => new DictDungeon(row),
            "ID=1 DunType=1 RequireLevel=1 RewardExp=40",
            "ID=10 DunType=2 RequireLevel=1",
            "ID=11 DunType=1 RequireLevel=1 PrevID=10"
        );
        (DictStatic.dunNormalTicketRecoverMin, DictStatic.dungeonTicketMax) = (10, 40);
        new SceneObject(nameof(AssetMgr)).AddComponent<AssetMgr>().StopAllRoutines();
        AssetMgr.ready = true;
        simulator = Make<LevelSimulator>(Screen());
        Pass();
    }

    [Fact]
    public void AMissionWhoseDungeonCanNeverOpenEndsTheRunAndSaysSo()
    {
        // Dungeon 11 needs dungeon 10 cleared first, and 10 is the one row of DunType 2, which the
        // run does not clear.
        TableRows.Add(row => new DictMission(row), "ID=1 Attr=1 ReqLevel=1 ActType=2 TargetID=11 Goal=1");
        simulator.OnSimulate();
        RunOut();
        Assert.Contains("can never be entered", Status);
        Assert.Empty(simulator.Unit.completes);
    }

    /// <summary>Dungeon 3 always outranks dungeon 2, so the dungeon behind 2 never opens; 3 gives nothing more.</summary>
    [Fact]
    public void AMissionWhoseDungeonTheBestRunsNeverOpenEndsTheRunOnceARunChangesNothing()
    {
        TableRows.Add(
            row => new DictDungeon(row),
            "ID=2 DunType=1 RequireLevel=1 PrevID=1",
            "ID=3 DunType=1 RequireLevel=1 PrevID=1",
            "ID=4 DunType=1 RequireLevel=1 PrevID=2"
        );
        TableRows.Add(row => new DictMission(row), "ID=1 Attr=1 ReqLevel=1 ActType=2 TargetID=4 Goal=1");
        simulator.OnSimulate();
        RunOut();
        Assert.Contains("can never be entered", Status);
        // Dungeon 1 opens 2 and 3. The first run of 3 still adds a clear, the second changes
        // nothing, and there the run gives up.
        Assert.Equal([1, 3, 3], simulator.Unit.m_dunClearList);
    }

    /// <summary>Five runs of dungeon 1 reach level 3, which opens dungeon 12 for the mission's one run.</summary>
    [Fact]
    public void APauseWaitsForTheMissionsDungeonRunsToPlayOut()
    {
        TableRows.Add(row => new DictDungeon(row), "ID=12 DunType=1 RequireLevel=3 PrevID=1");
        TableRows.Add(row => new DictMission(row), "ID=1 Attr=1 ReqLevel=1 ActType=2 TargetID=12 Goal=1");
        simulator.OnSimulate();
        Pass();
        // By now the mission is complete, but its six dungeon runs are still being played out on
        // the screen, so the simulator is not yet idle.
        Toggle("TogPause").IsOn = true;
        Pass(1);

        Assert.False(simulator.IsIdle);
        Assert.Equal([1], simulator.Unit.completes);
        Assert.Equal([1, 1, 1, 1, 1, 12], simulator.Unit.m_dunClearList);
        Toggle("TogPause").IsOn = false;
        Pass(0.05f);
        // The six runs above are the mission's; a seventh shows that play resumed.
        Assert.True(simulator.Unit.playCount > 6, "the run goes on");
    }

    [Fact]
    public void GrindingRunsOfOneDungeonShareARowAndTheRunStopsAtItsLevel()
    {
        simulator
            .GetComponentsInChildren<InputField>(includeInactive: true)
            .First(field => field.SceneObject.Name == "InputLevel")
            .Value = "4";
        // With no mission in the tables the unit can only repeat dungeon 1. Level 4 takes 300
        // experience, hence eight runs, and passes three level-ups.
        simulator.OnSimulate();
        RunOut();

        Assert.Equal(4, simulator.Unit.unitlevel);
        Assert.StartsWith("Finished", Status);
        var rows = simulator.Rows.Select(row => row.Name).ToList();
        Assert.Equal(("DayRow", 3), (rows[0], rows.Count(name => name == "LevelUpRow")));
        Assert.Contains(
            simulator.Rows.Select(row => row.GetComponent<LevelSimulatorElt>()),
            row => row is { isNogada: true, repeatTime: > 1 }
        );
    }

    /// <summary>
    /// An hour's play a day: the summary and the day count the hours between play days, and the closing line names
    /// the day, its hour (never 24 or more) and the hours played.
    /// </summary>
    [Fact]
    public void TheClosingLineNamesTheDayItsHourAndTheHoursPlayed()
    {
        Input("InputHours").Value = "1";
        Input("InputLevel").Value = "20";
        simulator.OnSimulate();
        RunOut();

        var clock = simulator.Unit.m_playTime;
        Assert.True(clock.day > 1, "the run takes more than a day");
        Assert.Equal(STR.TIME_HHMMSS(clock.m_playSec), Label("txtTime"));
        Assert.Equal(clock.m_playSec / PlayTime.ALL_DAY_SECOND + 1, clock.day);
        // Earlier days were each played for their full hour, and the current one so far for
        // m_playSecDaily. On day 3 with 600 seconds played that makes 2 x 3600 + 600 = 7800.
        int played = (clock.day - 1) * PlayTime.HOUR_SECOND + clock.m_playSecDaily;
        // Whole days are taken off the clock, which leaves the time since the current day began.
        string hour = STR.TIME_HHMMSS(clock.m_playSec - (clock.day - 1) * PlayTime.ALL_DAY_SECOND);
        Assert.InRange(int.Parse(hour[..2], CultureInfo.InvariantCulture), 0, 23);
        Assert.EndsWith($"on day {clock.day} at {hour}, after {STR.TIME_HHMMSS(played)} of play.", Status);
    }

    InputField Input(string name) =>
        simulator
            .GetComponentsInChildren<InputField>(includeInactive: true)
            .First(field => field.SceneObject.Name == name);

    string Label(string name) => simulator.Transform.FindDeep(name)!.SceneObject.GetComponent<Text>()!.Value;

    void RunOut()
    {
        for (int frame = 0; frame < MostFrames && !simulator.IsIdle; frame++)
            Pass();
        Assert.True(simulator.IsIdle, "the run ends");
    }

    Toggle Toggle(string name) =>
        simulator
            .GetComponentsInChildren<Toggle>(includeInactive: true)
            .First(toggle => toggle.SceneObject.Name == name);

    string Status => simulator.Transform.FindDeep("Status")!.SceneObject.GetComponent<Text>()!.Value;

    /// <summary>The screen of the simulator's scene, without its camera.</summary>
    static string Screen()
    {
        string scene = File.ReadAllText(Path.Combine(Workspace.Root, "content", "scenes", "LevelSimulator.xml"));
        int start = scene.IndexOf("<Screen", StringComparison.Ordinal);
        // IndexOf gives where the closing tag starts, so its length is added to keep the tag
        // inside the slice.
        int end = scene.IndexOf("</Screen>", StringComparison.Ordinal) + "</Screen>".Length;
        return scene[start..end];
    }
}
