/*
 * Plays the HUD's pad, action buttons and auto-play switch with simulated fingers and keys, then
 * reads back the state they leave. A test calls Enter before it touches the world or Me, queues
 * its input, and lets frames run before it checks what took time. Buttons are observed by putting
 * a counter or flag in their callbacks.
 */
namespace Tarnvale.Client.Tests;

public sealed class ControlTests : HudTest
{
    static readonly Vector2 Thumb = new(200, 200);

    [Fact]
    public void ThePadHasADeadZoneAtFirstTrailsItsFingerAndIgnoresOthers()
    {
        Enter();
        var pad = world.pad;
        Touch(new(400, 200), finger: 1);
        Touch(Thumb);
        Move(Thumb + new Vector2(5, 0));
        Assert.False(pad.valide);

        // Right reads as 90, so angles run clockwise from up; the knob stops at maxRadius though
        // the finger went 100 across.
        Move(Thumb + new Vector2(100, 0));
        Assert.Equal((90, pad.maxRadius), (MathF.Round(pad.angle), MathF.Round(pad.pivot.AnchoredPosition.X)));
        Move(new(50, 50), finger: 1);
        // The base has trailed the thumb, so the offset is taken from where the pad now stands.
        // Three units now steer, though five did not at first.
        Move(pad.UIRect.AnchoredPosition + new Vector2(0, -3));
        Assert.Equal(-180, pad.angle, 0.1f);

        Lift();
        Assert.Equal(Pad.INVALIDE_ANGLE, pad.angle);
    }

    [Fact]
    public void KeysSteerAndStrikeTogether()
    {
        Enter();
        int pushes = 0;
        ButtonOf(ActionButtonType.Attack).onPush = () => pushes++;
        // A stays down while J is pressed twice; the two quick presses count as one push.
        InputQueue.PressKey(Key.A);
        Press(Key.J);
        Press(Key.J);
        Assert.Equal((-90, 1), (MathF.Round(world.pad.angle), pushes));
    }

    [Fact]
    public void AHeldKeyStillSteersFromTheBaseAtRestWhenALockGivesThePadBack()
    {
        Enter();
        var pad = world.pad;
        var home = pad.UIRect.AnchoredPosition;
        InputQueue.PressKey(Key.W);
        Pass(0.1f);
        // Three rounds, so that a base that shifted a little at each lock would end visibly away
        // from home.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            pad.Enabled = false;
            Pass(0.1f);
            pad.Enabled = true;
            Pass(0.1f);
        }
        Assert.Equal((0, home), (MathF.Round(pad.angle), pad.UIRect.AnchoredPosition));
        InputQueue.ReleaseKey(Key.W);
        Pass();
    }

    [Fact]
    public void ASkillIsReadyWhenCooledAndPaidForOrWhileItsFollowUpIsOffered()
    {
        Enter();
        var button = ButtonOf(ActionButtonType.SkillA);
        var (first, followUp) = (button.icon.Texture, button.secIcon);
        Assert.Equal([true, false, false], [Ready(1.3f, true), Ready(1, false), Ready(0.9f, true)]);

        // Offering the follow-up twice must not lose the first icon: a single ToggleSec(false)
        // still has to bring it back.
        button.ToggleSec(true);
        button.ToggleSec(true);
        Assert.True(Ready(0, false));
        Assert.Same(followUp, button.icon.Texture);
        button.ToggleSec(false);
        Assert.Same(first, button.icon.Texture);

        bool Ready(float rate, bool paid)
        {
            button.Cool(rate, paid);
            return button.preparedSkill;
        }
    }

    [Fact]
    public void ALockedSkillTakesNoPush()
    {
        Enter();
        bool pushed = false;
        ButtonOf(ActionButtonType.SkillC).onPush = () => pushed = true;
        Press(Key.U);
        Assert.False(pushed);
    }

    [Fact]
    public void AGuardHeldWhenItsButtonHidesIsLetGo()
    {
        Enter();
        var guard = ButtonOf(ActionButtonType.Defence);
        const int Guard = (int)ActionButtonType.Defence;
        InputQueue.PressKey(Key.H);
        Pass(0.1f);
        Assert.True(Me.pushTimeActions[Guard] > Me.releaseTimeActions[Guard]);

        // The button goes before the key does, so the release happens while it is hidden. A guard
        // counts as held while its push time is later than its release time.
        guard.SceneObject.SetActive(false);
        InputQueue.ReleaseKey(Key.H);
        Pass(0.1f);
        guard.SceneObject.SetActive(true);
        Pass();

        Assert.True(Me.releaseTimeActions[Guard] >= Me.pushTimeActions[Guard]);
    }

    [Theory]
    [InlineData(-90, 0)]
    [InlineData(60, 0)]
    [InlineData(75, 1)]
    public void DraggingTheGuardFarEnoughFiresOnceAndItGlidesBack(float travel, int expected)
    {
        Enter();
        var guard = (ActionButtonDrag)ButtonOf(ActionButtonType.Defence);
        var (rest, fired) = (MiddleOf(guard), 0);
        guard.onDrag = () => fired++;
        Touch(rest);
        // A travel of 75 puts the finger at 6, 81 and 83 and fires once; 60 ends at 68, too short,
        // and -90 goes the wrong way.
        foreach (float x in (float[])[MathF.CopySign(6, travel), travel + 6, travel + 8])
            Move(rest + new Vector2(x, 0));
        Lift();
        Pass(0.5f);
        Assert.Equal(expected, fired);
        Assert.Equal(rest.X, MiddleOf(guard).X, 0.01f);
    }

    [Fact]
    public void AutoPlayHandsMyUnitOverAndIsRememberedForItsKindOfContent()
    {
        Enter();
        Assert.False(Hud.autoPlay);
        Tap(Hud.autoPlay!);
        Assert.True(Hud.autoPlay && Me.ai);
        Assert.Equal((1, 0), (Preferences.GetInt("dungeon_auto_state"), Preferences.GetInt("gold_auto_state")));
        // A newly made switch comes up on from the stored state, so it must be added before the
        // preferences are cleared.
        Assert.True(Add<AutoPlay>("autoplay"));
        Preferences.Clear();
    }
}
