/*
 * Fills the mail page with mail made by hand and checks its tabs, rows, attachments, alarm and
 * time left. Mail for a hero stands in the first tab and mail for the account in the second. Rows
 * and attachments appear over time, so the tests pass a short while to stop midway and a full
 * second to let everything settle.
 */
namespace Tarnvale.Client.Tests;

public sealed class MailBoxTests : ItemTest
{
    const short ForHero = 1;
    const short ForAccount = 0;

    readonly PagePost page;

    public MailBoxTests() => page = PageMgr.Add<PagePost>();

    long[] Rows => [.. page.GetComponentsInChildren<PostElt>().Select(row => row.GetUID())];
    float BoardWidth => ((UIRect)page.Transform.FindDeep("Board")!).Width;

    [Fact]
    public void AChangeOfTabStopsTheOldTabsRows()
    {
        // After 0.05 s the twenty rows are still being added. If the tab change did not stop that
        // work, hero mail would turn up beside mail 99.
        page.SetInfo([.. Enumerable.Range(1, 20).Select(uid => Mail(uid, ForHero)), Mail(99, ForAccount)]);
        Pass(0.05f);
        ShowTab(1);
        Pass(1);

        Assert.Equal([99], Rows);
    }

    [Fact]
    public void AChangeOfMailStopsTheOldMailsAttachments()
    {
        // The same holds for attachments: five are still being laid out when mail 2, which has
        // one, is chosen.
        page.SetInfo([Mail(1, ForHero, attachments: 5), Mail(2, ForHero, attachments: 1)]);
        Pass(0.05f);
        page.ClickPost(2);
        Pass(1);

        Assert.Single(page.GetComponentsInChildren<UISlot>());
    }

    [Fact]
    public void TheBoardFollowsATabThatChangesWhileItMoves()
    {
        page.SetInfo([Mail(1, ForHero)]);
        Pass(1);
        float wide = BoardWidth;

        ShowTab(1);
        Pass(0.1f);
        // The board is caught on its way to the narrower width, then turned back, and must end at
        // exactly the width it had before.
        Assert.True(BoardWidth < wide);
        ShowTab(0);
        Pass(1);

        Assert.Equal(wide, BoardWidth);
    }

    [Fact]
    public void TakingAllLeavesTheOtherTabAndItsAlarm()
    {
        var unread = Mail(2, ForAccount);
        unread.m_bRead = false;
        page.SetInfo([Mail(1, ForHero), unread]);
        // Only the open tab is emptied. The unread mail in the other tab keeps the alarm on.
        page.ReceiveAllPost();
        Pass(1);
        Assert.Empty(Rows);
        Assert.True(AccountData.GetAlarm(AlarmType.Mail));

        // Showing the tab opens its unread mail and asks to mark it read, but the alarm waits for
        // the answer given by ReadPost.
        Assert.Equal(2, Sent(EEventID.eGS_POST_READ_REQ, () => ShowTab(1)).Get<long>());
        page.ReadPost(2);
        Assert.False(AccountData.GetAlarm(AlarmType.Mail));
    }

    [Theory]
    [InlineData(23, 23, "HOUR")]
    [InlineData(24, 1, "DAY")]
    [InlineData(743, 30, "DAY")]
    [InlineData(5000, 30, "DAY")]
    public void TheTimeLeftIsToldInItsLargestUnit(int hours, int count, string unit)
    {
        var mail = Mail(1, ForAccount);
        // Hours are told as they are below 24, and from there in whole days, rounded down: 743 /
        // 24 gives 30. The days stop at 30, so 5000 hours, which are 208 days, also read as 30.
        mail.m_nExpireRemainHour = hours;
        page.SetInfo([mail]);

        Assert.Contains($"{count}{STR.Get(unit)}", TextsOf(page));
    }

    /// <summary>
    /// Mail is made already read, so that only a test which marks one unread has to deal with the
    /// alarm and the read request.
    /// </summary>
    static VPostInfo Mail(long uid, short hero, int attachments = 0) =>
        new()
        {
            m_nPostUID = uid,
            m_sUintID = hero,
            m_bRead = true,
            m_listItemInfo = [.. Enumerable.Repeat(new VItemInfo((byte)EItemType.Gold, 0, 10), attachments)],
        };

    void ShowTab(int index) => page.GetComponentInChildren<ToggleGroup>()!.SelectedIndex = index;
}
