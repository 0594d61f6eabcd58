/*
 * Tracks a room user's identifiers together with state that stays local. Serialize and Deserialize
 * carry just the first five fields, so after a read the unit, loading, revival, rank and sleep
 * fields keep what they held before, which on a fresh object means their defaults. Code that needs
 * them must fill them separately.
 */
namespace Kestrano;

/// <summary>One user of a room.</summary>
public sealed class VRoomUserInfo : VStructure
{
    /// <summary>Unit id in the room.</summary>
    public int m_uid = -1;
    public long m_nAccountUID = -1;
    public int m_nRoomUID = -1;
    public int m_nNetUID = -1;
    public short m_sDBIdx = -1;

    // Not on the wire.
    public VCreateUnit m_vCreateUnit = new();
    public bool m_bFinish;
    public bool m_bIsLoading = true;
    public bool m_bSendOtherUser;
    public byte m_byRevivalCount;
    public byte m_byRank;
    public int m_nPositionIdx = -1;
    public bool m_bIsSleep;
    public DateTime m_tSleep = DateTime.Now;
    public bool m_bDelete;
    public int m_nCheckRaidRevival;
    public int m_nCheckCubic;
    public bool m_bIsReviving;
    public byte m_bySurvivalLife;
    public long m_nGuildUID = -1;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_uid).Put(m_nAccountUID).Put(m_nRoomUID).Put(m_nNetUID).Put(m_sDBIdx);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_uid).Get(out m_nAccountUID).Get(out m_nRoomUID).Get(out m_nNetUID).Get(out m_sDBIdx);
}
