using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

public sealed class BattlePageTests : HudTest
{
    static readonly string[] ContentParts =
    [
        "combo",
        "autoplay",
        "oppunitinfo",
        "killcounter",
        "snatcherui",
        "worldbossplayinfo",
        "raidbossplayinfo",
        "touchtoskip",
    ];

    [Theory]
    [InlineData("dungeon", "autoplay combo")]
    [InlineData("gold", "autoplay combo killcounter snatcherui")]
    [InlineData("gold floor", "autoplay combo killcounter")]
    [InlineData("world boss", "autoplay combo worldbossplayinfo")]
    [InlineData("practice", "combo oppunitinfo touchtoskip")]
    public void EachContentGetsItsParts(string content, string expected)
    {
        if (content == "practice")
            GamePlayInfo.SetupForPVP(-1, EPVPType.ePractice);
        else if (content == "world boss")
            GamePlayInfo.SetupForBoss(DictBoss.GetWorldBoss(1)!);
        else if (content == "gold floor")
            GamePlayInfo.SetupForRurivUdere(
                DictTower.AllGet().Values.First(f => f.towerType == ETowerType.eGold).stage
            );
        else
            GamePlayInfo.SetupForDungeon(content == "gold" ? GoldVault : FerryLanding);
        Load();
        PassUntil(() => world.timeLimit);

        var parts = Hud.Transform.Children.Select(part => part.Name.ToLowerInvariant());
        Assert.Equal(expected, string.Join(' ', parts.Intersect(ContentParts).Order()));
        Assert.Equal(Hud.rtLastUI, Hud.Transform.Children[^1]);
    }

    [Fact]
    public void AHeroWithoutHisWeaponKeepsOnlyRollAndAttackUntilItIsBack()
    {
        Enter();
        var (guard, skill) = (Button(ActionButtonType.Defence), Button(ActionButtonType.SkillB));
        skill.Hide();
        Pass(1);
        world.OnLostWpUI();
        Me.animator.showWeapon = false;
        world.OnToggleTownUI();
        Pass(1);

        Assert.Equal(UIMaskUtility.UI_TOWN_WITH_WEAPON, world.currentUIMask);
        Assert.Equal(
            [true, true, false, false, false],
            Shown(
                ActionButtonType.Roll,
                ActionButtonType.Attack,
                ActionButtonType.Defence,
                ActionButtonType.HideWeapon,
                ActionButtonType.SkillA
            )
        );
        Assert.False(world.skillDeco.ActiveSelf);

        // What was shown when the weapon fell shows again; what was hidden then stays hidden.
        world.OnRecoverWpUI();
        Pass(1);
        Assert.Equal((true, false), (guard.show, skill.show));
        Assert.True(world.skillDeco.ActiveSelf);

        ActionButton Button(ActionButtonType type) => world.actionBtns[(int)type];

        bool[] Shown(params ActionButtonType[] types) => [.. types.Select(type => Button(type).show)];
    }

    [Fact]
    public void BossPanelsShrinkAndStepDownAsMoreCome()
    {
        Enter();
        Assert.Equal([1, 2], [Hud.CreateBossInfo(DictMonster.Get(21)!), Hud.CreateBossInfo(DictMonster.Get(22)!)]);
        Pass(1);

        Assert.Equal(
            [new(-76, 0), new(0, -74), new Vector2(-32, -148)],
            Hud.bossInfo.Select(p => p.UIRect.AnchoredPosition)
        );
        Assert.All(Hud.bossInfo, panel => Assert.Equal(0.7f, panel.Transform.LocalScale.X, 0.001f));
        var order = Hud.bossInfo.Select(panel => panel.Transform.SiblingIndex).ToArray();
        Assert.Equal(order.Order(), order);
        Assert.Equal(3, world.bossHp.Distinct().Count());
    }

    /// <summary>A raid mate walking under the boss's bars and portrait has its name tape moved out from under them.</summary>
    [Fact]
    public void TheBossBarsAndPortraitKeepNameTapesClear()
    {
        Enter();
        Hud.CreateBossInfo(DictMonster.Get(21)!);
        Pass(1);

        var panel = Hud.bossInfo[0].Transform;
        Assert.All(
            ["State", "Portrait"],
            part =>
            {
                var box = panel.FindDeep(part)!.GetComponent<UIRect>()!.ScreenRect;
                var tape = new Rect(box.Center - new Vector2(20, 5), new(40, 10));
                Assert.True(ClearOfNameTapes.Meets(tape), $"a tape at the middle of the boss's {part} moves clear");
            }
        );
    }

    /// <summary>
    /// A townsperson standing under the bag or the menu at the top right has its name tape moved out from under them:
    /// they reach lower than the band of the money, which the tapes keep below.
    /// </summary>
    [Fact]
    public void TheTopRightButtonsKeepNameTapesClear()
    {
        Enter();
        // The stage's boss panel, which keeps tapes clear of its own corner, has no place in town.
        foreach (var panel in Hud.bossInfo)
            panel.SceneObject.SetActive(false);
        world.OnToggleTownUI();
        Pass(1);
        var buttons = new[] { "BtnInventory", "BtnMenu" }.Select(name => Hud.Transform.FindDeep(name)!).ToList();

        Assert.All(
            buttons,
            button =>
            {
                var box = button.GetComponent<UIRect>()!.ScreenRect;
                var tape = new Rect(box.Center.X - 20, box.Y - 8, 40, 10);
                Assert.True(ClearOfNameTapes.Meets(tape), $"a tape touching the foot of {button.Name} moves clear");
            }
        );
    }

    /// <summary>A mate walking under the raid's damage list or the world boss's scores has its name tape moved clear.</summary>
    [Fact]
    public void TheBossFightsScorePanelsKeepNameTapesClear()
    {
        Enter();
        UIRect[] panels =
        [
            Add<RaidBossPlayInfo>("RaidBossPlayInfo").GetComponent<UIRect>()!,
            Add<WorldBossPlayInfo>("WorldBossPlayInfo").GetComponent<UIRect>()!,
        ];
        Pass(1);

        Assert.All(
            panels,
            panel =>
            {
                var tape = new Rect(panel.ScreenRect.Center - new Vector2(20, 5), new(40, 10));
                Assert.True(
                    ClearOfNameTapes.Meets(tape),
                    $"a tape at the middle of {panel.SceneObject.Name} moves clear"
                );
            }
        );
    }

    [Fact]
    public void AnEmotionGetsOneButtonAndThePanelStandsBesideTheShopBoardWhileItIsOpen()
    {
        Enter();
        var panel = Hud.customEmotions;
        panel.Add(1);
        panel.Add(1);
        Assert.Equal(["Emotion(1)"], Buttons());
        Assert.Contains(
            log,
            line => line.Level == LogLevel.Error && line.Text == "Already exist DictCostumeEmotion(1)"
        );
        panel.Remove(1);
        Pass();
        Assert.Empty(Buttons());

        foreach (
            var (anchor, place) in new[]
            {
                (Hud.rtEvent, new Vector2(-820, 21)),
                ((UIRect)world.meeting.Transform, new(-28, 212)),
            }
        )
        {
            if (anchor == Hud.rtEvent)
                panel.OnOpenShop(anchor);
            else
                panel.OnCloseShop();
            var beside = (panel.Transform.Parent, panel.Transform.SiblingIndex + 1, panel.UIRect.AnchoredPosition);
            Assert.Equal((anchor.Parent, anchor.SiblingIndex, place), beside);
        }

        string[] Buttons() => [.. panel.GetComponentsInChildren<CustomEmotionButton>().Select(button => button.Name)];
    }

    [Fact]
    public void LeavingADungeonAsksFirstAndReportsOneFailure()
    {
        Enter();
        Press(Key.Escape);
        Pass(0.5f);
        var box = Page.Obj<PageMsgBox>()!;
        Assert.False(GamePlayInfo.directReturnTown);

        Tap(box.btnYes);
        Tap(box.btnYes);
        var report = Report(EEventID.eGS_NORMAL_DUN_FINISH_REQ);
        Assert.Equal((FerryLanding, 0, false), (report.Get<short>(), report.Get<byte>(), report.Get<bool>()));
        Assert.True(GamePlayInfo.directReturnTown);
    }

    /// <summary>
    /// A stage won just after it was given up, before the town's answer, or given up just after it was won, before its
    /// report has gone, sends one finish: the server refuses a second, and the first decides.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGiveUpAndAWinOfOneStageSendOneFinish(bool givenUpFirst)
    {
        Enter();
        // Standing, as its clips would leave it: the report of a win waits for the hero's last move to end.
        Me.animator.cat = AniCat.Normal;
        var boss = UnitManager.GetStandby().Single(unit => unit.stat.isBoss);
        if (!givenUpFirst)
            world.ReportUnitDie(boss);
        Press(Key.Escape);
        Pass(0.5f);
        Tap(Page.Obj<PageMsgBox>()!.btnYes);
        if (givenUpFirst)
            world.ReportUnitDie(boss);
        // A win's report waits out its three seconds of slow motion and a second more; the clock here is the frames'.
        Pass(10);

        var report = Report(EEventID.eGS_NORMAL_DUN_FINISH_REQ);
        var (stage, stars, success) = (report.Get<short>(), report.Get<byte>(), report.Get<bool>());
        Assert.Equal((FerryLanding, !givenUpFirst, !givenUpFirst), (stage, stars > 0, success));
        Assert.True(GamePlayInfo.directReturnTown);
    }

    [Fact]
    public void ATicketComesBackEachTimeItsCountdownEndsUpToTheCap()
    {
        Enter();
        AccountData.Insert(EItemType.TicketNormal, DictStatic.dungeonTicketMax - 2);
        AccountData.SetTicketNormalRemainTime(2);
        Pass(1);
        Assert.Equal(2, Missing());
        Pass(3);
        Assert.Equal(1, Missing());

        for (int countdown = 0; countdown < 2; countdown++)
        {
            AccountData.SetTicketNormalRemainTime(0);
            Pass();
        }
        Assert.Equal(0, Missing());

        static int Missing() => DictStatic.dungeonTicketMax - AccountData.GetItemCount(EItemType.TicketNormal);
    }

    [Fact]
    public void TheHitOfferComesEveryThreeMinutesUntilItIsAccepted()
    {
        Enter();
        (PreventHit.preventHit, PreventHit.lastShowTime) = (false, Clock.RealTime - 179);
        Hud.OnHitAtTown();
        Assert.False(PreventHit.single);

        Pass(1.1f);
        Hud.OnHitAtTown();
        Pass(1);
        Tap(PreventHit.single!.GetComponentInChildren<Button>()!);
        Pass(0.7f);
        Assert.False(PreventHit.single);

        PreventHit.lastShowTime -= 1000;
        Hud.OnHitAtTown();
        Assert.False(PreventHit.single);
        PreventHit.preventHit = false;
    }

    [Fact]
    public void MakingRoomForTheDetailedStatsMovesTheUnitInfoByWhatTheScreenLacks()
    {
        Enter();
        Hud.OnToggleDetailStat(true);
        Pass(0.5f);
        Assert.Equal(new(-62, 0), Hud.rtMainUnitInfo.AnchoredPosition);
    }

    [Fact]
    public void ARadioTalkStandsBeneathTheTownsGuideBubbles()
    {
        Enter();
        var guides = Template.Load("guides").Instantiate(Hud.Transform).Transform;
        foreach (var (inTown, expectClear) in new[] { (false, false), (true, true) })
        {
            Hud.quickStory = inTown ? guides.Find("QuickStory")!.GetComponent<QuickStoryUI>() : null;
            RemoteTalk.StartTalk([new(TableRows.Row("SpeackerID=1 Resource=Maren Voice= Speak=Hello."))], null);
            Pass(0.5f);
            var talk = ((UIRect)RemoteTalk.single!.Transform).ScreenRect;
            Assert.Equal(expectClear, talk.YMax <= ((UIRect)guides).ScreenRect.Y);
            EngineObject.DestroyNow(RemoteTalk.single.SceneObject);
        }
    }

    /// <summary>
    /// A page beneath the talk, such as the inventory, may close first and put up the HUD of its own; a page that the
    /// talk opens as it leaves, such as the sell shop, may hide the whole HUD, as the talk itself does.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ATalkGivesTheHudBackUnlessAPageBeneathHasChangedItSince(bool beneathCloses, bool toTheTalksOwn)
    {
        AssetStore.Mount(talkPage);
        Enter();
        world.OnToggleUI(UIMaskUtility.UI_INVENTORY);
        PageTalk.scenarioes.Clear();
        PageTalk.scenarioes.Add(new("PortraitMaren", "Maren", "Hello."));
        var talk = PageMgr.Add<PageTalk>();
        Pass(0.5f);
        Assert.Equal(UIMaskUtility.UI_TALK, world.currentUIMask);

        int since = toTheTalksOwn ? UIMaskUtility.UI_SELL_SHOP : UIMaskUtility.UI_BATTLE;
        if (beneathCloses)
            world.OnToggleUI(since);
        talk.ClosePage();
        Pass(1);
        Assert.False(talk);
        Assert.Equal(beneathCloses ? since : UIMaskUtility.UI_INVENTORY, world.currentUIMask);
        AssetStore.Unmount(talkPage);
    }

    readonly TalkPage talkPage = new();

    sealed class TalkPage : IAssetSource
    {
        public IEnumerable<string> FileNames => ["PageTalk.xml"];

        public byte[]? Read(string fileName) =>
            fileName == "PageTalk.xml"
                ? File.ReadAllBytes(Path.Combine(Workspace.Root, "content", "ui", "talks", fileName))
                : null;
    }
}
