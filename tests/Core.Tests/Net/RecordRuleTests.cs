using Kestrano;
using Tarnvale.Core.Foundation;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Net;

/// <summary>What records derive from their fields, and what they keep off the wire.</summary>
[Collection<NetCollection>]
public sealed class RecordRuleTests : IDisposable
{
    private readonly List<string> errors = [];

    public RecordRuleTests()
    {
        NetTables.Load();
        VirtualLog.showMethod = (level, text) =>
        {
            if (level == VirtualLog.ErrorLevel)
                errors.Add(text);
        };
    }

    public void Dispose() => VirtualLog.showMethod = null;

    [Fact]
    public void ACostumeBonusReadsOnlyTheCountsItsMaskNames()
    {
        var bonus = new VCostumeBonusArray { atkBonusCount = 2 };
        Hex.Buff("02 05").Get(bonus);
        Assert.Equal((2, 5, 7), (bonus.atkBonusCount, bonus.defBonusCount, bonus.bonusCount));

        bonus[ECostumeBonus.AntiDef] = 1;
        Assert.Equal(0.01f, bonus.GetValue(ECostumeBonus.AntiDef));
        Assert.Equal(0, bonus.GetValue(ECostumeBonus.Disable));
        Assert.Empty(errors);

        bonus[5] = 9;
        Assert.Equal(0, bonus[ECostumeBonus.Disable]);
        Assert.Equal(8, bonus.bonusCount);
        Assert.Equal(["out of length! 5", "out of length! 0"], errors);
    }

    [Fact]
    public void ABundleListsItsMoneyFirstAndItsLevelsLast()
    {
        var bundle = new VItemList
        {
            m_listLevelInfo = [new() { m_sCurLv = 2 }],
            m_listMoneyInfo = [new(52, -1, 10)],
            m_listConsumeItmeInfo = [new(7, 1)],
        };
        Assert.True(bundle.GetAllList() is [{ m_eType: EItemType.Gold }, VConsumeItemInfo, VLevelInfo]);
        Assert.Single(bundle.m_listLevelInfo);
    }

    [Fact]
    public void AFloorScoreNumbersItsColumnsAsTheFloorsMaximumsAre()
    {
        var score = new VTowerScoreInfo
        {
            m_nBaseScore = 1,
            m_nClearScore = 2,
            m_nHPScore = 3,
            m_nTimeScore = 4,
            m_nDamageScore = 5,
        };
        Assert.Equal([1, 2, 4, 5, 3, 15, 0, 0], new[] { 0, 1, 2, 3, 4, 5, 6, -1 }.Select(score.GetScore));
        Assert.Equal(0.5f, score.GetRate(30));
        Assert.True(float.IsPositiveInfinity(score.GetRate(0)));
        Assert.Equal(15, new VTowerScoreInfo(score).GetSum());
    }

    [Theory]
    [InlineData("0F", true, true, EGuildGrade.eSubMaster)]
    [InlineData("04", false, false, EGuildGrade.eMember)]
    [InlineData("08", false, false, EGuildGrade.eAce)]
    [InlineData("00", false, false, EGuildGrade.eAce)]
    [InlineData("1D", true, false, EGuildGrade.eMaster)]
    [InlineData("12", false, true, EGuildGrade.eMaster)]
    public void AMembersStateByteUnpacksIntoItsFlagsAndGrade(
        string state,
        bool connected,
        bool autoLineUp,
        EGuildGrade grade
    )
    {
        var member = Hex.Buff($"{new string('0', 16)} 00 0000 00 00 FF 00 {state}").Get<VLeagueWarMemberInfo>();
        Assert.Equal(
            (connected, autoLineUp, grade),
            (member.isConnected, member.isAutoLineUp, (EGuildGrade)member.grade)
        );
        Assert.Equal(-1, member.victoryCount);
    }

    [Fact]
    public void FieldsOffTheWireKeepTheirValuesBothWays()
    {
        var line = new VChatMsg { m_nNetUID = 7 };
        var mission = new VMissionDailyInfo { m_byState = (byte)EDailyMissionState.eComplete };
        new VEventBuff().Put(new VChatMsg()).Put(new VMissionDailyInfo()).Get(line).Get(mission);
        Assert.Equal((7, EDailyMissionState.eComplete), (line.m_nNetUID, (EDailyMissionState)mission.m_byState));
    }

    [Fact]
    public void AHeroReadTwiceInCompactFormWearsEverythingTwice()
    {
        var hero = new VUnitInfo
        {
            idUnit = 3,
            m_listEquipInfo =
            [
                new()
                {
                    m_sID = 5,
                    m_byPart = (byte)EEquipPartType.eWeapon,
                    m_bEquip = true,
                },
            ],
            m_listCostumeInfo = [new() { m_sID = 9, m_bEquip = true }],
        };
        var seen = new VUnitInfo();
        new VEventBuff().PutOptimized(hero).PutOptimized(hero).GetOptimized(seen).GetOptimized(seen);
        Assert.Equal((2, 2), (seen.m_listEquipInfo.Count, seen.m_listCostumeInfo.Count));
    }
}
