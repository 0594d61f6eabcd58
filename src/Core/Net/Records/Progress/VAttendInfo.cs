namespace Kestrano;

/// <summary>Attendance of one kind.</summary>
public sealed class VAttendInfo : VStructure
{
    /// <summary>Attendance kind (<c>EAttendType</c>: eCommon 1, eCumulative 2, eNew 3, eComeBack 4).</summary>
    public byte m_byAttendType;
    public byte m_byAttendDay;

    /// <summary>Today's attendance is recorded.</summary>
    public bool m_bAttendToday = true;

    public override void Serialize(VEventBuff buff) => buff.Put(m_byAttendType).Put(m_byAttendDay).Put(m_bAttendToday);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_byAttendType).Get(out m_byAttendDay).Get(out m_bAttendToday);
}
