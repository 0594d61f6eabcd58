/*
 * Follows effects through their life: creation under a key, timing, placement on owners and
 * targets, follow-ups, and the reuse of ended ones. Create makes a new effect, while Spawn may
 * bring back one that has ended and been kept; both register a key that Get looks up. Keys and
 * bans are static state, so the tests that name keys use numbers of their own. Pass drives time
 * on, and several tests sample on either side of the moment when something should change.
 */
namespace Tarnvale.Client.Tests;

public sealed class EffectRuntimeTests : EffectTest
{
    /// <summary>
    /// A linked part hangs beneath the owner, not the effect, until the owner's animation category
    /// changes.
    /// </summary>
    const string Linked =
        """<Object name="part"><EffectRelative relative="LinkOwner" independentWhenCatChanged="true" /></Object>""";

    [Fact]
    public void ABanRefusesOneCreationAndRunsOut()
    {
        Effect.Ban(7001);
        Effect.Ban(7002);
        Pass(1.5f);
        // Creating 7001 uses its ban up, so the second try goes through at the same moment. The
        // ban on 7002 is never used and has run out by itself after 2.1 s.
        Assert.Null(Effect.Create(7001, EffectOf(), null, null, -1));
        Assert.NotNull(Effect.Create(7001, EffectOf(), null, null, -1));
        Pass(0.6f);
        Assert.NotNull(Effect.Create(7002, EffectOf(), null, null, -1));
    }

    [Fact]
    public void ARefusedTwinLeavesTheRegisteredEffectInPlace()
    {
        var first = Effect.Create(7003, EffectOf(), null, null, -1)!;
        var twin = Effect.Create(7003, EffectOf(), null, null, -1)!;
        Assert.StartsWith("Requested same effect key ", Assert.Single(errors));
        Assert.Equal("-1", twin.strUid);
        errors.Clear();

        // The twin was refused the key, so its end must not remove the entry that belongs to the
        // first.
        EngineObject.DestroyNow(twin.SceneObject);
        Assert.Same(first, Effect.Get(7003));
        EngineObject.DestroyNow(first.SceneObject);
        Assert.Null(Effect.Get(7003));
    }

    [Fact]
    public void PartsAreOnFromTheirLatestStartToTheirEarliestEnd()
    {
        var effect = Play(
            """
            <Object name="late"><PosAnimator globalStartTime="0.3" repeat="0" /><ScaleAnimator length="0.25" repeat="2" /></Object>
            <Object name="early"><PosAnimator length="0.2" /></Object>
            """
        );
        // The late object is on from 0.3 s, its later start, to 0.5 s, when two runs of 0.25 s
        // end; the early one goes at 0.2 s. The samples fall at 0.14, 0.28, 0.42 and 0.56 s.
        foreach (var expected in new[] { (true, false), (false, false), (false, true), (false, false) })
        {
            Pass(0.14f);
            Assert.Equal(expected, (IsOn("early"), IsOn("late")));
        }

        bool IsOn(string name) => Part(effect, name).SceneObject.ActiveSelf;
    }

    [Fact]
    public void TheSlowestTimerHoldsAnOwnedEffectButNotARealTimeOne()
    {
        var owner = OwnerAt(0, 0);
        Effect[] effects =
        [
            Effect.Create(EffectOf(), owner),
            Effect.Create(EffectOf("", """isRealTime="true" """), owner),
        ];
        foreach (var effect in effects)
        {
            // A timer takes a speed and a duration. The first 0.1 s stand still, the next 0.4 s at
            // half speed give 0.2, and the last 0.3 s run in full, 0.5 together. The real-time
            // effect counts all of 0.8.
            effect.AddTimer(0.5f, 0.5f);
            effect.AddTimer(0, 0.1f);
        }
        Pass(0.8f);
        Assert.Equal(0.5f, effects[0].elapsed, 0.021f);
        Assert.Equal(0.8f, effects[1].elapsed, 0.021f);

        // An effect with an owner goes when the owner does.
        EngineObject.DestroyNow(owner.SceneObject);
        Pass();
        Assert.False(effects[0]);
    }

    [Theory]
    [InlineData(AniCat.Down, false)]
    [InlineData(AniCat.Normal, true)]
    public void OnlyTheOwnersFirstChangeOfCategoryCounts(AniCat first, bool survives)
    {
        var owner = OwnerAt(3, 0);
        var effect = Effect.Create(EffectOf(Linked, """destroyWhenPain="true" """), owner);
        var part = owner.Transform.Find("part")!;
        // If the first change is Down, destroyWhenPain ends the effect. If it is Normal, the part
        // lets go of the owner and the second change no longer matters. Either way the owner keeps
        // no child.
        Effect.OnAnimationChanged(owner, first);
        Effect.OnAnimationChanged(owner);
        Pass();

        Assert.Equal((survives, survives), ((bool)effect, (bool)part));
        Assert.Equal(0, owner.Transform.ChildCount);
    }

    [Fact]
    public void AHitHidesSolidPartsWaitsForTheTrailAndSpawnsTheFollowUpOnce()
    {
        var burst = EffectOf("""<Object name="part"><EffectRelative relative="Custom" /></Object>""");
        var template = EffectOf(
            $"""
            <Object id="transformForInherit part" name="part" pos="1 2 3">{Spark}<ScaleAnimator repeat="0" /></Object>
            <Object><TrailRenderer time="0.3" /><EffTrail /><PosAnimator repeat="0" /></Object>
            """,
            $"""inherit="{burst.Name}" inheritWhenHit="true" inheritWhenDestroy="true" """
        );
        var effect = Effect.Create(7100, template, null, null, -1)!;
        Pass();
        // The mesh vanishes at once, but the effect lives on until its 0.3 s trail has faded:
        // still there after 0.28 s, gone after 0.32 s.
        effect.NaturelDestroy();

        Assert.False(Part(effect).GetComponent<MeshRenderer>()!.Enabled);
        // The follow-up's key is the first effect's plus 999, and it starts where the part marked
        // transformForInherit stood.
        AssertNear(new Vector3(1, 2, 3), Part(Effect.Get(7100 + 999)!).Position);
        Pass(0.28f);
        Assert.True(effect);
        Pass(0.04f);
        Assert.False(effect);
    }

    [Fact]
    public void ASpawnedEffectThatHasEndedPlaysAgainAsANewOneWould()
    {
        var template = EffectOf(
            $"""
            {Linked}
            <Object name="spark" pos="0 1 0">{Spark}<AlphaAnimator start="1" end="0" length="0.2" visible="true" /></Object>
            <Object name="slide"><PosZAnimator globalStartTime="0.1" start="1" end="3" length="0.2" /></Object>
            """,
            """estimatedTime="0.3" """
        );
        var (first, second) = (OwnerAt(1, 0), OwnerAt(4, 2));
        var used = Effect.Spawn(Effect.AUTO_ISSUE_UID, template, first, null, -1)!;
        Pass(0.2f);
        // Cuts the linked part loose halfway through, so that reuse has to restore its link as
        // well as its times and positions.
        Effect.OnAnimationChanged(first);
        Pass(0.2f);
        // An ended effect is switched off rather than destroyed. It has taken its linked part back
        // from the owner, so all three parts are its children again, and its key is free.
        Assert.Equal(
            (false, 0, 3),
            (used.SceneObject.ActiveSelf, first.Transform.ChildCount, used.Transform.ChildCount)
        );
        Assert.Null(Effect.Get(used.uid));

        var again = Effect.Spawn(Effect.AUTO_ISSUE_UID, template, second, null, -1)!;
        var fresh = Effect.Create(template, second, null, -1);
        Assert.Same(used, again);
        // The first comparison comes before any time passes, so leftovers such as the slide's end
        // at 3 would show. Five steps make 0.35 s, past the estimated 0.3 s, so both have ended:
        // the created one is destroyed, the spawned one put away.
        for (int step = 0; step < 5; step++)
        {
            Assert.Equal(Look(fresh), Look(again));
            Pass(0.07f);
        }
        Assert.Equal((false, false), ((bool)fresh, again.SceneObject.ActiveSelf));

        // Describes name, activity, position and tint of the parts under the effect. The linked
        // part hangs under the owner and is missed there, so its parent's name is added at the
        // end.
        static string[] Look(Effect effect) =>
            [
                .. effect
                    .GetComponentsInChildren<Transform>(includeInactive: true)
                    .Select(part =>
                        $"{part.Name} {part.SceneObject.ActiveInHierarchy} {part.Position} "
                        + part.GetComponent<Renderer>()?.Material?.GetColor("_TintColor")
                    ),
                $"{effect.elapsed} {effect.relatives[0].Transform.Parent?.Name}",
            ];
    }

    [Fact]
    public void SpawningAKeptEffectAllocatesNothing()
    {
        var template = EffectOf(
            $"""
            {Linked}
            <Object name="spark">{Spark}<AlphaAnimator start="1" end="0" length="0.1" visible="true" /></Object>
            <Object><ParticleEmitter rate="50" /><EffParticle /><ParticleSystemAnimator length="0.1" /></Object>
            """,
            """estimatedTime="0.15" """
        );
        var owner = OwnerAt(1, 0);
        EffectOwner[] targets = [OwnerAt(3, 0)];
        // Copying a member is compiled once it has been copied often.
        for (int round = 0; round < 20; round++)
            SpawnAndEnd();
        Assert.Equal(0, Allocated.By(SpawnAndEnd));

        // The pass outlasts the estimated 0.15 s, so the effect is back before the next round;
        // otherwise a further instance would have to be made.
        void SpawnAndEnd()
        {
            Effect.Spawn(Effect.AUTO_ISSUE_UID, template, owner, targets, -1);
            Pass(0.2f);
        }
    }

    [Fact]
    public void AKeptEffectGoesWithItsScene()
    {
        var template = EffectOf($"<Object>{Spark}</Object>", """estimatedTime="0.1" """);
        // Only a weak reference comes back, and the effect itself is a local of another method, so
        // the test holds nothing that would keep it alive through the collection.
        var old = SpawnAndEnd(template);
        SceneLoader.LoadAsync(Define("<Scene />"));
        Pass();
        Pass();
        GC.Collect();
        Assert.False(old.IsAlive);
        Assert.True(Effect.Spawn(Effect.AUTO_ISSUE_UID, template, OwnerAt(1, 0), null, -1));

        static WeakReference SpawnAndEnd(Template template)
        {
            var effect = Effect.Spawn(Effect.AUTO_ISSUE_UID, template, OwnerAt(1, 0), null, -1)!;
            Pass(0.2f);
            Assert.False(effect.SceneObject.ActiveSelf);
            return new WeakReference(effect);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoFollowUpComesWhileASceneIsBeingLeft(bool activated)
    {
        string settings = $"""estimatedTime="0.1" inherit="{EffectOf().Name}" inheritWhenDestroy="true" """;
        Effect.Create(7200, EffectOf("", settings), null, null, -1);
        // Set after creation but before the effect ends at 0.1 s, when the follow-up is due.
        Effect.effActivated = activated;
        Pass(0.2f);
        Assert.Equal(activated, Effect.Get(7200 + 999) is not null);
    }

    /// <summary>
    /// On a target the height is a share of its own: half of 4 is 2 for the second. On the owner,
    /// 0.5 leaves the part on the ground and 1 lifts it to 2. Target id 3 with two targets falls on
    /// the second. With no target the part goes 8 ahead of the owner at the default height, and
    /// refTime 0.5 leaves it at the origin for now.
    /// </summary>
    [Theory]
    [InlineData("""relative="InitOwner" targetHeight="0.5" """, 2, 1, 0, 0)]
    [InlineData("""relative="InitOwner" targetHeight="1" """, 2, 1, 2, 0)]
    [InlineData("""relative="InitTarget" targetId="3" targetHeight="0.5" """, 2, 6, 2, 6)]
    [InlineData("""relative="LinkTarget" targetId="0" targetHeight="0.5" """, 2, 5, 1, 5)]
    [InlineData("""relative="LinkTarget" targetId="0" defaultHeight="3" """, 0, 1, 3, 8)]
    [InlineData("""relative="InitTarget" targetId="0" refTime="0.5" """, 2, 0, 0, 0)]
    public void APlacerFindsItsSpot(string placing, int targetCount, float x, float y, float z)
    {
        EffectOwner[] targets = [OwnerAt(5, 5), OwnerAt(6, 6, height: 4)];
        var effect = Play($"<Object><EffectRelative {placing} /></Object>", OwnerAt(1, 0), targets[..targetCount]);
        AssertNear(new Vector3(x, y, z), effect.relatives[0].Transform.Position);
        Assert.Equal(targetCount == 0, effect.relatives[0].cannotFoundTarget);
    }

    [Fact]
    public void ATemplateKnowsHowManyTargetsItNeeds()
    {
        var template = EffectOf("""<Object><EffectRelative relative="LinkTarget" targetId="2" /></Object>""");
        // Target ids count from 0, so id 2 needs three targets.
        Assert.Equal(3, template.Root.GetComponent<Effect>()!.GetRequiredTargets());
    }

    [Fact]
    public void TheBonesOfALinkedUnitAreNotTheOwners()
    {
        var owner = Make<EffectOwner>(
            """
            <Object><EffectOwner />
              <Object name="Bip01"><Object name="Hand"><Object name="LinkedUnit"><Object name="Tail" /></Object></Object></Object>
            </Object>
            """
        );
        // The search for bones stops at LinkedUnit, so neither it nor its Tail is listed.
        Assert.Equal(["Bip01", "Hand"], owner.bones.Keys);
    }

    [Fact]
    public void RunningEffectsAllocateNothing()
    {
        Play(
            $"""
            <Object id="goal" pos="0 0 9"><EffectRelative relative="Custom" /></Object>
            <Object>{Spark}<AlphaAnimator visible="true" repeat="0" /><TileAnimator visible="true" repeat="0" /><HomingAnimator target="goal" repeat="0" /></Object>
            <Object><LineRenderer /><ElectricLineAnimator endTransform="goal" numWave="3" waveSpeed="5 9" waveSize="0.1" repeat="0" /></Object>
            <Object><LineRenderer /><EffLine preset="Wave" /><VariousAnimator various="1" end="1" repeat="0" /></Object>
            """,
            OwnerAt(0, 0)
        );
        // Lets the first frames do their one-time work before counting. All animators repeat
        // without end, so they are still running through the measured second.
        Pass(0.5f);
        Assert.Equal(
            0,
            Allocated.By(() =>
            {
                for (int frame = 0; frame < 100; frame++)
                    FrameLoop.Run(0.01f);
            })
        );
    }
}
