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
                CreateElt(simulateUnit.Play(best))?.NogadaElt();
                yield return null;
            }
            else
                endReason = "No normal dungeon can be played any more.";

            UpdateResultUI();
            scrollbar.Value = 0;
            if (endReason is not null || isFinish)
                break;
            yield return null;
            while (togPause.IsOn)
                yield return null;
        }
        Say(endReason ?? Reached());
    }

    string Reached() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"Finished: Lv {simulateUnit.unitlevel} on day {simulateUnit.day}, {STR.TIME_HHMMSS(playSec)} of play."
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
    /// <remarks>A dungeon that can never open, a pause and the stop condition all hold the catch-up runs.</remarks>
    IEnumerator _SimulateMissionDun(short dunID, int goal, string mission)
    {
        var dungeon = DictDungeon.Get(dunID);
        if (dungeon is null || !SimulateUnit.CanEverEnter(dungeon))
        {
            endReason = $"The target of \"{mission}\", dungeon {dunID}, can never be entered.";
            yield break;
        }
        while (!simulateUnit.CheckDungeon(dungeon))
        {
            if (simulateUnit.GetBestDungeon() is not { } best)
                break;
            CreateElt(simulateUnit.Play(best));
            yield return null;
            if (isFinish)
            {
                endReason = Reached();
                yield break;
            }
            while (togPause.IsOn)
                yield return null;
        }
        for (int run = 0; run < goal; run++)
        {
            CreateElt(simulateUnit.Play(dungeon));
            yield return null;
        }
    }
}
