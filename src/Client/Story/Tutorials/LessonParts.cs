namespace Tarnvale.Client.Story;

/// <summary>
/// A lesson falls into parts, each ending where the lesson waits for the screen to clear. A part that leads to a press
/// which the player has already made alone is learnt, and passed over; a lesson whose every part is learnt is learnt.
/// </summary>
static class LessonParts
{
    /// <summary>The presses that a player may find before a lesson leads to them, and whether what each does is done.</summary>
    static readonly Dictionary<string, Func<bool>> MadeAlone = new()
    {
        ["TagBtnLevelUp"] = static () => AccountData.AllEquipList.Exists(static piece => piece.m_nExp > 0),
        ["TagBtnSkillUp"] = static () =>
            AccountData.hasUnits.Values.Any(static hero => hero.m_dictSkillInfo.Values.Any(IsRaised)),
    };

    /// <summary>The rows of the parts that are not yet learnt, in order.</summary>
    public static List<DictTutorial> StillToLearn(List<DictTutorial> rows) =>
        [.. Split(rows).Where(part => !IsLearnt(part)).SelectMany(part => part)];

    public static bool AllLearnt(List<DictTutorial> rows) =>
        Split(rows) is { Count: > 0 } parts && parts.TrueForAll(IsLearnt);

    static bool IsRaised(VSkillInfo skill) => skill.m_sLevel > 1;

    static bool IsLearnt(List<DictTutorial> part) =>
        part.Exists(row =>
            row.action == DictTutorial.Action.CurtainClick && MadeAlone.TryGetValue(row.tag, out var made) && made()
        );

    static List<List<DictTutorial>> Split(List<DictTutorial> rows)
    {
        List<List<DictTutorial>> parts = [];
        List<DictTutorial> part = [];
        foreach (var row in rows)
        {
            part.Add(row);
            if (row.action != DictTutorial.Action.WaitUIClear)
                continue;
            parts.Add(part);
            part = [];
        }
        if (part.Count > 0)
            parts.Add(part);
        return parts;
    }
}
