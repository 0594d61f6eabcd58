/*
 * Builds widgets from short markup with Place, drives them by simulated time, fingers or direct
 * calls, and checks the scene that results. Pass lets frames run, so an animation can be read part
 * way through or after it has settled. Place, Pass, Tap, Drag, root and errors come from the
 * PageTest base. Preferences, alarms, tags and account data are reached through static calls and
 * not through a widget, so the order of those calls within a test matters, and some tests clear
 * such state themselves.
 */
namespace Tarnvale.Client.Tests;

public sealed class WidgetTests : PageTest
{
    [Fact]
    public void APopThatWasCutShortDoesNotBlockTheNext()
    {
        var button = Place<ButtonHelper>("<Button active='false' />");
        button.Show();
        Pass(0.05f);
        // Switching the object off 0.05 s into the pop leaves the animation unfinished. The second
        // Show has to start afresh and still end at full scale and opacity, not at the half-grown
        // values.
        button.SceneObject.SetActive(false);
        button.Show();
        Pass(0.3f);
        Assert.Equal(
            (true, 1, 1),
            (button.SceneObject.ActiveSelf, button.Transform.LocalScale.X, button.SceneObject.Opacity)
        );

        button.Hide();
        Pass(0.1f);
        // This Show comes 0.1 s into the hide and does not call it off: 0.15 s later the button is
        // inactive.
        button.Show();
        Pass(0.15f);
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AButtonSwellsWhilePressedAndIsDeafWhileGreyedOut()
    {
        int clicks = 0;
        var button = Place<ButtonHelper>("<Button size='100 40'><With.ButtonHelper clickSound='' /></Button>");
        button.AddListener(() => clicks++);
        InputQueue.PressFinger(0, button.UIRect.ScreenRect.Center);
        Pass(0.2f);
        // The scale is read while the finger is still down. After the release it must be back at
        // exactly 1, or repeated presses would add up.
        Assert.Equal(1.16f, button.Transform.LocalScale.X, 3);
        InputQueue.ReleaseFinger(0);
        Pass(0.2f);
        Assert.Equal((1, 1), (clicks, button.Transform.LocalScale.X));

        button.DisableAndGreyScale();
        // Greying twice with different types checks that the second call does not store the grey
        // look as the one to return to. A single EnableAndRecover must bring back the null
        // material, and the tap in between must leave the count at 1.
        button.DisableAndGreyScale(GreyScaleType.LikeGreen);
        Tap(button);
        Assert.Equal((1, "UI/Greyscale"), (clicks, button.GetComponent<Image>()!.Material!.Shader.Name));
        button.EnableAndRecover();
        Tap(button);
        Assert.Equal((2, null), (clicks, button.GetComponent<Image>()!.Material));
    }

    [Fact]
    public void AHintIsShownAsOftenAsAuthored()
    {
        // The number of showings is kept in Preferences under this key and not on the button, so a
        // count left from before would use up the two showings.
        Preferences.Remove("Exp_HideInMatchingRaid");
        // Select is lazy: ToArray below runs the three rounds one after another, with a new button
        // in each.
        var shown = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                Place<Button>(
                    "<Button><With.ButtonHelper experienceHelperType='HideInMatchingRaid' numOfExperience='2' /></Button>"
                );
                Pass();
                bool isShown = root.GetComponentInChildren<ToolTip>();
                // The hint needs time to go away. If the wait were too short, the second hint
                // could still be found in the third round, which expects none.
                Pass(4.1f);
                return isShown;
            });
        Assert.Equal([true, true, false], shown.ToArray());
    }

    [Fact]
    public void AnEnablerGivesBackWhatItTook()
    {
        var button = Place<Button>("<Button text='x' color='1 0.5 0 1' />");
        UIEnabler.Set(button, false);
        // The second call must neither dim the colour again nor remember the dimmed one. Halved
        // once, (1, 0.5, 0) is (0.5, 0.25, 0); halved twice it would be (0.25, 0.125, 0).
        UIEnabler.Set(button, false);
        Pass();
        Assert.Equal((new Color(0.5f, 0.25f, 0), false), (button.Image!.Color, button.Enabled));
        UIEnabler.Set(button, true);
        Assert.Equal((new Color(1, 0.5f, 0), null, true), (button.Image.Color, button.Image.Material, button.Enabled));
    }

    [Fact]
    public void ATooltipTakesAnyTextAndOpensTowardsTheMiddle()
    {
        var target = Place<UIRect>("<Rect anchor='bottom-left' pos='10 10' size='60' />");
        var tip = ToolTip.Show(target, "Title")!;
        tip.AddLine();
        // The words and marks in this text look like tooltip syntax, but must come out unchanged
        // as one text.
        tip.AddDesc("Line; Desc:;");
        int id = tip.AddNumeric("1");
        tip.UseAgain();
        tip.Submit();
        tip.SetDynamic(id, "2");
        // No value was added under id + 1, so this call must change nothing: the texts below end
        // with "2", and "3" appears nowhere.
        tip.SetDynamic(id + 1, "3");

        Assert.Equal(
            ["Title", "", "Line; Desc:;", "2"],
            tip.GetComponentsInChildren<Text>().Select(text => text.Value)
        );
        var box = tip.UIRect.ScreenRect;
        // Screen y counts upwards. The target sits in the bottom left corner, so the box opens
        // above it, 102 from the bottom, and stops at the left edge instead of running off the
        // screen.
        Assert.Equal((0, 102), (MathF.Round(box.X), MathF.Round(box.Y)));

        // An important message box closes an open tip within a frame. The same tip is then
        // submitted again, which must open it anew.
        PageMgr.Add<PageMsgBox>().SetImportant();
        Pass();
        Assert.False(tip.SceneObject.ActiveSelf);
        tip.Submit();
        Pass(0.5f);
        // A touch in the corner that does not move. The tip is still there straight after it and
        // gone 0.55 s later.
        Drag(Vector2.One, default);
        Assert.True(tip.SceneObject.ActiveSelf);
        Pass(0.55f);
        Assert.False(tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATooltipIsAsWideAsItsWidestTextOrItsValuesAndKeepsItsArrowOnItself()
    {
        var target = Place<UIRect>("<Rect anchor='bottom-left' pos='10 10' size='60' />");
        var words = ToolTip.Show(target, "")!;
        words.AddDesc("Guard");
        words.Submit();
        Pass();
        var text = words.GetComponentsInChildren<Text>().Single(text => text.Value == "Guard");
        // The title's distance from the left edge is one margin; doubled, it covers both sides.
        float margins = 2 * words.title.UIRect.AnchoredPosition.X;
        var (panel, arrow) = (
            words.UIRect.ScreenRect,
            ((UIRect)words.Transform.FindDeep("rtArrow")!).ScreenRect.Center
        );
        // The preferred width is rounded up to a whole number, so the widest text does not wrap
        // for want of a fraction.
        Assert.Equal(MathF.Ceiling(text.PreferredWidth) + margins, words.UIRect.Width);
        Assert.InRange(arrow.X, panel.X, panel.XMax);

        var values = ToolTip.Show(target, "")!;
        values.AddDesc("Guard");
        values.AddNumeric("1");
        values.Submit();
        Pass();
        // A tip with a numeric line gets a content width of 240, although its text "Guard" is the
        // same as before.
        Assert.Equal(240 + margins, values.UIRect.Width);
    }

    /// <summary>
    /// The drag is given in section gaps of 100. A drag of 9 to the left stays and one of 11 turns,
    /// so the threshold lies between them; a drag of 300 still turns one section. A drag to the
    /// right at section 0 has nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 1)]
    [InlineData(-0.09f, 0)]
    [InlineData(-0.11f, 1)]
    [InlineData(-3, 1)]
    [InlineData(0.3f, 0)]
    public void AStripTurnsAtMostOneSectionForEachDrag(float gaps, int section)
    {
        var strip = Place<TouchScrollSection>(
            """
            <Rect anchor="fill"><Image /><TouchScrollSection speed="72" sectionGap="100" /><Rect id="targetTransform" /></Rect>
            """
        );
        Drag(Screen.Size / 2, new Vector2(gaps * 100, 0));
        // One second lets the strip slide to rest, so that the position can be compared exactly:
        // section 1 rests at -100.
        Pass(1);
        Assert.Equal((section, -100f * section), (strip.index, strip.targetTransform!.AnchoredPosition.X));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AFlingCoastsDownToTheLeastSpeed(float minSpeed)
    {
        float step = 0;
        var scroll = Place<TouchScroll>($"<Rect anchor='fill'><Image /><TouchScroll minSpeed='{minSpeed}' /></Rect>");
        scroll.onDragged.AddListener(delta => step = delta);
        Drag(Screen.Size / 2, new Vector2(50, 0));
        Assert.True(step > 1);
        Pass(8);
        // Clearing the step first tells a strip at rest from a moving one: if no drag is reported
        // in the next frame, step stays 0 instead of keeping an old value.
        step = 0;
        Pass();
        // A frame lasts 0.01 s, so a least speed of 5 gives a step of 0.05, and a least speed of 0
        // gives none.
        Assert.Equal(minSpeed * 0.01f, step, 4);
    }

    [Fact]
    public void ACountPickerReachesEveryCountAndNoOther()
    {
        var gauge = Place<ScrollGauge>("<CountPicker maxVal='99' />");
        Pass();
        int Click(string name)
        {
            gauge.Transform.Find(name)!.GetComponent<Button>()!.OnClick.Invoke();
            return gauge.GetScrollValue();
        }
        // The count starts at 1. The first 98 clicks give 2 to 99 and the last one stays at 99.
        // Walking through the whole range shows a count that is skipped or repeated when the
        // position is rounded; the way down does the same and ends with 1 twice.
        Assert.Equal([.. Enumerable.Range(2, 98), 99], Enumerable.Range(0, 99).Select(_ => Click("BtnPlus")).ToArray());
        Assert.Equal(
            [.. Enumerable.Range(1, 98).Reverse(), 1],
            Enumerable.Range(0, 99).Select(_ => Click("BtnMinus")).ToArray()
        );
    }

    [Fact]
    public void ACountPickerStepsItsPositionAndKeepsTheEndsExact()
    {
        var gauge = Place<ScrollGauge>("<CountPicker maxVal='5' />");
        Pass();
        float Click(string name)
        {
            gauge.Transform.Find(name)!.GetComponent<Button>()!.OnClick.Invoke();
            return gauge.value;
        }
        gauge.value = 0.25f;

        // One click moves the position by 0.24375, from 0.25 to 0.49375. Two more equal steps
        // would end at 0.98125, yet the third click must give exactly 1, and a further click must
        // stay there.
        Assert.Equal(0.49375f, Click("BtnPlus"), 5);
        Assert.Equal(3, gauge.GetScrollValue());
        Click("BtnPlus");
        Assert.Equal(1f, Click("BtnPlus"));
        Assert.Equal(1f, Click("BtnPlus"));
        gauge.value = 0.3f;
        // 0.3 less a step of 0.24375 would leave 0.05625; the position must land on exactly 0
        // instead.
        Assert.Equal(0f, Click("BtnMinus"));
    }

    [Fact]
    public void PanelsFitTheirContent()
    {
        var panel = Place<RectVerticalFit>(
            """
            <Rect>
              <Rect id="cap" size="100 20" />
              <Rect size="100 10">
                <RectVerticalFit rtCap="cap" spaceFromCap="5" spaceFromBottom="8" />
                <Rect id="rtBottom" anchor="top" size="100 500">
                  <Label anchor="top" wrap="false"><TextFit minSize="100 40" /></Label>
                  <Rect anchor="top" size="300" active="false" />
                </Rect>
              </Rect>
            </Rect>
            """
        );
        var label = panel.GetComponentInChildren<TextFit>()!;
        label.text = "a";
        // No frame runs between setting the text and reading the sizes, so these two calls alone
        // must bring both label and panel up to date.
        panel.Fit();
        Assert.Equal(new Vector2(100, 40), label.UIRect.Size);
        // The label's least height of 40 plus spaceFromBottom of 8. The inactive child of 300 and
        // the 500 given to rtBottom must not count.
        Assert.Equal(48, panel.UIRect.Height, 0.01f);
        // The cap is 20 high and centred on a screen 720 high, so its lower edge is at 350. Less
        // spaceFromCap of 5, the panel's top is at 345.
        Assert.Equal(360 - 15, panel.UIRect.ScreenRect.YMax, 0.01f);
    }

    [Fact]
    public void AnImageShowsThePartOfTheScreenBehindIt()
    {
        var image = Place<RawImage>("<Picture anchor='right' size='640 720'><UIPos2UV rawImage='.' /></Picture>");
        Pass();
        // The picture covers the right half of the screen, so its part starts at (0.5, 0) and
        // measures (0.5, 1). Distances are not negative, so their sum is 0 just when both corner
        // and size are right.
        Assert.Equal(
            0,
            Vector2.Distance(new(0.5f, 0), image.UvRect.Min) + Vector2.Distance(new(0.5f, 1), image.UvRect.Size),
            3
        );
    }

    [Fact]
    public void ATagStaysWithItsFirstHolderUntilItIsTakenOver()
    {
        UITag first = Place<UITag>("<Rect><UITag tagA='t' /></Rect>"),
            second = Place<UITag>("<Rect><UITag tagA='t' /></Rect>");
        Assert.Same(first.Transform, UITag.Get("t"));
        second.SignUp(overwrite: true);
        // The first holder goes after the tag has passed on. Its removal must not take away the
        // entry that now belongs to the second.
        EngineObject.DestroyNow(first.SceneObject);
        Assert.Same(second.Transform, UITag.Get("t"));
    }

    [Fact]
    public void ADotIsLitWhileAnyOfItsKindsIsOn()
    {
        // Switched on before the badge exists, so the badge must read the present state when it
        // starts and not wait for a change.
        MiniAlarm.On(AlarmType.Shop);
        var badge = Place<MiniAlarm>("<Rect><MiniAlarm alarmTypes='Shop Mail' /></Rect>");
        MiniAlarm.On(AlarmType.Mail);
        // Mail is still on, so losing Shop must not put the dot out.
        MiniAlarm.Off(AlarmType.Shop);
        Assert.NotNull(badge.GetComponentInChildren<MiniAlarmAnimation>());
        MiniAlarm.Off(AlarmType.Mail);
        Assert.Null(badge.GetComponentInChildren<MiniAlarmAnimation>());
    }

    /// <summary>Two dots beside each other, lit a moment apart, pulse together: their rings stand alike.</summary>
    [Fact]
    public void DotsLitAtDifferentMomentsPulseTogether()
    {
        MiniAlarm.On(AlarmType.Shop);
        var first = Place<MiniAlarm>("<Rect><MiniAlarm alarmTypes='Shop' /></Rect>");
        Pass(0.1f);
        var second = Place<MiniAlarm>("<Rect><MiniAlarm alarmTypes='Shop' /></Rect>");
        Pass(0.05f);
        // The first dot has been lit for 0.15 s and the second for 0.05 s. Scale and alpha agree
        // if the pulse follows a common clock, but not if it runs from the moment each dot was
        // lit.
        Assert.Equal(Ring(first), Ring(second));
        MiniAlarm.Off(AlarmType.Shop);

        static (float, float) Ring(MiniAlarm badge) =>
            badge.Dot!.Transform.Find("imgLine")!.GetComponent<Graphic>() is { } ring
                ? (ring.Transform.LocalScale.X, ring.Alpha)
                : default;
    }

    [Fact]
    public void AMoneyLabelFollowsItsOwnCurrency()
    {
        var money = Place<MoneyInfo>("<Money type='gold' />");
        AccountData.AccountInfo.m_dictItemInfo[(byte)EItemType.Gold] = 1500;
        // The gold amount has already changed, but a message about another currency must not make
        // this label read it.
        BroadCaster.OnRefreshMoney((byte)EItemType.Skein);
        Assert.Equal("0", money.val!.Value);
        BroadCaster.OnRefreshMoney((byte)EItemType.Gold);
        Assert.Equal("1,500", money.val.Value);

        // Changing the type must renew both amount and icon at once, without a refresh message.
        money.ChangeType(EItemType.Skein);
        Assert.Equal(("0", "IconSkein"), (money.val.Value, money.GetComponentInChildren<RawImage>()!.Texture!.Name));
        // The account is static state; dropping it keeps the 1500 gold out of later tests.
        AccountData.Destroy();
    }

    [Fact]
    public void AFontDescriptionBecomesGlyphs()
    {
        AssetStore.Mount(
            new MemoryAssetSource().Add(
                "font.txt",
                "common lineHeight=21\r\nchars count=1\r\nchar id=65 x=64 y=30 width=16 height=32 xoffset=-1 yoffset=3"
            )
        );
        var font = new BitmapFont();
        new ParseBitmapFont
        {
            texWidth = 128,
            texHeight = 128,
            fontDescription = AssetStore.Load<TextAsset>("font"),
            targetFont = font,
        }.Convert();

        Assert.True(font.TryGetGlyph('A', out var glyph));
        // The texture is 128 wide and high, so x 64 becomes 0.5, width 16 becomes 0.125 and height
        // 32 becomes 0.25. Heights are negative in both rectangles. The description has no
        // xadvance, and the glyph's last number is 0.
        Assert.Equal(new BitmapGlyph('A', new(-1, 7, 16, -32), new(0.5f, 0.5f, 0.125f, -0.25f), 0), glyph);
        // Remove proves that the missing keyword was logged, and takes the expected message off
        // the error list.
        Assert.True(errors.Remove("Can not found keyword xadvance="));
    }
}
