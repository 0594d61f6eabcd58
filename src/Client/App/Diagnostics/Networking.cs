/*
 * Counts room messages by name in four tables, split by direction and by channel. The static
 * methods reach the tables through obj and do nothing while no panel exists, so callers need no
 * check.
 */
namespace Tarnvale.Client.App;

/// <summary>The traffic panel: which room messages are the most frequent, in each direction and on each channel.</summary>
public sealed class Networking : Component
{
    public static Networking obj = null!;

    [Authored]
    TrafficTable tcpSend;

    [Authored]
    TrafficTable udpSend;

    [Authored]
    TrafficTable tcpRecv;

    [Authored]
    TrafficTable udpRecv;

    public static bool exist => obj;

    public static void OnSend(EEventID eventId, bool isTCP)
    {
        if (exist)
            (isTCP ? obj.tcpSend : obj.udpSend).Count(eventId.ToString());
    }

    public static void OnRecv(byte actionId, bool isTCP)
    {
        // An id without a name is counted under its number.
        if (exist)
            (isTCP ? obj.tcpRecv : obj.udpRecv).Count(
                UniversalUnit.HEAD_NAMES.ElementAtOrDefault(actionId) ?? $"{actionId}"
            );
    }

    public static void Clear()
    {
        if (exist)
            foreach (var table in obj.GetComponentsInChildren<TrafficTable>())
                table.Clear();
    }

    public void OnClose() => Destroy(SceneObject);

    protected override void OnCreated()
    {
        // A new panel replaces the open one; the check in OnDestroyed keeps the old one's end from
        // clearing obj.
        if (obj)
            Destroy(obj.SceneObject);
        obj = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        if (obj == this)
            obj = null!;
    }
}
