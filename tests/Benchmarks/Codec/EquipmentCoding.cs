using Kestrano;

namespace Tarnvale.Benchmarks;

/// <summary>Writes a list of 500 equipment records and reads it back, in two ways.</summary>
internal sealed class EquipmentCoding
{
    private readonly List<VEquipInfo> pieces =
    [
        .. Enumerable.Range(0, 500).Select(i => new VEquipInfo { m_nUID = i, m_listSoulStoneUID = [i, -1] }),
    ];

    public void ThroughCodec() => new VEventBuff().Put(pieces).Get(new List<VEquipInfo>());

    public void ThroughBinaryWriter()
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write((short)pieces.Count);
        foreach (var piece in pieces)
            Write(writer, piece);

        stream.Position = 0;
        var reader = new BinaryReader(stream);
        List<VEquipInfo> read = [];
        for (int left = reader.ReadInt16(); left > 0; left--)
            read.Add(Read(reader));
    }

    private static void Write(BinaryWriter writer, VEquipInfo piece)
    {
        writer.Write(piece.m_byType);
        writer.Write(piece.m_sID);
        writer.Write(piece.m_nValue);
        writer.Write(piece.m_nPrevValue);
        writer.Write(piece.m_nAccountUID);
        writer.Write(piece.m_nUID);
        writer.Write(piece.m_sUnitID);
        writer.Write(piece.m_nExp);
        writer.Write(piece.m_byTranscend);
        writer.Write(piece.m_byUpgStep);
        writer.Write(piece.m_byPart);
        writer.Write(piece.m_bEquip);
        writer.Write(piece.m_byIdx);
        writer.Write(piece.m_sRandEffID1);
        writer.Write(piece.m_sRandEffID2);
        writer.Write((short)piece.m_listSoulStoneUID.Count);
        foreach (long uid in piece.m_listSoulStoneUID)
            writer.Write(uid);
        writer.Write(piece.m_vPeriodItem.isPeriod);
        writer.Write(piece.m_vPeriodItem.periodRemainSec);
    }

    private static VEquipInfo Read(BinaryReader reader)
    {
        var piece = new VEquipInfo
        {
            m_byType = reader.ReadByte(),
            m_sID = reader.ReadInt16(),
            m_nValue = reader.ReadInt32(),
            m_nPrevValue = reader.ReadInt32(),
            m_nAccountUID = reader.ReadInt64(),
            m_nUID = reader.ReadInt64(),
            m_sUnitID = reader.ReadInt16(),
            m_nExp = reader.ReadInt32(),
            m_byTranscend = reader.ReadByte(),
            m_byUpgStep = reader.ReadByte(),
            m_byPart = reader.ReadByte(),
            m_bEquip = reader.ReadBoolean(),
            m_byIdx = reader.ReadByte(),
            m_sRandEffID1 = reader.ReadInt16(),
            m_sRandEffID2 = reader.ReadInt16(),
        };
        for (int left = reader.ReadInt16(); left > 0; left--)
            piece.m_listSoulStoneUID.Add(reader.ReadInt64());
        piece.m_vPeriodItem.isPeriod = reader.ReadBoolean();
        piece.m_vPeriodItem.periodRemainSec = reader.ReadInt32();
        return piece;
    }
}
