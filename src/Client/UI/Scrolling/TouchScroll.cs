/*
 * Projects the pointer's movement onto one axis while it is pressed, and lets the last speed die
 * away or settle at minSpeed after the release. Each frame runs either Drag, which fills a short
 * queue of speeds, or Coast, which reads and rewrites lastDelta in units per second. OnPointerUp
 * joins the two by averaging the queue into lastDelta.
 */
namespace Tarnvale.Client.UI;

/// <summary>Turns drags along one direction into scroll deltas, with inertia after the release.</summary>
public sealed class TouchScroll : TouchDrag, IDragListener
{
    const int SampleCount = 4;
    const float RestSpeed = 0.01f;
    const float Nudge = 0.00001f;

    /// <summary>Raised with each step's delta.</summary>
    [Authored]
    public readonly Signal<float> onDragged = new();

    /// <summary>The direction of the axis, in degrees counter-clockwise from the screen's x axis.</summary>
    [Authored]
    public int valideAngle;

    /// <summary>When above 0, it never stops and settles at this many units a second.</summary>
    [Authored]
    public float minSpeed;

    readonly Queue<float> recentDeltas = [];
    float lastDelta;
    float deltaRemover;
    float pointerUpTime;
    bool isForward;

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        recentDeltas.Clear();
        isForward = true;
    }

    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        pointerUpTime = Clock.UnscaledTime;
        if (recentDeltas.Count == 0)
            return;
        lastDelta = recentDeltas.Average();
        // A finger held still before the release averages 0, so the tiny value keeps the last
        // direction for Coast to build minSpeed on.
        if (lastDelta == 0)
            lastDelta = isForward ? Nudge : -Nudge;
    }

    /// <summary>
    /// Starts as if already released at minSpeed in the negative direction, so it can scroll before
    /// any press.
    /// </summary>
    protected override void OnCreated() => (lastDelta, pointerUpTime) = (-minSpeed, Clock.UnscaledTime);

    protected override void OnFrame()
    {
        float delta = isDrag ? Drag() : Coast();
        if (delta != 0 || isDrag)
            onDragged.Invoke(delta);
    }

    float Drag()
    {
        var (sin, cos) = MathF.SinCos(valideAngle * Maths.DegToRad);
        float delta = Vector2.Dot(new Vector2(cos, sin), TakeMovement());
        if (delta != 0)
            isForward = delta > 0;
        if (recentDeltas.Count == SampleCount)
            recentDeltas.Dequeue();
        // The floor of 0.01 s keeps a very short frame from giving a huge speed.
        recentDeltas.Enqueue(delta / Math.Max(0.01f, Clock.UnscaledDelta));
        return delta;
    }

    float Coast()
    {
        float size = Math.Abs(lastDelta);
        // Above minSpeed the speed decays down to it; otherwise it climbs to it, with full
        // acceleration 2.5 s after the release (1 / 0.4).
        if (size > minSpeed)
            size = Math.Max(
                minSpeed,
                Math.Abs(Maths.Smooth(lastDelta, 0, ref deltaRemover, damping, float.PositiveInfinity, Clock.Delta))
            );
        else
            size = Math.Min(
                minSpeed,
                size + Clock.UnscaledDelta * minSpeed * Math.Min(1, (Clock.UnscaledTime - pointerUpTime) * 0.4f)
            );
        lastDelta = minSpeed <= 0 && size < RestSpeed ? 0 : MathF.CopySign(size, lastDelta);
        return lastDelta * Clock.UnscaledDelta;
    }
}
