/*
 * Plays clips on a single figure and checks which clip runs, at what time, which events fire, and
 * which weapons and glow it wears. Events of the Combo category are bound to Note, which collects
 * their numbers in fired, so a test can tell from that list what was passed, skipped or repeated.
 * Step lets time pass and then runs the events by hand, while weapon and glow tests call the
 * animator directly.
 */
namespace Tarnvale.Client.Tests;

public sealed class UnitAnimatorTests : FigureTest
{
    readonly UnitAnimator unit;
    readonly List<int> fired = [];

    public UnitAnimatorTests()
    {
        unit = NewFigure();
        unit.showWeapon = true;
        unit.eventData.Bind(EventCategory.Combo, Note);
    }

    /// <summary>
    /// The key is unit, then parent or, without one, clip, then event and shot. Only null counts as
    /// absent: a parent of -1 still replaces the clip, and a shot of 0 is still appended.
    /// </summary>
    [Theory]
    [InlineData("1012", null, 3, 7, null, "1012,3,7")]
    [InlineData("-1", 40117, 3, 0, null, "-1,40117,0")]
    [InlineData("1012", null, 255, 12, 4, "1012,255,12,4")]
    [InlineData("1012", -1, 0, 1, 0, "1012,-1,1,0")]
    public void AnEffectsSharedUidIsTheRoomsHashOfItsKey(
        string unitUid,
        int? parent,
        byte clip,
        byte eventUid,
        int? shot,
        string roomKey
    ) =>
        Assert.Equal(
            VirtualQorin.Parse.GetHashCode32(roomKey),
            UnitAnimator.SharedEffectUid(unitUid, parent, clip, eventUid, shot)
        );

    [Fact]
    public void TheCurrentCategoryStartsOverOnlyWhenRewound()
    {
        unit.Play(AniCat.Action0, 0);
        Step(0.5f);
        // Playing the category that already runs changes nothing: events 1 and 2 are not repeated
        // and the animation keeps its uid.
        unit.Play(AniCat.Action0, 0);
        Step(0.01f);
        Assert.Equal([1, 2], fired);
        Assert.Equal(1, unit.animationUid);

        // A rewind counts as a new animation, so the uid rises to 2 and event 1 fires again.
        unit.PlayRewind(AniCat.Action0);
        Step(0.3f);
        Assert.Equal([1, 2, 1], fired);
        Assert.Equal(2, unit.animationUid);
    }

    [Fact]
    public void TheRunCycleResumesButAClipSharedByTwoCategoriesDoesNot()
    {
        unit.Play(AniCat.Run, 0);
        Step(0.4f);
        unit.Play(AniCat.Action0, 0);
        Step(0.3f);
        // Action0 has reached 0.3 s in the same clip, but another category must begin at 0. Run,
        // in contrast, picks up at the 0.4 s where it was left.
        unit.Play(AniCat.Action1, 0.1f);
        Assert.Equal(0, unit.GetTime());
        unit.Play(AniCat.Run, 0.1f);
        Assert.Equal(0.4f, unit.GetTime(), 0.001f);
    }

    [Fact]
    public void SheathedWeaponsChooseTheTownClipAndItsEvents()
    {
        // The same category leads to another clip while the weapon is sheathed, and the 9 in fired
        // shows that the events come from that clip as well.
        unit.showWeapon = false;
        unit.Play(AniCat.Action0, 0);
        Step(1);
        Assert.Equal("punch", unit.aniState!.Name);
        Assert.Equal([9], fired);
    }

    [Fact]
    public void CatchingUpFiresTheEventsOnTheWayAndSkippingDoesNot()
    {
        unit.Play(AniCat.Action0, 0);
        unit.RunTo(0.25f);
        // A time already passed is ignored, so the clip neither runs back nor fires event 1 twice.
        unit.RunTo(0.1f);
        Assert.Equal(0.25f, unit.GetTime());
        // Event 2 lies between 0.25 and 0.5 s and is jumped over; event 3 comes after the jump and
        // still fires.
        unit.Skip(0.5f, -1);
        Step(0.2f);
        Assert.Equal([1, 3], fired);
    }

    [Fact]
    public void ACategoryWithoutAClipIsRefused()
    {
        unit.Play(AniCat.Run, 0);
        // The refusal comes before anything changes, so the run goes on undisturbed.
        unit.PlayRewind(AniCat.Roll);
        Assert.Equal("AniCat(Roll) has no clip", TakeErrors());
        Assert.Equal((AniCat.Run, true, false), (unit.cat, unit.aniState!.Enabled, unit.hasRoll));
    }

    [Fact]
    public void SteeringBlendsInOneSideAtATime()
    {
        unit.Play(AniCat.Run, 0);
        // Negative values lean left, positive ones right. The second call must switch the left
        // clip off, and the base clip gets what the side leaves: 1 - 0.25 = 0.75.
        unit.BlendDir(-1);
        unit.BlendDir(0.25f);
        var (left, right) = (unit.animation["left"]!, unit.animation["right"]!);
        Assert.Equal((false, true, 0.25f, 0.75f), (left.Enabled, right.Enabled, right.Weight, unit.aniState!.Weight));
    }

    [Fact]
    public void AnEmotionNeedsSheathedWeaponsAndItsClip()
    {
        var (first, second) = (DictCostumeEmotion.Get(1)!, DictCostumeEmotion.Get(2)!);
        unit.PlayEmotionRewind(first, false);
        Assert.Equal("Show Weapon State.. ", TakeErrors());

        unit.showWeapon = false;
        unit.PlayEmotionRewind(first, false);
        // The clip of the second emotion cannot be found, so the first one stays in place and
        // keeps playing.
        unit.PlayEmotionRewind(second, false);
        Assert.Contains("lost", TakeErrors());
        Assert.Equal((AniCat.Action15, first, true), (unit.cat, unit.costumeEmotion, unit.aniState!.Enabled));
        // The emotion's clip goes into this figure's own slot; a new figure must not find it
        // there.
        Assert.Null(NewFigure().anis[(int)AniCat.Action15].extraClips[0]);
    }

    /// <summary>
    /// Each string lists the conditions from 1 to 8 that hold at the rate. They overlap: 7 holds at
    /// 0.66 and at 1, while 2 ends before the full charge.
    /// </summary>
    [Theory]
    [InlineData(0f, "1 4")]
    [InlineData(0.5f, "2 3 5")]
    [InlineData(0.66f, "2 3 6 7")]
    [InlineData(1f, "3 7 8")]
    public void AChargeRateMeetsTheseConditions(float rate, string conditions) =>
        Assert.Equal(
            conditions,
            string.Join(' ', Enumerable.Range(1, 8).Where(i => SpawnCondition.IsChargeStage(i, rate)))
        );

    [Fact]
    public void NewWeaponsReplaceTheOldAndStrangeMeshesAreLeftOut()
    {
        unit.StartRoutine(unit.ChangeWeaponAsync("twins"));
        var look = unit.GetComponent<UnitRendering>()!;
        var old = look.lWeapon!;
        Assert.Equal(("twins(Left)", unit.leftWeapon, true), (old.Name, old.Transform.Parent, old.ActiveSelf));

        unit.showWeapon = false;
        unit.StartRoutine(unit.ChangeWeaponAsync("odd"));
        Assert.Equal("'odd' has strange mesh name 'tassel'", TakeErrors());
        // A failed load keeps the weapon that is already worn, which is why odd(Right) is still
        // there afterwards.
        unit.StartRoutine(unit.ChangeWeaponAsync("nothing"));
        Assert.EndsWith("Can not load weapon (nothing)", TakeErrors());
        Assert.Equal((true, null, "odd(Right)"), (old.IsDestroyed, look.lWeapon, look.rWeapon!.Name));
        Assert.False(look.rWeapon.ActiveSelf);
    }

    [Fact]
    public void TheGlowIsNeverDoubledAndDoesNotOutliveItsUpgrade()
    {
        unit.ChangeWeaponUpgradeEffect((byte)DictEquipUpgrade.MAX_UPGSTEP, "PC_A");
        // The upgrade has already lit the glow, so showing it again must not add a second effect.
        unit.ShowWeaponUpgradeEffect(true);
        Assert.Single(SceneObject.FindAllOfType<Effect>());

        unit.showWeapon = false;
        unit.RefreshShowWeaponUpgradeEffect();
        unit.ChangeWeaponUpgradeEffect(0);
        unit.ShowWeaponUpgradeEffect(true);
        // The frame lets pending destruction finish before the effects are counted.
        Pass();
        Assert.Empty(SceneObject.FindAllOfType<Effect>());
    }

    /// <summary>
    /// PC_B and PC_C come with step 0 and do not count here, and the empty name does not displace
    /// PC_A, the first to arrive with a glow.
    /// </summary>
    [Fact]
    public void TheGlowIsNamedByTheFirstResourceThatCameWithAGlow()
    {
        unit.ChangeWeaponUpgradeEffect(0, "PC_B");
        unit.ChangeWeaponUpgradeEffect((byte)DictEquipUpgrade.MAX_UPGSTEP, "PC_A");
        unit.ChangeWeaponUpgradeEffect(0, "PC_C");
        unit.ChangeWeaponUpgradeEffect((byte)DictEquipUpgrade.MAX_UPGSTEP, "");
        Assert.StartsWith("PC_A_WP_FX_Grade", unit._GetUpgradeEffectName());
    }

    [Fact]
    public void AFigureWithoutARowNamesItsGlowByTheResourceThatItCameWith()
    {
        // No glow is due yet, but the name has to be kept, because the next call raises the step
        // without giving one.
        unit.ChangeWeaponUpgradeEffect(0, "PC_A");
        unit.ChangeWeaponUpgradeEffect((byte)DictEquipUpgrade.MAX_UPGSTEP);
        Assert.Single(SceneObject.FindAllOfType<Effect>());
    }

    bool Note(OneEvent evt, EventData data)
    {
        fired.Add(evt.Int(0));
        return true;
    }

    /// <summary>
    /// The events are run by hand after the time has passed, so fired is up to date when a test
    /// reads it.
    /// </summary>
    void Step(float seconds)
    {
        Pass(seconds);
        unit.OnEventRunner();
    }
}
