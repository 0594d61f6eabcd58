using CsCheck;
using Kestrano;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

[Collection<NetCollection>]
public sealed class RecordTests
{
    public RecordTests() => NetTables.Load();

    public static TheoryData<Type> RecordTypes => [.. RandomRecords.Types];

    public static TheoryData<Type> ExactRecordTypes => [.. RandomRecords.Types.Except([typeof(VHitInfo)])];

    [Fact]
    public void AHitComesBackWithinAStepOfEachPacking() =>
        Gen.Select(Gen.Single[0, 1], Gen.Single[0, 360], Gen.Single[-4, 4], Gen.Single[-1, 1])
            .Sample(
                (rate, angle, offset, dir) =>
                {
                    var hit = new VHitInfo
                    {
                        hpRate = rate,
                        sg = 100 - rate * 100,
                        rotAngle = angle,
                        pos_y = 50,
                        hitPos_y = 50 + offset,
                        hitDir_z = dir,
                    };
                    var read = new VEventBuff().Put(hit).Get<VHitInfo>();
                    Assert.Equal(hit.hpRate, read.hpRate, 0.004f);
                    Assert.Equal(hit.sg, read.sg, 0.4f);
                    Assert.Equal(hit.rotAngle, read.rotAngle, 0.006f);
                    Assert.Equal(hit.hitPos_y, read.hitPos_y, 0.032f);
                    Assert.Equal(hit.hitDir_z, read.hitDir_z, 0.008f);
                }
            );

    [Theory]
    [MemberData(nameof(ExactRecordTypes))]
    public void ARecordReadsBackWhatItWrote(Type type) =>
        Gen.Int.Sample(
            seed =>
            {
                var record = new RandomRecords(seed).Make(type);
                var written = new VEventBuff().Put(record);
                var read = RandomRecords.Blank(type);
                written.Get(read);
                Assert.Equal(written.GetSize(), written.readIndex);
                Assert.Equal(written.Content.ToArray(), new VEventBuff().Put(read).Content.ToArray());
            },
            iter: 50
        );

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void AHostileRecordFailsOnlyAsMalformedAndAllocatesLittle(Type type)
    {
        var sound = Gen.Int.Select(seed => new VEventBuff().Put(new RandomRecords(seed).Make(type)).Content.ToArray());
        Mutations
            .Of(sound)
            .Sample(
                bytes =>
                {
                    Assert.True(Record.Exception(() => Read(bytes)) is null or MalformedBodyException);

                    // Measured at a second reading, when every codec has been bound.
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    Record.Exception(() => Read(bytes));
                    Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20_000 + 100 * bytes.Length);
                },
                iter: 200
            );

        void Read(byte[] bytes) => new VEventBuff(bytes, fromPool: false).Get(RandomRecords.Blank(type));
    }

    /// <summary>Both forms of every record, read with the tables and before any table is loaded (one thread, for that).</summary>
    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void EitherReaderFailsOnlyAsMalformedWithOrWithoutTables(Type type)
    {
        var sound = Gen.Int.Select(seed =>
        {
            var record = new RandomRecords(seed).Make(type);
            return new VEventBuff().PutOptimized(record).Put(record).Content.ToArray();
        });
        Mutations
            .Of(sound)
            .Sample(
                bytes =>
                {
                    try
                    {
                        AssertMalformedAtWorst(() => Read(bytes));
                        TableRows.Clear();
                        AssertMalformedAtWorst(() => Read(bytes));
                    }
                    finally
                    {
                        NetTables.Load();
                    }
                },
                iter: 100,
                threads: 1
            );

        void Read(byte[] bytes) =>
            new VEventBuff(bytes, fromPool: false)
                .GetOptimized(RandomRecords.Blank(type))
                .Get(RandomRecords.Blank(type));
    }

    static void AssertMalformedAtWorst(Action read)
    {
        if (Record.Exception(read) is { } thrown and not MalformedBodyException)
            Assert.Fail(thrown.ToString());
    }

    [Fact]
    public void RecordsMatchBytesWorkedOutByHand()
    {
        Check("00 FFFF 00000000 00000000", new VItemInfo());
        Check("0A 03 01", new VCostumeBonusArray { [ECostumeBonus.Def] = 3, [ECostumeBonus.AntiDef] = 1 });
        Check(
            "08 FFFFFFFFFFFFFFFF 02 0500000000000000 02",
            new VEquipAutoOnOutput
            {
                m_byType = 8,
                m_byIdx = 2,
                m_nOffEquipUID = 5,
            }
        );
        Check(
            "01 0201 01000000 00000000 FFFFFFFFFFFFFFFF 0900000000000000 FFFF 00000000 00 03 00 01 00 0000 0000 0100 F6FFFFFFFFFFFFFF 00 00000000",
            new VEquipInfo
            {
                m_byType = 1,
                m_sID = 258,
                m_nValue = 1,
                m_nUID = 9,
                m_byUpgStep = 3,
                m_bEquip = true,
                m_listSoulStoneUID = [-10],
            }
        );
        Check(
            "FFFFFFFFFFFFFFFF 00 0000 00 00 FF 00 0F",
            new VLeagueWarMemberInfo
            {
                isConnected = true,
                isAutoLineUp = true,
                grade = (byte)EGuildGrade.eSubMaster,
            }
        );
        Check(
            "01000000 BF 00000000 00000000 00000000 16 0000 0700 FFFFFFFF 0000803F 00000000 0000803F 00000000",
            new VAlreadyFightingUnit
            {
                uid = 1,
                pitch = -90,
                flag = 128 | VCreateUnit.FLAG_MOVING_PATH,
                monsterInfo = new() { idMonster = 7 },
                movingPathTarX = 1,
            }
        );
        Check(
            "0004 00000000 00000000 00000000 00000000 7F FF FFFF 7F0000 3F0081 FF",
            new VHitInfo
            {
                chunk = 1024,
                damage = -3,
                hpRate = 0.5f,
                rotAngle = 360,
                hitPos_x = 9,
                hitDir_x = 0.5f,
                hitDir_z = -1,
                atkerGetSurvivalPoint = 300,
            }
        );

        static void Check(string hex, VStructure record) => Hex.Equal(hex, new VEventBuff().Put(record));
    }

    [Fact]
    public void TheCompactHeroCarriesItsLevelAndWhatItWears()
    {
        var hero = new VUnitInfo
        {
            idUnit = 3,
            exp = 150,
            m_sGuildSkillID = 300,
        };
        hero.m_listEquipInfo =
        [
            new() { m_sID = 4, m_byPart = 1 },
            new()
            {
                m_sID = 5,
                m_byPart = 1,
                m_byUpgStep = 2,
                m_bEquip = true,
            },
        ];
        hero.m_listCostumeInfo = [new() { m_sID = 8 }, new() { m_sID = 9, m_bEquip = true }];
        var buff = new VEventBuff().PutOptimized(hero);
        Hex.Equal("03 02 FFFF FFFF 0500 02 0100 0900 00 2C 00 00", buff);

        var seen = new VUnitInfo();
        buff.GetOptimized(seen);
        Assert.True(seen is { exp: 299, m_sGuildSkillID: 44 });
        Assert.True(seen.m_listEquipInfo is [{ m_eType: EItemType.Equip, m_sID: 5, m_byUpgStep: 2, m_bEquip: true }]);
        Assert.True(seen.m_listCostumeInfo is [{ m_sID: 9, m_sUnitID: 3, m_bEquip: true }]);
    }

    [Theory]
    [InlineData("00", 99)]
    [InlineData("C8", 599)]
    public void ALevelOutsideTheTableIsClamped(string level, int exp)
    {
        var seen = new VUnitInfo();
        Hex.Buff($"03 {level} FFFF FFFF 0000 00 0000 00 00 00 00").GetOptimized(seen);
        Assert.Equal((exp, -1), (seen.exp, seen.m_sGuildSkillID));
    }

    [Theory]
    [InlineData(-0.5f, -1f)]
    [InlineData(1f, 1f)]
    [InlineData(9f, 5.08f)]
    public void ALargeBounceIsCappedBelowTheCodeForNone(float bounce, float arrives) =>
        Assert.Equal(arrives, VArchive.FromBounceByte(VArchive.ToBounceByte(bounce)), 0.001f);

    [Fact]
    public void ItemsWeighByTheirRows()
    {
        Assert.Equal(
            23_037 * 100 + 4,
            new VEquipInfo
            {
                m_sID = 1,
                m_byPart = 1,
                m_byUpgStep = 3,
                m_nExp = 250,
                m_bEquip = true,
            }.GetWeight()
        );
        Assert.Equal(
            120_212,
            new VBroachInfo
            {
                m_sID = 1,
                m_nExp = 10,
                m_byCategory = 1,
            }.GetWeight()
        );
        Assert.Equal(10_201_123, new VSoulStoneInfo { m_sID = 1, m_bOn = true }.GetWeight());
        Assert.Equal(19_700, new VCostumeInfo { m_sID = 300, m_bEquip = true }.GetWeight());
        Assert.Equal(13_005, new VConsumeItemInfo(1, 5).GetWeight());
        Assert.Equal(11_005, new VConsumeItemInfo(99, 5).GetWeight());

        var material = new VBroachMaterialInfo();
        material.Insert(new VConsumeItemInfo(1, 5));
        Assert.Equal((3, 1), (material.GetWeight(), material.m_nValue));
    }

    [Fact]
    public void AWarRoomReadAgainIsReplacedAndCountsDownFromThen()
    {
        var realTime = NetClock.Source;
        try
        {
            var war = new VLeagueWarInfo
            {
                ourLeagueName = "a",
                oppLeagueName = "b",
                remainSec = 7,
                members = [new()],
            };
            war.scoreInfo.results.Add(new());
            NetClock.Source = () => 100;
            new VEventBuff().Put(war).Get(war);
            Assert.Equal((1, 1), (war.members.Count, war.scoreInfo.results.Count));

            NetClock.Source = () => 102;
            Assert.Equal(5, war.remainSecRealTime);
            NetClock.Source = () => 110;
            Assert.Equal(0, war.remainSecRealTime);
        }
        finally
        {
            NetClock.Source = realTime;
        }
    }
}
