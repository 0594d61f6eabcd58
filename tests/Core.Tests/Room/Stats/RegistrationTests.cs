/*
 * Checks how heroes, monsters and bots become totals on a stat sheet. The constructor fills the
 * emptied tables with a few small rows, and each test registers a source on the shared sheet field
 * and compares sums that can be traced back to those rows. Bot tests call InitSetting first, since
 * bot gear is drawn from the tables as they then stand. Messages logged for absent rows arrive in
 * Errors.
 */
using Kestrano;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Core.Tests.Room;

public sealed class RegistrationTests : RoomTablesFixture
{
    const short Hero = 1;
    /// <summary>
    /// No table gets a row with this id, so a lookup of it fails.
    /// </summary>
    const short Missing = 99;

    /// <summary>
    /// This sheet belongs to a play in a normal dungeon, which matters to the monster's dodge.
    /// </summary>
    readonly UniversalBuffStat sheet = new(new Play(IsNormalDungeon: true, new(null)));

    public RegistrationTests()
    {
        (DictStatic.equipMaxLv, DictStatic.broachMaxLv, DictStatic.soulstoneMaxLv, DictStatic.atkUpPerReturn) = (
            30,
            10,
            10,
            7
        );
        // Each grade needs 100 experience a level, so the ring with 200 experience below stands
        // two levels up.
        Register([.. Enumerable.Range(0, 7).Select(grade => new DictEquipGrade(Row($"Grade={grade} NeedExp=100")))]);
        Register(
            new DictUnitLevel(
                Row("Level=1 TotalExp=100 StdAttack=1000 StdAvd=50 MonAttack=10 BossAttack=20 BossHP=100")
            ),
            new DictUnitLevel(Row("Level=2 TotalExp=300 StdAttack=2000")),
            new DictEquip(Row("EquipID=1 UnitID=1 Grade=3 Part=8 EffID1=1 EffVal1=100 EffLv1=10")),
            new DictEquipOption(Row("EquipOptID=1 Category=1 EffID=3 EquipVal=100 BroachVal=200 SoulStoneVal=300")),
            new DictSoulStone(Row("SoulStoneID=1 Grade=3 Category=1 EffID1=2 EffVal1=40")),
            new DictBroach(Row("BroachID=1 Grade=3 Category=1 EffID1=5 EffVal1=3 EffID2=5 EffVal2=500")),
            new DictEquipSet(
                Row("UnitID=1 Category=2 SetOption1=7 SetValue1=1 SetOption3=7 SetValue3=2 SetOption4=7 SetValue4=4")
            ),
            new DictMagicEffect(Row("ID=1 EffType1=4 EffValue1=5 EffGrowth1=1")),
            new DictSkill(Row("ID=1 UnitID=1 Type=3 AcquireLv=2 EffID1=1"), isHeroSkill: true),
            new DictGuildSkill(Row("ID=1 EffID=1")),
            new DictCostume(Row("ID=1 Period=1 EquipBonusStatID1=1 EquipBonusStatVal1=0.25")),
            new DictMonster(Row("ID=1 isBoss=1 AtkRatio=2 HPRatio=3"))
        );
    }

    /// <summary>
    /// Attack is 2000 from the level, 2 returns * 7, a ring at 100 + 2 * 10 and a ring at 100; the
    /// unequipped ring adds nothing. Five of the seven broaches count, 5 * 3. Anti-defence is the
    /// skill at level 3, 5 + 2, and the guild skill at level 2, 5 + 1. Critical takes SetValue1 and
    /// SetValue3 but not SetValue4. Maximum HP is the soul stone's 40.
    /// </summary>
    [Fact]
    public void EverySourceOfAHeroCountsOnceHoweverOftenItIsRegistered()
    {
        var hero = new VUnitInfo
        {
            m_byReturnCount = 2,
            m_listEquipInfo =
            [
                new()
                {
                    m_sID = 1,
                    m_byPart = 8,
                    m_nExp = 900,
                },
                new()
                {
                    m_sID = 1,
                    m_byPart = 8,
                    m_bEquip = true,
                    m_nExp = 200,
                    m_sRandEffID2 = 1,
                },
                new()
                {
                    m_sID = 1,
                    m_byPart = 8,
                    m_bEquip = true,
                    m_byIdx = 2,
                    m_listSoulStoneUID = [-1, 5],
                },
            ],
            m_listSoulStoneInfo =
            [
                new()
                {
                    // The second ring refers to this stone by its UID of 5; without that match
                    // neither its HP nor its random option would reach the sheet.
                    m_nUID = 5,
                    m_sID = 1,
                    m_bOn = true,
                    m_listRandEffID = [1],
                },
            ],
            m_listBroachInfo = [.. Enumerable.Range(0, 7).Select(_ => Broach(1))],
            m_dictSkillInfo =
            {
                [1] = new() { m_sID = 1, m_sLevel = 3 },
            },
            m_dictActiveArmorSet = { [1000] = [2, 3, 4] },
            m_listCostumeInfo =
            [
                new()
                {
                    m_sID = 1,
                    m_bEquip = true,
                    m_vPeriodItem = { isPeriod = true },
                },
            ],
            m_sGuildSkillID = 1,
            m_byGuildSkillLv = 2,
        };

        sheet.SetUnitStatAbility(hero, DictUnitLevel.Get(2)!);
        // The repeated call must leave the same totals: registering replaces what a source gave
        // before instead of adding to it.
        sheet.SetUnitStatAbility(hero, DictUnitLevel.Get(2)!);

        Assert.Equal(2000 + 14 + 120 + 100, sheet.attack);
        Assert.Equal(40 + 120, sheet.defence, 0.01f);
        Assert.Equal(
            (40, 5 * 3, 7 + 6, 1 + 2, 0.25f),
            (sheet.maxHP, sheet.accuracy, sheet.antiDefence, sheet.critical, sheet.attackRate)
        );
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Accuracy is 6 because two broaches of 3 remain out of three. Maximum HP stays 0 since the
    /// valid stone comes after the missing one, and each failure is logged once, in the order of
    /// the calls.
    /// </summary>
    [Fact]
    public void AMissingRowEndsTheRestOfItsCategoryOrPiece()
    {
        sheet.RegisterUnitBroach(1, [Broach(1), Broach(1), Broach(1)]);
        sheet.RegisterUnitBroach(1, [Broach(Missing), Broach(1)]);
        sheet.RegisterUnitArmor(8, new() { m_sID = 1 }, [new() { m_sID = Missing }, new() { m_sID = 1 }]);

        // The first slot is emptied and the two after it keep their broaches; the stone after the missing one is not
        // fitted, while the piece's own option still counts.
        Assert.Equal((6, 0, 100), (sheet.accuracy, sheet.maxHP, sheet.attack));
        Assert.Equal(["DictBroach Data Null..", "DictSoulStone Data Null.."], Errors);
    }

    /// <summary>
    /// As a boss the monster uses BossAttack and BossHP: 20 * 2 * 1.5 = 60 attack and 100 * 3 * 2 =
    /// 600 HP. Its dodge of 50 is dropped only on the sheet whose play is a normal dungeon.
    /// </summary>
    [Fact]
    public void AMonsterIsScaledAndCannotDodgeInANormalDungeon()
    {
        var monster = new VMonsterInfo
        {
            idMonster = 1,
            dunAtkRatio = 1.5f,
            hpratio = 2,
        };
        var elsewhere = new UniversalBuffStat();

        sheet.SetMonsterStatAbility(monster, DictUnitLevel.Get(1)!);
        elsewhere.SetMonsterStatAbility(monster, DictUnitLevel.Get(1)!);

        Assert.Equal((60, 600, 0, 50), (sheet.attack, sheet.maxHP, sheet.dodge, elsewhere.dodge));
    }

    /// <summary>
    /// The single ring row, of part 8, is worn as parts 8 and 9, and the part shows in the last
    /// digits of each UID. Each ring gives 100 + 9 * 10 = 190, and the skill gives 5 + 1 = 6.
    /// Calling InitSetting twice must not double anything.
    /// </summary>
    [Fact]
    public void ABotWearsBothRingsAndKnowsItsSkillsAfterTheTablesAreReloaded()
    {
        UniversalBot.InitSetting();
        UniversalBot.InitSetting();

        var bot = UniversalBot.GetBotInfo(7, Hero, exp: 200, (byte)EBotSettingLevel.eLow);
        sheet.SetUnitStatAbility(bot, DictUnitLevel.Get(2)!);

        Assert.Equal((2000 + 2 * 190, 6), (sheet.attack, sheet.antiDefence));
        Assert.Equal([-10_000_008, -10_000_009], bot.m_listEquipInfo.Select(ring => ring.m_nUID));
    }

    /// <summary>
    /// Only category 1 has gem and option rows, yet all 5 broaches and 20 stones are still
    /// supplied, each with option 1.
    /// </summary>
    [Fact]
    public void BotGemsComeFromTheCategoriesThatHaveRows()
    {
        UniversalBot.InitSetting();

        var broaches = UniversalBot.GetSettingBroach((byte)EBotSettingLevel.eLow);
        var stones = UniversalBot.GetSettingSoulStone((byte)EBotSettingLevel.eLow);

        Assert.Equal((5, 20), (broaches.Count, stones.Count));
        Assert.All(broaches, broach => Assert.True(broach is { m_bEquip: true, m_sRandEffID1: 1, m_sRandEffID2: 0 }));
        Assert.All(stones, stone => Assert.Equal([1], stone.m_listRandEffID));
    }

    static VBroachInfo Broach(short id) =>
        new()
        {
            m_sID = id,
            m_bEquip = true,
            m_byCategory = 1,
        };

    /// <summary>
    /// The smallest play view a sheet can be built on; the tests vary nothing in it.
    /// </summary>
    sealed record Play(bool IsNormalDungeon, UniversalBuffMgr? BuffMgr) : IPlayView;
}
