/*
 * Gives callers a setup step that has no effect here.
 */
namespace Tarnvale.Core.Room;

[Pending]
public static partial class UniversalBot
{
    public static void InitSetting() { }
}
