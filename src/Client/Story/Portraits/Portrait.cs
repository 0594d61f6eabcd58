/*
 * Moves a speaker's picture between three fixed poses: outside, speaking and listening.
 * SetAnimation picks a start and a target pose and draws the first step, then OnFrame adds
 * unscaled time and RefreshAnimation blends the two until the rate reaches 1. Poses hold unsigned
 * distances and scales; Side and Mirror put the sign on when they are applied, so one set of
 * numbers serves both sides. Emotion overlays take the picture's colour through Paint, both when
 * the emotion changes and at each step.
 */
namespace Tarnvale.Client.Story;

/// <summary>The large picture of a speaker. It slides in, steps back while the other side speaks, and slides out.</summary>
public sealed class Portrait : UIComponent
{
    public enum Animation
    {
        None = -1,
        EnterForSpeak,
        EnterForListen,
        Speak,
        Listen,
        Leave,
    }

    /// <summary>What is laid over the picture for one emotion.</summary>
    public sealed class EmotionImage
    {
        /// <summary>Whether the picture itself stays visible.</summary>
        public bool useOrigin = true;
        public Graphic[] images = [];
    }

    /// <param name="X">The distance from the middle of the screen.</param>
    readonly record struct Pose(float X, float Scale, float Grey, float Alpha);

    const float X = 454;
    const float X_LEAVE = 860;
    /// <summary>
    /// Equal to X, so a listener keeps his place and only shrinks and darkens.
    /// </summary>
    const float X_LISTEN = 454;
    const float S_LISTEN = 0.9f;
    const float C_LISTEN = 0.5f;

    /// <summary>
    /// Seconds, indexed by Animation from EnterForSpeak to Leave, so the order must match the
    /// enum's.
    /// </summary>
    static readonly float[] DURATIONS = [0.4f, 0.4f, 0.3f, 0.3f, 0.4f];
    static readonly Pose Outside = new(X_LEAVE, 1, 1, 0);
    static readonly Pose Speaking = new(X, 1, 1, 1);
    static readonly Pose Listening = new(X_LISTEN, S_LISTEN, C_LISTEN, 1);

    [Authored]
    Graphic image;

    [Authored]
    bool doNotMirror;

    /// <summary>By emotion, from Smile to Sad.</summary>
    [Authored]
    EmotionImage[] emotions = [];

    bool isRightSide;
    Animation animation = Animation.None;
    PortraitEmotion emotion = PortraitEmotion.None;
    Pose origin,
        target;
    float elapsed;
    bool stepping;

    /// <summary>
    /// Leave stays set once it has run, so a portrait that has left counts as not entered until
    /// another animation is set.
    /// </summary>
    public bool notEntered => animation is Animation.None or Animation.Leave;
    public bool speaking => animation is Animation.EnterForSpeak or Animation.Speak;

    /// <summary>
    /// Null when the emotion's number lies outside the array, and then the picture shows without
    /// overlays.
    /// </summary>
    EmotionImage? Expression => emotions.ElementAtOrDefault((int)emotion);
    float Side => isRightSide ? 1 : -1;
    float Mirror => isRightSide && !doNotMirror ? -1 : 1;

    /// <summary>
    /// Strips the signs that Side and Mirror added, so that a new animation can go on from where
    /// the picture stands, even halfway through the last one.
    /// </summary>
    Pose Present =>
        new(Math.Abs(image.UIRect.AnchoredPosition.X), Math.Abs(image.UIRect.LocalScale.X), image.Color.R, image.Alpha);

    /// <summary>The animation that was set last is not started again.</summary>
    public void SetAnimation(Animation animation)
    {
        if (animation == this.animation)
            return;
        if (animation is Animation.EnterForSpeak or Animation.EnterForListen)
            image.Enabled = Expression?.useOrigin ?? true;
        this.animation = animation;
        (origin, target) = animation switch
        {
            Animation.EnterForSpeak => (Outside, Speaking),
            Animation.EnterForListen => (Outside, Listening),
            Animation.Speak => (Present, Speaking),
            Animation.Listen => (Present, Listening),
            Animation.Leave => (Present, Present with { X = X_LEAVE, Alpha = 0 }),
            _ => (Outside, Outside),
        };
        (elapsed, stepping) = (0, true);
        RefreshAnimation();
    }

    /// <summary>
    /// A changed side only resets the scale here; X gets its new sign the next time
    /// RefreshAnimation runs. An unchanged side puts both signs on the present pose again: on the
    /// left, a listener stands at -454 with scale 0.9.
    /// </summary>
    public void SetRight(bool isRight)
    {
        var rect = image.UIRect;
        if (isRight != isRightSide)
        {
            isRightSide = isRight;
            rect.LocalScale = new(Mirror, 1, 1);
            return;
        }
        var present = Present;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = Side * present.X };
        rect.LocalScale = rect.LocalScale with { X = Mirror * present.Scale };
    }

    /// <summary>When this is the picture of the hero's class, it shows the look that the player chose for him.</summary>
    public void Dress(VUnitInfo? hero)
    {
        if (
            image is RawImage { Texture.Name: var picture } raw
            && hero is not null
            && DictUnit.Get(hero.idUnit) is { } row
            && picture.Equals("Portrait" + row.resource, StringComparison.OrdinalIgnoreCase)
        )
            raw.Texture = HeroPortraits.Find(picture, "", hero);
    }

    /// <summary>Of the portrait's children, only the one named after the emotion is shown.</summary>
    public void SetEmotion(PortraitEmotion emotion)
    {
        if (emotion == this.emotion)
            return;
        this.emotion = emotion;
        string name = emotion.ToString();
        foreach (var child in Transform)
            child.SceneObject.SetActive(child.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        image.Enabled = Expression?.useOrigin ?? true;
        foreach (var overlay in Expression?.images ?? [])
            overlay?.SceneObject.SetActive(true);
        Paint(image.Color);
    }

    protected override void OnFrame()
    {
        if (!stepping)
            return;
        elapsed += Clock.UnscaledDelta;
        stepping = RefreshAnimation();
        if (!stepping && animation == Animation.Leave)
            image.Enabled = false;
    }

    /// <returns>Whether the animation still runs.</returns>
    bool RefreshAnimation()
    {
        // None is -1, so Max gives it the first duration. Halfway through Listen, at 0.15 of 0.3
        // seconds, the rate is 0.5, and a grey going from 1 to 0.5 stands at 0.75.
        float rate = Maths.Clamp01(elapsed / DURATIONS[Math.Max(0, (int)animation)]);
        float eased = MathV.RATE_DEC(rate);
        float scale = float.Lerp(origin.Scale, target.Scale, eased);
        float grey = float.Lerp(origin.Grey, target.Grey, rate);
        // The distance is eased twice and the scale once, while grey and alpha run evenly.
        image.UIRect.AnchoredPosition = new(Side * float.Lerp(origin.X, target.X, MathV.RATE_DEC(eased)), 0);
        image.UIRect.LocalScale = new(Mirror * scale, scale, 1);
        Paint(new Color(grey, grey, grey, float.Lerp(origin.Alpha, target.Alpha, rate)));
        return rate < 1;
    }

    void Paint(Color color)
    {
        image.Color = color;
        foreach (var overlay in Expression?.images ?? [])
            overlay?.Color = color;
    }
}
