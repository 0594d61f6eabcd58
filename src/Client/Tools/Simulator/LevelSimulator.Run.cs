using System.Globalization;

namespace TarvSimulator;

// The run: story missions first, daily missions from level 12, otherwise the best dungeon.
public sealed partial class LevelSimulator
{
    IEnumerator _Simulator()
    {
        if (targetLevel > DictUnitLevel.maxLv)
        {
            Say($"Level {targetLevel} cannot be reached: the level table ends at {DictUnitLevel.maxLv}.");
            yield break;
        }
        Say("Running");
        _AddDayChange(simulateUnit.NewDayStart());
        while (true)
        {
            if (simulateUnit.GetEnableStory() is { } story)
                yield return _SimulateMission(story);
            else if (simulateUnit.remainDailyMission)
                yield return _SimulateDailyMission();
            else if (simulateUnit.GetBestDungeon() is { } best)
            {
                CreateElt(simulateUnit.Play(best)).NogadaElt();
                yield return null;
            }
            else
            {
                endReason = "No normal dungeon can be played any more.";
                break;
            }

            UpdateResultUI();
            scrollbar.Value = 0;
            yield return null;
            if (endReason is not null || isFinish)
                break;
            while (togPause.IsOn)
                yield return null;
        }
        Say(endReason ?? Reached());
    }

    /// <summary>
    /// The summary's time counts the days' skipped hours too: the line names the day and its hour, and how much of that
    /// time was played.
    /// </summary>
    string Reached() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"Finished: Lv {simulateUnit.unitlevel} on day {simulateUnit.day} at {STR.TIME_HHMMSS(playSec % PlayTime.ALL_DAY_SECOND)}, after {STR.TIME_HHMMSS(simulateUnit.m_playTime.playedSec)} of play."
        );

    IEnumerator _SimulateMission(DictMission m)
    {
        if (m.actType == (int)DictMission.ActType.NormalDunClear_ID)
        {
            yield return _SimulateMissionDun(m.targetID, m.goal, m.name);
            if (endReason is not null)
                yield break;
        }
        CreateElt(simulateUnit.Play(m));
        yield return null;
    }

    IEnumerator _SimulateDailyMission()
    {
        if (simulateUnit.GetEnableDaily() is not { } daily)
            yield break;
        if (daily.actType == (int)DictMission.ActType.NormalDunClear && simulateUnit.GetBestDungeon() is { } best)
        {
            int goal = daily.goalDaily + (int)(simulateUnit.unitlevel * daily.goalIncrease);
            yield return _SimulateMissionDun(best.id, goal, daily.name);
        }
        CreateElt(simulateUnit.Play(daily));
        yield return null;
    }

    /// <summary>Plays the best dungeon until this one opens, then this one <paramref name="goal"/> times.</summary>
    /// <remarks>
    /// Neither a pause nor the stop condition holds these runs: a mission's step plays out whole. A dungeon that can
    /// never open ends the run instead, found out before the first run or once a run leaves the choice of dungeons as
    /// it was, since every run after it would be the same.
    /// </remarks>
    IEnumerator _SimulateMissionDun(short dunID, int goal, string mission)
    {
        var dungeon = DictDungeon.Get(dunID);
        if (dungeon is null || !SimulateUnit.CanEverEnter(dungeon))
        {
            endReason = NeverEntered(dunID, mission);
            yield break;
        }
        while (!simulateUnit.CheckDungeon(dungeon))
        {
            if (simulateUnit.GetBestDungeon() is not { } best)
                break;
            var before = simulateUnit.Standing;
            CreateElt(simulateUnit.Play(best));
            yield return null;
            if (simulateUnit.Standing == before && !simulateUnit.CheckDungeon(dungeon))
            {
                endReason = NeverEntered(dunID, mission);
                yield break;
            }
        }
        for (int run = 0; run < goal; run++)
        {
            CreateElt(simulateUnit.Play(dungeon));
            yield return null;
        }
    }

    static string NeverEntered(short dunID, string mission) =>
        $"The target of \"{mission}\", dungeon {dunID}, can never be entered.";
}
