namespace Tarnvale.Client.Story;

// Times are seconds on the animation's clock. A hide is the show played backwards at double speed.
partial class QuickGuideBase
{
    const float FRAME_LIFE = 0.6f;
    const float ICON_DELAY = 0.5f;
    const float ICON_LIFE = 0.6f;
    const float ICON_SIZE = 2;
    const float ROUND_DELAY = 0.15f;
    const float ROUND_LIFE = 0.65f;
    const float MASK_DELAY = 0.4f;
    const float MASK_LIFE = 0.6f;
    const float TWINKLE = 1.1f;
    const float AMOUNT_DELAY = 1.3f;
    const float AMOUNT_LIFE = 0.6f;
    const float FrameAlpha = 0.63f;

    /// <summary>The window through which the texts are seen, which opens from the left.</summary>
    [Authored]
    UIRect mask;

    [Authored]
    RawImage circle;

    [Authored]
    Image frame,
        bottomLine,
        outlineCircle;

    [Authored]
    UIRect rtEffect;

    float animationRate;

    /// <summary>The length of a show, and of the hide that plays it backwards.</summary>
    float ShowEnd => progress ? AMOUNT_DELAY + AMOUNT_LIFE : AMOUNT_DELAY;

    static float Share(float time, float start, float life) => Maths.Clamp01((time - start) / life);

    /// <returns>Whether the animation goes on.</returns>
    bool _Animate(float dt)
    {
        float before = animationRate;
        animationRate += animationType == AnimationType.Hide ? 2 * dt : dt;
        if (animationType == AnimationType.Next)
            return AnimateNext(first: before == 0 && dt > 0);

        float end = ShowEnd;
        Pose(animationType == AnimationType.Hide ? end - animationRate : animationRate);
        if (animationType == AnimationType.Show && before < TWINKLE && animationRate >= TWINKLE)
            Twinkle();
        return animationRate < end;
    }

    bool AnimateNext(bool first)
    {
        float rate = Share(animationRate, 0, MASK_LIFE);
        OpenMask(rate);
        DropIcon(rate);
        _SetProgress(rate < 1 ? Share(animationRate, ICON_DELAY, AMOUNT_LIFE) : 1);
        if (first)
            Twinkle();
        return rate < 1;
    }

    void Pose(float time)
    {
        frame.Alpha = FrameAlpha * Share(time, 0, FRAME_LIFE);
        OpenMask(Share(time, MASK_DELAY, MASK_LIFE));
        DrawLines(time);
        DropIcon(circle.Alpha = Share(time, ICON_DELAY, ICON_LIFE));
        _SetProgress(Share(time, AMOUNT_DELAY, AMOUNT_LIFE));
    }

    /// <summary>A line runs in from the right, and winds itself round the circle.</summary>
    void DrawLines(float time)
    {
        float round = Share(time, ROUND_DELAY, ROUND_LIFE);
        bool arriving = time < ROUND_DELAY;
        bottomLine.Fill = arriving ? ImageFill.FromRight : ImageFill.FromLeft;
        bottomLine.FillAmount = MathV.RATE_DEC(arriving ? Share(time, 0, ROUND_DELAY) : 1 - round);
        outlineCircle.FillAmount = MathV.RATE_DEC(round);
    }

    /// <summary>
    /// Shows the left share of the texts. A window half as wide as a mask picture whose left half is opaque, slid from
    /// its right half to its left, shows the same share; the engine cuts to the rectangle instead of to the picture.
    /// </summary>
    void OpenMask(float rate) => mask.AnchorMax = new(rate, 1);

    void DropIcon(float rate)
    {
        icon.Transform.LocalScale = new(MathV.RATE_INC(float.Lerp(ICON_SIZE, 1, rate)));
        icon.Alpha = rate;
    }

    void _SetProgress(float amountRate)
    {
        if (!progress)
            return;
        progress.Enabled = amountRate > 0;
        if (amountRate >= 1 && achievedCount == requiredCount)
            progress.Value = STR.Get("UI0309");
        else if (amountRate > 0)
            progress.Value = $"{(int)(achievedCount * amountRate)}/{requiredCount}";
    }

    void Twinkle()
    {
        Sound.PlayFX("keypad0");
        ShiningGraphic.Start(circle);
        PrefabGenerator.Generate(rtEffect, "uimissionpopup");
    }
}
