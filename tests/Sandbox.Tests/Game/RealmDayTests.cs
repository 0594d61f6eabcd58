namespace Tarnvale.Sandbox.Tests;

/// <summary>The client's countdowns to the next day, from a realm whose clock is not the machine's.</summary>
[Collection(nameof(OneAtATime))]
public sealed class RealmDayTests() : ClientFixture(PreparedAccount.MidGame)
{
    /// <summary>The realm's clock is moved ahead to half an hour before its midnight, which the machine's is not.</summary>
    static readonly TimeSpan LeftOfTheDay = TimeSpan.FromMinutes(30);

    [Fact]
    public void TheLuckyWheelEndsWithTheRealmsDayAtLoginAndAfterADataUpdate()
    {
        var ahead = Until(TimeSpan.FromDays(1) - LeftOfTheDay);
        Restart(ahead < TimeSpan.Zero ? ahead + TimeSpan.FromDays(1) : ahead);
        LogIn();
        AssertEndsWithTheRealmsDay();

        Take(() => { });
        AssertEndsWithTheRealmsDay();
    }

    static void AssertEndsWithTheRealmsDay()
    {
        Assert.InRange(
            RemainTime.Get(RemainTime.EType.eLuckyRoulette),
            (int)(LeftOfTheDay - TimeSpan.FromMinutes(1)).TotalSeconds,
            (int)LeftOfTheDay.TotalSeconds
        );
        Assert.InRange(
            RemainTime.Get(RemainTime.EType.eInitDataUpdate),
            (int)(LeftOfTheDay - TimeSpan.FromMinutes(1)).TotalSeconds,
            (int)LeftOfTheDay.TotalSeconds
        );
    }
}
