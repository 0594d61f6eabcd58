namespace Tarnvale.Client.UI;

/// <summary>One system message: it pops in large, swings right, then drifts up and away while shrinking.</summary>
public sealed class MsgBar : UIComponent
{
    public enum MsgType
    {
        System,
        AdminNotice,
        UserNotice,
    }

    const int FontSize = 22;
    const float TEXT_SCALE = 0.818f;
    const float SHOW_DURATION = 0.4f;
    const float REST_DURATION = 1.8f;
    const float HIDE_DURATION = 0.8f;
    const float TOTAL_DURATION = SHOW_DURATION + REST_DURATION + HIDE_DURATION;
    const float SwingShare = 0.3f;
    const float S_X = -64,
        M_X = 64,
        E_X = -72;
    const float MIN_Y = 0,
        MAX_Y = 100;
    const float MAX_SCALE = 1.4f,
        MIN_SCALE = 0.85f;

    /// <summary>How far an older message moves up for each newer one, so that two never lie on each other.</summary>
    const float LaneGap = 48;

    /// <summary>Half the height of a bar, and how far above its start a bar reaches as it drifts away.</summary>
    public const float HalfHeight = 24;
    public const float Reach = MAX_Y + HalfHeight * MAX_SCALE;

    static readonly Color[] COLOR_BY_TYPE =
    [
        Color.FromBytes(0, 109, 174),
        Color.FromBytes(174, 90, 0),
        Color.FromBytes(165, 0, 174),
    ];

    [Authored]
    SystemMsg owner;

    [Authored]
    Image image;

    [Authored]
    RawImage icon;

    [Authored]
    TextFit text;

    float elapsed;
    float startY;

    /// <param name="startY">Units above the middle of the screen.</param>
    public void Init(MsgType type, string txt, float startY)
    {
        this.startY = startY;
        text.doNotFit = true;
        text.text = txt;
        text.fontSize = FontSize;
        text.color = icon.Color = COLOR_BY_TYPE[(int)type];
        text.Transform.SetFlatScale(TEXT_SCALE);
        icon.Texture = owner.icons[(int)type];
        SceneObject.SetActive(true);
        Pose();
    }

    /// <summary>Moves up a lane for a newer message.</summary>
    public void MakeRoom() => startY += LaneGap;

    protected override void OnFrame()
    {
        elapsed = Math.Min(TOTAL_DURATION, elapsed + Clock.UnscaledDelta);
        Pose();
        if (elapsed < TOTAL_DURATION)
            return;
        Destroy(SceneObject);
        owner.OnEndMsg();
    }

    void Pose()
    {
        float filled = Maths.InverseLerp(0, SHOW_DURATION, elapsed);
        float emptied = Maths.InverseLerp(TOTAL_DURATION - HIDE_DURATION, TOTAL_DURATION, elapsed);
        image.FillAmount = MathV.RATE_DEC(MathV.RATE_DEC(filled)) - MathV.RATE_INC(MathV.RATE_INC(emptied));
        KeepWithinFrame(icon);
        KeepWithinFrame(text.baseText);

        float rate = elapsed / TOTAL_DURATION;
        float x =
            rate < SwingShare
                ? float.Lerp(S_X, M_X, MathV.RATE_DEC(rate / SwingShare))
                : float.Lerp(M_X, E_X, MathV.RATE_INC((rate - SwingShare) / (1 - SwingShare)));
        float y = startY + float.Lerp(MIN_Y, MAX_Y, MathV.RATE_DEC(MathV.RATE_DEC(rate)));
        UIRect.AnchoredPosition = new Vector2(x, y);
        Transform.SetFlatScale(float.Lerp(MAX_SCALE, MIN_SCALE, rate));
    }

    /// <summary>
    /// The frame fills in from the left and draws back to it. A part of the words shows once the frame has passed its
    /// right end and grows clear as the frame fills; as the frame draws back, it fades and is gone when the frame's
    /// edge reaches it, so that no letter stands outside the frame.
    /// </summary>
    void KeepWithinFrame(Graphic words)
    {
        var (frame, box) = (UIRect.ScreenRect, words.UIRect.ScreenRect);
        float end = frame.Width > 0 ? (box.XMax - frame.X) / frame.Width : 0;
        float fill = image.FillAmount;
        words.Tint = words.Tint with { A = fill >= 1 ? 1 : Maths.InverseLerp(end, 1, fill) };
    }
}
