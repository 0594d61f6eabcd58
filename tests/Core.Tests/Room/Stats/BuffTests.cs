/*
 * Checks how timed and permanent effects add to a stat sheet and leave it again. Effect builds a
 * table row, the manager applies it to one or several UniversalBuffStat sheets, and AdvanceTo
 * moves a hand-set clock and lets the manager end what is due. The tests then read the attack
 * value, the groups in use and the log of visuals switched on and off. Since xUnit creates the
 * class anew for each test, clock and sheets start fresh.
 */
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Core.Tests.Room;

public sealed class BuffTests : RoomTablesFixture
{
    readonly UniversalBuffMgr buffs;
    readonly UniversalBuffStat hero = new();
    readonly List<bool> visuals = [];
    float now;

    public BuffTests()
    {
        // The manager reads the field through this function at each call, so a change of now
        // reaches it at once.
        buffs = new(() => now);
        hero.onToggleEffect = (show, _) => visuals.Add(show);
    }

    [Fact]
    public void ReapplyingMovesTheEndAndKeepsTheValues()
    {
        var (effect, ally) = (Effect("ID=1 Duration=10"), new UniversalBuffStat());
        buffs.AddBuff(null, hero, effect, lv: 1);
        AdvanceTo(6);
        // The hero's end moves from 10 to 6 + 10 = 16, but it keeps the 5 of level 1, while the
        // ally starts at level 5 with 7. The visual is not switched on a second time.
        buffs.AddBuff(null, [hero, ally], effect, lv: 5);

        AdvanceTo(15.9f);
        Assert.Equal((5, 7), (hero.attack, ally.attack));
        Assert.Equal([true], visuals);

        AdvanceTo(16);
        Assert.Equal((0, 0), (hero.attack, ally.attack));
        Assert.Equal([true, false], visuals);
    }

    [Fact]
    public void OneApplicationToSeveralTargetsRefreshesSomeAndStartsOnTheOthers()
    {
        List<string> shown = [];
        var sheets = new[] { "a", "b", "c" }.Select(name => Watched(name, shown)).ToArray();
        var effect = Effect("ID=1 Duration=4");
        buffs.AddBuff(null, sheets[0], effect, 1);
        AdvanceTo(1);
        // For the first sheet this moves the end from 4 to 5, and for the other two it is a new
        // start. At 4.5 the first would otherwise have lost its 5.
        buffs.AddBuff(null, sheets, effect, 1);
        buffs.AddBuff(null, sheets[1], Effect("ID=2 Duration=4"), 1);

        Assert.Equal(["a+", "b+", "c+", "b+"], shown);
        AdvanceTo(4.5f);
        Assert.Equal([5, 10, 5], sheets.Select(sheet => sheet.attack));
        // Both lives end in one pass: the shared one, and the second effect's beside it.
        AdvanceTo(5);
        Assert.Equal(["a+", "b+", "c+", "b+", "a-", "b-", "c-", "b-"], shown);
        Assert.All(sheets, sheet => Assert.Equal(0, sheet.attack));
    }

    [Fact]
    public void AContributionMadeByHandCountsHoldsItsGroupAndLivesUntilItsEnd()
    {
        // The life starts at 2 and lasts 3, so it still holds at 4.9 and is over at exactly 5.
        var life = new UniversalBuffLife(2, Effect("ID=1 Duration=3"), 1);
        var buff = new UniversalBuff(null, MagicEffect.Type.Attack, 5, life, hero, "Rage");
        Assert.Equal((5, true, true, false), (hero.attack, hero.IsUsingGroup("Rage"), life.Check(4.9f), life.Check(5)));

        // Leaving the sheet does not leave the life, which ends the contribution for good later.
        buff.Release(unregisterStat: true);
        Assert.Equal((0, false, true), (hero.attack, hero.IsUsingGroup("Rage"), life.Check(3)));
    }

    [Fact]
    public void AGroupShutsOutEveryEffectOfItUntilItsHolderEnds()
    {
        var (first, rival) = (Effect("ID=1 Duration=10 Group=Rage"), Effect("ID=2 Duration=99 Group=Rage"));
        buffs.AddBuff(null, hero, first, 1);
        buffs.AddBuff(null, hero, Effect("ID=3 Duration=10"), 1);
        AdvanceTo(5);
        // The group shuts out its own holder too, so this does not move the end from 10 to 15. The
        // 10 below are the holder and the effect without a group, 5 each.
        buffs.AddBuff(null, hero, first, 1);
        buffs.AddBuff(null, hero, rival, 1);
        Assert.Equal(10, hero.attack);

        AdvanceTo(10);
        Assert.Equal(0, hero.attack);
        buffs.AddBuff(null, hero, rival, 1);
        Assert.Equal(5, hero.attack);

        // Stopping the effect early must free its group as well, or later effects of the group
        // would stay shut out.
        hero.StopByType(MagicEffect.Type.Attack);
        Assert.False(hero.IsUsingGroup("Rage"));
    }

    [Fact]
    public void RevivingKeepsOnlyPermanentGroupsOtherThanTheDireSurge()
    {
        buffs.AddBuff(null, hero, Effect("ID=1 Duration=10"), 1);
        buffs.AddPermanentBuff(UniversalBuffMgr.DIRE_SURGE, hero, Effect("ID=2"), 1);
        buffs.AddPermanentBuff(UniversalBuffMgr.LEAGUE_SKILL, hero, Effect("ID=3"), 3);
        buffs.AddBuff(null, hero, Effect("ID=4 Duration=0"), 1);
        // Levels 1, 1 and 3 give 5 + 5 + 6 = 16, and the effect with a duration of 0 adds nothing.
        // After the revival the 6 of the league skill are left.
        Assert.Equal(16, hero.attack);

        buffs.OnRevive(hero);

        Assert.Equal(6, hero.attack);
    }

    [Fact]
    public void TheOwnerHearsThePreviousMaximumHp()
    {
        List<float> previous = [];
        (hero.hpRate, hero.onMaxHpChanged) = (4, previous.Add);

        hero.SetPeriodCostumeSetBuff(MagicEffect.Type.MaxHP, 100);
        hero.SetPeriodCostumeSetBuff(MagicEffect.Type.Attack, 1);
        hero.SetPeriodCostumeSetBuff(MagicEffect.Type.MaxHPRate, 0.5f);

        Assert.Equal([0, 400], previous);
        Assert.Equal(600, hero.finalMaxHP);
    }

    static UniversalBuffStat Watched(string name, List<string> shown) =>
        new() { onToggleEffect = (show, _) => shown.Add(name + (show ? "+" : "-")) };

    /// <summary>
    /// Each effect gives 5 attack at level 1 and 0.5 more for each further level, so 6 at level 3
    /// and 7 at level 5.
    /// </summary>
    static DictMagicEffect Effect(string cells) =>
        new(Row(cells + " VisualEff=glow EffType1=1 EffValue1=5 EffGrowth1=0.5"));

    void AdvanceTo(float time)
    {
        // The clock must be set before the update, which is what ends the lives that are due.
        // Moving the clock alone would leave the sheets as they are.
        now = time;
        buffs.Update();
    }
}
