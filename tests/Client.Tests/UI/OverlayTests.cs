/*
 * Checks the overlays by starting one through its static entry point, letting game time run with
 * Pass or FrameLoop.Run, and reading back its texts and state. The notice queue, the banner and
 * the curtain are reached through static members, so what one test leaves there can meet the next;
 * the notice tests therefore run the queue dry first. The banner tests mount a typing sound and
 * instantiate the banner's template before starting a banner, and the spotlight tests call
 * ProvideCurtain before asking for a curtain.
 */
using Tarnvale.Driver;

namespace Tarnvale.Client.Tests;

/// <summary>What is laid over the play scene: notices, banners, the spotlight and the side menu.</summary>
public sealed class OverlayTests : ItemTest
{
    [Fact]
    public void NoticesShowOneAtATimeAndWaitForAPageThatHoldsThemBack()
    {
        // Whatever other tests have queued runs out first.
        var overlay = Template.Load("Noty").Instantiate().GetComponentInChildren<PopupNoty>()!;
        // Two idle frames in a row end the loop, since a busy one sets the count back to zero:
        // idle, busy, idle, idle counts 1, 0, 1, 2 and stops after four frames. A single idle
        // frame may only be the gap between two notices.
        for (int idleFrames = 0; idleFrames < 2; idleFrames = overlay.busy ? 0 : idleFrames + 1)
            FrameLoop.Run(1);

        // Holds notices back while the counter is above zero. It is static, so it comes down again
        // before the first assertion, and a failure there can't leave it raised for other tests.
        PopupNoty.preventNotyPageCnt++;
        PopupNoty.Add(PopupNoty.Type.Notice, "Stale");
        PopupNoty.Add(PopupNoty.Type.RescueMission, "First");
        // Drops the waiting "Stale" but keeps the rescue mission. "Second" has the same type as
        // "Stale" and survives because it is queued after this call.
        PopupNoty.OnReturnSelectUnit();
        PopupNoty.Add(PopupNoty.Type.Notice, "Second");
        Pass(1);
        PopupNoty.preventNotyPageCnt--;
        Assert.Empty(TextsOf(overlay));

        Pass(1);
        Assert.Equal([STR.Get("UI1161"), "First"], TextsOf(overlay));
        // Ends the notice on show, so that the next second brings up "Second" without waiting out
        // the first one's time.
        PopupNoty.OffExists();
        Pass(1);
        // The texts can still be read after this call because no frame has run since; the five
        // seconds below then bring the overlay to rest.
        PopupNoty.OffExists();
        Assert.Equal([STR.Get("UI0799"), "Second"], TextsOf(overlay));
        Pass(5);
        Assert.False(overlay.busy);
    }

    [Fact]
    public void ARewardPagePutsBackTheNoticeThatWasShowingAndItShowsAgainOnceThePageHasClosed()
    {
        var overlay = Template.Load("Noty").Instantiate().GetComponentInChildren<PopupNoty>()!;
        for (int idleFrames = 0; idleFrames < 2; idleFrames = overlay.busy ? 0 : idleFrames + 1)
            FrameLoop.Run(1);
        PopupNoty.Add(PopupNoty.Type.RescueMission, "Across the tarn");
        // Short enough that the notice is still on show when the reward page opens, which is the
        // case under test.
        Pass(0.5f);
        Assert.Contains("Across the tarn", TextsOf(overlay));

        var page = PageMgr.Add<PageMultipleReward>();
        page.SetReward(new() { m_listEquipInfo = [SampleItems.Piece(EEquipPartType.eRing, 2)] }, "Loot", false);
        Pass(1);
        // Not busy means that the notice has left the screen, though it isn't used up: it returns
        // after the page is removed.
        Assert.False(overlay.busy);

        PageMgr.Remove(page);
        Pass(1);
        Assert.Contains("Across the tarn", TextsOf(overlay));
    }

    [Fact]
    public void AHerosBannerCutsTheBossesOffAndThenGoes()
    {
        AssetStore.Mount(new MemoryAssetSource().Add("typing.wav", new AudioClip(new short[100], 10).ToWave()));
        Template.Load("attention").Instantiate(root.Transform);
        Attention.StartBossAwaken(["Pike", "Eel"], "Twins", 0);
        Pass(2);
        // Superset allows further texts beside these three. The hero's check below is an exact
        // match, so any boss text left over would fail it.
        Assert.Superset(new HashSet<string> { "Pike", "Eel", "Twins" }, TextsOf(Attention.single!).ToHashSet());

        Attention.StartHeroAwaken("LEVEL 3", "Wren", 0);
        Pass(0.5f);
        Assert.Equal(["LEVEL 3", "Wren"], TextsOf(Attention.single!).Order());
        Pass(0.8f);
        // A destroyed object converts to false, so this holds once the banner has gone, 1.3
        // seconds after it started.
        Assert.False(Attention.single);
    }

    [Fact]
    public void ALongFrameTypesEveryLetterItCoversAndEachNameLiftsTheListALine()
    {
        AssetStore.Mount(new MemoryAssetSource().Add("typing.wav", new AudioClip(new short[100], 10).ToWave()));
        Template.Load("attention").Instantiate(root.Transform);
        Attention.StartBossAwaken(["Pike", "Eel", "Carp"], "Twins", 0);
        var banner = Attention.single!;
        var title = banner.Transform.FindDeep("bossLevel")!.SceneObject.GetComponent<Text>()!;
        // Stops just short of the first letter, so that the single long frame below has to type
        // the whole title.
        Pass(0.62f);
        Assert.Equal("", title.Value);

        FrameLoop.Run(0.3f);
        Assert.Equal("Twins", title.Value);
        // One block for each of the five letters of "Twins", though a single frame typed them.
        Assert.Equal(
            ["CursorLevel00", "CursorLevel01", "CursorLevel02", "CursorLevel03", "CursorLevel04"],
            BlocksOf(banner)
        );
        Pass(1.5f);
        Assert.Equal(210, ((UIRect)banner.Transform.FindDeep("rtBossNames")!).AnchoredPosition.Y);
    }

    /// <summary>A stall longer than a frame's step, as when the boss's figure loads, still leaves the title typed in time.</summary>
    [Fact]
    public void AStallAsTheBossLoadsLeavesNoTitleHalfTyped()
    {
        AssetStore.Mount(new MemoryAssetSource().Add("typing.wav", new AudioClip(new short[100], 10).ToWave()));
        Template.Load("attention").Instantiate(root.Transform);
        const string Title = "Warden of the drowned hollow";
        Attention.StartBossAwaken(["Vargholm"], Title, 0);
        var title = Attention.single!.Transform.FindDeep("bossLevel")!.SceneObject.GetComponent<Text>()!;
        Pass(0.62f);

        // One frame of 1.5 seconds stands for the stall. The title's 28 characters must be
        // complete only 0.1 seconds after it.
        FrameLoop.Run(1.5f);
        Pass(0.1f);
        Assert.Equal(Title, title.Value);
    }

    /// <summary>
    /// Takes the banner's direct children by name prefix and sorts them, so the check doesn't
    /// depend on child order. The two-digit suffix makes text order agree with number order.
    /// </summary>
    static string[] BlocksOf(Attention banner) =>
        [
            .. banner
                .Transform.Children.Select(child => child.Name)
                .Where(name => name.StartsWith("CursorLevel", StringComparison.Ordinal))
                .Order(),
        ];

    [Fact]
    public void TheSpotlightLetsOnlyItsControlBeUsedAndThenGoes()
    {
        var (lit, dark) = (Place<Button>("<Button text='A' />"), Place<Button>("<Button text='B' pos='400 0' />"));
        List<string> clicks = [];
        lit.OnClick.AddListener(() => clicks.Add("lit"));
        dark.OnClick.AddListener(() => clicks.Add("dark"));
        ProvideCurtain();

        Curtain.Show(lit);
        Pass(3);
        // The dark button stands clear of the lit one, so this tap reaches only the curtain: it
        // neither clicks nor ends the wait.
        Tap(dark);
        Assert.True(Curtain.onWait);
        Tap(lit);
        Pass(0.5f);

        Assert.Equal(["lit"], clicks);
        Assert.False(Curtain.onWait);
    }

    [Fact]
    public void ASpotlightThatOnlyDrawsTheEyeClosesByItself()
    {
        ProvideCurtain();
        int closed = 0;
        Curtain.Attention(Place<Button>("<Button text='A' />").UIRect)!.onCurtainClose = () => closed++;

        // The curtain is still up at 1.7 seconds and gone by 2.0, with no tap, and its callback
        // has run exactly once.
        Pass(1.7f);
        Assert.Equal((0, true), (closed, Curtain.onWait));
        Pass(0.3f);
        Assert.Equal((1, false), (closed, Curtain.onWait));
    }

    [Fact]
    public void AMenuEntryIsLockedUntilItsLevelIsReached()
    {
        const int level = 2;
        // The row's ID matches the entry's type below, which is how the entry comes by its
        // required level. The row has to exist before the entry is placed.
        TableRows.Add(row => new DictContents(row), $"ID=99 RequireLevel={level} Open=1");
        Driver.SampleItems.SignIn(level - 1);
        var entry = Place<MenuElt>(
            "<Row><MenuElt type='99' /><Icon id='img' /><Label id='desc' /><Chip id='lv' /></Row>"
        );

        // At level 1 the click yields only the message naming level 2, and the entry wears its
        // level chip.
        entry.Click();
        Assert.Equal([STR.Get("UI0735", level)], Messages);
        Assert.Contains($"LV{level}", TextsOf(entry));

        Driver.SampleItems.SignIn(level);
        // The same entry has to refresh on this event, so the new level is set before it is
        // raised. The call would throw if nothing had subscribed.
        BroadCaster.OnUnitLevelUp!();
        Assert.DoesNotContain($"LV{level}", TextsOf(entry));
    }

    /// <summary>
    /// Hangs the curtain template on a new WorldRes component, where the curtain tests need it
    /// before they call Show or Attention.
    /// </summary>
    static void ProvideCurtain() =>
        new SceneObject().AddComponent<WorldRes>().templateCurtain = Template.Load("Curtain");
}
