/*
 * Feeds units the reports that a room would send and checks that they move, aim, suffer and die as
 * told; one test checks the opposite way, what the hero's own stick sends. State and Hits write
 * the records field by field, in the order in which the Dispatch methods read them, so a changed
 * order or width would shift everything behind it. Both units share a RecordingClient, which keeps
 * the pad messages in a list.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Tests;

public sealed class UnitRoomTests : FightTest
{
    /// <summary>
    /// State writes category, heading and place whatever its mask says, so a mask passed to it
    /// needs these three flags.
    /// </summary>
    const ushort NewClip = CHUNK_ANI_CHANGED | CHUNK_ANGLE_CHANGED | CHUNK_POS_CHANGED;

    readonly UnitAction other;
    readonly RecordingClient room = new();

    public UnitRoomTests()
    {
        other = Spawn(new(0, 5));
        hero.client = other.client = room;
    }

    [Fact]
    public void AReportedRunIsPredictedAndEndsWhereTheRoomSays()
    {
        other.DispatchNormal(1, State(NewClip, AniCat.Run, 90, new(0, 5)), tcp: true);
        // No report arrives during this second; the unit covers the distance by prediction alone.
        Pass(1);
        Assert.Equal(AniCat.Run, other.animator.cat);
        Assert.Equal(other.stat.moveSpd, other.GetPos.X, 0.3f);

        // The room's stopping place need not match the predicted one, so the unit gets a second to
        // close the gap.
        other.DispatchNormal(1, State(NewClip, AniCat.Normal, 90, new(4, 5)), tcp: true);
        Pass(1);
        Assert.Equal(AniCat.Normal, other.animator.cat);
        Assert.InRange(Vector2.Distance(new(4, 5), other.GetPos), 0, 0.3f);
    }

    [Fact]
    public void AReportedAttackPlacesTurnsAndAimsTheUnit()
    {
        // Behind the state come the number of targets and their uids. No unit has uid 99, so of
        // the two only the hero, uid 1, ends up in the target list.
        var report = State(NewClip | CHUNK_TARGET_UID, AniCat.Action1, 180, new(2, 3)).Put((byte)2).Put(99).Put(1);
        other.DispatchNormal(1, report, tcp: true);
        Assert.Equal(
            (AniCat.Action1, 42, new Vector2(2, 3)),
            (other.animator.cat, (int)other.animator.animationUid, other.GetPos)
        );
        Assert.Equal(-1, other.Transform.Forward.Z, 0.001f);
        Assert.Equal([hero.animator], other.targets);
    }

    [Fact]
    public void AnUnknownCategoryOrEmotionIsLoggedAndIgnored()
    {
        // Neither 200 as a category nor 250 as an emotion is known. Each costs one logged error
        // and leaves the unit in Normal.
        other.DispatchNormal(1, State(NewClip, (AniCat)200, 0, default), tcp: true);
        var emotion = new VEventBuff().Put((ushort)(CHUNK_ANI_CHANGED | CHUNK_HAS_EMT_ID)).Put((byte)AniCat.Action0);
        other.DispatchNormal(1, emotion.Put((byte)1).Put((byte)250).Put((byte)0), tcp: true);
        Assert.Equal((AniCat.Normal, 2), (other.animator.cat, errors.Count));
        // Both errors were expected, so they are taken off the list before the test ends.
        errors.Clear();
    }

    [Fact]
    public void AHitOnAnAbsentVictimLeavesTheNextRecordReadable()
    {
        // The record of the absent unit 99 comes before the hero's. It must be read to its end
        // although nobody takes the hit, or the hero's 60% would be read from the wrong bytes.
        other.DispatchHit(1, Hits(HIT_OPTION_PAIN | HIT_OPTION_2X_PAUSE | HIT_OPTION_ATKER_PAUSE));
        Assert.Equal(AniCat.Pain, hero.animator.cat);
        Assert.Equal(0.6f, hero.hp!.Get() / hero.stat.buffStat.finalMaxHP, 0.01f);
        Assert.Equal((0, 0), (hero.animator.timeScale, other.animator.timeScale));
        Pass(0.12f);
        Assert.Equal((1, 1), (hero.animator.timeScale, other.animator.timeScale));
    }

    /// <summary>
    /// The check needs no attacking unit. The buffer names two victims, but only 99 carries the
    /// death flag, so the hero is not in the result.
    /// </summary>
    [Fact]
    public void DeathsAreFoundInTheHitsOfAnAttackerThatDoesNotExist() =>
        Assert.Equal([99], UnitAction.DispatchHit_DieCheck(1, Hits(HIT_OPTION_DOWN)));

    [Fact]
    public void AFallingUnitDiesAtOnceAndVanishesInTheDepth()
    {
        Spawn(new(0, 9));
        other.DispatchNormal(1, new VEventBuff().Put(CHUNK_FALL).Put((ushort)0).Put((byte)0).Put(-1), tcp: true);
        Pass(0.8f);
        // Death counts from the report on, while the body stays visible until the fall is over,
        // somewhere between 0.8 and 1.2 s.
        Assert.True(other.die && other.SceneObject.ActiveSelf);
        Pass(0.4f);
        Assert.False(other.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SmallTurnsWaitWhileStartsAndStopsGoReliablyAtOnce()
    {
        hero.pad = backstage.AddComponent<Pad>();
        hero.SelfControl();
        // The start goes out at once as 1. The turn to 10 degrees waits until both steps of 0.05 s
        // have passed and is sent as 8, and the larger turn to 60 goes without delay as 43; both
        // may get lost. An angle of 360 is the released stick and sends a reliable 0, unlike angle
        // 0, which is a heading.
        foreach (var (angle, seconds) in new[] { (0f, 0.01f), (10, 0.05f), (10, 0.05f), (60, 0.01f), (360, 0.2f) })
        {
            hero.pad.angle = angle;
            Pass(seconds);
        }
        Assert.Equal([(1, true), (8, false), (43, false), (0, true)], room.Pads);
    }

    /// <summary>The room tells every player of a walk and of a stop, also one whose client is still dressing the walker.</summary>
    [Fact]
    public void AWalkAndAStopReportedBeforeTheUnitIsReadyWaitForIt()
    {
        var path = hero.unitPath = hero.SceneObject.AddComponent<UnitPath>();
        // Both reports arrive before the path has its owner. They must take effect in their order,
        // so that the earlier stop does not cancel the later walk.
        hero.DispatchNormal(1, State(NewClip, AniCat.Normal, 0, default), tcp: true);
        hero.DispatchGoPoint(1, new VEventBuff().Put(3f).Put(4f));
        Assert.False(path.aiPathFinding);

        path.SetOwner(hero);
        Assert.Equal((new Vector2(3, 4), true), (path.finalPoint, path.aiPathFinding));
    }

    static VEventBuff State(int mask, AniCat cat, float angle, Vector2 place) =>
        new VEventBuff()
            .Put((ushort)mask)
            .Put((byte)cat)
            .Put((byte)42)
            .Put((byte)0)
            .Put(angle)
            .Put(place.X)
            .Put(place.Y);

    /// <summary>Kills the absent unit 99, and leaves the hero with 60% of its HP.</summary>
    static VEventBuff Hits(uint options) =>
        new VEventBuff()
            .Put(7)
            .Put(options)
            .Put(0f)
            .Put((byte)255)
            .Put((byte)2)
            .Put((ushort)99)
            .Put(new VHitInfo { chunk = HIT_CHUNK_DIE | HIT_CHUNK_LAST_EVT })
            .Put((byte)3)
            .Put((ushort)1)
            .Put(new VHitInfo { hpRate = 0.6f });

    sealed class RecordingClient : UniversalClient
    {
        public List<(int Pad, bool Reliable)> Pads { get; } = [];

        public override void ChangePad_NOT(byte pad, bool tcp) => Pads.Add((pad, tcp));
    }
}
