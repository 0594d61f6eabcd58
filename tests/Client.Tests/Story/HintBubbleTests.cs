/*
 * Checks the two hint bubbles: the guide, which suggests gear and daily rewards, and the story
 * bubble, which names the next NPC. The constructor builds both from one template and lets two
 * seconds pass, so that each test starts from settled bubbles. A test then changes the account or
 * hides a bubble, passes time and reads the texts that are left.
 */
using Mission = Tarnvale.Client.Session.AccountData.Mission;

namespace Tarnvale.Client.Tests;

public sealed class HintBubbleTests : StoryTest
{
    readonly QuickGuideUI guide;
    readonly QuickStoryUI story;

    public HintBubbleTests()
    {
        AccountData.CurrentUnit!.m_unTutoUnit = ulong.MaxValue;
        var bubbles = Template.Load("Guides").Instantiate(root.Transform);
        (guide, story) = (
            bubbles.GetComponentInChildren<QuickGuideUI>()!,
            bubbles.GetComponentInChildren<QuickStoryUI>()!
        );
        Pass(2);
    }

    [Fact]
    public void GearFoundLaterIsSuggested()
    {
        Assert.Empty(TextsOf(guide));
        Driver.SampleItems.Piece(EEquipPartType.eWeapon, grade: 2);
        Pass(7);
        Assert.Contains("Weapon", Assert.Single(TextsOf(guide)));
    }

    [Fact]
    public void TheHintAtADailyRewardGoesOnceItIsCollected()
    {
        short daily = DictMissionDaily.GetAll().Keys.First();
        Mission.InitDailyMissions([
            new()
            {
                // A count of 1 out of 1 makes the mission complete with its reward still
                // uncollected, which is the state that the hint is for.
                m_sMissionDailyID = daily,
                m_bProgress = true,
                m_nProgressCount = 1,
                m_nGoalCount = 1,
            },
        ]);
        Pass(7);
        Assert.Equal([STR.Get("UI0503")], TextsOf(guide));

        Mission.RewardACK(daily);
        Pass(7);
        Assert.Empty(TextsOf(guide));
    }

    [Fact]
    public void TheStoryBubbleNamesTheNextNpcAndMovesOnWithTheStory()
    {
        Assert.Equal(["A Bell in the Night", "0/1", "Speak to [Elder Maren]."], TextsOf(story));
        Mission.RewardACK(1000);
        Pass(1);
        Assert.Equal(["Wet Post", "0/1", "Speak to [Smith Garrick]."], TextsOf(story));
    }

    [Fact]
    public void ABubbleCalledBackInTheMiddleOfItsHideShowsAgain()
    {
        story.Hide(autoDeactivate: true);
        // The hide is still running after 0.3 seconds, whereas the last test finds it finished
        // after 1.2. Clearing the flag in between has to bring the bubble back.
        Pass(0.3f);
        story.autoDeactivateOnHide = false;
        Pass(3);
        Assert.NotEmpty(TextsOf(story));
    }

    [Fact]
    public void ABubbleWithNothingToSayIsStillSwitchedOffWithTheHud()
    {
        story.Hide(autoDeactivate: true);
        guide.Hide(autoDeactivate: true);
        Pass(1.2f);
        Assert.False(story.SceneObject.ActiveSelf || guide.SceneObject.ActiveSelf);
    }
}
