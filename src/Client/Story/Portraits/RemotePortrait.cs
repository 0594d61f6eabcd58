/*
 * Shows one face of a radio talk and runs one timed animation at a time. SetAnimation sets the
 * start state and calls Step, which OnFrame repeats with unscaled time: entering and leaving go
 * through SwitchOn, trading places through Swap. When the rate reaches 1, Step moves the animation
 * into lastAnimation and goes back to None. RemoteTalk waits on animating and reads lastAnimation
 * to choose the next move.
 */
namespace Tarnvale.Client.Story;

/// <summary>A face of the radio talk. It comes on like an old screen, and trades places with the other with a hop.</summary>
public sealed class RemotePortrait : UIGlitch
{
    public enum Animation
    {
        None = -1,
        EnterForSpeak,
        SpeakFromListen,
        ListenFromSpeak,
        Leave,
    }

    const float Duration = 0.3f;
    const float POP_X = 32;
    const float LONG_WIDTH = 12;
    const float SHORT_WIDTH = 0.5f;
    const float RECOVER_RATE = 0.8f;
    const float ListeningScale = 0.75f;

    static readonly Vector2 BASE_POS = new(42, 18);

    /// <summary>Its material adds the colour to the picture, so black leaves it as it is.</summary>
    [Authored]
    public RawImage image;

    [Authored]
    Text nameText;

    [Authored]
    bool isRight;

    Animation animation = Animation.None;
    /// <summary>
    /// The scale that SwitchOn multiplies: full on entry, and the present one on leaving, so a
    /// listener at 0.75 folds up from there.
    /// </summary>
    Vector2 lastScale = Vector2.One;
    string lastImage = "";
    bool mustSort;
    float elapsed;

    /// <summary>The last animation that finished.</summary>
    public Animation lastAnimation { get; private set; } = Animation.None;

    public bool animating => animation != Animation.None;

    float Side => isRight ? 1 : -1;

    public void Set(string imgName, string nameText)
    {
        // The picture is looked up only when the name changes, since a hero's look may have to be
        // laid together from layers.
        if (imgName != lastImage)
            image.Texture = HeroPortraits.Picture(lastImage = imgName);
        this.nameText.Value = nameText;
    }

    public Animation GetAnimation() => animation;

    public void SetAnimation(Animation animation)
    {
        if (animation == this.animation)
            return;
        if (animation == Animation.EnterForSpeak)
        {
            UIRect.AnchoredPosition = new(Side * BASE_POS.X, -BASE_POS.Y);
            Transform.MoveToLast();
            (image.Enabled, lastScale, nameText.Alpha) = (true, Vector2.One, 1);
        }
        else if (animation == Animation.Leave)
            lastScale = Transform.LocalScale.XY;
        (this.animation, elapsed) = (animation, 0);
        mustSort = animation is Animation.SpeakFromListen or Animation.ListenFromSpeak;
        Step();
    }

    protected override void OnFrame()
    {
        if (!animating)
            return;
        elapsed += Clock.UnscaledDelta;
        Step();
    }

    void Step()
    {
        float rate = Math.Min(1, elapsed / Duration);
        if (animation is Animation.EnterForSpeak or Animation.Leave)
            SwitchOn(animation == Animation.Leave ? 1 - rate : rate);
        else if (animating)
            Swap(rate, toFront: animation == Animation.SpeakFromListen);
        if (rate >= 1)
            (lastAnimation, animation) = (animation, Animation.None);
    }

    /// <summary>From a wide, white line to the picture.</summary>
    void SwitchOn(float rate)
    {
        // Over the first 0.8 of the rate the width falls from 12 to 0.5, and over the rest it
        // grows to 1. Leaving runs the rate from 1 to 0, so the same steps play backwards.
        float width =
            rate < RECOVER_RATE
                ? float.Lerp(LONG_WIDTH, SHORT_WIDTH, MathV.RATE_DEC(rate / RECOVER_RATE))
                : float.Lerp(SHORT_WIDTH, 1, MathV.RATE_INC((rate - RECOVER_RATE) / (1 - RECOVER_RATE)));
        float open = MathV.RATE_INC(rate);
        Transform.LocalScale = new(lastScale.X * width, Math.Max(0.01f, lastScale.Y * open), 1);
        image.Color = new Color(1 - open, 1 - open, 1 - open, 1);
    }

    void Swap(float rate, bool toFront)
    {
        // The order changes once in a swap, past the halfway point: the new speaker goes last
        // among the siblings and the listener first.
        if (rate > 0.5f && mustSort)
        {
            mustSort = false;
            Transform.SiblingIndex = toFront ? Transform.Parent!.ChildCount - 1 : 0;
        }
        // A listener runs the speaker's path backwards, from 1 to 0: his Y goes from -18 to 18 and
        // his scale from 1 to 0.75.
        float forward = toFront ? rate : 1 - rate;
        float eased = MathV.RATE_INC(forward);
        float scale = float.Lerp(ListeningScale, 1, eased);
        UIRect.AnchoredPosition = new(
            Side * (BASE_POS.X + POP_X * MathV.RATE_RET(forward)),
            float.Lerp(BASE_POS.Y, -BASE_POS.Y, eased)
        );
        Transform.LocalScale = new(scale, scale, 1);
        // The face in front would cover most of the listener's name, and the speaker is the one to name.
        nameText.Alpha = eased;
    }
}
