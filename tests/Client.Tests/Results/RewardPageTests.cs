/*
 * Adds each reward or attendance page through the page manager, hands it item lists built by
 * Pieces or Gold, lets time run with Pass, and compares the texts and slots then found under it.
 * Back presses and key strikes go in between those waits, so a test follows a reveal step by step.
 * Attendance data, repeat stacks and the notice hold count are static, so those tests either
 * release what they took or compare with the value at the start.
 */
using Tarnvale.Driver;

namespace Tarnvale.Client.Tests;

/// <summary>The reward screens and the attendance boards, on their real templates.</summary>
public sealed class RewardPageTests : ItemTest
{
    [Fact]
    public void TenRewardsComeInTwoBatchesAndTheLastTapCloses()
    {
        var page = PageMgr.Add<PageMultipleReward>();
        page.SetReward(Pieces(10, grade: 2), "Loot", isMustNotImportant: false);
        Pass(2);
        // The title counts rewards shown so far, while the slots are those of the current batch: 8
        // of 10 with 8 slots, then 10 of 10 with 2 slots.
        Assert.Contains("Loot(8/10)", TextsOf(page));
        Assert.Equal(8, SlotsOf(page));

        PressBack();
        Pass(1);
        Assert.Contains("Loot(10/10)", TextsOf(page));
        Assert.Equal(2, SlotsOf(page));

        PressBack();
        Assert.True(page.IsClosing);
    }

    [Fact]
    public void TheKeysThatGoOnInATalkHurryTheRevealAndCloseIt()
    {
        var page = PageMgr.Add<PageMultipleReward>();
        page.SetReward(Pieces(10, grade: 2), "Loot", isMustNotImportant: false);
        Pass(2);

        // Space takes the part of the first back press and Enter that of the second, so either key
        // must both move the page on and be able to close it.
        Strike(Key.Space);
        Pass(1);
        Assert.Contains("Loot(10/10)", TextsOf(page));
        Strike(Key.Enter);
        Assert.True(page.IsClosing);
    }

    /// <summary>Two rows stand 460 wide where the grid fits in that, and as wide as a full row where it would not.</summary>
    [Theory]
    [InlineData(1, 4, 268)]
    [InlineData(3, 4, 364)]
    [InlineData(6, 4, 460)]
    [InlineData(4, 3, 460)]
    [InlineData(2, 1, 460)]
    [InlineData(6, 5, 556)]
    [InlineData(10, 6, 652)]
    public void TheBoardIsAsWideAsItsRowsAndTwoRowsAsWideAsTheirsAllow(int count, int columns, float width) =>
        Assert.Equal(width, PageMultipleReward.BoardWidth(count, columns));

    /// <summary>
    /// All three pieces are of grade 6. After the same wait the reveal has stopped at the first of
    /// them, unless the flag lets it run on to 3.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void AnImportantItemHoldsTheRevealUpUnlessToldNotTo(bool isMustNotImportant, int slots)
    {
        var page = PageMgr.Add<PageMultipleReward>();
        page.SetReward(Pieces(3, grade: 6), "", isMustNotImportant);
        Pass(1);
        Assert.Equal(slots, SlotsOf(page));
    }

    [Fact]
    public void MoneyThatHasNotRisenIsNoReward()
    {
        var page = PageMgr.Add<PageMultipleReward>();
        // The gain is the value less the previous value, here 50 - 50 = 0, so the page shows the
        // text under UI0975 without any time passing.
        page.SetReward(new() { m_listMoneyInfo = [Gold(from: 50, to: 50)] }, "Loot", false);
        Assert.Contains(STR.Get("UI0975"), TextsOf(page));
    }

    [Fact]
    public void SkippingABoxShowsItsRewardAtOnceAndReleasesTheNoticesOnlyOnce()
    {
        // The effect object is served from memory, and the asset manager's routines are stopped as
        // soon as it is added, so none of them runs on during the test.
        AssetStore.Mount(new MemoryAssetSource().Add("cubeboxblue.xml", "<Object><Effect /></Object>"));
        AssetMgr.useBundle = false;
        new SceneObject().AddComponent<AssetMgr>().StopAllRoutines();
        // The hold count is static and may not be zero here, so later checks are relative to it.
        int holds = PopupNoty.preventNotyPageCnt;
        var page = PageMgr.Add<PageRandomBoxReward>();
        page.SetReward(Pieces(1, grade: 2), "Loot", false);
        Pass(1);
        Assert.Equal((0, holds + 1), (SlotsOf(page), PopupNoty.preventNotyPageCnt));

        PressBack();
        Pass(0.5f);
        // No time passes between the skip and the count, so the slot has to appear within the call
        // itself.
        page.OnSkip();
        Assert.Equal(1, SlotsOf(page));
        Assert.DoesNotContain(STR.Get("REWARD_SKIP"), TextsOf(page));

        PressBack();
        Pass(1);
        Assert.False(page);
        // A second release, by the skip or by the closing press, would leave the count one below
        // where it started.
        Assert.Equal(holds, PopupNoty.preventNotyPageCnt);
    }

    [Fact]
    public void AStoppedSeriesListsItsRunsAndAForgottenOneNothing()
    {
        PageRepeat.StackItem(Pieces(1, grade: 2));
        // Without this the first piece would still be stacked and the page would list three runs,
        // not two.
        PageRepeat.Forget();
        PageRepeat.StackItem(new() { m_listMoneyInfo = [Gold(from: 100, to: 700)] });
        PageRepeat.StackItem(Pieces(6, grade: 2));
        PageRepeat.Stop();
        Pass(1);

        var page = Page.Obj<PageStackReward>()!;
        // The money run has no slots and shows 700 - 100 = 600 as text. The run of six pieces
        // shows just 4 slots.
        Assert.Equal([0, 4], page.GetComponentsInChildren<StackRewardElt>().Select(SlotsOf));
        Assert.Contains("600", TextsOf(page));
    }

    [Fact]
    public void ARewardRowKeepsOnlyItsLatestRewards()
    {
        var row = Place<RewardElt>("<RewardRow />");
        row.SetInfo([Gold(0, 1), Gold(0, 2), Gold(0, 3)]);
        // The second list is shorter than the first and opens with an empty entry, so old texts
        // must go from both the reused places and the surplus one.
        row.SetInfo([new VItemInfo(), Gold(0, 40)]);
        Assert.Equal(["40"], TextsOf(row));
    }

    [Fact]
    public void ADayThatIsClaimedCountsTowardsTheTotalAndAResetStartsOver()
    {
        const byte Common = (byte)EAttendType.eCommon;
        var page = PageMgr.Add<PageAttendance>();
        page.SetAttendData(
            new()
            {
                m_byAttendType = Common,
                m_byAttendDay = 3,
                m_bAttendToday = false,
            },
            new() { m_byAttendDay = 2, m_byRewardReceipt = 2 }
        );
        Pass(1.5f);
        // Days 1 and 2 are claimed, day 3 is due and day 4 is ahead. Both totals up to 2 have been
        // received.
        Assert.Equal(("xx!.", "xx.."), Boards());
        // Both boards number their rewards, but a day of the calendar is not a total of days attended.
        Assert.NotEqual(DateOf("Days"), DateOf("Totals"));

        // Claiming day 3 with the increase raises the total from 2 to 3, which makes the third
        // total due in turn.
        PageBaseAttendance.Data!.RewardReceiptAttendInfo(Common, 3, bAccureIncrease: true);
        Pass(1);
        Assert.Equal(("xxx.", "xx!."), Boards());

        // The reset empties the calendar and makes its first day due, but leaves the totals alone.
        // The boards follow without a wait.
        PageBaseAttendance.Data.ResetAttendInfo();
        Assert.Equal(("!...", "xx!."), Boards());

        page.ClosePage();
        Pass(1);
        Assert.Null(PageBaseAttendance.Data);

        (string, string) Boards() => (Marks("Days"), Marks("Totals"));

        string DateOf(string board) =>
            page
                .Transform.FindDeep(board)!
                .GetComponentsInChildren<AttendanceElt>()[3]
                .Transform.FindDeep("textDate")!
                .GetComponent<Text>()!
                .Value;

        // The state serves as an index into the string: 0 gives a dot, 1 an exclamation mark and 2
        // an x. The first four entries are read.
        string Marks(string board) =>
            string.Concat(
                page.Transform.FindDeep(board)!
                    .GetComponentsInChildren<AttendanceElt>()
                    .Take(4)
                    .Select(day => ".!x"[(int)day.state])
            );
    }

    static int SlotsOf(Component shown) => shown.GetComponentsInChildren<UISlot>().Length;

    static VItemInfo Gold(int from, int to) =>
        new()
        {
            m_byType = (byte)EItemType.Gold,
            m_nPrevValue = from,
            m_nValue = to,
        };

    static VItemList Pieces(int count, int grade) =>
        new()
        {
            m_listEquipInfo =
            [
                .. Enumerable.Range(0, count).Select(_ => SampleItems.Piece(EEquipPartType.eRing, grade)),
            ],
        };
}
