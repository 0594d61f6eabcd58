/*
 * Checks the rules behind the mission pages as plain calls, without opening a page: the comparer
 * that sorts daily missions, and the two functions that turn counts into a gauge's share and a
 * percentage. The edge cases are missions unknown to the table, counts outside their range and
 * totals of zero.
 */
using Tarnvale.Core.Foundation;

namespace Tarnvale.Client.Tests;

/// <summary>The order of the daily missions, and the shares that gauges and rates show.</summary>
public sealed class MissionRulesTests : ItemTest
{
    /// <summary>
    /// Neither this id nor the one below it, 998, may have a row in the daily mission table, or the
    /// sort test loses its meaning.
    /// </summary>
    const short UnknownMission = 999;

    [Fact]
    public void MissionsWithoutARowOrStartNpcComeFirstInTheirStateByIdAndTheSortHolds()
    {
        var known = DictMissionDaily.GetAll().Values.Select(row => Record(row.id, EDailyMissionState.eProgress));
        List<VMissionDailyInfo> list =
        [
            .. known,
            Record(UnknownMission, EDailyMissionState.eProgress),
            Record(UnknownMission - 1, EDailyMissionState.eProgress),
            Record(UnknownMission, EDailyMissionState.eRewardable),
        ];
        list.Sort(DailyMissionOrder.Instance);
        // State comes before id: the rewardable 999 has state 0 and leads, then 998 and 999 follow
        // in state 1, although 999 was put in first.
        Assert.Equal(
            [(0, UnknownMission), (1, UnknownMission - 1), (1, UnknownMission)],
            list.Take(3).Select(mission => ((int)mission.m_byState, (int)mission.m_sMissionDailyID))
        );
        // Swapping the arguments must flip the sign for every pair, or List.Sort may give any
        // order or throw. A mission paired with itself must compare as 0, the only number equal to
        // its own negative.
        foreach (var x in list)
        foreach (var y in list)
            Assert.Equal(
                Math.Sign(DailyMissionOrder.Instance.Compare(x, y)),
                -Math.Sign(DailyMissionOrder.Instance.Compare(y, x))
            );
    }

    /// <summary>
    /// 25 of 10 would be 2.5 and is cut to 1, -2 of 10 is raised to 0, and a whole of 0 gives 0
    /// rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0.3f)]
    [InlineData(25, 10, 1)]
    [InlineData(-2, 10, 0)]
    [InlineData(5, 0, 0)]
    public void AGaugeNeverFillsPastItsFrame(float count, float whole, float share) =>
        Assert.Equal(share, PageDailyMission.Share(count, whole), 4);

    /// <summary>
    /// 3 of 12 is 25 percent. 0 of 0 would be NaN in floating point, which a page cannot show as a
    /// rate.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 12, 25)]
    public void ACategoryWithoutStarsShowsNoneInsteadOfNoNumber(int stars, int total, float rate) =>
        Assert.Equal(rate, PageAchievement.Rate(stars, total));

    static VMissionDailyInfo Record(short id, EDailyMissionState state) =>
        new() { m_sMissionDailyID = id, m_byState = (byte)state };
}
