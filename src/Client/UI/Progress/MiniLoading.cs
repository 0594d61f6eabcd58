/*
 * Adds up unscaled time and turns at most one step per frame.
 */
namespace Tarnvale.Client.UI;

/// <summary>A spinner that jumps clockwise through ten positions.</summary>
public sealed class MiniLoading : Component
{
    const float ANGLE_GAP = -36;
    const float TIME_GAP = 0.05f;

    int idxAngle;
    float elapsed;

    protected override void OnFrame()
    {
        elapsed += Clock.UnscaledDelta;
        if (elapsed <= TIME_GAP)
            return;
        // Caps the carried time, so a 0.3 second frame leaves 0.05, not 0.25.
        elapsed = Math.Min(TIME_GAP, elapsed - TIME_GAP);
        Transform.LocalRotation = Quaternion.Euler(0, 0, ++idxAngle * ANGLE_GAP);
    }
}
