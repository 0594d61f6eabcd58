using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The end of a fight, in a dungeon that was started directly.</summary>
public sealed class ResultShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            new("result-banner", Banner),
            new("result-won", Win),
            new("result-lesson", WinFirstTime),
            new("result-lost", LoseDuel),
            new("result-tower-score", TowerScore),
            new("result-raid-fallen", WinRaidWhileDown),
            new("result-raid-party", WinRaidWithTheParty),
            new("revive-party-fallen", OutliveTheCountdown),
        ];

    /// <summary>The uids of the mates that the party's shot brings in, apart from the dungeon's own units.</summary>
    static readonly int[] MateUids = [9001, 9002];

    public override void Enter(Player player)
    {
        player.Launch(new DirectStart(EditorContents.Dungeon) { Id = 1 });
        player.WaitFor(() => World.single && World.playing);
        player.Wait(3);
    }

    public override void Return(Player player)
    {
        PageMgr.Remove<PageTalk>();
        PageMgr.Remove<PageRurivUdereScoreResult>();
        PageMgr.Remove<PageResult>();
        PageMgr.Remove<PageReviveBox>();
        // A shot that decided the raid leaves the room's word heard, and a hero who falls after it is offered no revive.
        World.single.roomResultHeard = false;
        if (UnitManager.myUnit is { die: true } me)
            me.Revive();
        foreach (int uid in MateUids)
            if (UnitManager.Find(uid) is { } mate)
            {
                UnitManager.Remove(mate);
                EngineObject.Destroy(mate.SceneObject);
            }
        player.Wait(2);
    }

    static void Banner(Player player)
    {
        World.single.ShowTitleMsg(TitleMsg.Clear, 0, useReadyBeforeStart: false);
        player.Wait(0.45f);
    }

    static void Win(Player player)
    {
        VItemList loot = new()
        {
            m_listMoneyInfo =
            [
                new() { m_byType = (byte)EItemType.Gold, m_nValue = 1240 },
                new() { m_byType = (byte)EItemType.SkillStone, m_nValue = 5 },
            ],
            m_listLevelInfo = [new() { m_byType = (byte)EItemType.UnitExp, m_nValue = 510 }],
            m_listEquipInfo =
            [
                SampleItems.Piece(EEquipPartType.eWeapon, 5),
                SampleItems.Piece(EEquipPartType.eBody, 4),
            ],
        };
        World.single.OnRecvPlayResult(victoryUseB: false, loot, EDunResult.eWin, rank: 3);
        (PageResult.clearTimeSec, PageResult.maxCombo, PageResult.clearDPS) = (125, 48, 1284);
        player.WaitFor<PageResult>();
        player.WaitFor("RankStamp");
        player.Wait(1.5f);
    }

    /// <summary>
    /// The first clear's lesson talks in the lower left corner, clear of the rank and the loot, its speaker standing
    /// small beside the posing hero.
    /// </summary>
    static void WinFirstTime(Player player)
    {
        PageResult.Init();
        (PageResult.clearTimeSec, PageResult.maxCombo, PageResult.clearDPS, PageResult.rank) = (125, 48, 1284, 3);
        (PageResult.accquiredGold, PageResult.accquiredExp) = (600, 130);
        PageResult.accquiredItems =
        [
            new VItemInfo { m_byType = (byte)EItemType.SkillStone, m_nValue = 5 },
            SampleItems.Piece(EEquipPartType.eWeapon, 5),
            SampleItems.Piece(EEquipPartType.eBody, 4),
        ];
        UnitManager.myUnit?.PlayWin(victoryUseB: false);
        OpenResultOf(WorldType.Dungeon, player);
        player.WaitFor("RankStamp");
        var talks = DictTutorial.Get(TutorialType.Unit.NormalDunClear)!;
        PageTalk.scenarioes.Clear();
        PageTalk.scenarioes.AddRange(
            talks.Where(row => row.action == DictTutorial.Action.Talk).Select(row => new TalkScenario(row))
        );
        PageMgr.Add<PageTalk>();
        player.ReadTalk();
        player.Wait(1);
        LeavesTheResultInSight(player);
    }

    /// <summary>
    /// A lesson's talk over the result speaks of it: its band left the board's lower rows darkened, and its choices,
    /// above the frame, stood over the posing hero.
    /// </summary>
    static void LeavesTheResultInSight(Player player)
    {
        var talk = Page.Obj<PageTalk>()!;
        var frame = talk.Transform.Find("Frame")!.GetComponent<UIRect>()!;
        var framed = frame.GetComponentsInChildren<Image>().ToHashSet();
        var rows = Page.Obj<PageResult>()!.GetComponentsInChildren<ResultElt>().Select(row => row.UIRect.ScreenRect);
        var darkening = talk.GetComponentsInChildren<Image>()
            .Where(image => image.Enabled && !framed.Contains(image) && !image.GetComponentInParent<Portrait>())
            .Where(image => rows.Any(row => Covers(image.UIRect.ScreenRect, row)));
        player.Expect(!darkening.Any(), $"the result's rows are clear of the talk's {string.Join(", ", darkening)}");
        // The hero's feet stand behind the frame; what shows of it is above.
        float frameTop = frame.ScreenRect.YMax;
        var hero = Viewer
            .ScreenBox(World.single.viewer.camera, UnitManager.myUnit!.renderer.smr!.Bounds)
            .Intersect(new(0, frameTop, Screen.Width, Screen.Height));
        var choices = talk.Transform.Find("Frame/Choices")!.GetComponent<UIRect>()!.ScreenRect;
        player.Expect(!Covers(choices, hero), $"the talk's choices at {choices} stand clear of the hero at {hero}");
    }

    static bool Covers(Rect a, Rect b) => a.Intersect(b) is { Width: > 0, Height: > 0 };

    static void LoseDuel(Player player)
    {
        PageResult.Init();
        (PageResult.clearTimeSec, PageResult.maxCombo, PageResult.clearDPS, PageResult.noRank) = (74, 0, 312, true);
        OpenResultOf(WorldType.PVP, player).TitleTheUnwon("LOSE");
        player.Wait(3);
        var seen = PageBattle
            .single!.GetComponentsInChildren<Control>()
            .Where(control => control.UIRect.ScreenRect.Width > 0);
        player.Expect(!seen.Any(), $"the battle's controls are hidden under the result, not {string.Join(", ", seen)}");
    }

    static void TowerScore(Player player)
    {
        var floor = DictTower.Get(1)!;
        PageResult.Init();
        (PageResult.clearTimeSec, PageResult.sgStage, PageResult.noRank) = (61, floor.stage, true);
        PageResult.vSGScore = new()
        {
            m_nBaseScore = floor.baseScore,
            m_nClearScore = floor.clearScore,
            m_nTimeScore = floor.timeScoreMax * 3 / 5,
            m_nDamageScore = floor.damageScoreMax * 4 / 5,
        };
        OpenResultOf(WorldType.RurivUdere, player);
        player.Wait(1);
        player.Tap("BtnDetail");
        player.WaitFor<PageRurivUdereScoreResult>();
        player.Wait(1);
    }

    /// <summary>
    /// My hero falls in a raid and the revive box counts down; the boss falls next. Once the box's countdown would have
    /// run out, the result is on screen, with no box over it.
    /// </summary>
    static void WinRaidWhileDown(Player player)
    {
        var dungeon = GamePlayInfo.PlayType;
        GamePlayInfo.PlayType = new(WorldType.Dungeon, EDunType.eRaid);
        FallsDead(UnitManager.myUnit!);
        player.WaitFor<PageReviveBox>();
        player.Wait(2);
        VItemList reward = new()
        {
            m_listMoneyInfo = [new() { m_byType = (byte)EItemType.Gold, m_nValue = 3200 }],
            m_listLevelInfo = [new() { m_byType = (byte)EItemType.UnitExp, m_nValue = 880 }],
        };
        World.single.FinishResultRaid(EDunResult.eWin, reward, byRank: 1);
        player.Wait(DictStatic.WorldBoss.RaidRevivalLimitTimeSec + 2);
        player.Expect(!Page.Obj<PageReviveBox>(), "the revive box has closed for the result");
        player.WaitFor("RankStamp");
        GamePlayInfo.PlayType = dungeon;
        player.Wait(1.5f);
    }

    /// <summary>
    /// My hero and the whole party lie dead in a raid and the revive box's countdown has run out: the box says that
    /// the party has fallen while it waits for the room to call the raid lost.
    /// </summary>
    static void OutliveTheCountdown(Player player)
    {
        var dungeon = GamePlayInfo.PlayType;
        GamePlayInfo.PlayType = new(WorldType.Dungeon, EDunType.eRaid);
        FallsDead(UnitManager.myUnit!);
        player.WaitFor<PageReviveBox>();
        player.WaitFor("PageReviveBox/@RAID_PARTY_FALLEN");
        GamePlayInfo.PlayType = dungeon;
        player.Wait(0.5f);
    }

    /// <summary>
    /// Two mates stand where the hero stands as the raid is won: the victory poses the hero in the middle, with the
    /// mates on either side and a step behind.
    /// </summary>
    static void WinRaidWithTheParty(Player player)
    {
        var dungeon = GamePlayInfo.PlayType;
        GamePlayInfo.PlayType = new(WorldType.Dungeon, EDunType.eRaid);
        var me = UnitManager.myUnit!;
        // The far mate raises the axe, which reaches the furthest beyond a hero's side.
        VCreateUnit[] mates = [Mate(MateUids[0], hero: 3, "Tamsin", me), Mate(MateUids[1], hero: 2, "Pike", me)];
        foreach (var mate in mates)
            GamePlayInfo.unitsToCreate.Add(mate);
        player.WaitFor(() => mates.All(mate => UnitManager.Find(mate.uid) is { ready: true }), what: "the party");
        VItemList reward = new() { m_listMoneyInfo = [new() { m_byType = (byte)EItemType.Gold, m_nValue = 3200 }] };
        World.single.FinishResultRaid(EDunResult.eWin, reward, byRank: 1);
        var stamp = player.WaitFor("RankStamp");
        GamePlayInfo.PlayType = dungeon;
        ExpectsThePartyApart(player, [me, .. mates.Select(mate => UnitManager.Find(mate.uid)!)], stamp.ScreenRect);
        foreach (var mate in mates.Select(mate => UnitManager.Find(mate.uid)!))
        {
            player.Expect(
                Vector2.Distance(mate.GetPos, me.GetPos) > 1,
                $"{mate.animator.nickname} stands clear of the posing hero"
            );
            player.Expect(
                mate.hp is not GroundHP { SceneObject.ActiveInHierarchy: true },
                $"{mate.animator.nickname} poses without the arc of its HP at its feet"
            );
        }
        player.Wait(1.5f);
    }

    /// <summary>
    /// No hero of the posing party stands in front of another, nor under the rank's stamp, and none reaches past the
    /// screen's edge with what it raises.
    /// </summary>
    static void ExpectsThePartyApart(Player player, UnitAction[] party, Rect stamp)
    {
        var sides = party.Select(FigureOnScreen.Sides).ToArray();
        var reach = party.Select(FigureOnScreen.Reach).ToArray();
        string where = string.Join(", ", party.Select((hero, i) => $"{hero.animator.nickname} {sides[i]}, {reach[i]}"));
        for (int i = 0; i < party.Length; i++)
        {
            player.Expect(reach[i].Left >= 0, $"the heroes stand whole on the screen: {where}");
            player.Expect(
                sides[i].Right <= stamp.X,
                $"the rank's stamp from {stamp.X} leaves the heroes clear: {where}"
            );
            for (int j = i + 1; j < party.Length; j++)
                player.Expect(
                    sides[i].Right <= sides[j].Left || sides[j].Right <= sides[i].Left,
                    $"the heroes stand apart: {where}"
                );
        }
    }

    static VCreateUnit Mate(int uid, short hero, string name, UnitAction beside) =>
        new()
        {
            uid = uid,
            friendly = true,
            actived = true,
            zone = beside.zone,
            xyz = beside.Transform.LocalPosition,
            nickname = name,
            unitInfo = new VUnitInfo { uidUnit = uid, idUnit = hero },
        };

    /// <summary>As a fatal blow fells the hero: its gauge empties and it goes down until its body fades.</summary>
    static void FallsDead(UnitAction hero)
    {
        hero.hp!.Set(0);
        hero.Die();
        hero.animator.PlayRewind(hero.animator.hasDie ? AniCat.Die : AniCat.Down);
    }

    /// <summary>The page chooses its buttons by the kind of world that it starts in.</summary>
    static PageResult OpenResultOf(WorldType world, Player player)
    {
        var dungeon = GamePlayInfo.PlayType;
        GamePlayInfo.PlayType = new(world, EDunType.eNone);
        // The world hides the battle's HUD as it hears a result, before the page opens.
        World.single.OnToggleUI(UIMaskUtility.UI_RESULT);
        var page = PageMgr.Add<PageResult>();
        player.Frames(2);
        GamePlayInfo.PlayType = dungeon;
        return page;
    }
}
