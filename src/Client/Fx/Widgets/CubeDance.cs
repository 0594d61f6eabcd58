namespace Tarnvale.Client.Fx;

/// <summary>One drifting square of a <see cref="CubeDanceMgr"/>.</summary>
public sealed class CubeDance : UIComponent
{
    const float FADE_IN = 1;
    const float MIN_LIFE = 4;
    const float MAX_LIFE = 12;

    static readonly Color MIN_COLOR = new(0, 0, 0.4f, 0.6f);
    static readonly Color MAX_COLOR = new(0, 0.25f, 0.15f, 0.8f);

    [Authored]
    public RawImage image;

    /// <summary>Without one, the square is destroyed after one life.</summary>
    public Action<CubeDance>? onEnd;

    float lifeTime = MIN_LIFE;
    float startSize = 1;
    float endSize = 1;
    Vector2 startPos;
    Vector2 endPos;
    Color startColor = Color.White;
    Color endColor = Color.White;
    float elapsed;
    bool ready;

    /// <summary>Begins a life, given the scale and the position at its start and at its end.</summary>
    public void Reset(Vector2 sizes, Vector4 poses)
    {
        lifeTime = Rng.Range(MIN_LIFE, MAX_LIFE);
        (startSize, endSize) = (sizes.X, sizes.Y);
        (startPos, endPos) = (new Vector2(poses.X, poses.Y), new Vector2(poses.Z, poses.W));
        (startColor, endColor) = (RandomColor(), RandomColor());

        // First lives start anywhere, so that the squares do not pulse together.
        elapsed = ready ? 0 : Rng.Range(0, lifeTime);
    }

    protected override void OnFrame()
    {
        ready = true;
        elapsed = MathF.Min(lifeTime, elapsed + Clock.UnscaledDelta);
        Show(elapsed / lifeTime);
        if (elapsed < lifeTime)
            return;
        if (onEnd is null)
            Destroy(SceneObject);
        else
            onEnd(this);
    }

    static Color RandomColor() =>
        Color.Lerp(MIN_COLOR, MAX_COLOR, Rng.Value).WithAlpha(Rng.Range(MIN_COLOR.A, MAX_COLOR.A));

    void Show(float age)
    {
        float fade = elapsed < FADE_IN ? elapsed / FADE_IN : Maths.InverseLerp(lifeTime, FADE_IN, elapsed);
        var color = Color.Lerp(startColor, endColor, age);
        image.Color = color.WithAlpha(color.A * fade);
        UIRect.LocalScale = new Vector3(new Vector2(float.Lerp(startSize, endSize, age)), 1);
        UIRect.AnchoredPosition = Vector2.Lerp(startPos, endPos, age);
    }
}
