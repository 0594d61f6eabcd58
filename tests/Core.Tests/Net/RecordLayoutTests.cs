/*
 * Pins the wire layout of VStructure records to bytes written out by hand. Seven data sets pair a
 * hex string with a factory, and one theory takes them all: it writes the record, reads the hex
 * into a blank one, checks that nothing is left over and writes that one again. Two further tests
 * cover the loss when angles, offsets, directions and rates are packed into small integers.
 * Numbers in the hex have their low byte first, so 258 in two bytes is 0201.
 */
using Kestrano;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Core.Tests.Net;

/// <summary>
/// Each record against bytes worked out by hand from its field list: what it writes, and that what it reads from
/// those bytes is written back the same, to the last byte.
/// </summary>
[Collection<NetCollection>]
public sealed class RecordLayoutTests
{
    /// <summary>
    /// The eight bytes of MillenniumUtc as DateTime.ToBinary gives them, low byte first:
    /// 0x48C1220247E44000. The ticks alone are 0x08C1220247E44000; the 4 in the top digit marks the
    /// kind as UTC, so the same ticks with another kind would not match.
    /// </summary>
    private const string Millennium = "0040E4470222C148";
    /// <summary>
    /// -1 as an int64, which id fields such as m_nUID hold until they are set; narrower fields show
    /// it as FFFF or FFFFFFFF.
    /// </summary>
    private const string None64 = "FFFFFFFFFFFFFFFF";
    /// <summary>
    /// 1 as a 32-bit float, 0x3F800000 with the low byte first; by the same rule 0.5 is 0000003F
    /// and 10 is 00002041.
    /// </summary>
    private const string One = "0000803F";
    private static readonly DateTime MillenniumUtc = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit makes a new instance for each case, so the tables are loaded again before each record
    /// is built. The data sets are read earlier than that, and their factories put off the building
    /// until the test runs.
    /// </summary>
    public RecordLayoutTests() => NetTables.Load();

    /// <summary>
    /// Item records such as VLevelInfo open with a type byte, an int16 id and two int32 values: 53
    /// is 35, an unset id FFFF, 300 is 2C010000 and 100 is 64000000. A list starts with an int16
    /// count, so [5, -2] becomes 0200 0500 FEFF. VConsumeItemInfo(7, 5) sends a leading 04 that the
    /// row does not set. VCostumeBonusArray leads with a byte that is 00 when no count follows and
    /// 0F when all four do.
    /// </summary>
    public static TheoryData<string, Func<VStructure>> ItemRecords =>
        new()
        {
            { $"00 FFFF 00000000 00000000 {None64} {None64}", () => new VItemUIDInfo() },
            {
                $"02 0201 01000000 00000000 {None64} 0500000000000000 0300 01 01 3C000000",
                () =>
                    new VCostumeInfo
                    {
                        m_byType = 2,
                        m_sID = 258,
                        m_nValue = 1,
                        m_nUID = 5,
                        m_sUnitID = 3,
                        m_bEquip = true,
                        m_vPeriodItem = { isPeriod = true, periodRemainSec = 60 },
                    }
            },
            {
                $"00 FFFF 00000000 00000000 {None64} {None64} 0300 01 10000000 0700 0800 02",
                () =>
                    new VBroachInfo
                    {
                        m_sUnitID = 3,
                        m_bEquip = true,
                        m_nExp = 16,
                        m_sRandEffID1 = 7,
                        m_sRandEffID2 = 8,
                        m_byCategory = 2,
                    }
            },
            {
                $"00 FFFF 00000000 00000000 {None64} {None64} 0400 09000000 0200 0500 FEFF 01",
                () =>
                    new VSoulStoneInfo
                    {
                        m_sUnitID = 4,
                        m_nExp = 9,
                        m_listRandEffID = [5, -2],
                        m_bOn = true,
                    }
            },
            { "04 0700 05000000 00000000 FFFF", () => new VConsumeItemInfo(7, 5) },
            {
                "35 FFFF 2C010000 64000000 0200 0300",
                () =>
                    new VLevelInfo
                    {
                        m_byType = 53,
                        m_nValue = 300,
                        m_nPrevValue = 100,
                        m_sPreLv = 2,
                        m_sCurLv = 3,
                    }
            },
            {
                $"00 FFFF 00000000 00000000 {One} 01",
                () =>
                    new VItemRandomBoxInfo { m_fProb = 1, m_bNotice = true }
            },
            {
                "0100 34 FFFF E8030000 00000000  0100 35 FFFF 00000000 00000000 0200 0300  0000 0000 0000 0000 0000",
                () =>
                    new VItemList
                    {
                        m_listMoneyInfo = [new(52, -1, 1000)],
                        m_listLevelInfo =
                        [
                            new()
                            {
                                // This row follows its own count 0100: 35 for the type, FFFF and
                                // two zero int32s for what is not set, then 0200 0300.
                                m_byType = 53,
                                m_sPreLv = 2,
                                m_sCurLv = 3,
                            },
                        ],
                    }
            },
            {
                $"01 {None64} 02",
                () =>
                    new VEquipAutoOnInput { m_byType = 1, m_byIdx = 2 }
            },
            { "00", () => new VCostumeBonusArray() },
            {
                "0F 01 02 03 04",
                () =>
                    new VCostumeBonusArray
                    {
                        atkBonusCount = 1,
                        defBonusCount = 2,
                        hpBonusCount = 3,
                        antidefBonusCount = 4,
                    }
            },
            { "FFFF 0000", () => new VShopInfo() },
            {
                "03 02",
                () =>
                    new VChargePackageInfo { m_byChargeID = 3, m_byBuyCount = 2 }
            },
            {
                "03 04 01",
                () =>
                    new VChargeDailyPackageInfo
                    {
                        m_byChargeID = 3,
                        m_byCurDay = 4,
                        m_bTodayReceipt = true,
                    }
            },
            {
                "0A000000 14000000 02 01",
                () =>
                    new VChargeLevelUpPackageInfo
                    {
                        m_nCurValue = 10,
                        m_nGoalValue = 20,
                        m_byStep = 2,
                        m_bRewardReceipt = true,
                    }
            },
        };

    /// <summary>
    /// A string is an int16 byte count and its characters, so "bc" is 0200 6263 and an unset one
    /// just 0000. A map is an int16 count and then each key with its value: m_dictItemInfo sends
    /// 0100 34 E8030000 for 52 and 1000. Where the value holds its own id, the id appears twice, as
    /// in 0100 0500 0500 0200 for skill 5 at level 2. Not every count is an int16: the one under
    /// key 7 in m_dictActiveArmorSet is an int32, 02000000 0104.
    /// </summary>
    public static TheoryData<string, Func<VStructure>> AccountRecords =>
        new()
        {
            {
                $"{None64} 0100 61 3412 0200 0100 34 E8030000 0000"
                    + " 00000000 00000000 0000 0000 0000 0000 03 FFFF 0000000000000000 0000 0000"
                    + " 000000000000000000000000 00000000 00 00 00 00000000 010101 0000 05 0100 02 01 00"
                    + " 0000 0000 00 0000 FFFFFFFF 00 0000 00 00000000 0100 03 01",
                () =>
                    new VAccountInfo
                    {
                        m_strNick = "a",
                        m_sAuthCode = 0x1234,
                        m_dictItemInfo = { [52] = 1000 },
                        m_byWeeklyDay = 3,
                        m_byUnitSlotCnt = 5,
                        m_dictAlarmInfo = { [2] = true },
                        m_listContentsOpenInfo = [new() { contentsId = 3, isEnable = true }],
                    }
            },
            {
                $"{None64} FFFF 00000000 FFFF FFFF 0000 0000 0000 0100 0500 0500 0200 0000 0000 0000000000000000"
                    + " 0100 0700 02000000 0104 0000 00 FFFF 00 01 00 00 00",
                () =>
                    new VUnitInfo
                    {
                        m_dictSkillInfo =
                        {
                            [5] = new() { m_sID = 5, m_sLevel = 2 },
                        },
                        m_dictActiveArmorSet = { [7] = [1, 4] },
                        m_byReturnCount = 1,
                    }
            },
            {
                "01000000 02000000 03000000",
                () =>
                    new VUnitDetailInfo
                    {
                        m_nRurivUdereRank = 1,
                        m_nPVPWin = 2,
                        m_nPVPLose = 3,
                    }
            },
            {
                "0500 0200",
                () =>
                    new VSkillInfo { m_sID = 5, m_sLevel = 2 }
            },
            {
                "3C000000 78000000",
                () =>
                    new VTicketRecoverRemainSec { m_nDunNormalSec = 60, m_nPVPNormalSec = 120 }
            },
            {
                "03 01",
                () =>
                    new VContentsOpenInfo { contentsId = 3, isEnable = true }
            },
            {
                "0100 61 0200 6263 0000 0000 0100 64",
                () =>
                    new VPellmarchLoginInfo
                    {
                        device_id = "a",
                        device_type = "bc",
                        account_display_name = "d",
                    }
            },
        };

    /// <summary>
    /// Fields left unset still take their place in the bytes with the record's defaults, which are
    /// not always zero: VMissionDailyInfo has 02 as its third byte, and VAttendAlarm is 01 01 01.
    /// Changing such a default changes the hex expected here. The six counters of
    /// VMissionDailyCountInfo hold 1 to 6, so two of them swapped would show.
    /// </summary>
    public static TheoryData<string, Func<VStructure>> ProgressRecords =>
        new()
        {
            { "0000 0000 0000 0000", () => new VDunListInfo() },
            {
                "0100 0300 0300 02  0000 0000  0100 0A00 0200 0A00 03 01 0A00 02 04",
                () =>
                    new VDunListInfo
                    {
                        m_dictDunNormal =
                        {
                            [3] = new() { m_sDunID = 3, m_byStar = 2 },
                        },
                        m_dictDunWeek =
                        {
                            [10] =
                            [
                                new()
                                {
                                    // The key 10 goes out once as 0A00, then the count of its
                                    // list, 0200, and then each row with its own m_sDunID again:
                                    // 0A00 03 01 and 0A00 02 04.
                                    m_sDunID = 10,
                                    m_byStar = 3,
                                    m_byWeeklyDay = 1,
                                },
                                new()
                                {
                                    m_sDunID = 10,
                                    m_byStar = 2,
                                    m_byWeeklyDay = 4,
                                },
                            ],
                        },
                    }
            },
            { "FFFF 00000000 00", () => new VMissionInfo() },
            { "0000 02 0000 00000000 00000000 00 00", () => new VMissionDailyInfo() },
            {
                "0100 0200 0300 0400 0500 0600",
                () =>
                    new VMissionDailyCountInfo
                    {
                        m_sDailyProgressCount = 1,
                        m_sWeekProgressCount = 2,
                        m_sMonthProgressCount = 3,
                        m_sDailyRewardReceiveCount = 4,
                        m_sWeekRewardReceiveCount = 5,
                        m_sMonthRewardReceiveCount = 6,
                    }
            },
            {
                $"FFFFFFFF 02 07000000 01 {Millennium}",
                () =>
                    new VAchieveInfo
                    {
                        m_byStep = 2,
                        m_nValue = 7,
                        m_byRewardReceiptStep = 1,
                        m_dtTime = MillenniumUtc,
                    }
            },
            { "01 00000000 00", () => new VAchieveLvInfo() },
            { "00 00 01", () => new VAttendInfo() },
            {
                "03 02",
                () =>
                    new VAttendAccrueInfo { m_byAttendDay = 3, m_byRewardReceipt = 2 }
            },
            { "01 01 01", () => new VAttendAlarm() },
            {
                $"0500 01 02 03 04000000 01 {Millennium}",
                () =>
                    new VEventMissionInfo
                    {
                        m_sEventID = 5,
                        m_byType = 1,
                        m_byStep = 2,
                        m_byMaxStep = 3,
                        m_nValue = 4,
                        m_byRewardReceiptStep = 1,
                        m_dtExpireTime = MillenniumUtc,
                    }
            },
            { $"00 {One} 00 00000000", () => new VEventHotTime() },
            {
                "02 1E000000",
                () =>
                    new VDurerivInfo { step = 2, remainSec = 30 }
            },
            {
                $"{None64} FFFF 0000 0000 0000 00000000 {Millennium} 00 0000",
                () =>
                    new VPostInfo { m_dtRegDate = MillenniumUtc }
            },
        };

    /// <summary>
    /// A unit starts with uid, a facing byte and three floats, 17 bytes, and VCreateUnit adds its
    /// flag byte next. That byte is more than the flag field: FLAG_EMT_CHEER alone travels as 12,
    /// and friendly = false gives C8, without the 10 bit. An emotionId of 5 adds a byte 05 after
    /// the nickname, which FLAG_EMT_CUSTOM without an id does not. Some values are lost:
    /// movingPathTarX = 1 leaves no bytes here, and VDisapearCube keeps the low 16 bits of its
    /// first number, so 0x12345 becomes 4523.
    /// </summary>
    public static TheoryData<string, Func<VStructure>> RoomRecords =>
        new()
        {
            {
                $"01000000 00 {One} 00000000 00000000",
                () =>
                    new VLocatedUnit { uid = 1, x = 1 }
            },
            {
                "00000000 00 00000000 00000000 00000000 11 0200 6162 0700 03000000 0000003F",
                () =>
                    new VCreateUnit
                    {
                        flag = VCreateUnit.FLAG_EMT_CUSTOM | VCreateUnit.FLAG_SHOW_WEPAON,
                        nickname = "ab",
                        monsterInfo = new()
                        {
                            idMonster = 7,
                            level = 3,
                            hpratio = 0.5f,
                        },
                    }
            },
            {
                $"00000000 00 00000000 00000000 00000000 C8 0000 05 FFFF FFFFFFFF {One}",
                () =>
                    new VCreateUnit
                    {
                        emotionId = 5,
                        actived = true,
                        preventHitTown = true,
                        friendly = false,
                        monsterInfo = new(),
                    }
            },
            {
                $"00000000 00 00000000 00000000 00000000 12 0000 FFFF FFFFFFFF {One} 00002041",
                () =>
                    new VAlreadyFightingUnit
                    {
                        flag = VCreateUnit.FLAG_EMT_CHEER,
                        monsterInfo = new(),
                        hp = 10,
                        movingPathTarX = 1,
                    }
            },
            { $"FFFF FFFFFFFF {One}", () => new VMonsterInfo() },
            { $"0000 00000000 00000000 00000000 {One} FF FF 0000 000000 000000", () => new VHitInfo() },
            {
                "00000000 0000 0000 0000 0000 0000 0000",
                () =>
                    new VCubeStates { stables = [], unstables = [] }
            },
            {
                "0000C03F 0800 0500 0100 FEFF 0200 FFFFFFFF FF000000 0100 FFFF 0200 01 0000C03F",
                () =>
                    new VCubeStates
                    {
                        cycleDroneRemainSec = 1.5f,
                        sizeX = 8,
                        sizeY = 5,
                        offsetX = 1,
                        offsetY = -2,
                        stables = [-1, 0xFF],
                        unstables = [new(-1, 2, true, 1.5f)],
                    }
            },
            { $"4523 0200 00 {One}", () => new VDisapearCube(0x12345, 2, false, 1) },
            {
                "01 0200 0100 0200",
                () =>
                    new VCubeChanged { appear = true, xy = [1, 2] }
            },
            {
                "0300 0300 0100 0200",
                () =>
                    new VDroneFly { idPos = [3, 1, 2] }
            },
            { "FFFFFFFF 00000000", () => new VTakeDroneItem() },
            {
                "0100 14000000 32000000",
                () =>
                    new VTownListInfo
                    {
                        m_sChannel = 1,
                        m_nUserCnt = 20,
                        m_nMaxUserCnt = 50,
                    }
            },
            { $"FFFFFFFF {None64} FFFFFFFF FFFFFFFF FFFF", () => new VRoomUserInfo() },
            {
                $"FFFFFFFF {None64} FFFFFFFF 01 00000000 00 00000000 00000000 00000000 10 0000 FFFF FFFFFFFF {One}",
                () =>
                    new VTownChannelUserInfo { m_vCreateUnit = { monsterInfo = new() } }
            },
        };

    /// <summary>
    /// VFriendInfo begins with the same fields in the same order as VFriendBaseInfo, and its own
    /// follow. m_vGuildLv is written in place, with no count or marker, as the six bytes
    /// 010200000000. Widths follow the field and not the size of the number: m_byUserMax = 20 is
    /// the single byte 14, while m_sReqLv = 10 takes two, 0A00. VChatMsg ends in 02, a default,
    /// after its message 0100 68.
    /// </summary>
    public static TheoryData<string, Func<VStructure>> SocialRecords =>
        new()
        {
            {
                $"{None64} 0200 6162 FFFF 00000000",
                () =>
                    new VFriendBaseInfo { m_strNick = "ab" }
            },
            {
                $"{None64} 0000 FFFF 00000000 0700 01 00 01 3C000000 0100 67",
                () =>
                    new VFriendInfo
                    {
                        m_sReliability = 7,
                        m_bGiftSend = true,
                        m_bConnect = true,
                        m_nLastConnectSec = 60,
                        m_strGuildNick = "g",
                    }
            },
            {
                $"{None64} 0100 61 0100 6D 03 14 05 01 0A00 0000",
                () =>
                    new VGuildBaseInfo
                    {
                        m_strGuildName = "a",
                        m_strGuildMasterNick = "m",
                        m_byGuildLv = 3,
                        m_byUserMax = 20,
                        m_byUserCnt = 5,
                        m_bFree = true,
                        m_sReqLv = 10,
                    }
            },
            {
                $"{None64} 0000 0000 00 0000 00 00 00000000 0000 010200000000 000000000000 000000000000 0000 0000",
                () =>
                    new VGuildInfo { m_vGuildLv = { m_byCurLv = 1, m_byNextLv = 2 } }
            },
            {
                "FFFF 01 02 3C000000",
                () =>
                    new VGuildBuildSkillInfo
                    {
                        m_byCurLv = 1,
                        m_byNextLv = 2,
                        m_nNextLvRemainSec = 60,
                    }
            },
            {
                $"{None64} 0000 FFFF {One} 00000000 01 02 00 00000000 03",
                () =>
                    new VGuildUserInfo
                    {
                        m_fWeeklyContribute = 1,
                        m_bAttend = true,
                        m_byGiftSendCnt = 2,
                        m_byGrade = 3,
                    }
            },
            {
                $"{None64} 0000 {Millennium}",
                () =>
                    new VGuildGiftStorageInfo { m_dtSendDate = MillenniumUtc }
            },
            {
                "FFFFFFFF 0000 FFFF 00000000 0100 68 02",
                () =>
                    new VChatMsg { m_strMsg = "h" }
            },
        };

    /// <summary>
    /// VPVPCodeMatchInfo is given m_nWin = 3, yet no 3 appears in its bytes: that field does not
    /// travel. Key widths vary by map: m_dictRaidIdDiff sends key 1 as one byte, 01 0500,
    /// m_dictEnemyHpRate sends key 3 as an int16, 0300 0000003F, and m_dictSurvivalLastRank sends
    /// key 2 as an int32, 02000000, followed by the int16 count of its list. In VTowerInfo the 00
    /// between m_nDamageScore and the 01 of m_bClear is a field left at its default.
    /// </summary>
    public static TheoryData<string, Func<VStructure>> ModeRecords =>
        new()
        {
            {
                $"{None64} FFFF FFFF 0000 00000000 0000 00000000 00000000 00000000 00000000 00000000"
                    + " 03 01 00000000 00 00 0000 0100",
                () =>
                    new VPVPNormalInfo { m_byTier = 3, m_byTierStep = 1 }
            },
            {
                $"{None64} FFFF FFFF 0000 0A000000 0000 00000000 00000000 00000000 00000000 00000000 0100",
                () =>
                    new VPVPRankInfo { m_nRating = 10 }
            },
            {
                "01000000 02000000 03000000",
                () =>
                    new VPVPCodeInfo
                    {
                        m_nWin = 1,
                        m_nLose = 2,
                        m_nDraw = 3,
                    }
            },
            {
                $"{None64} FFFF FFFF 0000 0000 0100",
                () =>
                    new VPVPCodeMatchInfo { m_nWin = 3 }
            },
            { "00000000 FFFF 0000 00000000", () => new VPVPRankListInfo() },
            {
                "0100 01 0500 01 00 00000000 00",
                () =>
                    new VRaidInfo { m_dictRaidIdDiff = { [1] = 5 } }
            },
            { $"{None64} {None64} FFFF FFFF 0000 00 0000 0000 0100", () => new VRaidMatchInfo() },
            {
                $"03000000 0100 00000000 00 00000000 00000000 00000000 10 0000 FFFF FFFFFFFF {One}"
                    + " 0100 01000000 03000000",
                () =>
                    new VRaidUnitsInfo
                    {
                        yourUid = 3,
                        units = [new() { monsterInfo = new() }],
                        unitSlots = { [1] = 3 },
                    }
            },
            {
                "00 00000000 00000000 00000000 00000000 00000000 00000000 00 00000000 00 00000000"
                    + " 0100 02000000 0100 02000000 01000000 00000000 00000000 00000000 0000",
                () =>
                    new VSurvivalInfo { m_dictSurvivalLastRank = { [2] = [new() { m_nSeason = 2, m_nRank = 1 }] } }
            },
            {
                $"FFFF {None64} 0100 0200 0100",
                () =>
                    new VSurvivalMatchInfo { m_listBSUID = [2] }
            },
            {
                "0000 00000000 00000000 0100 0300 0000003F 00000000 0000 00"
                    + " 0100 0300 01000000 02000000 03000000 04000000 05000000 00 01"
                    + " 00000000 00000000 0000 00000000 00 0100 0300 02",
                () =>
                    new VTowerInfo
                    {
                        m_dictEnemyHpRate = { [3] = 0.5f },
                        m_dictFloorScore =
                        {
                            [3] = new()
                            {
                                m_nBaseScore = 1,
                                m_nClearScore = 2,
                                m_nHPScore = 3,
                                m_nTimeScore = 4,
                                m_nDamageScore = 5,
                                m_bClear = true,
                            },
                        },
                        m_dictFloorBoxBuyCnt = { [3] = 2 },
                    }
            },
            {
                "0300 0100 01 0700 01",
                () =>
                    new VTowerShopInfo
                    {
                        m_sFloor = 3,
                        m_listBuffInfo =
                        [
                            new()
                            {
                                // A row is a byte, an int16 and a flag, 01 0700 01, after the
                                // floor 0300 and the count 0100.
                                m_byIndex = 1,
                                m_sBuffID = 7,
                                m_bBuy = true,
                            },
                        ],
                    }
            },
            { "00000000 0000 0000 00000000", () => new VTowerRankInfo() },
            {
                $"{None64} 02 FFFF 00000000 0300 00 01 00000000 00000000 00000000 {One} 00000000 00000000 01",
                () =>
                    new VWorldBossInfo
                    {
                        m_byWorldBossIdx = 2,
                        m_sWorldBossTicket = 3,
                        m_byWorldBossState = 1,
                        m_fMyTotScore = 1,
                        m_bRewardReceipt = true,
                    }
            },
            {
                $"00000000 {None64} 0000 {One}",
                () =>
                    new VWorldBossRank { m_fTotScore = 1 }
            },
        };

    /// <summary>
    /// Fields that look alike differ in type: remainSec = 7 is a float, 0000E040, the commanderUid
    /// of 7 next to it an int64, 0700000000000000, and m_nRemainSec = 60 in VLeagueWarMatchTimeInfo
    /// an int32, 3C000000. In VLeagueWarCompleteInfo rewardCnt = 1 is a float too, though
    /// pvpVictoryCnt and heartCnt before it are single bytes.
    /// </summary>
    public static TheoryData<string, Func<VStructure>> LeagueWarRecords =>
        new()
        {
            {
                "0100 61 0100 62 01 02 01 03",
                () =>
                    new VLeagueWarBattleResult
                    {
                        ourFighterName = "a",
                        oppFighterName = "b",
                        ourUnitId = 1,
                        oppUnitId = 2,
                        ourPvpResult = 1,
                        type = 3,
                    }
            },
            {
                "0100 61 0100 62 01 00 0000 FFFFFFFF FFFFFFFF 0000E040 0700000000000000 02 01 0000 0000",
                () =>
                    new VLeagueWarInfo
                    {
                        ourLeagueName = "a",
                        oppLeagueName = "b",
                        remainSec = 7,
                        commanderUid = 7,
                        scoreInfo = { ourScore = 2, oppScore = 1 },
                    }
            },
            { "00 00000000 00000000 00000000 0000 0000", () => new VLeagueWarMatchOurInfo() },
            {
                "0900 1500 3C000000",
                () =>
                    new VLeagueWarMatchTimeInfo
                    {
                        m_sHour1 = 9,
                        m_sHour2 = 21,
                        m_nRemainSec = 60,
                    }
            },
            {
                "0000 00000000 00000000 00000000 0100 61 00000000 0100 0000 02 01 01",
                () =>
                    new VLeagueWarMatchOtherInfo
                    {
                        m_strAceName = "a",
                        m_listRecord =
                        [
                            new()
                            {
                                // These three are the 02 01 01 at the end; the 0000 before them is
                                // a part of the row that is not set here, and the 0100 before that
                                // counts the rows.
                                m_byWin = 2,
                                m_byLose = 1,
                                m_byResult = 1,
                            },
                        ],
                    }
            },
            {
                $"05000000 01 0100 0700000000000000 0100 61 01 02 03 {One}",
                () =>
                    new VLeagueWarCompleteInfo
                    {
                        additionalLeaguePoint = 5,
                        leagueWarResult = 1,
                        userRewards =
                        {
                            [7] = new()
                            {
                                nickname = "a",
                                isPvp = true,
                                pvpVictoryCnt = 2,
                                heartCnt = 3,
                                rewardCnt = 1,
                            },
                        },
                    }
            },
            { $"{None64} 00", () => new VLeagueWarHeartCnt() },
            {
                $"0100 {None64} 02 0000 0000 00 00 00",
                () =>
                    new VLeagueWarCompleteSave { m_listHeartCnt = [new() { m_byHeartCnt = 2 }] }
            },
        };

    /// <summary>
    /// The first check judges the writer. The later ones start again from the hex and not from the
    /// written buffer, so the reader is judged against the same handmade bytes. Records are not
    /// compared field by field, so a value that does not travel goes unseen. A new record needs a
    /// row in one of the sets, and a new set needs its MemberData line here to run at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemRecords))]
    [MemberData(nameof(AccountRecords))]
    [MemberData(nameof(ProgressRecords))]
    [MemberData(nameof(RoomRecords))]
    [MemberData(nameof(SocialRecords))]
    [MemberData(nameof(ModeRecords))]
    [MemberData(nameof(LeagueWarRecords))]
    public void ARecordTravelsInTheBytesOfItsFieldList(string hex, Func<VStructure> make)
    {
        var record = make();
        // The buffer is new, so its bytes are the record's alone and the hex starts at the first
        // field.
        Hex.Equal(hex, new VEventBuff().Put(record));

        var wire = Hex.Buff(hex);
        // The factory promises only a VStructure, so the concrete type comes from the record, and
        // it needs a constructor without arguments. The new one must be blank: a field that the
        // reader skips then keeps its default instead of the value under test.
        var read = (VStructure)Activator.CreateInstance(record.GetType())!;
        wire.Get(read);
        // A reader that stops short of a trailing default, such as a last 00, could still pass the
        // check below; comparing its position with the size catches that.
        Assert.Equal(wire.GetSize(), wire.readIndex);
        Hex.Equal(hex, new VEventBuff().Put(read));
    }

    /// <summary>
    /// The facing becomes one byte with 255 steps to a turn and the fraction cut off: 359.9 * 255 /
    /// 360 is 254.93 and so 254, which arrives as 254 * 360 / 255 = 358.588. A negative one is
    /// first brought into the turn, so -90 counts as 270, gives 191.25 and arrives as 269.647. Two
    /// whole turns come out as 0.
    /// </summary>
    [Theory]
    [InlineData(359.9f, 254, 358.588f)]
    [InlineData(-90f, 191, 269.647f)]
    [InlineData(720f, 0, 0f)]
    public void AFacingTravelsAsAFractionOfATurn(float pitch, byte packed, float arrives)
    {
        var wire = new VEventBuff().Put(new VLocatedUnit { pitch = pitch });
        // Index 4 is the first byte after the four of uid.
        Assert.Equal(packed, wire[4]);

        var read = wire.Get<VLocatedUnit>();
        // The tolerance leaves room for float rounding only: a step of the byte is about 1.41
        // degrees, so a neighbouring step would fail.
        Assert.Equal(arrives, read.pitch, 0.001f);
        Assert.Equal(0, read.zone);
    }

    /// <summary>
    /// Each list holds the expected integers for the inputs at the same positions. Fractions are
    /// cut off and not rounded, and NaN, which has no integer, has to give 0 in the three packers
    /// that are tried with it.
    /// </summary>
    [Fact]
    public void PackersTruncateClampAndWrapAsTheWireDoes()
    {
        // An angle is scaled by 65535 / 360, about 182.04 a degree, and 360 itself gives 65535.
        // -10 gains a turn: 350 gives 63714.58, cut to 63714. Only one turn is added or taken
        // away, and the rest wraps in 16 bits: -400 becomes -40, then -7281, then 58255; 800
        // becomes 440, then 80098, then 14562. Reducing fully to 320 and 80 degrees would give
        // 58253 and 14563 instead.
        Assert.Equal([65535, 63714, 65536 - 7281, 80098 - 65536, 0], Angles(360, -10, -400, 800, float.NaN));
        Assert.Equal(VArchive.ToAngleUShort(350), VArchive.ToAngleUShort(-10));
        // The second argument is the centre, 10, so the inputs are 15, 1, 11 and NaN. One unit is
        // a little over 31 steps; offsets of 5 and -9 run past the range and stop at 127 and -127,
        // not at -128.
        Assert.Equal([127, -127, 31, 0], Relatives(5, -9, 1, float.NaN));
        // A direction is scaled by 127: 0.5 gives 63.5, cut to 63, while 3 and -2 are held to the
        // results of 1 and -1.
        Assert.Equal([-127, 63, 127, -127, 0], Directions(-1, 0.5f, 3, -2, float.NaN));
        // A rate is scaled by 255: 0.5 gives 127.5, cut to 127, while 1.2 and -0.1 are held to 255
        // and 0.
        Assert.Equal([255, 0, 127], Rates(1.2f, -0.1f, 0.5f));
        // A bounce has 50 steps to a unit. The negative one gives 255, and 5.1 stops at 254, so
        // the two stay apart.
        Assert.Equal([255, 50, 254], Bounces(-0.5f, 1, 5.1f));

        static ushort[] Angles(params float[] angles) => [.. angles.Select(VArchive.ToAngleUShort)];
        static sbyte[] Relatives(params float[] offsets) =>
            [.. offsets.Select(d => VArchive.ToRelativeSByte(10 + d, 10))];
        static sbyte[] Directions(params float[] dirs) => [.. dirs.Select(VArchive.ToDirByte)];
        static byte[] Rates(params float[] rates) => [.. rates.Select(VArchive.ToRateByte)];
        static byte[] Bounces(params float[] bounces) => [.. bounces.Select(VArchive.ToBounceByte)];
    }
}
