/*
 * Pins the damage sums of the stat sheet with hand-checked numbers. Sheet turns text such as
 * "Attack=1000" into buffs on a new UniversalBuffStat; a test then locks the attacker's damage
 * with LockDmg and resolves it against a target sheet with GetDmg, passing both rolls in so that
 * no outcome is random. The last two tests leave that path and check the panel values and the text
 * made from a damage record.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Kestrano;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;
using Universal;
using static Universal.UniversalContents;
using Stat = Tarnvale.Core.Foundation.MagicEffect.Type;

namespace Tarnvale.Core.Tests.Room;

public sealed class DamageTests : RoomTablesFixture
{
    const float EffectPoint = 1000;

    /// <summary>
    /// These ratios are static, so they are set again for each test case: the damage floor is a
    /// tenth, and a critical adds half. The expected numbers below depend on both.
    /// </summary>
    public DamageTests() => (DictStatic.minDamageRatio, DictStatic.staticCriticalPower) = (0.1f, 0.5f);

    /// <summary>
    /// With 1000 attack, bonuses of 50 and 0.2 against a reduction of 20 give 1000 * 1.2 + 50 - 20
    /// = 1230, so flat terms come after the rate. Reductions stop at the floor of 100. PVP stats
    /// count in PvP, (1000 + 500) * 0.5 = 750, but not in Town. Critical 600 over 1000 effect
    /// points is 0.6; less 0.1 it beats the roll of 0.45 and gives 1000 * 1.5 + 30, less 0.2 it
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(Town, "", "", 1000)]
    [InlineData(Town, "", "Defence=2000", 100)]
    [InlineData(Town, "", "Defence=500", 550)]
    [InlineData(Town, "AntiDefence=400", "Defence=2000", 300)]
    [InlineData(Town, "BonusDamage=50 BonusDamageRate=0.2", "ReduceDamage=20", 1230)]
    [InlineData(Town, "", "ReduceDamageRate=5 ReduceDamage=99", 100)]
    [InlineData(Town, "OverCrisis=0.3 SkillBonusDamage=70", "SkillReduceDamageRate=0.5", 1300)]
    [InlineData(Town, "PVPAttack=500", "PVPReduceDamageRate=0.5", 1000)]
    [InlineData(PvP, "PVPAttack=500", "PVPReduceDamageRate=0.5", 750)]
    [InlineData(PvP, "MaxHP=100 PVPMaxHP=100 BasedOnHPAttackRate=0.5", "", 1100)]
    [InlineData(RurivUdere, "AttackRate=0.1", "", 1200)]
    [InlineData(Town, "Critical=600 CriticalBonusDamage=30", "AntiCriticalRate=0.1", 1530)]
    [InlineData(Town, "Critical=600", "AntiCriticalRate=0.2", 1000)]
    [InlineData(Town, "CriticalRate=1", "CriticalReduceDamageRate=9", 1000)]
    [InlineData(WorldBoss, "WorldBossCriticalRate=1", "WorldBossCriticalBonusDamageRate=0.2", 1300)]
    public void APlainHitOfAThousandAttack(
        UniversalContents content,
        string attackerStats,
        string targetStats,
        float expected
    )
    {
        var attacker = Sheet(content, "Attack=1000 " + attackerStats);
        attacker.LockDmg(null, 1, EffectPoint, chargePower: 1);

        Assert.Equal(
            expected,
            attacker.GetDmg(Sheet(content, targetStats), EffectPoint, 0.45f, 0.45f, out _, out _, 1),
            0.01f
        );
    }

    /// <summary>
    /// Level 3 adds 100 + 2 * 50 to the attack, hence 1200; charge power 2 and motion rate 0.5
    /// multiply it, 70 is added, and the target halves the sum to 635.
    /// </summary>
    [Fact]
    public void ASkillUsesTheAttackThatWasLocked()
    {
        var attacker = Sheet(Town, "Attack=1000 SkillBonusDamage=70");
        attacker.LockDmg(new(Row("StartVal=100 LvIncVal=50"), isHeroSkill: true), 3, EffectPoint, chargePower: 2);
        // Dropping the attack buff after the lock proves that GetDmg works from the locked value,
        // not from the sheet as it now stands.
        attacker.StopByType(Stat.Attack);

        float damage = attacker.GetDmg(
            Sheet(Town, "SkillReduceDamageRate=0.5"),
            EffectPoint,
            1,
            1,
            out _,
            out _,
            motionRate: 0.5f
        );

        Assert.Equal((70 + 2 * 0.5f * 1200) * 0.5f, damage);
    }

    /// <summary>
    /// The chance to dodge is 0.5 less accuracy 200 / 1000, so 0.3 lies between the two PvP rolls,
    /// while in Town even a roll of 0 does not dodge. The critical roll of 0 succeeds although the
    /// attacker has no critical stat.
    /// </summary>
    [Theory]
    [InlineData(Town, 0, false)]
    [InlineData(PvP, 0.29f, true)]
    [InlineData(PvP, 0.31f, false)]
    public void DodgingNeedsAContentAndARollOfZeroIsCritical(UniversalContents content, float roll, bool dodges)
    {
        var attacker = Sheet(content, "Accuracy=200");
        attacker.LockDmg(null, 1, EffectPoint, 1);

        attacker.GetDmg(
            Sheet(content, "DodgeRate=0.5"),
            EffectPoint,
            0,
            roll,
            out bool isCritical,
            out bool isDodge,
            1
        );

        Assert.Equal((true, dodges), (isCritical, isDodge));
    }

    /// <summary>
    /// Attack is (100 + 20 + 2 * 40) * 1.5 = 300, with PVPDefence left out; dodge is 100 + 0.05 *
    /// 2000 = 200; PVP attack is 20 * 1.5 = 30.
    /// </summary>
    [Fact]
    public void PanelsShowFinalValuesAndKnowWhatFeedsThem()
    {
        var sheet = Sheet(
            Town,
            "Attack=100 PVPAttack=20 Defence=40 PVPDefence=999 BasedOnDefenceAttackRate=2 PVPAttackRate=0.5 Dodge=100 DodgeRate=0.05"
        );
        sheet.effPoint = 2000;

        Assert.Equal(
            [300, 200, 30],
            new[] { Stat.Attack, Stat.Dodge, Stat.PVPAttack }.Select(type => sheet.CalcAbilityValue(type, PvP))
        );
        Assert.Equal(
            [Stat.PVPDefenceRate, Stat.PVPDefence, Stat.Defence, Stat.BasedOnDefenceAttackRate, Stat.Attack],
            UniversalBuffStat.GetInteractionList(Stat.PVPDefenceRate, [])
        );
    }

    [Fact]
    public void TheLogGivesEachTermItsTag()
    {
        // After the six header values each float equals its own position, so a number in the text
        // shows which slot its tag was read from.
        var record = new VEventBuff().Put("hero").Put("ogre").Put((byte)1).Put((byte)PvP).Put(1f).Put(1f);
        for (float position = 1; position <= 40; position++)
            record.Put(position);

        string text = UniversalBuffStat.ToString(record);

        string expected =
            "FINAL_DAMAGE:1 PVP_ATK:6 PVP_ATK_R:8 FINAL_DEFENCE:9 FINAL_ANTI_DEFENCE_RATE:14 FINAL_DEFENCE_RATE:16 RDC_BONUS_DMG:18 "
            + "RDC_DMG_R:22 PVP_RDC_DMG_R:24 FINAL_BONUS_DAMAGE:27 PVP_DMG:30 FINAL_DAMAGE_RATE:32 PVP_DMG_R:35 SKILL_DAMAGE:38 MOTION_RATE:40";
        Assert.Superset(
            expected.Split(' ').ToHashSet(),
            Regex.Matches(text, @"\[(\w+:\d+)\.0+\]").Select(term => term.Groups[1].Value).ToHashSet()
        );
        Assert.DoesNotContain("CRI", text);
    }

    /// <summary>
    /// The buff is discarded because its constructor is handed the sheet. An unknown stat name
    /// makes Enum.Parse throw, so a typing error cannot pass as a missing stat.
    /// </summary>
    static UniversalBuffStat Sheet(UniversalContents content, string stats)
    {
        var sheet = new UniversalBuffStat { contents = content };
        foreach (
            string[] stat in stats.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(stat => stat.Split('='))
        )
            _ = new UniversalBuff(
                Enum.Parse<Stat>(stat[0]),
                float.Parse(stat[1], CultureInfo.InvariantCulture),
                0,
                sheet
            );
        return sheet;
    }
}
