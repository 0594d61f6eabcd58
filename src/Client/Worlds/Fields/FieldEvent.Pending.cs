/*
 * Holds a placed event's type, position, heading, range and zone; entering and leaving change
 * nothing.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class FieldEvent
{
    public FieldEventType type;

    public Vector3 pos;

    public float pitch;

    /// <summary>
    /// Stays -1 until an id is assigned.
    /// </summary>
    public short id = -1;

    public UnitNPC.VisibleOption.ShowType defaultVisible;

    public UnitNPC? npc;

    public float range;

    public void SomeoneEnter() { }

    public void SomeoneLeave() { }

    public int zone;
    public FieldEventFilter filter;
    public Template? gate;
}
