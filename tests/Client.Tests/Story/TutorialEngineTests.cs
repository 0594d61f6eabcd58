/*
 * Drives TutorialMgr through short lessons whose steps each test writes as table rows with Add.
 * Check is handed lessons in order of preference and tells whether one was started; frames then
 * pass until the curtain shows a target or noRun holds. TutorialPrefs keeps the marks of lessons
 * already learnt, so the tests read it to see when a lesson is marked. The mission lists, the
 * hero's gear and skills, and the curtain template are shared state that must be set before Check
 * is called.
 */
using Lesson = Tarnvale.Core.Foundation.TutorialType.Unit;

namespace Tarnvale.Client.Tests;

public sealed class TutorialEngineTests : HudTest
{
    /// <summary>
    /// Stands for an ordinary lesson here: starting it marks it as experienced.
    /// </summary>
    const Lesson First = Lesson.NOT_USE_;
    /// <summary>
    /// Can be run without leaving a mark, which the second test asserts.
    /// </summary>
    const Lesson Training = Lesson.GuardTrainging;

    public TutorialEngineTests() => Enter();

    [Fact]
    public void ATutorialWaitsForItsPredecessorAndOneThatWaitsForAMissionHoldsUpTheRest()
    {
        AccountData.MissionInfo = new([], []);
        Add(First, "PrevID=-1 Action=0");
        // Neither lesson may start: one waits for a mission and the other for its predecessor.
        Assert.False(TutorialMgr.Check(Lesson.MoveTown, Lesson.StoryGuide));
        // First could start by itself, as the next check shows, so false here means that
        // WeaponEquip stops the search before First is reached.
        Assert.False(TutorialMgr.Check(Lesson.WeaponEquip, First));

        // StoryGuide lacks its predecessor but only gets passed over, so the search goes on to
        // First.
        Assert.True(TutorialMgr.Check(Lesson.StoryGuide, First));
        // No frame has passed since Check, so the mark is set at the start of the lesson and not
        // at its end.
        Assert.True(TutorialPrefs.IsExperienced(First) && !TutorialPrefs.IsExperienced(Lesson.StoryGuide));
        Assert.False(TutorialMgr.Check(First));
    }

    [Fact]
    public void StepsWithoutATargetArePassedOverAndATrainingStaysUnmarked()
    {
        int ends = 0;
        // A named local function, so that the same handler can be taken off again below.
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
        // Given several lessons, isRun is true if one of them is running; given none, it asks
        // whether anything runs.
        Assert.True(TutorialMgr.isRun() && TutorialMgr.isRun(First, Training) && !TutorialMgr.isRun(First));
        PassUntil(TutorialMgr.noRun);
        // The event is static and would otherwise keep this handler for later tests.
        BroadCaster.OnTutorialRunFinish -= Count;
        Assert.Equal((1, false), (ends, TutorialPrefs.IsExperienced(Training)));
    }

    [Fact]
    public void ASpotlightAdmitsOnlyItsControlAndLiftsWhenThatGoes()
    {
        WorldRes.single.templateCurtain = Template.Load("Curtain");
        // The buttons are 50 high and stand 60 apart, so the middle of one never lies on another.
        var (target, disabled) = (AddButton("TagTarget", y: 0), AddButton("TagDisabled", y: 60));
        disabled.Interactable = false;
        // A page may also switch a button off, as the skill page does with a level that is out of reach.
        AddButton("TagSwitchedOff", y: 120).Enabled = false;
        Add(
            Training,
            "PrevID=-1 Action=2 TagTarget=TagDisabled",
            "Action=2 TagTarget=TagSwitchedOff",
            "Action=2 TagTarget=TagTarget"
        );
        TutorialMgr.Check(Training);
        Pass(1);
        // The first two steps name buttons that cannot be pressed, so the curtain must have
        // arrived at the third without a tap.
        Assert.Same(target.Transform, Curtain.Target);
        Assert.Same(target.Transform, HitTester.TopHit(MiddleOf(target))!.Transform);
        // The curtain covers the rest of the screen, so a hit at this button's middle lands on
        // something else.
        Assert.NotSame(disabled.Transform, HitTester.TopHit(MiddleOf(disabled))!.Transform);

        // The lesson is waiting for a press that can no longer come; it has to end by itself.
        EngineObject.Destroy(target.SceneObject);
        PassUntil(TutorialMgr.noRun);
    }

    /// <summary>The first part leads to the workshop's level-up, the second to a skill's.</summary>
    [Theory]
    [InlineData(false, false, "TagBtnLevelUp TagBtnSkillUp")]
    [InlineData(false, true, "TagBtnLevelUp")]
    [InlineData(true, false, "TagBtnSkillUp")]
    [InlineData(true, true, "")]
    public void APartOfALessonThatLeadsToAPressMadeAloneIsPassedOver(bool gearLevelled, bool skillRaised, string led)
    {
        WorldRes.single.templateCurtain = Template.Load("Curtain");
        Button[] buttons = [AddButton("TagBtnLevelUp", y: 0), AddButton("TagBtnSkillUp", y: 60)];
        Add(First, "PrevID=-1 Action=2 TagTarget=TagBtnLevelUp", "Action=5", "Action=2 TagTarget=TagBtnSkillUp");
        var hero = AccountData.CurrentUnit!;
        // Experience above 0 on a piece of gear is what counts as a level-up already made;
        // likewise a skill level above 1 in the next line.
        hero.m_listEquipInfo.Add(new() { m_nExp = gearLevelled ? 12 : 0 });
        hero.m_dictSkillInfo[1] = new() { m_sID = 1, m_sLevel = (short)(skillRaised ? 2 : 1) };

        List<string> pressed = [];
        // Two rounds are enough, one for each button, and the bound keeps a curtain that never
        // lifts from looping forever.
        if (TutorialMgr.Check(First))
            for (int step = 0; step < buttons.Length && !TutorialMgr.noRun(); step++)
            {
                PassUntil(() => Curtain.Target is not null || TutorialMgr.noRun());
                // Finds nothing if the lesson ended while waiting, so nothing is recorded or
                // tapped then.
                if (Array.Find(buttons, button => button.Transform == Curtain.Target) is { } shown)
                {
                    pressed.Add(shown.SceneObject.Name);
                    Tap(shown);
                }
            }
        PassUntil(TutorialMgr.noRun);
        // With plain gear and a raised skill, only the first part is shown, giving
        // "TagBtnLevelUp"; with both done beforehand the list is empty.
        Assert.Equal(led, string.Join(' ', pressed));
        // Holds in all four cases, even where no button was ever shown.
        Assert.True(TutorialPrefs.IsExperienced(First));
    }

    [Fact]
    public void ALessonLearntAloneIsMarkedOnlyOnceItIsDue()
    {
        AccountData.MissionInfo = new([], []);
        Add(First, "PrevID=7 Action=2 TagTarget=TagBtnLevelUp");
        Add(Training, "PrevID=-1 Action=0");
        // This alone would let First's only step be passed over, yet the lesson must stay unmarked
        // while its predecessor is missing.
        AccountData.CurrentUnit!.m_listEquipInfo.Add(new() { m_nExp = 12 });

        Assert.False(TutorialMgr.Check(First));
        Assert.False(TutorialPrefs.IsExperienced(First));

        TutorialPrefs.Experienced(Lesson.StoryGuide);
        // One call does both: First is marked without being run, and the search goes on to start
        // Training.
        Assert.True(TutorialMgr.Check(First, Training));
        Assert.True(TutorialPrefs.IsExperienced(First) && TutorialMgr.isRun(Training));
    }

    /// <summary>
    /// The tag doubles as the object's name, which is what the lesson test collects in its list of
    /// presses.
    /// </summary>
    static Button AddButton(string tag, float y)
    {
        var rect = UIRect.Create(tag, Hud.Transform);
        (rect.Size, rect.AnchoredPosition) = (new(300, 50), new(0, y));
        rect.SceneObject.AddComponent<Image>();
        rect.SceneObject.SetTagA(tag, overwrite: true);
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// Each step becomes one row, and the rows of a lesson share its ID; only the first row carries
    /// PrevID in these tests.
    /// </summary>
    static void Add(Lesson lesson, params string[] steps) =>
        TableRows.Add(row => new DictTutorial(row), steps.Select(step => $"ID={(int)lesson} {step}"));
}
