/*
 * Each frame turns the ring and, independently, advances a fill phase that alternates between
 * drawing and erasing.
 */
namespace Tarnvale.Client.UI;

/// <summary>A turning ring that draws itself in and erases itself from its start, for ever.</summary>
public sealed class WaitRoundFill : Component
{
    const float DegreesPerSecond = 180;

    [Authored]
    public Image img;

    [Authored]
    public bool clockwise = true;

    [Authored]
    public float totalSpeed = 1;

    [Authored]
    public float fillSpeed = 1;

    bool show = true;
    float fillRate;
    float angle;

    protected override void OnFrame()
    {
        angle = Maths.Repeat(angle + (clockwise ? -1 : 1) * totalSpeed * DegreesPerSecond * Clock.UnscaledDelta, 360);
        Transform.LocalRotation = Quaternion.Euler(0, 0, angle);

        fillRate = Math.Min(1, fillRate + fillSpeed * Clock.UnscaledDelta);
        float eased = MathV.RATE_DEC(MathV.RATE_DEC(fillRate));
        // Erasing reverses the fill direction while the amount shrinks, so the gap opens at the
        // ring's start instead of the drawn end retreating.
        img.Fill = show == clockwise ? ImageFill.Clockwise : ImageFill.CounterClockwise;
        img.FillAmount = show ? eased : 1 - eased;
        // Flips only after the full rate has been applied; at fillSpeed 1 a phase lasts about a
        // second.
        if (fillRate >= 1)
            (show, fillRate) = (!show, 0);
    }
}
