using Lesson = Tarnvale.Core.Foundation.TutorialType.Unit;

namespace Tarnvale.Client.Tests;

public sealed class TutorialEngineTests : HudTest
{
    const Lesson First = Lesson.NOT_USE_;
    const Lesson Training = Lesson.GuardTrainging;

    public TutorialEngineTests() => Enter();

    [Fact]
    public void ATutorialWaitsForItsPredecessorAndOneThatWaitsForAMissionHoldsUpTheRest()
    {
        Add(First, "PrevID=-1 Action=0");
        Assert.False(TutorialMgr.Check(Lesson.MoveTown, Lesson.StoryGuide));
        Assert.False(TutorialMgr.Check(Lesson.WeaponEquip, First));

        Assert.True(TutorialMgr.Check(Lesson.StoryGuide, First));
        Assert.True(TutorialPrefs.IsExperienced(First) && !TutorialPrefs.IsExperienced(Lesson.StoryGuide));
        Assert.False(TutorialMgr.Check(First));
    }

    [Fact]
    public void StepsWithoutATargetArePassedOverAndATrainingStaysUnmarked()
    {
        int ends = 0;
        void Count() => ends++;
        Add(
            Training,
            "PrevID=-1 Action=2 TagTarget=TagNowhere",
            "Action=3 TagTarget=TagNowhere",
            "Action=6 TagTarget=Radio",
            "Action=5"
        );
        BroadCaster.OnTutorialRunFinish += Count;

        Assert.True(TutorialMgr.Check(Training));
        Assert.True(TutorialMgr.isRun() && TutorialMgr.isRun(First, Training) && !TutorialMgr.isRun(First));
        PassUntil(TutorialMgr.noRun);
        BroadCaster.OnTutorialRunFinish -= Count;
        Assert.Equal((1, false), (ends, TutorialPrefs.IsExperienced(Training)));
    }

    static void Add(Lesson lesson, params string[] steps) =>
        TableRows.Add(row => new DictTutorial(row), steps.Select(step => $"ID={(int)lesson} {step}"));
}
