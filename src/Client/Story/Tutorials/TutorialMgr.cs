using Lesson = Tarnvale.Core.Foundation.TutorialType.Unit;

namespace Tarnvale.Client.Story;

/// <summary>Plays one tutorial at a time, on the world's object. Pages and places offer it those that suit the moment.</summary>
public sealed partial class TutorialMgr : Component
{
    public static TutorialMgr? mgr;

    /// <summary>The tutorial dungeon is marked when it is finished, and the trainings may be repeated.</summary>
    static readonly Lesson[] Unmarked =
    [
        Lesson.TutorialGrave,
        Lesson.GuardTrainging,
        Lesson.DodgeTrainging,
        Lesson.PGuardTrain,
        Lesson.UnGuardTrain,
    ];

    TutorialType curProgressType = TutorialType.None;

    static bool MayTeachMoving =>
        AccountData.Mission.firstStoryStarted
        && World.single
        && World.single.pad is { SceneObject.ActiveInHierarchy: true };

    public static bool noRun() => !mgr || mgr.curProgressType == TutorialType.None;

    /// <summary>Whether one of these tutorials runs; with none named, whether any does.</summary>
    public static bool isRun(params TutorialType[]? tutoTypes) =>
        !noRun() && (tutoTypes is null or [] || tutoTypes.Contains(mgr!.curProgressType));

    /// <summary>Starts the first of these that is due, unless that one still waits for a mission.</summary>
    public static bool Check(params TutorialType[] arguTypes)
    {
        if (PageTalk.active)
        {
            Log.Info("Check Tutorial on PageTalk");
            return false;
        }
        if (!World.single)
            return false;
        foreach (var type in arguTypes)
        {
            if (!IsDue(type))
                continue;
            if (AwaitsMission(type))
                return false;
            if (!Unmarked.Contains(type))
                TutorialPrefs.Experienced(type);
            if (IsLearntAlready(type))
                continue;
            mgr = World.single.SceneObject.GetOrAddComponent<TutorialMgr>();
            mgr.StartRoutine(mgr.Run(type));
            return true;
        }
        return false;
    }

    static bool IsDue(TutorialType type)
    {
        if (type == Lesson.MoveTown && !MayTeachMoving)
            return false;
        var previous = DictTutorial.GetPrevType(type);
        bool done = TutorialPrefs.IsExperienced(type);
        bool previousDone = TutorialPrefs.IsExperienced(previous);
        Log.Info($"{type}: {done}, {(previous is null ? "" : $"{previous}: {previousDone}")}");
        return !done && previousDone;
    }

    /// <summary>
    /// A player who has already done alone all that a lesson leads to has learnt it: it is marked as it would be at its
    /// start, but not played, and the offer goes on to the next.
    /// </summary>
    static bool IsLearntAlready(TutorialType type) => DictTutorial.Get(type) is { } rows && LessonParts.AllLearnt(rows);

    static bool AwaitsMission(TutorialType type) =>
        DictTutorial.GetPrevMission(type) is > 0 and var mission
        && AccountData.Mission.GetState(mission) != EMissionState.Rewarded;

    IEnumerator Run(TutorialType type)
    {
        if (DictTutorial.Get(type) is not { } lesson)
            yield break;
        var rows = LessonParts.StillToLearn(lesson);
        curProgressType = type;
        yield return PageMgr.ICloseAllPage();
        for (int i = 0; i < rows.Count; )
        {
            var talks = rows.Skip(i).TakeWhile(row => row.action == DictTutorial.Action.Talk).ToList();
            yield return talks.Count > 0 ? Talk(talks) : Step(rows[i]);
            i += Math.Max(1, talks.Count);
        }
        if (type == Lesson.TutorialGrave)
            TutoGraveDesc.OnStartMove();
        curProgressType = TutorialType.None;
        BroadCaster.OnTutorialRunFinish();
        World.single.StartCheckMyUnitFreshRun();
    }
}
