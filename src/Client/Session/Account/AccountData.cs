namespace Tarnvale.Client.Session;

/// <summary>
/// The client's copy of the signed-in account. Answer handlers write it, it announces each change through
/// <see cref="BroadCaster"/>, and everything else reads it. It keeps the server's records themselves, not copies.
/// Main thread only.
/// </summary>
public sealed partial class AccountData
{
    public static AccountData single = new();

    // What the sign-in service returned, for the login request.
    public static string loginUID = "";
    public static string loginToken = "";
    public static string loginPublicKeyUrl = "";
    public static ulong loginTimeStamp;
    public static string loginSALT = "";
    public static string loginPushToken = "";
    public static bool logined;

    // Pages that open by themselves do so once in a process.
    public static bool isFirstAttendOpen;
    public static bool isFirstNewAttendOpen;
    public static bool isFirstPackageNotice;

    public static short MaxChannel = -1;
    public static short myTownChannel = -1;
    public static short selectedServer = 1;

    /// <summary>The battle server with the shortest round trip.</summary>
    public static short bestLatencyBSUID = 1;

    public VAccountInfo vAccountInfo = new();

    /// <summary>The highest level that any hero of the account has reached.</summary>
    public short accountBestUnitLv;

    /// <summary>The account record. Setting it takes over a login answer.</summary>
    public static VAccountInfo AccountInfo
    {
        get => single.vAccountInfo;
        set
        {
            single.vAccountInfo = value;
            RefreshCubicSum();
            StartLoginCountdowns();
            if (hasUnits.Count > 0)
                single.accountBestUnitLv = Math.Max(single.accountBestUnitLv, accountLv);
            _LoadGuildChat();
        }
    }

    public static long AccountUID => AccountInfo.m_nAccountUID;
    public static short AuthCode => AccountInfo.m_sAuthCode;
    public static int Status => AccountInfo.byStatus;
    public static byte curDay => AccountInfo.m_byWeeklyDay;
    public static short RecentUnitID => AccountInfo.m_sRecentUnitID;
    public static byte byNatCode => AccountInfo.m_byNativeCode;
    public static NatCode eNatCode => (NatCode)byNatCode;
    public static string ExportCode => AccountInfo.m_strExportCode;
    public static int reconnectValue => AccountInfo.m_nReconnectValue;

    public static string Nick
    {
        get => AccountInfo.m_strNick;
        set => AccountInfo.m_strNick = value;
    }

    public static ulong TutoAccount
    {
        get => AccountInfo.m_unTutoAccount;
        set => AccountInfo.m_unTutoAccount = value;
    }

    public static short currentTownType
    {
        get => AccountInfo.m_sCurTownType;
        set => AccountInfo.m_sCurTownType = value;
    }

    public static byte CharSlotCnt
    {
        get => AccountInfo.m_byUnitSlotCnt;
        set => AccountInfo.m_byUnitSlotCnt = value;
    }

    /// <summary>Drops the account. Of the static state, only the sign-in id and the logged-in flag go with it.</summary>
    public static void Destroy()
    {
        InitLoginData();
        single = new AccountData();
    }

    public static void InitLoginData()
    {
        loginUID = "";
        logined = false;
    }

    public static bool OpenContents(EContentsOpenType type) =>
        AccountInfo.m_listContentsOpenInfo.Find(info => info.contentsId == (byte)type)?.isEnable ?? false;

    static void StartLoginCountdowns()
    {
        RemainTime.Set(RemainTime.EType.eInitDataUpdate, AccountInfo.m_nInitRemainSec);
        RemainTime.Set(RemainTime.EType.eGuildWarRemain, CaptainWarRemainSec);
        RemainTime.Set(RemainTime.EType.eLuckyRoulette, LuckyRouletteRemainSec);
        StartHotTimeCountdowns();
    }
}
