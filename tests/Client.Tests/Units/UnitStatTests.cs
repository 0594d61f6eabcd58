/*
 * Checks how a hero's level opens skills and how a costume changes the attack rate. Both are
 * worked out on request, so a test changes the data first and then calls for the refresh.
 */
namespace Tarnvale.Client.Tests;

public sealed class UnitStatTests : FightTest
{
    [Fact]
    public void SkillsAboveTheHerosLevelAreKnownButNotUsable()
    {
        var stat = hero.stat;
        Assert.Equal([true, true, false, false, false, false], stat.skills.Select(skill => skill is not null));
        // A locked skill can still be looked up by its index, while an index past the six yields
        // null.
        Assert.NotNull(stat.GetSkill(5));
        Assert.Null(stat.GetSkill(6));

        stat.unitInfo!.exp = DictUnitLevel.Get(8)!.exp;
        // More experience alone opens nothing; the usable skills are chosen anew here.
        stat.RegisterAbility();
        Assert.All(stat.skills, Assert.NotNull);
    }

    [Fact]
    public void ARentedCostumeTakesBackExactlyWhatItGave()
    {
        var jacket = new VCostumeInfo
        {
            m_nUID = 5,
            m_sID = 171,
            m_bEquip = true,
        };
        AccountData.CurrentUnit = new VUnitInfo { idUnit = 1, m_listCostumeInfo = [jacket] };
        float bare = hero.stat.buffStat.attackRate;

        BroadCaster.OnRefreshPeriodCostumeBuff(jacket.m_nUID);
        Assert.Equal(bare + 0.05f, hero.stat.buffStat.attackRate, 1e-5f);
        jacket.m_bEquip = false;
        // Taking the jacket off must subtract the same 0.05 it added, not a share of the raised
        // rate.
        BroadCaster.OnRefreshPeriodCostumeBuff(jacket.m_nUID);
        Assert.Equal(bare, hero.stat.buffStat.attackRate, 1e-5f);
        // The account data is static, so it is cleared for the tests that follow.
        AccountData.Destroy();
    }
}
