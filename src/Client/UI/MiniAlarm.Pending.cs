/*
 * Takes calls to switch an alarm on or off; both bodies are empty, so neither has any effect.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class MiniAlarm : Component
{
    public static void On(AlarmType type) { }

    public static void Off(AlarmType type) { }
}
