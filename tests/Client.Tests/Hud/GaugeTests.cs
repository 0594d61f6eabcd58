/*
 * Checks the HUD's bars, ground arcs, magazine, charge gauge and buff icons by giving them values
 * and reading what they draw after a set time. Many cases hide a control midway through an
 * animation and show it again, since it must then come back in a state that matches its value. The
 * waits are tied to the animation speeds, so a change of speed means working out the expected
 * ranges afresh.
 */
namespace Tarnvale.Client.Tests;

public sealed class GaugeTests : HudTest
{
    float MaxHp => Me.stat.buffStat.finalMaxHP;

    /// <summary>
    /// A loss that may not kill stops at 1, even if that lifts the health: 0.5 less 1 gives 1. A
    /// change of 0 is no loss and leaves 0.5 alone.
    /// </summary>
    [Theory]
    [InlineData(30, -50, false, 1)]
    [InlineData(30, -50, true, 0)]
    [InlineData(0.5f, -1, false, 1)]
    [InlineData(0.5f, 0, false, 0.5f)]
    public void OnlyALossThatMayKillReachesZero(float hp, float change, bool enableDie, float expected)
    {
        Enter();
        world.mainHp.Set(hp);
        world.mainHp.Change(change, enableDie);
        Assert.Equal((expected, expected == 0), (world.mainHp.Get(), Me.die));
    }

    [Fact]
    public void TheBarFallsInAFixedTimeAndRisesAtAFixedSpeedEvenInAPause()
    {
        Enter();
        var bar = world.mainHp;
        // A timer at 0 pauses the world; the bar has to keep moving regardless.
        world.AddTimer(0, "pause");
        bar.Set(MaxHp / 2);
        Pass(0.32f);
        Assert.Equal((0.5f, "50%"), (bar.GetRate(), bar.amount.Value));
        Assert.Equal(245.265f, bar.amount.UIRect.AnchoredPosition.X, 0.01f);
        Assert.InRange(bar.reducing.FillAmount, 0.97f, 1);

        // The refill runs at half a bar a second: 0.7 seconds add 0.35 to the 0.5 already there,
        // giving 0.85.
        bar.Change(MaxHp, false);
        Pass(0.7f);
        Assert.Equal(0.85f, bar.GetRate(), 0.011f);
        Assert.False(bar.amount.IsShown);
    }

    [Fact]
    public void ABarHiddenWhileItFallsComesBackAtItsRateWithItsTrailStillFalling()
    {
        Enter();
        var bar = world.mainHp;
        bar.Set(MaxHp * 0.6f);
        Pass(0.1f);
        bar.SceneObject.SetActive(false);
        // Read while the bar is hidden, so the comparison below shows that coming back does not
        // move the trail, while the gauge goes straight to 0.6.
        float trail = bar.reducing.FillAmount;
        bar.SceneObject.SetActive(true);
        Assert.Equal((0.6f, true, trail), (bar.gauge.FillAmount, bar.reducing.Enabled, bar.reducing.FillAmount));

        Pass(2);
        Assert.Equal(trail - 0.1f, bar.reducing.FillAmount, 0.01f);
    }

    /// <summary>
    /// The next fighter of a war is bound to the bar that the last one fell on: its bar fills from empty, and the last
    /// one's trail is gone at once rather than standing over the filling bar.
    /// </summary>
    [Fact]
    public void ABarResetForANewLifeKeepsNoTrailOfTheLastOne()
    {
        Enter();
        var bar = world.mainHp;
        bar.Set(MaxHp * 0.1f);
        Pass(0.1f);
        bar.SceneObject.SetActive(false);
        Assert.True(bar.reducing.FillAmount > 0.9f, "the fallen fighter's trail stands high");

        bar.SetOwner(Me, 0);
        bar.SceneObject.SetActive(true);
        bar.Reset(MaxHp);
        Pass();
        Assert.Equal((true, false), (bar.gauge.FillAmount < 0.05f, bar.reducing.Enabled));
        // At half a bar a second, filling from empty reaches about 0.25 here.
        Pass(0.5f);
        Assert.InRange(bar.gauge.FillAmount, 0.2f, 0.3f);
        Assert.False(bar.reducing.Enabled, "no trail stands over the filling bar");
    }

    [Fact]
    public void TheSgBarEndsOnTheTrueValueAfterChangesWhileItFillsOrIsHidden()
    {
        Enter();
        // With the unit disabled, its own updates cannot change the bar's value during the test.
        Me.Enabled = false;
        var bar = world.mainMp;
        bar.Reset(Me);
        Pass(0.1f);
        // Set arrives while the bar is still filling after Reset: the gauge must not jump, yet
        // must end on the new value.
        bar.Set(DictStatic.MaxSG * 0.9f);
        Assert.InRange(bar.gauge.FillAmount, 0, 0.1f);
        Pass(4);
        Assert.Equal(0.9f, bar.gauge.FillAmount, 0.001f);

        bar.SceneObject.SetActive(false);
        // The results tell whether anything changed: adding 0 or reducing by a negative amount is
        // refused, while 1000 takes all that is left and stops at 0.
        Assert.Equal([false, false, true], [bar.Add(0), bar.Reduce(-3), bar.Reduce(1000)]);
        bar.SceneObject.SetActive(true);
        Assert.Equal(0, bar.gauge.FillAmount);
    }

    [Fact]
    public void HidingTheSgBarPutsOutItsGlowAndTheNextSpendingLightsItAgain()
    {
        Enter();
        Me.Enabled = false;
        var bar = world.mainMp;
        var glow = bar.GetComponentsInChildren<CanvasGroup>().Single(group => group.Name == "glow");
        bar.Set(DictStatic.MaxSG);
        Pass(4);
        bar.Reduce(10);
        // Hidden straight after the spending, before the glow has had any time to fade.
        bar.SceneObject.SetActive(false);
        bar.SceneObject.SetActive(true);
        Assert.Equal(0, glow.Alpha);
        bar.Reduce(10);
        Assert.Equal(1, glow.Alpha, 0.001f);
        Pass(0.6f);
        Assert.Equal(0, glow.Alpha);
    }

    /// <summary>
    /// A full arc has 15 pieces of four vertices. A rate of 0.5 covers 7.5 pieces, so eight are
    /// drawn and the last holds 0.5. Zero still draws one piece, and 1.2 adds none beyond 15 but
    /// gives the last 18 - 14 = 4. At 0.4, exactly six pieces, the last holds 0.
    /// </summary>
    [Theory]
    [InlineData(1, 15, 1)]
    [InlineData(0.5f, 8, 0.5f)]
    [InlineData(0.4f, 6, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1.2f, 15, 4)]
    public void AGroundArcColoursItsLastPieceByHowFullItIs(float rate, int pieces, float lastFill)
    {
        Enter();
        var geometry = new Geometry();
        Add<GroundHP>("GroundHP").Refresh(rate);
        GroundHP.AddAll(geometry);
        Assert.Equal(pieces * 4, geometry.VertexCount);
        // The blue of a vertex's colour carries how full its piece is.
        Assert.Equal(lastFill, geometry.Vertices[^1].Color.B, 0.001f);
    }

    [Fact]
    public void TheMagazineClampsTheRoomsCountAndSurvivesBeingShownWhileItHides()
    {
        Enter();
        var row = Add<Magazine>("magazine");
        row.Set(0);
        // 99 is cut to the row's ten bullets, so two shots empty the last two; -4 below is raised
        // to 0, and a shot from an empty row leaves it empty.
        row.Set(99);
        row.Use();
        row.Use();
        Assert.Equal([Magazine.FILL, Magazine.EMPTY, Magazine.EMPTY], row.bullets[7..].Select(bullet => bullet.Color));
        row.Set(-4);
        row.Use();
        Assert.True(row.empty);

        row.ReloadSpecial();
        row.SetShow(false);
        Pass(0.6f);
        // Showing the row must overrule the hiding already under way, whereas the Reload further
        // down must not.
        row.SetShow(true);
        Pass(2);
        Assert.All(row.bullets, bullet => Assert.True(bullet.IsShown && bullet.Color.R == Magazine.FILL_SPC.R));
        row.SetShow(false);
        row.Reload();
        Pass(2);
        Assert.False(row.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Charge.CountType.Percentage, "175%")]
    [InlineData(Charge.CountType.Level2, "LEVEL <size='28'><i>2</i></size>")]
    [InlineData(Charge.CountType.OnlyCompleteLevel4, "LEVEL <size='28'><i>2</i></size>")]
    public void AHalfChargeShowsUntilTheClipChanges(Charge.CountType type, string text)
    {
        Enter();
        Me.Enabled = false;
        var charge = world.charge;
        charge.Show(type, -0.5f, 0.5f, 2.5f);
        Pass();
        Assert.Equal((238, text), (charge.gauge.Width, charge.amount.Value));

        // A new clip category dismisses the gauge; the unit is disabled so that it does not change
        // the clip itself.
        Me.animator.cat = AniCat.Pain;
        Pass(0.4f);
        Assert.False(charge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABuffKeepsOneIconForItsDurationFromItsLastUseAndAPermanentOneUntilCleared()
    {
        Enter();
        var (row, timed, permanent) = (world.mainBuff, DictMagicEffect.Get(21)!, DictMagicEffect.Get(10)!);
        row.OnShowUI(timed, 1, -1);
        row.OnShowUI(permanent, 1, 5);
        Pass(3);
        row.OnShowUI(timed, 1, -1);
        // More than the full duration has gone by since the first use, but 0.2 seconds less than
        // it since the second, so the icon is still there. The 0.4 seconds passed after the tap
        // take it over the end.
        Pass(timed.duration - 0.2f);
        Assert.Equal(["MagicEffect(21)", "MagicEffect(10)"], Shown(row).Select(icon => icon.Name));

        Tap(Shown(row).First());
        Assert.Contains(
            row.GetComponentsInChildren<Text>(),
            line => line.Value.StartsWith(STR.Get("UI0433"), StringComparison.Ordinal)
        );
        Pass(0.4f);
        Assert.Single(Shown(row));
        // 5 is the value that the permanent buff was shown with; clearing by it removes that icon.
        row.Clear(5);
        Pass();
        Assert.Empty(Shown(row));

        row.OnShowUI(permanent, 1, 5);
        row.OnShowUI(timed, 1, -1);
        Assert.Equal(["MagicEffect(10)", "MagicEffect(21)"], Shown(row).Select(icon => icon.Name));
        // The icons have come and gone, yet no child was added: those made ahead are used again.
        Assert.Equal(MagicEffectIconList.IconsMadeAhead, row.Transform.ChildCount);
    }

    /// <summary>
    /// Kinds 3 and 5 share the gold icon, so both open together show just one.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 3 }, new[] { "MagicEffect(eExp)", "MagicEffect(eGold)" })]
    [InlineData(new byte[] { 3, 5 }, new[] { "MagicEffect(eGold)" })]
    [InlineData(new byte[] { 7 }, new[] { "MagicEffect(eNone)" })]
    public void EachFamilyOfOpenHotTimesHasOneIcon(byte[] kinds, string[] icons)
    {
        Enter();
        AccountData.RefreshHotTime([
            .. kinds.Select(kind => new VEventHotTime
            {
                m_byID = kind,
                m_fRate = 1.5f,
                m_bOpen = true,
                m_nRemainSec = 3700,
            }),
        ]);
        var row = world.mainBuff;
        row.Clear();
        row.OnShowHotTimeUI();
        row.OnShowHotTimeUI();
        Pass(3);
        // Emptied before the check, so that no open hot time is left in AccountData for a later
        // test even if the check fails.
        AccountData.RefreshHotTime([]);
        Assert.Equal(icons, Shown(row).Select(icon => icon.Name));
    }

    /// <summary>
    /// Icons not in use stay in the row as inactive children, so they are filtered out; the order
    /// is that of the children.
    /// </summary>
    static IEnumerable<Transform> Shown(MagicEffectIconList row) =>
        row.Transform.Children.Where(icon => icon.SceneObject.ActiveSelf);
}
