namespace Tarnvale.Client.Tests;

public sealed class HitDisplayTests : HudTest
{
    [Fact]
    public void TheComboIsTheBestCountOnOneTargetAndAfterAPageResumesTheCountsOfWhatStillReels()
    {
        Enter();
        var (combo, first, second) = (Hud.combo!, Reeling(0), Reeling(1));
        Assert.Equal(1, combo.maxCombo);
        foreach (var target in (UnitAnimator[])[first, first, first, second])
            combo.Hit(target);
        first.cat = AniCat.Normal;
        Pass(1);
        Assert.Equal(("03", true), (combo.count.Value, combo.count.IsShown));

        var page = PageMgr.Add<PageMsgBox>();
        Pass(0.1f);
        page.ClosePage();
        Pass(1);
        Assert.False(combo.count.IsShown);
        combo.Hit(second);
        Assert.Equal("01", combo.count.Value);
        Pass();
        Assert.Equal(("02", 3), (combo.count.Value, combo.maxCombo));
    }

    /// <summary>A raid mate's name tape moves out from under the combo's count while it shows, and not once it fades.</summary>
    [Fact]
    public void TheComboKeepsNameTapesClearWhileItShows()
    {
        Enter();
        var (combo, target) = (Hud.combo!, Reeling(0));
        combo.Hit(target);
        Pass(0.1f);
        var box = combo.count.UIRect.ScreenRect;
        var tape = new Rect(box.Center - new Vector2(20, 5), new(40, 10));
        Assert.True(ClearOfNameTapes.Meets(tape), "a tape under the combo moves clear");

        target.cat = AniCat.Normal;
        Pass(1);
        Assert.False(ClearOfNameTapes.Meets(tape), "a faded combo leaves the tape where it is");
    }

    [Fact]
    public void BalloonsComeFromAPoolThatGrowsAndTheyLiveOnGameTime()
    {
        Enter();
        for (int i = 0; i < 33; i++)
            HitBalloonMgr.single.Add($"{i}", Me, BalloonColor.Gold);
        Assert.Equal("Balloon32", Shown()[^1].Name);

        world.AddTimer(0.5f, "slow");
        Pass(1.2f);
        Assert.Equal(33, Shown().Length);
        Pass(0.3f);
        HitBalloonMgr.single.Add("again", Me, BalloonColor.EnemyHit);
        Assert.Equal("Balloon00", Assert.Single(Shown()).Name);

        static HitBalloon[] Shown() => HitBalloonMgr.single.GetComponentsInChildren<HitBalloon>();
    }

    [Fact]
    public void AChatLineIsTypedOutWrapsAndFadesAfterSixSeconds()
    {
        Enter();
        var tape = Add<NickTape>("NickTape");
        tape.unit = Me.animator;
        tape.AddChat(string.Concat(Enumerable.Repeat("tarn ", 20)));
        Pass(0.3f);
        Assert.InRange(tape.chatText.VisibleCharacters, 19, 20);
        Assert.Equal((256, false), (((UIRect)tape.chatCg.Transform).Width, tape.chatText.Overflows));

        Pass(5.6f);
        Assert.Equal((100, 1), (tape.chatText.VisibleCharacters, tape.chatCg.Alpha));
        Pass(0.7f);
        Assert.False(tape.chatText.IsShown);
    }

    /// <summary>
    /// A figure seen through so that the hero shows behind it is still there, and keeps its name; one that thins out
    /// as it comes up to the lens takes its name with it. A name that finds no room clear of the controls hides too,
    /// however the figure is drawn, and says that the controls crowded it out, which the lens did not.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 1, false, true)]
    [InlineData(0.3f, 0.3f, false, false)]
    [InlineData(1, 1, false, true)]
    [InlineData(0.35f, 1, true, false)]
    [InlineData(1, 1, true, false)]
    public void ANameStaysWithAFigureThatIsOnlySeenThrough(float shown, float left, bool covered, bool named)
    {
        Enter();
        if (covered)
            CoverTheScreen();
        var figure = Reeling(0);
        var tape = Add<NickTape>("NickTape");
        tape.unit = figure;
        figure.ShowAtLens(shown, left);
        Pass(0.1f);
        Assert.Equal((shown, named, covered), (figure.shownAtLens, tape.nickName.Enabled, tape.isCrowdedOut));
    }

    /// <summary>Two units that stand close, such as an NPC and the hero in town, keep both their names readable.</summary>
    [Fact]
    public void TheTapesOfUnitsThatStandCloseDoNotOverlap()
    {
        var (first, second) = TwoTapesOfUnitsThatStandClose();
        Assert.True(first.nickName.Enabled && second.nickName.Enabled);
        Assert.Equal(0, Area(first.ScreenBox.Intersect(second.ScreenBox)));
    }

    /// <summary>Two tapes placed over one figure that the lens shows, as over two units that stand close.</summary>
    (NickTape First, NickTape Second) TwoTapesOfUnitsThatStandClose()
    {
        Enter();
        var figure = Reeling(0);
        figure.ShowAtLens(1, 1);
        var (first, second) = (Add<NickTape>("NickTape"), Add<NickTape>("NickTape"));
        (first.unit, second.unit) = (figure, figure);
        Pass(0.1f);
        return (first, second);
    }

    /// <summary>A tape that stands clear of a neighbour's stands clear of the line that the neighbour says too.</summary>
    [Fact]
    public void ATapeStandsClearOfTheLineThatTheTapeBesideItSays()
    {
        Enter();
        var figure = Reeling(0);
        figure.ShowAtLens(1, 1);
        var (first, second) = (Add<NickTape>("NickTape"), Add<NickTape>("NickTape"));
        (first.unit, second.unit) = (figure, figure);
        first.AddChat("Good morning");
        Pass(0.1f);

        var line = ((UIRect)first.chatCg.Transform).ScreenRect;
        Assert.True(first.nickName.Enabled && second.nickName.Enabled);
        Assert.Equal(0, Area(second.ScreenBox.Intersect(first.ScreenBox)));
        Assert.Equal(0, Area(second.ScreenBox.Intersect(line)));
    }

    /// <summary>
    /// Where a control stands just above the tape placed first, as the duel's clock does over a rival who stands far
    /// off, the tape of a unit beside it stands below it rather than rising under the control.
    /// </summary>
    [Fact]
    public void ATapeThatHasNoRoomAboveTheOneBesideItStandsBelowIt()
    {
        var (first, second) = TwoTapesOfUnitsThatStandClose();
        var top = UIRect.Create("Clock", Hud.Transform);
        top.Stretch();
        top.Pivot = new(0.5f, 1);
        top.AnchorMin = new(0, 1);
        top.Height = Screen.Height - first.ScreenBox.YMax;
        top.SceneObject.AddComponent<ClearOfNameTapes>();
        Pass(0.1f);

        Assert.True(first.nickName.Enabled && second.nickName.Enabled);
        Assert.Equal(0, Area(first.ScreenBox.Intersect(second.ScreenBox)));
        Assert.False(
            ClearOfNameTapes.Meets(second.ScreenBox),
            $"the second tape at {second.ScreenBox} meets {top.ScreenRect}"
        );
    }

    /// <summary>
    /// The flag over a war fighter's tape keeps clear of a control as the tape does, such as the war's score box above
    /// the fighter, and hides with the tape where neither finds room.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLeagueFlagOverATapeKeepsClearOfTheControlsAndHidesWithIt(bool covered)
    {
        Enter();
        var figure = Reeling(0);
        figure.ShowAtLens(1, 1);
        var tape = Add<NickTape>("NickTape");
        tape.unit = figure;
        tape.ChangeAsMyLeague();
        Pass(0.1f);
        var flag = tape.Transform.Find("MyLeague")!.GetComponent<RawImage>()!;
        var box = UIRect.Create("ScoreBox", Hud.Transform);
        box.Stretch();
        box.Pivot = new(0.5f, 1);
        box.AnchorMin = new(0, 1);
        box.Height = Screen.Height - flag.UIRect.ScreenRect.Center.Y;
        box.SceneObject.AddComponent<ClearOfNameTapes>();
        if (covered)
            CoverTheScreen();
        Pass(0.1f);

        Assert.Equal(!covered, tape.nickName.Enabled);
        Assert.Equal(!covered, flag.Enabled);
        Assert.False(
            !covered && ClearOfNameTapes.Meets(flag.UIRect.ScreenRect),
            $"the flag at {flag.UIRect.ScreenRect} meets {box.ScreenRect}"
        );
    }

    static float Area(Rect box) => box.Width * box.Height;

    /// <summary>A number raised over a unit near the top of the screen, as a far fighter of the war is, rises whole on it.</summary>
    [Fact]
    public void ANumberRaisedNearTheTopOfTheScreenStaysWholeOnIt()
    {
        Enter();
        var camera = Camera.Main!;
        var nearTheTop = camera.ViewportToWorld(new(0.5f, 0.97f, 10));
        HitBalloonMgr.single.Add("1,284", nearTheTop, BalloonColor.EnemyHit);
        var text = HitBalloonMgr.single.GetComponentInChildren<HitBalloon>()!.text;
        for (float highest = 0; text.SceneObject.ActiveInHierarchy; Pass())
        {
            var box = text.UIRect.ScreenRect;
            float top = box.Center.Y + text.PreferredHeight / 2 * box.Height / text.UIRect.Rect.Height;
            highest = Math.Max(highest, top);
            Assert.True(highest <= Screen.Height, $"the number's top rose to {highest} of {Screen.Height}");
        }
    }

    [Fact]
    public void AFrameOfABusyHudAllocatesNothing()
    {
        Enter();
        var target = Reeling(0);
        Me.Enabled = Me.animator.Enabled = false;
        Add<NickTape>("NickTape").unit = Me.animator;
        world.mainBuff.OnShowUI(DictMagicEffect.Get(21)!, 1, -1);
        world.timeLimit!.Stop();
        Touch(new(200, 200));
        Move(new(250, 200));
        for (int round = 0; round < 2; round++)
        {
            Hud.combo!.Hit(target);
            HitBalloonMgr.single.Add("1,284", Me, BalloonColor.EnemyHit);
            world.mainHp.Change(-5, false);
            world.mainMp.Reduce(5);
            Pass(0.04f);
            long allocated = Allocated.By(() => Pass(0.8f));
            if (round > 0)
                Assert.Equal(0, allocated);
        }
    }

    /// <summary>A control over the whole screen, under which no name tape finds room.</summary>
    static void CoverTheScreen()
    {
        var sheet = UIRect.Create("Sheet", Hud.Transform);
        sheet.Stretch();
        sheet.SceneObject.AddComponent<ClearOfNameTapes>();
    }

    static UnitAnimator Reeling(int index)
    {
        var unit = UnitManager.GetStandby()[index];
        unit.Enabled = unit.animator.Enabled = false;
        unit.SceneObject.SetActive(true);
        (unit.die, unit.animator.cat) = (false, AniCat.Pain);
        return unit.animator;
    }
}
