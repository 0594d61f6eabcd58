namespace Tarnvale.Client.Tests;

/// <summary>A duel's rival as it comes, and what the result page says of how the room decided it, where no fall shows it.</summary>
public sealed class DuelEndingTests : PlaySceneTest
{
    const short FerryLanding = 1;
    const int RivalUid = 9001;

    public DuelEndingTests() => AssetStore.Mount(UISources.Shared);

    public override void Dispose()
    {
        AssetStore.Unmount(UISources.Shared);
        base.Dispose();
    }

    public enum Rival
    {
        Stands,
        Fell,
        Left,
    }

    /// <summary>
    /// Both heroes standing at the room's decision: the clock ran out. A rival who left and did not come back is
    /// named. A fall, either way, needs no word.
    /// </summary>
    [Theory]
    [InlineData(Rival.Stands, EDunResult.eLose, "RESULT_PVP_TIME_UP")]
    [InlineData(Rival.Stands, EDunResult.eWin, "RESULT_PVP_TIME_UP")]
    [InlineData(Rival.Stands, EDunResult.eDraw, "RESULT_PVP_TIME_UP_EVEN")]
    [InlineData(Rival.Left, EDunResult.eWin, "RESULT_PVP_RIVAL_GONE")]
    [InlineData(Rival.Fell, EDunResult.eWin, null)]
    public void TheResultSaysWhatEndedTheDuel(Rival fate, EDunResult result, string? reason)
    {
        var rival = PlayADuel();
        if (fate == Rival.Fell)
            rival.Die();
        else if (fate == Rival.Left)
        {
            World.OnUnitLeaving(rival);
            UnitManager.Remove(rival);
            PassUntil(() => UnitManager.Find(RivalUid) is null);
        }

        world.FinishResultPVP(result);
        PassUntil(() => PageResult.clearTimeSec >= 0);
        Assert.Equal(reason is null ? "" : STR.Get(reason), PageResult.endReason);
    }

    /// <summary>
    /// A duel that the room decided on time, lost, drawn or won, was not cleared, so its time row names the fight's
    /// time; the winner's board and the loser's then name the one bout alike. A win by a fall cleared the bout.
    /// </summary>
    [Theory]
    [InlineData(Rival.Stands, EDunResult.eLose, "RESULT_FIGHT_TIME")]
    [InlineData(Rival.Stands, EDunResult.eDraw, "RESULT_FIGHT_TIME")]
    [InlineData(Rival.Stands, EDunResult.eWin, "RESULT_FIGHT_TIME")]
    [InlineData(Rival.Fell, EDunResult.eWin, "RESULT_TIME")]
    public void ADuelThatNoFallEndedTimesTheFight(Rival fate, EDunResult result, string timeLabel)
    {
        var rival = PlayADuel();
        if (fate == Rival.Fell)
            rival.Die();
        world.FinishResultPVP(result);
        PassUntil(() => PageResult.clearTimeSec >= 0);
        // A won bout's board comes with the victory pose, which this scene has no camera for.
        if (result == EDunResult.eWin)
            PageMgr.Add<PageResult>();
        PassUntil(() => Page.Obj<PageResult>() is { } shown && shown.SceneObject.ActiveInHierarchy);
        Pass(0.5f);

        var timeRow = Page.Obj<PageResult>()!
            .GetComponentsInChildren<ResultElt>(includeInactive: true)
            .Single(row => row.eltType == ResultElt.Type.ClearTime);
        var texts = timeRow.GetComponentsInChildren<Text>(includeInactive: true).Select(text => text.Value).ToList();
        string other = timeLabel == "RESULT_TIME" ? "RESULT_FIGHT_TIME" : "RESULT_TIME";
        Assert.Contains(STR.Get(timeLabel), texts);
        Assert.DoesNotContain(STR.Get(other), texts);
    }

    /// <summary>
    /// The rival who felled my hero poses beside the result board alone, as my hero does after a win: its name tape
    /// would stand over its head on the page.
    /// </summary>
    [Fact]
    public void TheRivalWhoFelledMePosesWithoutItsName()
    {
        var rival = PlayADuel();
        Assert.True(rival.nickTape && rival.nickTape.SceneObject.ActiveInHierarchy);
        Me.die = true;
        Me.SceneObject.SetActive(false);

        world.FinishResultPVP(EDunResult.eLose);
        PassUntil(() => Page.Obj<PageResult>() is not null);
        Assert.Equal(rival.Transform, world.viewer.viewTarget);
        Pass(0.5f);
        Assert.False(rival.nickTape.SceneObject.ActiveInHierarchy && rival.nickTape.nickName.Enabled);
    }

    /// <summary>A rival whose hero arrives after the face-off has ended is pictured on its panel all the same.</summary>
    [Fact]
    public void ARivalWhoArrivesAfterTheFaceOffIsPictured()
    {
        FaceNobody();

        var rival = Arrive();
        var picture = world.oppPortrait!.GetComponentInChildren<RawImage>(includeInactive: true)!;
        Assert.NotNull(picture.Texture);
        Assert.Same(HeroPortraits.Rounded(rival.stat.unitInfo!), picture.Texture);
    }

    /// <summary>
    /// A rival whom the room added with the HP that its hero kept, as it does for a player who came back, starts with
    /// it: the room tells it as it tells a heal, which may come while the unit is still being made.
    /// </summary>
    [Fact]
    public void ARivalToldOfItsHpBeforeItIsMadeStartsWithIt()
    {
        FaceNobody();
        var rival = Arrive(beforeItIsMade: () =>
            new VBattleClient().ActionChanged_NOT(OwnHpReport(RivalUid, 0.4f), true)
        );

        Assert.Equal(0.4f, rival.hp!.Get() / rival.stat.buffStat.finalMaxHP, 0.01f);
    }

    /// <summary>A practice bout whose face-off has ended with no rival there.</summary>
    void FaceNobody()
    {
        GamePlayInfo.SetupForPVP(-1, EPVPType.ePractice);
        GamePlayInfo.Options.MakeEnemyUnit.Set(false);
        Load();
        PassUntil(() => World.playing && !world.provocation);
    }

    /// <summary>The report of a unit's own HP outside any hit: a blow of no effect and no victims.</summary>
    static VEventBuff OwnHpReport(int uid, float rate) =>
        new VEventBuff()
            .Put(UniversalUnit.HEAD_HIT)
            .Put(uid)
            .Put(UniversalUnit.VERSION_HIT)
            .Put(-1)
            .Put(UniversalUnit.HIT_OPTION_ATKER_HP)
            .Put(0f)
            .Put((byte)0)
            .Put((byte)0)
            .Put(VArchive.ToRateUShort(rate));

    /// <summary>A duel on the test's road, against a rival hero a few steps ahead of mine.</summary>
    UnitAction PlayADuel()
    {
        Play(FerryLanding);
        GamePlayInfo.PlayType = new GamePlayInfo.GameType(WorldType.PVP, EDunType.eNone);
        PageResult.Init();
        return Arrive();
    }

    /// <summary>The rival hero, come a few steps ahead of mine.</summary>
    UnitAction Arrive(Action? beforeItIsMade = null)
    {
        GamePlayInfo.unitsToCreate.Add(
            new VCreateUnit
            {
                uid = RivalUid,
                friendly = !Me.friendly,
                actived = true,
                zone = Me.zone,
                xyz = Me.Transform.LocalPosition + new Vector3(0, 0, 3),
                nickname = "Rook",
                unitInfo = new VUnitInfo { uidUnit = RivalUid, idUnit = 4 },
            }
        );
        beforeItIsMade?.Invoke();
        PassUntil(() => UnitManager.Find(RivalUid) is { ready: true });
        return UnitManager.Find(RivalUid)!;
    }
}
