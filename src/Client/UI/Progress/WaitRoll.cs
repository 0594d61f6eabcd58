/*
 * Adds up unscaled time and turns at most one step per frame, carrying the rest over.
 */
namespace Tarnvale.Client.UI;

/// <summary>A spinner that jumps clockwise through twelve positions.</summary>
public sealed class WaitRoll : Component
{
    const int AngleGap = 30;

    [Authored]
    public float timeGap = 0.05f;

    float timeToChange;
    int angle;

    protected override void OnFrame()
    {
        timeToChange += Clock.UnscaledDelta;
        if (timeToChange < timeGap)
            return;
        timeToChange -= timeGap;
        // Adding 360 first keeps the angle from going negative: 0 becomes 330, then 300.
        angle = (angle + 360 - AngleGap) % 360;
        Transform.Rotation = Quaternion.Euler(0, 0, angle);
    }
}
