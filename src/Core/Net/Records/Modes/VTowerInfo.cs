namespace Kestrano;

/// <summary>The silent-grave (tower) lobby.</summary>
public sealed class VTowerInfo : VStructure
{
    public short m_sTowerRemainTicket;
    public int m_nTowerSteelCoin;

    /// <summary>
    /// The player's hit points carried between floors, as a fraction; a bought healing buff raises it by the buff's
    /// recover rate, at most to 1.
    /// </summary>
    public float m_fMyHpRate;

    /// <summary>Remaining hit-point fractions of enemies, by an int16 key.</summary>
    public Dictionary<short, float> m_dictEnemyHpRate = [];
    public int m_nBestScore;

    /// <summary>Bought buffs (<c>DictTowerBuff</c>).</summary>
    public List<short> m_listBuffID = [];

    /// <summary>A season reward waits.</summary>
    public bool m_bSeasonReward;

    /// <summary>Floor to the floor's top score.</summary>
    public Dictionary<short, VTowerScoreInfo> m_dictFloorScore = [];
    public int m_nAccrueScore;
    public int m_nMyRank;
    public short m_sBestFloor;

    /// <summary>Seconds left in the season.</summary>
    public int m_nSeasonRemainSec;
    public byte m_byBuyTicketCnt;

    /// <summary>Floor to reward boxes opened there (compared with the box limit of <c>DictTowerStatic</c>).</summary>
    public Dictionary<short, byte> m_dictFloorBoxBuyCnt = [];

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_sTowerRemainTicket)
            .Put(m_nTowerSteelCoin)
            .Put(m_fMyHpRate)
            .Put(m_dictEnemyHpRate)
            .Put(m_nBestScore)
            .Put(m_listBuffID)
            .Put(m_bSeasonReward)
            .Put(m_dictFloorScore)
            .Put(m_nAccrueScore)
            .Put(m_nMyRank)
            .Put(m_sBestFloor)
            .Put(m_nSeasonRemainSec)
            .Put(m_byBuyTicketCnt)
            .Put(m_dictFloorBoxBuyCnt);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_sTowerRemainTicket)
            .Get(out m_nTowerSteelCoin)
            .Get(out m_fMyHpRate)
            .Get(m_dictEnemyHpRate)
            .Get(out m_nBestScore)
            .Get(m_listBuffID)
            .Get(out m_bSeasonReward)
            .Get(m_dictFloorScore)
            .Get(out m_nAccrueScore)
            .Get(out m_nMyRank)
            .Get(out m_sBestFloor)
            .Get(out m_nSeasonRemainSec)
            .Get(out m_byBuyTicketCnt)
            .Get(m_dictFloorBoxBuyCnt);
}
