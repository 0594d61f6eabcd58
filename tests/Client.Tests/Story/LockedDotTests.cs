/*
 * Checks that a badge with an openAfter step shows no dot for a raised alarm until the tutorial
 * field has that step.
 */
namespace Tarnvale.Client.Tests;

public sealed class LockedDotTests : StoryTest
{
    [Fact]
    public void ADotStaysDarkUntilThePlaceThatItStandsForIsOpen()
    {
        AccountData.CurrentUnit!.m_unTutoUnit = 0;
        MiniAlarm.On(AlarmType.BetterEquipExist);
        var badge = Place<MiniAlarm>(
            "<Rect><MiniAlarm alarmTypes='BetterEquipExist' openAfter='WeaponEquip' /></Rect>"
        );
        Assert.Null(badge.GetComponentInChildren<MiniAlarmAnimation>());

        AccountData.CurrentUnit!.m_unTutoUnit = ulong.MaxValue;
        MiniAlarm.On(AlarmType.BetterEquipExist);
        Assert.NotNull(badge.GetComponentInChildren<MiniAlarmAnimation>());
        // Alarms are raised through static calls, so this one is put out before later tests run.
        MiniAlarm.Off(AlarmType.BetterEquipExist);
    }
}
