using System.Globalization;

namespace Tarnvale.Client.Tests;

/// <summary>The way from a room's word that the raid is over to its result.</summary>
public sealed class RaidEndingTests : PlaySceneTest
{
    const short FerryLanding = 1;

    /// <summary>The revive box and the result page are the real ones.</summary>
    public RaidEndingTests() => AssetStore.Mount(UISources.Shared);

    public override void Dispose()
    {
        AssetStore.Unmount(made);
        AssetStore.Unmount(UISources.Shared);
        base.Dispose();
    }

    /// <summary>
    /// The result waits for my hero's last move, which the room ends; a move whose end never comes, as when the room
    /// closed first, holds it back only a few seconds before the result is recorded and my hero celebrates.
    /// </summary>
    [Fact]
    public void AMoveThatNeverEndsHoldsTheResultBackOnlyAFewSeconds()
    {
        Play(FerryLanding);
        // A guard that the room holds up: nothing here ends it.
        (Me.animator.cat, Me.ai) = (AniCat.Def, false);
        Me.ClearAction();

        PageResult.Init();
        world.FinishResultRaid(EDunResult.eWin, new VItemList(), 1);
        float decided = Clock.RealTime;
        PassUntil(() => PageResult.clearTimeSec >= 0);
        Assert.InRange(Clock.RealTime - decided, 4, 10);
    }

    /// <summary>
    /// A hero that lies down when the raid is won, whether it fell just before the boss or just after, sees the
    /// result, which stays after the revive box's countdown would have run out, and the client does not leave for town.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWonRaidShowsItsResultToAFallenHero(bool fellFirst)
    {
        PlayARaid();
        if (fellFirst)
        {
            Fall();
            PassUntil(() => Page.Obj<PageReviveBox>());
        }

        world.FinishResultRaid(EDunResult.eWin, new VItemList(), 1);
        if (!fellFirst)
            Fall();
        Pass(DictStatic.WorldBoss.RaidRevivalLimitTimeSec + 2);

        Assert.True(Page.Obj<PageResult>(), "The result page is open.");
        Assert.False(Page.Obj<PageReviveBox>(), "The revive box is closed.");
        Assert.Equal(0, Requests(EEventID.eGS_TOWN_CHANGE_REQ));
    }

    /// <summary>
    /// A raid that the whole party has lost shows the lose banner and then its notice, also to a hero whose revive
    /// countdown ran out before the room decided: it started when that hero fell, and the room counts from the fall of
    /// the last one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALostRaidShowsTheLoseBannerAndItsNotice(bool countdownRanOut)
    {
        PlayARaid();
        Fall();
        PassUntil(() => Page.Obj<PageReviveBox>());
        if (countdownRanOut)
        {
            Pass(DictStatic.WorldBoss.RaidRevivalLimitTimeSec + 1);
            Assert.True(BoxSays("RAID_PARTY_FALLEN"), "The box says that the whole party has fallen.");
        }

        world.FinishResultRaid(EDunResult.eLose, null, 0);
        PassUntil(() => SceneObject.Find("Title(Lose)") is not null);
        PassUntil(() => Asked().Contains(STR.Get("UI0245")));
        Assert.Equal(0, Requests(EEventID.eGS_TOWN_CHANGE_REQ));
    }

    /// <summary>A hero whose revive countdown runs out while a mate still stands is told why it leaves for town.</summary>
    [Fact]
    public void ARunOutCountdownSaysWhyTheHeroLeaves()
    {
        PlayARaid();
        JoinedByAMate();
        Fall();
        PassUntil(() => Page.Obj<PageReviveBox>());

        PassUntil(() => BoxSays("RAID_REVIVE_TIMED_OUT"));
        Assert.Equal(0, Requests(EEventID.eGS_TOWN_CHANGE_REQ));
        PassUntil(() => Requests(EEventID.eGS_TOWN_CHANGE_REQ) == 1);
    }

    /// <summary>
    /// Once the last of the party falls, the box of the hero who fell first counts the room's full wait from that fall,
    /// as the last one's box does and as the room waits before it decides the raid lost.
    /// </summary>
    [Fact]
    public void TheWholePartyFallenCountsFromTheLastFall()
    {
        PlayARaid();
        var mate = JoinedByAMate();
        Fall();
        PassUntil(() => Page.Obj<PageReviveBox>());
        int full = Maths.CeilToInt(DictStatic.WorldBoss.RaidRevivalLimitTimeSec);
        Pass(5);
        Assert.InRange(Counted(), full - 6, full - 4);

        mate.Die();
        Pass(0.1f);
        Assert.Equal(full, Counted());
    }

    static int Counted() =>
        int.Parse(
            Page.Obj<PageReviveBox>()!.GetComponentsInChildren<Text>().First(text => text.Name == "remainTime").Value,
            CultureInfo.InvariantCulture
        );

    /// <summary>The other players are told when a mate's hero leaves the raid, as when its player closed the game.</summary>
    [Fact]
    public void AMateWhoLeavesIsToldOfToTheOthers()
    {
        PlayARaid();
        var mate = JoinedByAMate();

        World.OnUnitLeaving(mate);
        Pass();
        Assert.Contains(
            STR.Get("TEXT_RAID_MATE_LEFT", MateName),
            SystemMsg.single!.GetComponentsInChildren<Text>().Select(text => text.Value)
        );
    }

    /// <summary>
    /// A mate whose player leaves for town once the raid is won still poses beside my hero, and nobody is told that it
    /// left: it went while my result was still showing, and the room says so to everyone still there.
    /// </summary>
    [Fact]
    public void AMateWhoLeavesOnceTheRaidIsWonStillPosesBesideTheResult()
    {
        PlayARaid();
        var mate = JoinedByAMate();
        PageResult.Init();
        world.FinishResultRaid(EDunResult.eWin, new VItemList(), 1);
        PassUntil(() => PageResult.clearTimeSec >= 0);

        Receive(new VBattleClient(), EEventID.eUnitRemove_NOT, body => body.Put(MateUid));
        Pass(1);
        Assert.True(UnitManager.Find(MateUid) is { } stays && stays.SceneObject.ActiveInHierarchy, "The mate poses.");
        Assert.False(SystemMsg.single, "Nobody is told that the mate left.");
    }

    /// <summary>
    /// The slashes of the last blows, which the finish's slow motion keeps alive, are gone once the hero poses, mine
    /// and the mate's alike; a buff's sign stays.
    /// </summary>
    [Fact]
    public void TheLastBlowsSlashesAreGoneAsTheHeroPoses()
    {
        PlayARaid();
        var mate = JoinedByAMate();
        var slash = Template.Load(Made("slash", """<Object><Effect estimatedTime="0" /></Object>"""));
        Effect[] slashes = [Striking(Me, slash), Striking(mate, slash)];
        var aura = Effect.Create(slash, Me.animator, null, (int)AniCat.None);

        PageResult.Init();
        world.FinishResultRaid(EDunResult.eWin, new VItemList(), 1);
        PassUntil(() => PageResult.clearTimeSec >= 0);
        Pass();

        Assert.All(slashes, blow => Assert.False(blow, $"{blow.Name} still shows over the pose."));
        Assert.True(aura, "The buff's sign stays.");
    }

    static Effect Striking(UnitAction unit, Template slash) =>
        Effect.Create(slash, unit.animator, null, (int)AniCat.Action0);

    readonly MemoryAssetSource made = new();

    string Made(string name, string xml)
    {
        AssetStore.Unmount(made);
        AssetStore.Mount(made.Add(name + ".xml", xml));
        return name;
    }

    const string MateName = "Fern";
    const int MateUid = 9001;

    /// <summary>A mate's hero, standing beside mine.</summary>
    UnitAction JoinedByAMate()
    {
        var mate = new VCreateUnit
        {
            uid = MateUid,
            friendly = true,
            actived = true,
            zone = Me.zone,
            xyz = Me.Transform.LocalPosition,
            nickname = MateName,
            unitInfo = new VUnitInfo { uidUnit = MateUid, idUnit = 3 },
        };
        GamePlayInfo.unitsToCreate.Add(mate);
        PassUntil(() => UnitManager.Find(mate.uid) is { ready: true });
        return UnitManager.Find(mate.uid)!;
    }

    static bool BoxSays(string key) =>
        Page.Obj<PageReviveBox>() is { } box
        && box.GetComponentsInChildren<Text>().Any(text => text.Value == STR.Get(key));

    /// <summary>A question to leave asked as the raid ends gives way to its result, which would hide its buttons.</summary>
    [Fact]
    public void AQuestionToLeaveAskedAsTheRaidIsWonGivesWayToTheResult()
    {
        AskToLeaveARaid();
        Assert.True(Page.Obj<PageMsgBox>(), "The question is asked.");

        PageResult.Init();
        PageMgr.Add<PageResult>();
        Pass(1);
        Assert.False(Page.Obj<PageMsgBox>(), "The question has given way to the result.");
        Assert.Equal(0, Requests(EEventID.eGS_TOWN_CHANGE_REQ));
    }

    /// <summary>A question to leave that is open when my hero falls gives way to the revive box, which offers a way out.</summary>
    [Fact]
    public void AQuestionToLeaveGivesWayToTheReviveBox()
    {
        AskToLeaveARaid();
        Assert.Equal([STR.Get("TEXT_EXIT_DUNGEON")], Asked());

        Fall();
        PassUntil(() => Page.Obj<PageReviveBox>());
        Pass(1);
        Assert.Empty(Asked());
    }

    /// <summary>A question to leave that is open when the room decides the raid says from then on that nothing is lost.</summary>
    [Theory]
    [InlineData(EDunResult.eWin)]
    [InlineData(EDunResult.eLose)]
    public void AQuestionToLeaveIsRewordedWhenTheRaidIsDecided(EDunResult result)
    {
        AskToLeaveARaid();

        world.FinishResultRaid(result, new VItemList(), 0);
        Assert.Equal([STR.Get("TEXT_EXIT_DECIDED")], Asked());
    }

    /// <summary>A question to leave that is open when the fight is lost gives way to the defeat's notice.</summary>
    [Fact]
    public void AQuestionToLeaveGivesWayToTheDefeat()
    {
        AskToLeaveARaid();

        world.OnRecvPlayResult(false, null, EDunResult.eLose, 0);
        PassUntil(() => Asked().Contains(STR.Get("UI0245")));
        Assert.Equal([STR.Get("UI0245")], Asked());
    }

    /// <summary>
    /// The party of a won raid poses beside the result's board without its name tapes, as a duel's winner does: each
    /// stood over its hero's head on the page.
    /// </summary>
    [Fact]
    public void AWonRaidsPartyPosesWithoutItsNames()
    {
        PlayARaid();
        GamePlayInfo.Options.GetParam(GamePlayInfo.Option.ShowNickName).Set(true);
        GamePlayInfo.unitsToCreate.Add(
            new VCreateUnit
            {
                uid = 9002,
                friendly = Me.friendly,
                actived = true,
                zone = Me.zone,
                xyz = Me.Transform.LocalPosition + new Vector3(2, 0, 0),
                nickname = "Ash",
                unitInfo = new VUnitInfo { uidUnit = 9002, idUnit = 5 },
            }
        );
        PassUntil(() => UnitManager.Find(9002) is { ready: true });
        var mate = UnitManager.Find(9002)!;
        Assert.True(mate.nickTape && mate.nickTape.SceneObject.ActiveInHierarchy);

        PageResult.Init();
        world.FinishResultRaid(EDunResult.eWin, new VItemList(), 1);
        PassUntil(() => PageResult.clearTimeSec >= 0);
        Pass(0.5f);
        Assert.All(
            (UnitAction[])[Me, mate],
            hero => Assert.False(hero.nickTape && hero.nickTape.SceneObject.ActiveInHierarchy, hero.animator.nickname)
        );
    }

    /// <summary>
    /// A heal's number that the finish's slow motion holds nearly still goes as the result comes, and a blow that was
    /// in flight and lands after raises none over the result.
    /// </summary>
    [Fact]
    public void TheLastNumbersGoWhenTheResultComes()
    {
        Play(FerryLanding);
        HitBalloonMgr.single.Add("272", Me, BalloonColor.Recover);
        Assert.Contains("272", Floating());

        world.OnRecvPlayResult(false, new VItemList(), EDunResult.eWin, 3);
        Pass();
        Assert.Empty(Floating());
        HitBalloonMgr.single.Add("32", Me, BalloonColor.FrienldyHit);
        Pass();
        Assert.Empty(Floating());
    }

    static string[] Floating() =>
        [
            .. HitBalloonMgr
                .single.GetComponentsInChildren<HitBalloon>()
                .Where(balloon => balloon.SceneObject.ActiveSelf)
                .Select(balloon => balloon.text.Value),
        ];

    /// <summary>The words of the message boxes that are open.</summary>
    /// <summary>Plays a raid's fight with the hero of the test.</summary>
    void PlayARaid()
    {
        Play(FerryLanding);
        GamePlayInfo.PlayType = new GamePlayInfo.GameType(WorldType.Dungeon, EDunType.eRaid);
    }

    /// <summary>Plays a raid's fight and asks, by the menu's key, to leave it.</summary>
    void AskToLeaveARaid()
    {
        PlayARaid();
        PageBattle.Current.OnEscape();
    }

    static string[] Asked() =>
        [.. SceneObject.FindAllOfType<PageMsgBox>().Where(box => !box.IsClosing).Select(box => box.content.Value)];

    /// <summary>My hero dies and, its body gone, is put away, which the clips that this scene lacks would do.</summary>
    static void Fall()
    {
        Me.Die();
        Me.SceneObject.SetActive(false);
    }
}
