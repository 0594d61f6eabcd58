using System.Globalization;

namespace TarvSimulator;

// The list: one row a play, a repeated dungeon counted on its row, and a row for each day and level.
public sealed partial class LevelSimulator
{
    const string DayLabel = "Day";
    const string RewardLabel = "Reward";
    const string LevelLabel = "Level";
    const string DurationLabel = "Dur";

    LevelSimulatorElt CreateElt(PlayResult result)
    {
        if (result.isDayChange)
            _AddDayChange(simulateUnit.NewDayStart());
        var row = GetLastElt() is { } last && last.CheckRepeat(result) ? Repeated(last) : _AddElt(result);
        if (result.isLevelup)
            _AddLevelup();
        scrollbar.Value = 0;
        return row;
    }

    static LevelSimulatorElt Repeated(LevelSimulatorElt row)
    {
        row.Repeat();
        return row;
    }

    /// <summary>The last row, when it shows a play.</summary>
    LevelSimulatorElt? GetLastElt() => listElts.Count < 2 ? null : listElts[^1].GetComponent<LevelSimulatorElt>();

    LevelSimulatorElt _AddElt(PlayResult result)
    {
        var row = Instantiate(resultRow, rtContent);
        row.Transform.InitTransform();
        row.SceneObject.SetActive(true);
        row.Set(result);
        listElts.Add(row.SceneObject);
        row.SceneObject.SetActive(row.IsDaily ? togDailyShow.IsOn : togDetailLog.IsOn);
        return row;
    }

    /// <summary>Lists the day's common attendance; the newcomers' is paid without a row.</summary>
    void _AddDayChange(PlayResult.Reward reward)
    {
        var row = NewRow(dayRow);
        Child(row, DayLabel).Value = simulateUnit.day.ToString(CultureInfo.InvariantCulture) + DayLabel;
        var rewards = Child(row, RewardLabel);
        rewards.Value = "";
        foreach (var item in reward.rewards)
            rewards.Value += CommonUI.GetItemName(item.m_byType) + " ";
    }

    void _AddLevelup()
    {
        var row = NewRow(levelUpRow);
        Child(row, LevelLabel).Value = "Lv " + simulateUnit.unitlevel.ToString(CultureInfo.InvariantCulture);
        Child(row, DurationLabel).Value = STR.TIME(playSec, 2, true);
    }

    SceneObject NewRow(SceneObject template)
    {
        var row = Instantiate(template, rtContent);
        row.Transform.InitTransform();
        row.SetActive(true);
        listElts.Add(row);
        return row;
    }

    static Text Child(SceneObject row, string name) =>
        row.Transform.FindDeep(name)?.SceneObject.GetComponent<Text>()
        ?? throw new InvalidOperationException($"A row lacks its {name} text");
}
