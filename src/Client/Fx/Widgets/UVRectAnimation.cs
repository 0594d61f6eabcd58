/*
 * On and Off choose a goal and enable the component; OnFrame moves a rate towards it, blends the
 * corners of the two rectangles and disables the component on arrival. Reversing midway continues
 * from the current rate.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Slides a picture's window between two parts of its texture.</summary>
public sealed class UVRectAnimation : Component
{
    [Authored]
    public RawImage img;

    [Authored]
    public Rect rectOff;

    [Authored]
    public Rect rectOn;

    [Authored]
    public float speed = 1;

    bool isOn;
    float rateOn;

    public void On() => (isOn, Enabled) = (true, true);

    public void Off() => (isOn, Enabled) = (false, true);

    protected override void OnFrame()
    {
        float goal = isOn ? 1 : 0;
        rateOn = Maths.MoveTowards(rateOn, goal, Clock.UnscaledDelta * speed);
        img.UvRect = Rect.FromCorners(
            Vector2.Lerp(rectOff.Min, rectOn.Min, rateOn),
            Vector2.Lerp(rectOff.Max, rectOn.Max, rateOn)
        );
        // MoveTowards lands exactly on the goal, so this comparison does end the slide.
        Enabled = rateOn != goal;
    }
}
