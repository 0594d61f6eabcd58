/*
 * Tries the attacks of the built monsters on a single hero and checks that they hit one who stands
 * still, and that skills miss one who runs. Attacks lists the pairs of monster and clip, Lands
 * stages one of them and tells whether the hero lost health, and AssertNone names the pairs that
 * break the rule. Hero and world are shared by the attacks within a test, so Lands restores the
 * hero first and removes the monster afterwards.
 */
using Tarnvale.ContentBuilder;
using Tarnvale.Core.Room;

namespace Tarnvale.Client.Tests;

/// <summary>Every attack of every monster in the built content, against a hero who stands or runs.</summary>
public sealed class MonsterAttackTests : FightTest
{
    const float HeroRadius = 0.38f;
    const float SlowestHero = 5;
    const float ReactionTime = 0.35f;
    const float LongestAttack = 3.5f;
    const float RecoveryTime = 5;
    /// <summary>
    /// Equals the frame length that Pass uses, so that time in Lands counts the seconds that the
    /// fight has run.
    /// </summary>
    const float Step = 0.01f;

    public MonsterAttackTests()
    {
        // Adds the built packs to the few templates of the base, so the content must have been
        // built before.
        foreach (string pack in Directory.EnumerateFiles(Workspace.Content.Packs, "*.pack"))
            AssetStore.Mount(new ContentPack(pack));
        WorldRes.single.hitCoverShader = WorldRes.single.brightCoverShader;
        WorldRes.single.hitCoverTextures = WorldRes.single.brightCoverTextures;
        hero.GetComponent<BoundCapsule>()!.radius = HeroRadius;
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.5f)]
    public void AHeroWhoStandsWhereTheMonsterWantsThemIsHit(float beyondItsDistance) =>
        AssertNone(Attacks().Where(attack => !Lands(attack, beyondItsDistance, flight: default)));

    [Fact]
    public void AHeroWhoRunsAtTheWarningEscapes()
    {
        // The monster stands on the positive Z side, so this runs sideways and away from it.
        var aside = new Vector2(1, -1).Normalized * SlowestHero;
        // Action0, the basic attack, is left out: it need not be escapable.
        var skills = Attacks().Where(attack => attack.Cat != AniCat.Action0);
        AssertNone(skills.Where(attack => Lands(attack, 0, aside)));
    }

    [Fact]
    public void StaggeringAMonsterCancelsTheBlowThatItHasMarked()
    {
        var mudling = Spawn(new(0, -2), DictMonster.Get(1)!);
        float health = hero.hp!.Get();
        mudling.animator.Play(AniCat.Action1);
        Pass(0.6f);
        // The stagger must come while the monster can be interrupted, or the test would prove
        // nothing.
        Assert.False(mudling.isTuff);
        mudling.animator.Play(AniCat.Pain);
        // Waits out the longest attack, so a blow that was merely late would still be seen.
        Pass(LongestAttack);
        Assert.Equal(health, hero.hp.Get());
    }

    /// <summary>
    /// Goes through the possible positive ids and drops those without a row. Rows that share a
    /// resource are tried once. A skill's clip is counted on from Action0, so resource 2 gives
    /// Action2.
    /// </summary>
    static IEnumerable<(DictMonster Row, AniCat Cat)> Attacks() =>
        Enumerable
            .Range(1, short.MaxValue)
            .Select(id => DictMonster.Get((short)id))
            .OfType<DictMonster>()
            .Where(row => row.atkRatio > 0)
            .DistinctBy(row => row.resource)
            .SelectMany(row =>
                row.skills.Where(skill => skill is not null)
                    .Select(skill => (row, AniCat.Action0 + skill!.resource))
                    .Prepend((row, AniCat.Action0))
            );

    static void AssertNone(IEnumerable<(DictMonster Row, AniCat Cat)> attacks)
    {
        // Joining runs the lazy query to its end, so the message names the failing attacks
        // together and not just the first.
        string names = string.Join(", ", attacks.Select(attack => $"{attack.Row.resource} {attack.Cat}"));
        Assert.True(names == "", names);
    }

    bool Lands((DictMonster Row, AniCat Cat) attack, float beyondItsDistance, Vector2 flight)
    {
        // Lets the hero get over the previous attack before health and place are restored.
        Pass(RecoveryTime);
        hero.hp!.Reset(hero.stat.buffStat.finalMaxHP);
        hero.Transform.LocalPosition = default;
        var monster = Spawn(default, attack.Row);
        var info = monster.animator.anis[(int)attack.Cat];
        float distance = UniversalUnit.AI_MOVING_DISTANCES[(int)info.targetLimitDistance] + beyondItsDistance;
        monster.Transform.LocalPosition = new(0, 0, distance);
        monster.Transform.LocalEulerAngles = new(0, 180, 0);
        Array.Clear(hero.stat.buffStat.values, (int)MagicEffect.Type.Dodge, 1);

        float health = hero.hp.Get();
        monster.animator.Play(attack.Cat);
        for (float time = 0; time < LongestAttack && hero.hp.Get() >= health; time += Step)
        {
            // The hero stands for the reaction time and then moves 5 * 0.01 = 0.05 in a frame; a
            // flight of zero leaves them in place.
            if (time > ReactionTime)
                hero.Move(flight * Step);
            Pass(Step);
        }
        bool landed = hero.hp.Get() < health;
        UnitManager.Remove(monster);
        return landed;
    }
}
