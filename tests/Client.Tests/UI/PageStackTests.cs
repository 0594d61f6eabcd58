/*
 * Exercises the static page manager: the order and focus of stacked pages, the back key, the
 * shadow, message boxes, the waiting page and the system message bar. Tests open pages with Open,
 * which builds a page from markup flags, or with PageMgr.Add for a real type, then let time run
 * and inspect the result. Closing has two stages that the checks tell apart: a page loses its
 * registration or focus at once, but its object is destroyed only after some frames. At the bottom
 * lies root, which regains the focus when the others have closed.
 */
namespace Tarnvale.Client.Tests;

public sealed class PageStackTests : PageTest
{
    /// <summary>
    /// A screen point outside a page's board, where a press lands on the shadow around it.
    /// </summary>
    static readonly Vector2 BesideTheBoard = new(20, 20);

    [Fact]
    public void APageWithoutATemplateIsNamedWhenItIsOpened() =>
        Assert.Contains("'PageNowhere'", Assert.Throws<InvalidOperationException>(PageMgr.Add<PageNowhere>).Message);

    /// <summary>
    /// Has no template, so adding it must throw, and the message must name the type.
    /// </summary>
    sealed class PageNowhere : Page;

    [Fact]
    public void ALowPageGoesUnderAHighOneAndGetsTheFocusAfterIt()
    {
        Page first = Open(),
            box = PageMgr.AddHighPriorityMsgBox(),
            late = Open();

        // Normal pages count on among themselves, 1 then 2, although the high box at 52 opened
        // between them. A further high box takes 53.
        Assert.Equal([1, 52, 2], new[] { first, box, late }.Select(page => page.canvas.SortingOrder));
        // Just one page takes input, the focused box, and its camera has depth 20 where the others
        // have 10.
        Assert.Equal(
            [false, false, true, false],
            new[] { root, first, box, late }.Select(page => page.raycaster.enabled)
        );
        Assert.Equal([10, 20, 10], new[] { first, box, late }.Select(page => page.canvas.Camera!.Depth));
        Assert.Equal(53, PageMgr.AddHighPriorityMsgBox().canvas.SortingOrder);

        // The two calls close the high boxes, 53 and then 52, which leaves the focus to the late
        // normal page. The first box has already lost its raycaster, although no frame has run to
        // destroy it.
        PageMgr.Back();
        PageMgr.Back();
        Assert.Same(late, PageMgr.focused);
        Assert.Equal((true, 20, false), (late.raycaster.enabled, late.canvas.Camera!.Depth, box.raycaster.enabled));
    }

    [Fact]
    public void ATopPageIsAnOverlayWithoutACamera()
    {
        var top = Open("priority='top'");
        // Opening and closing a second top page must leave the first as it was: order 100, overlay
        // space and no camera.
        Open("priority='top'").ClosePage();
        Assert.Equal((100, CanvasSpace.Overlay, null), (top.canvas.SortingOrder, top.canvas.Space, top.canvas.Camera));
    }

    [Fact]
    public void TheRegistryFallsBackOnTheOlderPageOfAType()
    {
        var older = PageMgr.Add<PageMsgBox>();
        var newer = PageMgr.Add<PageMsgBox>();
        PageMgr.Remove<PageMsgBox>();
        // Removal takes the newest page of the type, but the registry goes on returning it until
        // its closing has run. Only then does the older one come back.
        Assert.Same(newer, Page.Obj<PageMsgBox>());
        Pass(0.2f);
        Assert.False(newer);
        Assert.Same(older, Page.Obj<PageMsgBox>());
    }

    /// <summary>
    /// With no flags on the top page, the bottom one returns as soon as the cover closes. When the
    /// top page hides its parents too, the bottom one stays hidden until that has closed as well.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("hideParent='true'", false)]
    public void AHiddenPageReturnsOnceNothingAboveHidesIt(string topFlags, bool returnsAtOnce)
    {
        Page bottom = Open(),
            cover = Open("hideParent='true'"),
            top = Open(topFlags);
        Pass(0.2f);
        Assert.False(bottom.SceneObject.ActiveSelf);

        cover.ClosePage();
        Pass(0.2f);
        Assert.Equal(returnsAtOnce, bottom.SceneObject.ActiveSelf);

        top.ClosePage();
        Pass(0.2f);
        // The alpha is checked too, since a page that is active again could still be stuck part
        // way through its fade.
        Assert.Equal((true, 1), (bottom.SceneObject.ActiveSelf, bottom.canvasGroup.Alpha));
    }

    [Fact]
    public void TheBackKeyGoesToTheNewestHandlerThenThePageThenAsksToLeave()
    {
        var page = Open();
        string heard = "";
        // Returns false whenever it runs, because the text is never empty after the append: it
        // lets the key pass on. The handler below returns true only on its first run, when the
        // text is exactly "b".
        page.AddEscape(() => (heard += "a") == "");
        page.AddEscape(() => (heard += "b") == "b");

        // The first press stops at the newest handler, giving "b". The second runs that one and
        // then the older, giving "bba", and as both decline, the page closes. The third finds no
        // page above root and brings up the question about leaving.
        PressBack();
        Assert.Equal(("b", true), (heard, page.registered));
        PressBack();
        Assert.Equal(("bba", false), (heard, page.registered));
        PressBack();
        Assert.Equal(Page.EPriority.High, Page.Obj<PageMsgBox>()!.priority);
    }

    [Fact]
    public void TheBackKeyInAFieldOfTheRootOnlyLeavesTheFieldButClosesAPageWithAField()
    {
        var field = Place<InputField>("<Rect size=\"300 40\"><Input id=\"chat\" /></Rect>");
        field.Focus();
        PressBack();
        // The registry may hold null or a destroyed box, so the pattern tests for both before
        // calling the box open.
        Assert.Equal((false, false), (field.IsFocused, Page.Obj<PageMsgBox>() is { } box && box));

        PressBack();
        Assert.True(Page.Obj<PageMsgBox>() is { } asked && asked);
        // Closes the question and lets it finish, so that the next part starts from root alone.
        PageMgr.Back();
        Pass(0.4f);

        var page = Open();
        var own = Make<InputField>("<Rect size=\"300 40\"><Input id=\"line\" /></Rect>", page.Transform);
        Pass(0.4f);
        own.Focus();
        // Inside a page a single press does both: the field loses its focus and the page closes.
        PressBack();
        Assert.Equal((false, false), (own.IsFocused, page.registered));
    }

    [Fact]
    public void TheShadowClosesItsPageOnlyWhenFullyShownAlsoAfterBeingCovered()
    {
        var page = Open();
        // No time has passed since the page opened, so its shadow isn't fully shown and the press
        // is ignored.
        Drag(BesideTheBoard, default);
        Assert.True(page.registered);

        var above = Open();
        Pass(0.4f);
        // While covered, the page has its shadow at 0.175. The wait after closing the upper page
        // lets the shadow recover, and the same press then closes the page.
        Assert.Equal(0.175f, page.objShadow!.Opacity!.Value, 3);
        above.ClosePage();
        Pass(0.2f);
        Drag(BesideTheBoard, default);
        Assert.False(page.registered);
    }

    [Fact]
    public void AnImportantBoxAnswersOnlyToItsLatestButtons()
    {
        string heard = "";
        var box = PageMgr.Add<PageMsgBox>();
        box.SetYesNo("", "", () => heard += "old");
        // Replaces the first pair of buttons, so "old" must never be heard. Being important, the
        // box also hides its close button and ignores the back key and the shadow.
        box.SetYesNo("", "", () => heard += "new", important: true);
        Pass(0.4f);

        PressBack();
        Drag(BesideTheBoard, default);
        Tap(box.btnYes);
        // Yes has run its callback once and left the box open; it is No that closes it.
        Assert.Equal(("new", true, false), (heard, box.registered, box.btnClose.SceneObject.ActiveSelf));
        Tap(box.btnNo);
        Assert.False(box.registered);
    }

    [Fact]
    public void EnterPressesTheOnlyButtonOfANoticeButNeverAnswersAQuestion()
    {
        string heard = "";
        var question = PageMgr.Add<PageMsgBox>();
        question.SetYesNo("", "", () => heard += "yes", () => heard += "no");
        Pass(0.4f);
        Strike(Key.Enter);
        Assert.Equal("", heard);

        // The question stays open beneath the notice, so "ok" alone also proves that Enter didn't
        // reach the question's buttons.
        var notice = PageMgr.Add<PageMsgBox>();
        notice.SetConfirm("", "", () => heard += "ok");
        Pass(0.4f);
        Strike(Key.Enter);
        Assert.Equal("ok", heard);
    }

    [Fact]
    public void TheWaitingPageIgnoresTheBackKeyAndTimesOutDuringAPause()
    {
        int completions = 0;
        // With the scale at zero, scaled time stands still; the timeout has to count real time. It
        // falls between 29.5 and 30.5 seconds and completes once.
        Clock.Scale = 0;
        PageMgr.Add<PageWaiting>().OnComplete(() => completions++);
        PressBack();
        Pass(29.5f);
        Assert.Equal(0, completions);
        Pass(1);
        Assert.Equal((1, 0), (completions, PageMgr.GetPageCount()));
    }

    [Fact]
    public void APageClosedBeforeItsFirstFrameStaysClosed()
    {
        var page = Open();
        // Closed before any frame has run, the page must not finish opening on the next one and
        // take the focus from root.
        page.ClosePage();
        Pass();
        Assert.Same(root, PageMgr.focused);
    }

    [Fact]
    public void ClosingAllGoesNewestFirst()
    {
        Page older = Open(),
            newer = Open();
        bool done = false;
        PageMgr.CloseAllPage(() => done = true);
        // Directly after the call only the newest page has been unregistered. The older one
        // follows, and the callback has run by the time both are destroyed.
        Assert.Equal((true, false), (older.registered, newer.registered));
        Pass(0.5f);
        Assert.True(done && !older && !newer);
    }

    [Fact]
    public void AnAsynchronousAddReportsItsPageOrItsFailure()
    {
        int added = 0;
        PageMgr.AddAsync<PageMsgBox>(() => added++);
        // The bare Page type has no template, so this load fails: it logs an error and its
        // callback never runs, which leaves the count at 1. The pending flag must still clear.
        PageMgr.AddAsync<Page>(() => added++);
        Assert.True(PageMgr.OnAddAsync);
        Pass(0.05f);
        Assert.Equal((1, false), (added, PageMgr.OnAddAsync));
        // Takes the expected error out of the list as well as proving that it was logged.
        Assert.True(errors.Remove("Can not load 'Page'"));
    }

    [Fact]
    public void TheMessageOverlayRestsAfterItsLastBarAndIsUsedAgain()
    {
        SystemMsg.Add("one");
        var overlay = SystemMsg.single!.SceneObject;
        Pass(1);
        SystemMsg.Add("two");
        // "two" is now 2.5 seconds old and still shown; 0.6 seconds later the overlay is switched
        // off. It is not destroyed, so "three" wakes the same object.
        Pass(2.5f);
        Assert.Equal("two", overlay.GetComponentInChildren<Text>()!.Value);
        Pass(0.6f);
        Assert.False(overlay.ActiveSelf);
        SystemMsg.Add("three");
        Assert.True(overlay.ActiveSelf);
    }

    /// <summary>
    /// An id of -1 has no name, so the line ends after "Added " with its trailing space.
    /// </summary>
    [Theory]
    [InlineData(-1, "PageWaiting Added ")]
    [InlineData((int)EEventID.eCS_LOGIN_REQ, "PageWaiting Added eCS_LOGIN_REQ")]
    public void AWaitingPageNamesTheRequestItAwaits(int eventId, string line)
    {
        List<string> lines = [];
        void Hear(LogMessage message) => lines.Add(message.Text);
        Log.Written += Hear;
        // The id is set after Add has returned and still appears in the line, because the page
        // logs in a later frame.
        PageMgr.Add<PageWaiting>().eventId = (EEventID)eventId;
        Pass();
        // The log event is static, so a handler left on it would go on hearing later tests.
        Log.Written -= Hear;
        Assert.Contains(STR.YELLOW(line), lines);
    }

    /// <summary>A report of a stalled game shows when the player was told that the server is slow, and when it answered.</summary>
    [Fact]
    public void AWaitingPageLogsTheSlowAnswersWordsAndTheAnswer()
    {
        List<string> lines = [];
        void Hear(LogMessage message) => lines.Add(message.Text);
        Log.Written += Hear;
        var page = PageMgr.Add<PageWaiting>();
        page.eventId = EEventID.eCS_LOGIN_REQ;
        // The words are due at three seconds: none may have come at 2.5, and exactly one line at
        // 3.5.
        Pass(2.5f);
        bool saidEarly = lines.Exists(line => line.Contains("slow", StringComparison.Ordinal));
        Pass(1);
        PageMgr.Remove(page);
        Pass();
        Log.Written -= Hear;

        Assert.False(saidEarly, "the words show only after three seconds");
        Assert.Single(lines, $"PageWaiting eCS_LOGIN_REQ: {STR.Get("WAITING_RECONNECTING")}");
        Assert.Contains(
            lines,
            line => line.Contains("PageWaiting closed eCS_LOGIN_REQ after 3.", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// A waiting page that went up for a wait of the client's own, as one does under a rewarded video, tells of no
    /// reconnect: only once a request that it awaits has gone three seconds unanswered.
    /// </summary>
    [Fact]
    public void AWaitingPageForAVideoTellsOfTheServerOnlyOnceARequestIsSlow()
    {
        List<string> lines = [];
        void Hear(LogMessage message) => lines.Add(message.Text);
        Log.Written += Hear;
        var page = PageMgr.Add<PageWaiting>();
        var words = page.Transform.FindDeep("Reconnecting")!.SceneObject;
        Pass(10);
        float beforeTheRequest = words.Opacity ?? 0;
        // The page already open serves this request, and its three seconds count from here rather
        // than from its opening ten seconds ago: still silent at 2.5, speaking at 3.5.
        new SessionHost().OpenWaitingPage(EEventID.eGS_GOOGLE_ADMOB_REQ);
        Pass(2.5f);
        float early = words.Opacity ?? 0;
        Pass(1);
        Log.Written -= Hear;

        Assert.Equal((0f, 0f, 1f), (beforeTheRequest, early, words.Opacity ?? 0));
        Assert.Single(lines, line => line.Contains(STR.Get("WAITING_RECONNECTING"), StringComparison.Ordinal));
        Assert.Contains($"PageWaiting eGS_GOOGLE_ADMOB_REQ: {STR.Get("WAITING_RECONNECTING")}", lines);
    }

    /// <summary>A battle room that has gone silent opens its page told at once, and the words stand from its start.</summary>
    [Fact]
    public void AWaitingPageToldAtOnceSaysSoFromItsStart()
    {
        var page = PageMgr.Add<PageWaiting>();
        page.SayAtOnce();
        // One second is well short of the usual three, so the words can only come from the call
        // above.
        Pass(1);
        Assert.Equal(1f, page.Transform.FindDeep("Reconnecting")!.SceneObject.Opacity ?? 0);
    }

    [Theory]
    [InlineData(MsgBar.MsgType.System, 0, 109, 174)]
    [InlineData(MsgBar.MsgType.AdminNotice, 174, 90, 0)]
    [InlineData(MsgBar.MsgType.UserNotice, 165, 0, 174)]
    public void AMessageWearsTheColourAndIconOfItsType(MsgBar.MsgType type, byte red, byte green, byte blue)
    {
        SystemMsg.Add(type, "The ferry is late");
        var overlay = SystemMsg.single!;
        // Single also requires that exactly one bar is active. The icon is looked up by the type's
        // number, so the overlay's icons must keep the order of MsgType.
        var bar = overlay.SceneObject.GetComponentsInChildren<MsgBar>().Single(bar => bar.SceneObject.ActiveSelf);
        var (icon, text) = (bar.GetComponentInChildren<RawImage>()!, bar.GetComponentInChildren<Text>()!);
        var colour = Color.FromBytes(red, green, blue);
        Assert.Equal(
            (colour, colour, overlay.icons[(int)type], "The ferry is late"),
            (text.Color, icon.Color, icon.Texture, text.Value)
        );
    }

    /// <summary>
    /// The bar's frame fills in from the left and draws back to it; its icon and words show only where the frame has
    /// reached, and stand whole while it rests.
    /// </summary>
    [Fact]
    public void AMessagesWordsStayWithinItsFrameAsItFillsAndEmpties()
    {
        const float Frame = 0.01f;
        SystemMsg.Add("This account is already in use.");
        var bar = SystemMsg
            .single!.SceneObject.GetComponentsInChildren<MsgBar>()
            .Single(bar => bar.SceneObject.ActiveSelf);
        var frame = bar.GetComponent<Image>()!;
        Graphic[] words = [bar.GetComponentInChildren<RawImage>()!, bar.GetComponentInChildren<Text>()!];
        float seen = 0;
        // Runs until the bar is destroyed, as a destroyed object converts to false.
        for (float at = 0; bar; at += Frame)
        {
            var box = frame.UIRect.ScreenRect;
            // The frame's right edge as filled so far: a bar at 100 that is 400 wide and a quarter
            // filled ends at 200. A visible part may pass it by half a pixel at most.
            float edge = box.X + box.Width * frame.FillAmount;
            foreach (var part in words.Where(part => part.Tint.A > 0))
                Assert.True(
                    part.UIRect.ScreenRect.XMax <= edge + 0.5f,
                    $"{part.SceneObject.Name} shows {part.UIRect.ScreenRect.XMax - edge:0} px past the frame at {at:0.00} s"
                );
            if (words.All(part => part.Tint.A == 1))
                seen += Frame;
            Pass(Frame);
        }
        // Counts the time in which icon and words are both fully opaque. Without the lower bound,
        // words that never appeared would pass the loop above.
        Assert.InRange(seen, 1.7f, 2);
    }

    /// <summary>
    /// Defines a template from the markup, with the flags as attributes of its Page, and adds it to
    /// the stack.
    /// </summary>
    Page Open(string flags = "") =>
        PageMgr.Add(Define($"<DialogPage><Page {flags} /></DialogPage>"))!.GetComponent<Page>()!;
}
