/*
 * Animates a row of gate buttons over a darkened background. OnStarted names the gates, greys
 * those above the hero's level and starts SlideIn; a click on a gate or on the shadow starts
 * SlideOut, which closes the page when the last gate is gone. Both routines add up unscaled time
 * and hand it to PlaceGates with a function that turns a gate's progress into its position and
 * opacity.
 */
namespace Tarnvale.Client.Modes;

/// <summary>A panel of the town's dungeon gates that slides in; choosing one sends the hero walking to it.</summary>
public sealed class PageGoMazeGate : Page
{
    const float MOVE = 500;
    const float MOVE_GAP = 0.06f;
    const float MOVE_DURATION = 0.3f;
    const float ShadowAlpha = 0.65f;
    const float ShadowClickableAfter = 0.5f;

    [Authored]
    UIRect[] rtGates = [];

    [Authored]
    CanvasGroup[] cgGates = [];

    [Authored]
    Text[] nameGate = [];

    /// <summary>Button i stands for gate i + 1.</summary>
    [Authored]
    ButtonHelper[] dungeonButtons = [];

    [Authored]
    Button shadowButton;

    [Authored]
    Graphic shadowGraphic;

    protected override void OnStarted()
    {
        base.OnStarted();
        for (int i = 0; i < dungeonButtons.Length; i++)
        {
            // Gates are numbered from 1. A button without a table row keeps its authored text and
            // state.
            if (DictFieldGate.Get((short)(i + 1)) is not { } gate)
                continue;
            if (i < nameGate.Length)
                nameGate[i].Value = STR.Get(gate.name);
            if (AccountData.curLv < gate.reqLevel)
                dungeonButtons[i].DisableAndGreyScale();
        }
        StartRoutine(SlideIn());
    }

    public void OnGateClick(int dunId)
    {
        StartRoutine(SlideOut());
        // The walk begins while the panel is still sliding out. Without a hero or a path the panel
        // just closes.
        UnitManager.myUnit?.unitPath?.GoTarget(EPathTargetType.eDungeonGate, (short)dunId, false);
    }

    public void OnShadowClick() => StartRoutine(SlideOut());

    IEnumerator SlideIn()
    {
        shadowButton.Interactable = false;
        float elapsed = 0;
        while (true)
        {
            elapsed += Clock.UnscaledDelta;
            SetShadow(Math.Min(ShadowAlpha, elapsed));
            // The shadow and its button are driven only while gates are moving. That lasts 0.3
            // seconds plus 0.06 for each gate after the first, so seven gates take 0.66.
            if (elapsed > ShadowClickableAfter)
                shadowButton.Interactable = true;
            // Gates travel from -500 to their place at 0 as they fade in, which needs Ease to run
            // from 0 to 1. SlideOut carries on from 0 to 500.
            bool done = PlaceGates(elapsed, rate => (-MOVE + MOVE * Ease(rate), rate));
            yield return null;
            if (done)
                yield break;
        }
    }

    IEnumerator SlideOut()
    {
        // Stops a second click on the shadow from starting another slide out.
        shadowButton.Interactable = false;
        shadowGraphic.Hittable = false;
        float elapsed = 0;
        while (true)
        {
            elapsed += Clock.UnscaledDelta;
            SetShadow(ShadowAlpha - Math.Min(ShadowAlpha, elapsed));
            bool done = PlaceGates(elapsed, rate => (MOVE * Ease(rate), 1 - rate));
            // Waiting before the test gives the final placement a frame of its own before the page
            // closes.
            yield return null;
            if (done)
            {
                ClosePage();
                yield break;
            }
        }
    }

    /// <summary>Each gate follows the one above it by a moment.</summary>
    /// <returns>Whether the last has arrived.</returns>
    bool PlaceGates(float elapsed, Func<float, (float X, float Alpha)> place)
    {
        bool done = true;
        for (int i = 0; i < rtGates.Length; i++)
        {
            // A gate whose turn has not come has a negative time, clamped to rate 0. At 0.2
            // seconds the third gate has run for 0.08, a rate of about 0.27.
            float t = elapsed - MOVE_GAP * i;
            float rate = Maths.Clamp01(t / MOVE_DURATION);
            var (x, alpha) = place(rate);
            rtGates[i].AnchoredPosition = rtGates[i].AnchoredPosition with { X = x };
            if (i < cgGates.Length)
                cgGates[i].Alpha = alpha;
            // One gate still moving keeps the result false; with no gates it is true at once.
            done &= t >= MOVE_DURATION;
        }
        return done;
    }

    void SetShadow(float alpha) => shadowGraphic.Color = shadowGraphic.Color with { A = alpha };

    /// <summary>Twice eased out, so that a gate slows early and settles softly.</summary>
    static float Ease(float rate) => MathV.RATE_DEC(MathV.RATE_DEC(rate));
}
