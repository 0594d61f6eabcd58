/*
 * Works out each badge afresh from the account's present state, so none is stored or has to be put
 * out. Unlit badges are listed too, as false.
 */
namespace Tarnvale.Sandbox;

/// <summary>The badges that the server lights for an account.</summary>
static class Alarms
{
    public static Dictionary<byte, bool> Of(Account account, DateTimeOffset now) =>
        new()
        {
            [(byte)EAlarmType.ePostExist] = MailRequests.Readable(account, now).Any(),
            [(byte)EAlarmType.eFriendRequest] = account.Friends.Applicants.Count > 0,
            [(byte)EAlarmType.eFriendGift] = account.Friends.Accepted.Values.Any(friend => friend.HasGift),
            [(byte)EAlarmType.eAttendReward] = account.Attendance.HasReward(now.GameDay),
        };
}
