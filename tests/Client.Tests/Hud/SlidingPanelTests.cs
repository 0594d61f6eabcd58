/*
 * Builds a BattleUI panel from a small template, passes measured times and compares its anchored
 * position and its complete flag with the slide expected. Activation starts the slide.
 * ChangeFinalPos redirects a panel on show at once and a hidden one when it is next activated.
 */
namespace Tarnvale.Client.Tests;

/// <summary>A HUD panel that slides along one axis to its place, on the real clock.</summary>
public sealed class SlidingPanelTests : PageTest
{
    const float SlideTime = 1 / 3.5f;

    BattleUI Panel(float y, float finalPos, float showDelay = 0)
    {
        var panel = Place<BattleUI>(
            $"<Rect anchor='top-left' pos='0 {y}' size='40' active='false'><BattleUI finalPos='{finalPos}' showDelay='{showDelay}' /></Rect>"
        );
        panel.SceneObject.SetActive(true);
        return panel;
    }

    [Fact]
    public void APanelShownAtItsPlaceStaysAndIsCompleteAtOnce()
    {
        var panel = Panel(y: 92, finalPos: 92);
        Assert.True(panel.complete);
        Pass(0.5f);
        Assert.Equal(new Vector2(0, 92), panel.UIRect.AnchoredPosition);
    }

    [Fact]
    public void ANewPlaceIsReachedInAQuarterSecondEvenWhileThePlayIsStopped()
    {
        var panel = Panel(y: 0, finalPos: 92);
        Pass(0.5f);
        Assert.True(panel.complete);

        // Game time stands still at scale 0, so the slide must run on unscaled time. The scale is
        // shared, hence the finally.
        Clock.Scale = 0;
        try
        {
            panel.ChangeFinalPos(-180);
            Pass(SlideTime - 0.03f);
            Assert.False(panel.complete);
            // At 0.256 of 0.286 seconds a linear slide from 92 would be at about -151, so the
            // range also demands one that slows towards its end.
            Assert.InRange(panel.UIRect.AnchoredPosition.Y, -180, -170);
            Pass(0.05f);
            Assert.Equal((new Vector2(0, -180), true), (panel.UIRect.AnchoredPosition, panel.complete));
        }
        finally
        {
            Clock.Scale = 1;
        }
    }

    [Fact]
    public void ADelayedSlideWaitsBeforeItMoves()
    {
        var panel = Panel(y: 0, finalPos: 92, showDelay: 2);
        Pass(1.95f);
        Assert.Equal(0, panel.UIRect.AnchoredPosition.Y);
        // This reaches 2.336 seconds, just past the delay of 2 and the slide of 0.286.
        Pass(0.1f + SlideTime);
        Assert.Equal(92, panel.UIRect.AnchoredPosition.Y);
    }

    [Fact]
    public void AHiddenPanelGoesToItsNewPlaceWhenItIsNextShown()
    {
        var panel = Panel(y: 0, finalPos: 92);
        Pass(0.5f);
        panel.SceneObject.SetActive(false);
        panel.ChangeFinalPos(30);
        Pass(0.5f);
        Assert.Equal(92, panel.UIRect.AnchoredPosition.Y);

        panel.SceneObject.SetActive(true);
        Pass(0.5f);
        Assert.Equal(30, panel.UIRect.AnchoredPosition.Y);
    }
}
