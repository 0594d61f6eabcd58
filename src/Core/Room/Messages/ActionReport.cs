using VirtualQorin;

namespace Tarnvale.Core.Room;

/// <summary>The pieces that the writers of action reports share.</summary>
internal static class ActionReport
{
    /// <summary>The uid in a report that is about no single unit.</summary>
    public const int WholeRoom = -1;

    /// <summary>Empties the buffer and writes the envelope.</summary>
    public static VEventBuff Begin(VEventBuff buff, byte head, int uid, byte version)
    {
        buff.Clear();
        return buff.Put(head).Put(uid).Put(version);
    }

    /// <summary>Writes a ground point as x, then z.</summary>
    public static VEventBuff PutPoint(this VEventBuff buff, Vector2 point) => buff.Put(point.x).Put(point.y);

    /// <summary>Writes an SG value as a share of the full gauge, 0 to 255.</summary>
    public static VEventBuff PutGauge(this VEventBuff buff, float sg) =>
        buff.Put(VArchive.ToRateByte(sg / DictStatic.MaxSG));
}
