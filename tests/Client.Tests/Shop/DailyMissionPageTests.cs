/*
 * Puts daily mission records into AccountData, opens PageDailyMission, lets frames pass and reads
 * the result off the page's elements. The records go in before the page is added, so the page has
 * them from its first frame. Grey is recognised by the drawing: a Graphic counts as grey when it
 * has a Material set.
 */
namespace Tarnvale.Client.Tests;

/// <summary>The daily missions page on its real template and tables.</summary>
public sealed class DailyMissionPageTests : StoryTest
{
    [Fact]
    public void AMissionWhoseRewardWasHandedOutGreysItsRewardsAndItsNpcAndNoOtherDoes()
    {
        var rows = DictMissionDaily.GetAll().Values.Take(2).ToList();
        // Both missions are finished, 2 of 2, and differ only in the reward flag, so the grey must
        // come from the flag and not from the progress.
        AccountData.UpdateDailyMission(
            [Record(rows[0].id, rewarded: true), Record(rows[1].id, rewarded: false)],
            new VMissionDailyCountInfo()
        );
        var page = PageMgr.Add<PageDailyMission>();
        Pass(1);

        Assert.True(Greyed(page, rows[0].id));
        Assert.False(Greyed(page, rows[1].id));
    }

    [Fact]
    public void OnlyAStepWhoseRewardWasPaidIsGrey()
    {
        AccountData.UpdateDailyMission(
            [],
            new VMissionDailyCountInfo { m_sDailyProgressCount = 3, m_sDailyRewardReceiveCount = 1 }
        );
        var page = PageMgr.Add<PageDailyMission>();
        Pass(2);

        var steps = page.GetComponentsInChildren<MissionAccureRewardElt>();
        // The list also fixes the number and the order of the steps: exactly three, the paid one
        // first.
        Assert.Equal([true, false, false], steps.Select(IsGrey));

        static bool IsGrey(MissionAccureRewardElt step) =>
            step.GetComponentInChildren<UISlot>()!.GetComponentsInChildren<Graphic>().All(g => g.Material is not null);
    }

    [Fact]
    public void AMissionOfOneRunSaysSoInItsOwnWords()
    {
        var records = DictMissionDaily.GetAll().Values.Select(row => Record(row.id, rewarded: false)).ToList();
        // Record gives each mission a goal of 2; it is overwritten so that every row of the table
        // is shown with a single run.
        records.ForEach(record => record.m_nGoalCount = 1);
        AccountData.UpdateDailyMission(records, new VMissionDailyCountInfo());
        var page = PageMgr.Add<PageDailyMission>();
        Pass(1);

        var shown = page.GetComponentsInChildren<Text>().Select(text => text.Value).ToList();
        // Proves that mission texts are on the page at all. Without it the next check would also
        // pass on an empty page.
        Assert.Contains(shown, text => text.Contains("gold vault"));
        // The leading space keeps a text such as "11 times" from matching.
        Assert.DoesNotContain(shown, text => text.Contains(" 1 times"));
    }

    /// <summary>The NPC's portrait and every reward slot are drawn grey.</summary>
    static bool Greyed(Page page, short id)
    {
        var element = page.Transform.FindDeep($"Mission{id}")!;
        var portrait = element.GetComponentInChildren<PortraitRounded>()!.GetComponent<Graphic>()!;
        var slots = element.GetComponentsInChildren<UISlot>();
        // All is true for an empty sequence, so a mission without slots would otherwise pass as
        // grey.
        Assert.NotEmpty(slots);
        bool slotsGrey = slots.All(slot => slot.GetComponentsInChildren<Graphic>().All(g => g.Material is not null));
        return portrait.Material is not null && slotsGrey;
    }

    static VMissionDailyInfo Record(short id, bool rewarded) =>
        new()
        {
            m_sMissionDailyID = id,
            m_bProgress = true,
            m_nProgressCount = 2,
            m_nGoalCount = 2,
            m_bRewardReceipt = rewarded,
        };
}
