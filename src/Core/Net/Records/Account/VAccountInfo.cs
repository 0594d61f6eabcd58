namespace Kestrano;

/// <summary>The account as the login answer carries it.</summary>
public sealed class VAccountInfo : VStructure
{
    public long m_nAccountUID = -1;
    public string m_strNick = "";

    /// <summary>
    /// Code that the client presents with the account uid when it logs in to the chat server and when it enters a
    /// town or battle room.
    /// </summary>
    public short m_sAuthCode;

    /// <summary>Town the account is in (<c>ETownType</c>).</summary>
    public short m_sCurTownType = 2;

    /// <summary>The account's currency amounts by <c>EItemType</c>.</summary>
    public Dictionary<byte, int> m_dictItemInfo = [];

    /// <summary>The characters, keyed by hero id.</summary>
    public Dictionary<short, VUnitInfo> m_dictUnitInfo = [];
    public VTicketRecoverRemainSec vTicketRecoverRemainSec = new();
    public VDunListInfo vDunListInfo = new();

    /// <summary>The server's current weekday, numbered as in the weekly-dungeon table.</summary>
    public byte m_byWeeklyDay;

    /// <summary>Hero id of the character played last.</summary>
    public short m_sRecentUnitID = -1;

    /// <summary>Tutorial progress of the account, one bit per step.</summary>
    public ulong m_unTutoAccount;

    /// <summary>Consumables that belong to the account.</summary>
    public List<VConsumeItemInfo> m_listConsumeItemInfo = [];
    public List<VMissionDailyInfo> m_listMissionDaily = [];
    public VMissionDailyCountInfo m_vMissionDailyCount = new();

    /// <summary>Seconds until the daily reset of the account's data.</summary>
    public int m_nInitRemainSec;

    /// <summary>The account belongs to a guild.</summary>
    public bool m_bGuild;

    /// <summary>The account may join a guild now.</summary>
    public bool m_bGuildJoin;

    /// <summary>The new-player attendance is open.</summary>
    public bool m_bAttendNewOpen;

    /// <summary>
    /// Value that the client sends back with the reconnection check when it rescues a lost connection.
    /// </summary>
    public int m_nReconnectValue;
    public VAttendAlarm m_vAttendAlarm = new();

    /// <summary>
    /// Pending account-transfer code; not empty means the character page opens the account-transfer page with it.
    /// </summary>
    public string m_strExportCode = "";

    /// <summary>Number of character slots.</summary>
    public byte m_byUnitSlotCnt;

    /// <summary>Server-side alarms by <c>EAlarmType</c>: true when the alarm is on.</summary>
    public Dictionary<byte, bool> m_dictAlarmInfo = [];

    /// <summary>Rewarded videos the account may still watch.</summary>
    public byte m_byRemainAdmob;

    /// <summary>Packages bought and how often.</summary>
    public List<VChargePackageInfo> m_listChargePackInfo = [];
    public List<VChargeDailyPackageInfo> m_listChargeDailyPackInfo = [];

    /// <summary>Account status; a non-zero status enables the client's hidden developer gesture.</summary>
    public byte byStatus;

    /// <summary>Recent guild chat messages.</summary>
    public List<VChatMsg> m_listGuildChatMsg = [];

    /// <summary>Seconds left in the guild war phase.</summary>
    public int m_nGuildWarRemainSec = -1;

    /// <summary>Language that the server has stored for the account.</summary>
    public byte m_byNativeCode;
    public List<VEventHotTime> m_listEventHotTime = [];
    public VDurerivInfo m_vDurerivInfo = new();

    /// <summary>Contents that the server has opened or closed.</summary>
    public List<VContentsOpenInfo> m_listContentsOpenInfo = [];

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nAccountUID)
            .Put(m_strNick)
            .Put(m_sAuthCode)
            .Put(m_sCurTownType)
            .Put(m_dictItemInfo)
            .Put(m_dictUnitInfo)
            .Put(vTicketRecoverRemainSec)
            .Put(vDunListInfo)
            .Put(m_byWeeklyDay)
            .Put(m_sRecentUnitID)
            .Put(m_unTutoAccount)
            .Put(m_listConsumeItemInfo)
            .Put(m_listMissionDaily)
            .Put(m_vMissionDailyCount)
            .Put(m_nInitRemainSec)
            .Put(m_bGuild)
            .Put(m_bGuildJoin)
            .Put(m_bAttendNewOpen)
            .Put(m_nReconnectValue)
            .Put(m_vAttendAlarm)
            .Put(m_strExportCode)
            .Put(m_byUnitSlotCnt)
            .Put(m_dictAlarmInfo)
            .Put(m_byRemainAdmob)
            .Put(m_listChargePackInfo)
            .Put(m_listChargeDailyPackInfo)
            .Put(byStatus)
            .Put(m_listGuildChatMsg)
            .Put(m_nGuildWarRemainSec)
            .Put(m_byNativeCode)
            .Put(m_listEventHotTime)
            .Put(m_vDurerivInfo)
            .Put(m_listContentsOpenInfo);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nAccountUID)
            .Get(out m_strNick)
            .Get(out m_sAuthCode)
            .Get(out m_sCurTownType)
            .Get(m_dictItemInfo)
            .Get(m_dictUnitInfo)
            .Get(vTicketRecoverRemainSec)
            .Get(vDunListInfo)
            .Get(out m_byWeeklyDay)
            .Get(out m_sRecentUnitID)
            .Get(out m_unTutoAccount)
            .Get(m_listConsumeItemInfo)
            .Get(m_listMissionDaily)
            .Get(m_vMissionDailyCount)
            .Get(out m_nInitRemainSec)
            .Get(out m_bGuild)
            .Get(out m_bGuildJoin)
            .Get(out m_bAttendNewOpen)
            .Get(out m_nReconnectValue)
            .Get(m_vAttendAlarm)
            .Get(out m_strExportCode)
            .Get(out m_byUnitSlotCnt)
            .Get(m_dictAlarmInfo)
            .Get(out m_byRemainAdmob)
            .Get(m_listChargePackInfo)
            .Get(m_listChargeDailyPackInfo)
            .Get(out byStatus)
            .Get(m_listGuildChatMsg)
            .Get(out m_nGuildWarRemainSec)
            .Get(out m_byNativeCode)
            .Get(m_listEventHotTime)
            .Get(m_vDurerivInfo)
            .Get(m_listContentsOpenInfo);
}
