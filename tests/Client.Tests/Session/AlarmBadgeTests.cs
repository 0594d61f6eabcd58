/*
 * Signs a hero in, enters a town, places a MiniAlarm from markup and sets alarms through
 * AccountData.SetAlarm. The stored alarm and the badge's dot are checked separately, since an
 * alarm can be on while its badge stays dark.
 */
using Tarnvale.Driver;

namespace Tarnvale.Client.Tests;

/// <summary>Whether setting an alarm lights its badges: only in a town, past the content's level, unless silenced.</summary>
public sealed class AlarmBadgeTests : ItemTest
{
    /// <summary>
    /// The RankPVPReward rows sit on either side of its level: 4 is too low and 5 is enough.
    /// Switching the friend option off darkens both friend alarms but leaves BetterEquipExist lit.
    /// </summary>
    [Theory]
    [InlineData(AlarmType.FriendGift, 12, true, true)]
    [InlineData(AlarmType.FriendGift, 12, false, false)]
    [InlineData(AlarmType.FriendRequest, 12, false, false)]
    [InlineData(AlarmType.BetterEquipExist, 12, false, true)]
    [InlineData(AlarmType.RankPVPReward, 4, true, false)]
    [InlineData(AlarmType.RankPVPReward, 5, true, true)]
    [InlineData(AlarmType.GuildApply, 1, true, true)]
    public void ABadgeShowsInTownPastItsContentsLevelUnlessItsOptionSilencesIt(
        AlarmType type,
        int heroLevel,
        bool friendsAllowed,
        bool shown
    )
    {
        SampleItems.SignIn(heroLevel);
        GamePlayInfo.SetupForTown(ETownType.eFerrowTown);
        Preferences.SetInt(Option.KEY(Option.Type.Alarm_Friend), friendsAllowed ? 1 : 0);
        var badge = Place<MiniAlarm>($"<Rect><MiniAlarm alarmTypes='{type}' /></Rect>");

        AccountData.SetAlarm(type, true);

        Assert.True(AccountData.GetAlarm(type));
        Assert.Equal(shown, Lit(badge));
        // Turns the alarm off again so that it does not carry over into the next row.
        MiniAlarm.Off(type);
    }

    [Fact]
    public void OutsideATownSettingAnAlarmHidesItsBadgeAndKeepsItsState()
    {
        SampleItems.SignIn();
        GamePlayInfo.SetupForTown(ETownType.eFerrowTown);
        var badge = Place<MiniAlarm>("<Rect><MiniAlarm alarmTypes='Mail' /></Rect>");
        AccountData.SetAlarm(AlarmType.Mail, true);
        Assert.True(Lit(badge));

        GamePlayInfo.SetupForSurvival(WorldConnect.Self);
        // The alarm is already on, yet setting it again must re-evaluate the badge, because the
        // world has changed since.
        AccountData.SetAlarm(AlarmType.Mail, true);

        Assert.True(AccountData.GetAlarm(AlarmType.Mail));
        Assert.False(Lit(badge));
    }

    /// <summary>
    /// A badge with no dot counts as unlit.
    /// </summary>
    static bool Lit(MiniAlarm badge) => badge.Dot is { } dot && dot.ActiveSelf;
}
