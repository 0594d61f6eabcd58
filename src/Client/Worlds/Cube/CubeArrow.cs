namespace Tarnvale.Client.Worlds;

/// <summary>One arrow of the mini map. It fades in and out, and can pulse two warning rings, all in real time.</summary>
public sealed class CubeArrow : Component
{
    // The smallest and largest scale of a ring.
    const float MIN = 0.1f;
    const float MAX = 3;
    const float FadeSpeed = 3;

    [Authored]
    public RawImage icon;

    [Authored]
    RawImage ringA,
        ringB;

    /// <summary>A drone's arrow has changed to its item's icon.</summary>
    public bool itemLanding;

    /// <summary>The rings pulse while it is set.</summary>
    public bool warning;

    float usualAlpha;
    float phase;

    public bool fadeOut { get; private set; }

    public void Warning() => warning = true;

    public void FadeOut() => fadeOut = true;

    public void SetColor(Color color) => icon.Color = color.WithAlpha(usualAlpha);

    /// <summary>Puts the arrow at a point of the map, pointing along a heading.</summary>
    public void Place(Vector2 point, float heading)
    {
        ((UIRect)Transform).AnchoredPosition = point;
        Transform.LocalRotation = Quaternion.Euler(0, 0, -heading);
    }

    protected override void OnFrame()
    {
        if (fadeOut && usualAlpha <= 0)
            Destroy(SceneObject);
        icon.Alpha = usualAlpha = Maths.MoveTowards(usualAlpha, fadeOut ? 0 : 1, FadeSpeed * Clock.UnscaledDelta);
        phase = warning ? (phase + Clock.UnscaledDelta) % 1 : 0;
        Pulse(ringA, phase);
        Pulse(ringB, (phase + 0.5f) % 1);
    }

    void Pulse(RawImage ring, float rate)
    {
        ring.SceneObject.SetActive(warning);
        if (!warning)
            return;
        float scale = float.Lerp(MIN, MAX, MathV.RATE_DEC(rate));
        ring.Transform.LocalScale = new Vector3(scale, scale, 1);
        ring.Alpha = MathF.Min(1, (1 - rate) * 2) * usualAlpha;
    }
}
