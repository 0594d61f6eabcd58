/*
 * Declares the notice kinds and accepts calls that have no effect.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class PopupNoty : Component
{
    public enum Type
    {
        NewContents,
        Achieve,
        DailyMission,
        Mission,
        Notice,
        Congratulation,
        EventMission,
        RescueMission,
        /// <summary>
        /// Equals 8, the number of kinds before it, so a new kind belongs above it.
        /// </summary>
        MAX,
    }

    public static void Add(Type type, short id, byte step) { }

    public static void StopCheck() { }

    public static void StartCheck() { }

    public static void OffExists() { }

    public static void Add(Type type, string message, bool ohNo = false) { }
}
