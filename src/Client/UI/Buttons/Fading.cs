/*
 * Drives opacity and scale from one value, elapsed, which runs from 0 when hidden to
 * TOTAL_DURATION when fully shown. Show and Hide set the wanted state and start the Pop routine
 * unless one is running; a hide that comes during a show makes that same routine run backwards
 * from where it is. Settle sets the final pose and only then switches the object on or off, so it
 * stays active while it fades out.
 */
namespace Tarnvale.Client.UI;

/// <summary>Shows and hides an element with a short pop: it grows past its size, settles, and fades.</summary>
public class Fading : UIComponent
{
    public const float SMALL = 0.85f;
    public const float BIG = 1.15f;
    public const float LONG_DURATION = 0.15f;
    public const float SHORT_DURATION = 0.07f;
    public const float TOTAL_DURATION = LONG_DURATION + SHORT_DURATION;
    public const float ALPHA_DURATION = 0.1f;

    /// <summary>Every show and hide starts from the hidden end, so that a hide is immediate.</summary>
    [Authored]
    public bool multipleShow;

    float elapsed;
    float? maxAlpha;
    Routine? pop;

    /// <summary>The state that it is in or moving to.</summary>
    public bool show { get; protected set; }

    public bool animating => pop is { IsDone: false };

    public virtual void Show() => MoveTo(shown: true);

    public virtual void Hide() => MoveTo(shown: false);

    public void SetShow(bool show)
    {
        if (show)
            Show();
        else
            Hide();
    }

    protected override void OnDisabled() => show = false;

    void MoveTo(bool shown)
    {
        // Taken once, before the first pose overwrites the opacity; read later, it could be a
        // half-faded value.
        maxAlpha ??= SceneObject.Opacity ?? 1;
        if (SceneObject.ActiveSelf == shown)
            return;
        show = shown;
        if (animating)
            return;
        elapsed = multipleShow || shown ? 0 : TOTAL_DURATION;
        SceneObject.SetActive(true);
        // Under an inactive parent no pop is played, and the end state is set at once.
        if (SceneObject.ActiveInHierarchy)
            pop = StartRoutine(Pop());
        else
            Settle();
    }

    IEnumerator Pop()
    {
        while (true)
        {
            elapsed = Maths.MoveTowards(elapsed, show ? TOTAL_DURATION : 0, Clock.UnscaledDelta);
            if (elapsed == (show ? TOTAL_DURATION : 0))
                break;
            Pose();
            yield return null;
        }
        Settle();
    }

    void Settle()
    {
        elapsed = show ? TOTAL_DURATION : 0;
        Pose();
        SceneObject.SetActive(show);
    }

    void Pose()
    {
        // At 0.05 seconds the opacity is half of maxAlpha, and from 0.1 on it is full, while the
        // scale still has until 0.22 to settle.
        SceneObject.Opacity = Math.Min(1, elapsed / ALPHA_DURATION) * maxAlpha;
        Transform.SetFlatScale(
            elapsed < LONG_DURATION
                ? float.Lerp(SMALL, BIG, MathV.RATE_DEC(elapsed / LONG_DURATION))
                : float.Lerp(BIG, 1, MathV.RATE_DEC(Math.Min(1, (elapsed - LONG_DURATION) / SHORT_DURATION)))
        );
    }
}
