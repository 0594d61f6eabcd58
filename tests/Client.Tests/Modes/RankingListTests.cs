/*
 * Checks how the list page splits rows into pages and how ranks and scores are written in them.
 * The tests hand the page a row type with a collection, let time pass until the rows are built,
 * and read the texts back from the row components. Expected values therefore describe what is
 * displayed, not what the page stores.
 */
using Tarnvale.Client.Modes;
using Tarnvale.Driver;

namespace Tarnvale.Client.Tests;

public sealed class RankingListTests : ItemTest
{
    static PageList Open(PageList.EType type, System.Collections.ICollection rows)
    {
        var page = PageMgr.Add<PageList>();
        page.Set(type, rows);
        return page;
    }

    /// <summary>
    /// Ranks run from 1 to count with one shared score; a count of 0 gives an empty list.
    /// </summary>
    static VWorldBossRank[] Ranks(int count, float score = 1) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(rank => new VWorldBossRank
                {
                    m_nRank = rank,
                    m_strNick = $"P{rank}",
                    m_fTotScore = score,
                }),
        ];

    static List<List<string>> Rows(PageList page) =>
        [
            .. page.GetComponentsInChildren<ListRankElt>()
                .Select(row => row.GetComponentsInChildren<Text>().Select(text => text.Value).ToList()),
        ];

    static bool Usable(PageList page, string button) =>
        page.Transform.FindDeep(button)!.GetComponent<Button>()!.Enabled;

    /// <summary>
    /// At 20 rows there is nothing to turn to. At 21 the first page is full and the second holds
    /// only rank 21, so the usable button switches from next to previous.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(20, 1, false)]
    [InlineData(21, 2, true)]
    public void TwentyRowsMakeAPageAndTheTwentyFirstASecond(int count, int pages, bool more)
    {
        var page = Open(PageList.EType.eWorldBossRank, Ranks(count));
        Pass(1.5f);

        Assert.Equal(Math.Min(count, 20), Rows(page).Count);
        Assert.Equal((false, more), (Usable(page, "BtnPrev"), Usable(page, "BtnNext")));
        if (pages == 1)
            return;

        page.Next();
        Pass(0.5f);
        Assert.Equal(["21"], Rows(page).Select(row => row[0]));
        Assert.Equal((true, false), (Usable(page, "BtnPrev"), Usable(page, "BtnNext")));

        page.Prev();
        Pass(1.5f);
        Assert.Equal([.. Enumerable.Range(1, 20).Select(rank => $"{rank}")], Rows(page).Select(row => row[0]));
        Assert.Contains("1", page.GetComponentsInChildren<Text>().Select(text => text.Value));
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2, where rounding away from zero would give 3,
    /// while 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(1234567f, "1,234,567")]
    public void AWorldBossScoreIsRoundedHalvesToEvenWithGroups(float score, string shown)
    {
        var page = Open(PageList.EType.eWorldBossRank, Ranks(1, score));
        Pass(0.2f);

        Assert.Contains(shown, Rows(page).Single());
    }

    [Theory]
    [InlineData(4, 4, "4")]
    [InlineData(4, 10, "4 ~ 10")]
    public void ARewardRowShowsOneRankOrARange(int start, int end, string shown)
    {
        var page = Open(PageList.EType.eRankPVPReward, DictPVPRankReward.Get().Values.Take(1).ToList());
        Pass(0.2f);
        var row = page.GetComponentInChildren<ListRewardElt>()!;

        // Overwrites the rank taken from the table row, so the test does not depend on the ranges
        // in the table.
        row._SetRank(start, end);

        Assert.Contains(shown, row.GetComponentsInChildren<Text>().Select(text => text.Value));
    }
}
