/*
 * Names the type numbers by which DictAttendance files its calendars.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The attendance calendars.</summary>
public enum EAttendType
{
    eCommon = 1,
    eCumulative = 2,
    eNew = 3,
    eComeBack = 4,
}
